/*
 * Covers when the puzzle manager decides that the puzzle is finished, what it then does and in
 * what order, and which manager a snapped piece reports to. A snap makes the manager check its
 * listed pieces; if all are placed it reveals and clears objects, spawns balloons, applauds and
 * asks for an advert. The tests count those effects, and one records their order through Witness
 * behaviours that write a snapshot of the whole scene into a shared journal.
 */
using System.Numerics;
using KidsJigsaw.Completion;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fixtures;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Completion;

public sealed class PuzzleManagerTests
{
    /// <summary>Writes a line into a journal when its object is created or destroyed, with what the test wants to see then.</summary>
    private sealed class Witness(List<string> journal, Func<string> snapshot) : Behaviour
    {
        /// <summary>
        /// Filled from the scene setting "when". An empty value matches neither event, so such a
        /// witness stays silent.
        /// </summary>
        public string When = "";

        protected internal override void OnCreated()
        {
            if (When == "created") journal.Add($"created {Object.Name}: {snapshot()}");
        }

        protected internal override void OnDestroyed()
        {
            if (When == "destroyed") journal.Add($"destroyed {Object.Name}: {snapshot()}");
        }
    }

    /// <summary>
    /// Expects each completion to leave one applause, one load and 40 balloons, so it holds only
    /// with the default counts of 20 and 20 and with no balloon popped. Passing 0 checks that no
    /// completion took place.
    /// </summary>
    private static void AssertFinished(TestGame game, int times)
    {
        Assert.Equal(times, game.Played(PuzzleBoard.ApplauseClip));
        Assert.Equal(times, game.Ads.Loads.Count);
        Assert.Equal(40 * times, game.Balloons());
    }

    /// <summary>
    /// The first piece is placed by the snap; the other two start placed or not through their
    /// settings. One missing piece is enough to stop the finish.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void The_check_finishes_only_when_every_listed_piece_is_placed(bool secondPlaced, bool thirdPlaced, bool finishes)
    {
        var game = new PuzzleBoard()
            .Piece("p1", new Vector3(-3, 0, 0), new Vector3(-3, 1, 0))
            .Piece("p2", new Vector3(-2, 0, 0), new Vector3(-2, 1, 0), settings: b => b.Set("isPlaced", SettingValue.Of(secondPlaced)))
            .Piece("p3", new Vector3(-1, 0, 0), new Vector3(-1, 1, 0), settings: b => b.Set("isPlaced", SettingValue.Of(thirdPlaced)))
            .Thing("a1")
            .Launch();
        game.Host.Step();

        game.Snap("p1");

        Assert.Equal(finishes, game.Obj(PuzzleBoard.HomeObject).IsShown);
        Assert.All(new[] { "a1b", "a2b", "a3b" }, r => Assert.Equal(finishes, game.Obj(r).IsShown));
        Assert.Equal(finishes ? 0 : 1, game.All("a1").Count);
        AssertFinished(game, finishes ? 1 : 0);
    }

    [Fact]
    public void A_manager_with_no_listed_pieces_finishes_on_the_first_snap()
    {
        // The piece is on the board but not in the manager's list. A check over an empty list
        // finds nothing unplaced, so any snap finishes.
        var game = new PuzzleBoard().Piece("p1", Vector3.Zero, new Vector3(1, 0, 0), listed: false).Launch();
        game.Host.Step();

        game.Snap("p1");

        AssertFinished(game, 1);
    }

    [Fact]
    public void The_completion_shows_then_clears_then_spawns_then_applauds_then_loads_an_advert()
    {
        var journal = new List<string>();
        // Declared before the board because Snapshot captures the variable. It is null until
        // Launch returns, which holds because no witness takes a snapshot before the snap.
        TestGame game = null!;
        string Snapshot()
        {
            var revealed = new[] { "a1b", "a2b", "a3b" }.All(r => game.Obj(r).IsShown);
            // Counts the clean-up objects that are left; the revealed ones also start with a, and
            // their final b keeps them out.
            var cleanupLeft = game.Runtime.Objects.Count(o => o.Name.StartsWith('a') && !o.Name.EndsWith('b'));
            return $"revealed={revealed} home={game.Obj(PuzzleBoard.HomeObject).IsShown} left={cleanupLeft} "
                + $"balloons={game.Balloons()} applause={game.Played(PuzzleBoard.ApplauseClip)} loads={game.Ads.Loads.Count}";
        }

        var cleanup = new[] { "a1", "a2", "a3", "a1a", "a2a", "a3a" };
        var board = new PuzzleBoard("ara15")
            .Piece("p1", Vector3.Zero, new Vector3(1, 0, 0))
            .Classes(r => r.Register("witness", () => new Witness(journal, Snapshot), s => s.Text("when", (b, v) => b.When = v)))
            .Extend(scene =>
            {
                // The prefix matches the templates of both flocks, so all 40 balloons get a
                // witness.
                foreach (var t in scene.Templates.Where(t => t.Name.StartsWith(PuzzleBoard.BalloonTemplate)))
                    t.With("witness").Set("when", SettingValue.Of("created"));
            });
        // Listed backwards, so the destroy order can only come from the clean-up list.
        foreach (var name in cleanup.Reverse())
            board.Thing(name, more: o => o.With("witness").Set("when", SettingValue.Of("destroyed")));
        game = board.Launch();
        game.Ads.OnLoad = _ => journal.Add($"load: {Snapshot()}");
        game.Host.Step();

        game.Snap("p1");

        var expected = new List<string>();
        // An object is no longer counted when its own OnDestroyed runs, so the first of six
        // reports left=5 and the last left=0. Balloons, applause and loads still at 0 prove that
        // the clearing comes before them.
        for (var i = 0; i < cleanup.Length; i++)
            expected.Add($"destroyed {cleanup[i]}: revealed=True home=True left={cleanup.Length - 1 - i} balloons=0 applause=0 loads=0");
        // A new balloon is already counted in its own OnCreated, so the counts run from 1 to 40,
        // with the second flock starting at 21.
        for (var i = 1; i <= 40; i++)
            expected.Add($"created {(i <= 20 ? PuzzleBoard.BalloonTemplate : PuzzleBoard.BalloonTemplate2)}: revealed=True home=True left=0 balloons={i} applause=0 loads=0");
        // The SDK has recorded the load before it calls the hook, so the snapshot already shows
        // loads=1.
        expected.Add("load: revealed=True home=True left=0 balloons=40 applause=1 loads=1");
        Assert.Equal(expected, journal);
        Assert.Equal(PuzzleBoard.ManagerObject, game.Audio.Log.Single(p => p.Clip.Name == PuzzleBoard.ApplauseClip).SourceObject);
    }

    /// <summary>
    /// The list differs by scene: sahne23 clears a11_0 and spares a10_0, while sahne24 clears a9_0.
    /// An object that is hidden stays even if its name is listed, as a3a does for ara15.
    /// </summary>
    [Theory]
    [InlineData("sahne2", "a12a", true, true)]
    [InlineData("sahne2", "a1_0", true, false)]
    [InlineData("sahne23", "a10_0", true, false)]
    [InlineData("sahne23", "a11_0", true, true)]
    [InlineData("sahne23", "a10a_0", true, true)]
    [InlineData("sahne24", "a10_0", true, false)]
    [InlineData("sahne24", "a9_0", true, true)]
    [InlineData("sahne24", "a10a_0", true, true)]
    [InlineData("ara15", "a4", true, false)]
    [InlineData("ara15", "a3a", false, false)]
    [InlineData("sahne35", "a18a_0", true, true)]
    public void The_clean_up_destroys_exactly_the_shown_objects_its_list_names(string key, string name, bool shown, bool destroyed)
    {
        var game = new PuzzleBoard(key).Piece("p1", Vector3.Zero, new Vector3(1, 0, 0)).Thing(name, shown: shown).Launch();
        game.Host.Step();
        // Looked up before the snap, because a destroyed object could no longer be found by name.
        var thing = game.Obj(name);

        game.Snap("p1");

        AssertFinished(game, 1);
        Assert.Equal(destroyed, thing.IsDestroyed);
    }

    [Fact]
    public void A_piece_the_clean_up_destroyed_still_counts_as_placed_when_a_later_snap_finishes_again()
    {
        // The name a1 is on this scene's clean-up list, so the first completion destroys the piece
        // itself.
        var game = new PuzzleBoard("ara15")
            .Piece("a1", new Vector3(-2, 0, 0), new Vector3(-2, 1, 0))
            .Piece("p2", new Vector3(0, 0, 0), new Vector3(0, 1, 0))
            .Launch();
        game.Host.Step();
        var a1 = game.Piece("a1");
        game.Snap("a1");
        game.Snap("p2");
        Assert.True(a1.Object.IsDestroyed);
        AssertFinished(game, 1);

        // Pulling p2 out of its place hides the home object and makes the puzzle unfinished. The
        // next snap must then repeat the whole completion, which doubles the totals to 2
        // applauses, 2 loads and 80 balloons.
        game.DragTo("p2", new Vector3(2, -2, 0));
        game.Host.Step(12);
        Assert.False(game.Obj(PuzzleBoard.HomeObject).IsShown);
        game.Snap("p2");

        AssertFinished(game, 2);
        Assert.True(game.Obj(PuzzleBoard.HomeObject).IsShown);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_class_wide_instance_outlives_its_scene_and_is_replaced_when_the_scene_comes_back()
    {
        var game = new PuzzleBoard("sahne68").Piece("p1", Vector3.Zero, new Vector3(1, 0, 0)).Launch();
        var first = PuzzleManager.InstanceOf(game.Runtime, "puzzlemananger_sahne68");
        Assert.Same(game.Obj(PuzzleBoard.ManagerObject), first.Object);

        game.Leave();
        // The instance is kept for the class within the runtime, not for the scene, so leaving
        // does not clear it; creating the next manager replaces it.
        Assert.Same(first, PuzzleManager.InstanceOf(game.Runtime, "puzzlemananger_sahne68"));
        game.Runtime.LoadScene(0);
        game.Host.Step(2);
        var second = PuzzleManager.InstanceOf(game.Runtime, "puzzlemananger_sahne68");
        Assert.NotSame(first, second);

        game.Snap("p1");
        // A single completion shows that the snap reached the new manager and not the one from the
        // scene that was left.
        AssertFinished(game, 1);
        Assert.Empty(game.Log.Lines);
    }

    [Fact]
    public void A_snap_in_a_scene_without_its_manager_is_reported_after_the_piece_has_snapped()
    {
        // The manager is taken out of the scene description before launch, so no instance for its
        // class is ever set.
        var game = new PuzzleBoard().Piece("p1", Vector3.Zero, new Vector3(1, 0, 0))
            .Extend(s => s.Objects.RemoveAll(o => o.Name == PuzzleBoard.ManagerObject))
            .Launch();
        game.Host.Step();

        game.Snap("p1");

        // The piece is placed and its sound played despite the missing manager, so the failed
        // lookup does not undo the snap.
        Assert.True(game.Piece("p1").isPlaced);
        Assert.Equal(1, game.Played(PuzzleBoard.CorrectClip));
        var error = Assert.Single(game.Log.Errors);
        // The one error must name both the missing class and the piece, so that the scene at fault
        // can be found from the log.
        Assert.Contains("puzzlemanager_ara15", error);
        Assert.Contains("p1", error);
    }
}
