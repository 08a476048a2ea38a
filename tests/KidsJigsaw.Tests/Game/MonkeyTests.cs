/*
 * Plays the game headless for 100,000 frames with seeded random input and checks that no
 * unexpected error is logged, that a scene's objects die with it and that the number of live
 * objects stays bounded. Each frame continues a held press, or may start a drag of a piece to its
 * place or a press elsewhere; then the host steps once and the scene is inspected. The helpers
 * choose what to press and where, and LoosePiece and Target draw from the same Random as the loop,
 * so adding or dropping one draw changes the rest of the run.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fixtures;

namespace KidsJigsaw.Tests.Game;

/// <summary>A child let loose on the whole game: random presses, drags and releases for a long time.</summary>
public sealed class MonkeyTests
{
    private const int Frames = 100_000;

    [Fact]
    public void Random_play_over_the_whole_game_never_faults_and_leaves_every_scene_whole()
    {
        // Both seeds are fixed, one for the game's own chance and one for the child's, so a
        // failing run can be repeated.
        var game = new RealGame(new SeededRandom(99)).Game;
        var host = game.Host;
        var random = new Random(2024);
        host.Launch();

        var visited = new HashSet<int>();
        var loadsSeen = game.Runtime.LoadCount;
        var previousScene = game.Runtime.Objects.ToList();
        var newestBefore = previousScene.Max(o => o.Sequence);
        var maxNonBalloons = 0;
        var held = 0;
        Vector2? dragTo = null;

        for (var frame = 0; frame < Frames; frame++)
        {
            if (held > 0)
            {
                held--;
                // A piece drag jumps straight to its goal and stays there; any other hold wanders
                // up to 40 pixels each way from the pointer's last position.
                host.MoveTo(dragTo ?? host.Runtime.Pointer.Position + new Vector2(random.Next(-40, 41), random.Next(-40, 41)));
                // The release shares a frame with the last move, so held = 3 means a press, then
                // three frames of moves with the release in the third.
                if (held == 0) host.Release();
            }
            else if (random.Next(3) == 0 && LoosePiece(game.Runtime, random) is { } piece)
            {
                // Now and then the child does put a piece where it belongs, so puzzles get finished.
                var grip = OpaqueOffset(piece.Object);
                // The same grip is added to the press and to the goal, so the piece's middle, not
                // the gripped point, ends on the target position.
                host.Press(host.ScreenOf(piece.Object.Position + grip));
                dragTo = host.ScreenOf(piece.targetPosition.Position + grip);
                held = 3;
            }
            else if (random.Next(4) == 0)
            {
                dragTo = null;
                host.Press(Target(game.Runtime, random));
                held = random.Next(0, 30);
                // A draw of 0 presses and releases before the host steps, which makes a tap; 1 to
                // 29 makes a hold of that many frames.
                if (held == 0) host.Release();
            }
            // Answer some advert loads, now and then.
            if (game.Ads.Loads.Count > game.Ads.Created.Count && random.Next(30) == 0)
                game.Ads.Succeed(game.Ads.Created.Count, showable: random.Next(2) == 0);

            host.Step();

            // The load count is compared rather than the build index, so a reload of the same
            // scene is checked too.
            if (game.Runtime.LoadCount != loadsSeen)
            {
                loadsSeen = game.Runtime.LoadCount;
                visited.Add(game.Runtime.CurrentBuildIndex);
                Assert.All(previousScene, o => Assert.True(o.IsDestroyed, $"'{o.Name}' outlived its scene"));
                // The cast to long? makes Min give null for a scene without objects instead of
                // throwing; MaxValue then lets the check below pass.
                var oldest = game.Runtime.Objects.Min(o => (long?)o.Sequence) ?? long.MaxValue;
                Assert.True(oldest > newestBefore, "an object of the old scene is still in the new one");
            }
            previousScene.Clear();
            previousScene.AddRange(game.Runtime.Objects);
            // An empty scene keeps the earlier mark, so the next load is still compared with the
            // newest object seen.
            newestBefore = previousScene.Count == 0 ? newestBefore : previousScene.Max(o => o.Sequence);
            var nonBalloons = previousScene.Count(o => o.GetBehaviour<KidsJigsaw.Completion.Balloon>() is null);
            maxNonBalloons = Math.Max(maxNonBalloons, nonBalloons);
        }

        // Only errors that begin with this advert message are tolerated; any other logged error
        // fails the run, and the first five are shown.
        var faults = game.Log.Errors.Where(e => !e.StartsWith("Interstitial reklam yüklenemedi: ", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(5)));
        Console.WriteLine($"monkey: {visited.Count} scenes in {game.Runtime.LoadCount} loads, at most {maxNonBalloons} objects besides balloons");
        Assert.True(visited.Count > 15, $"only {visited.Count} scenes were visited in {game.Runtime.LoadCount} loads");
        Assert.True(maxNonBalloons < 400, $"{maxNonBalloons} objects besides balloons were alive at once");
    }

    private static KidsJigsaw.Pieces.DraggablePiece? LoosePiece(GameRuntime runtime, Random random)
    {
        var pieces = runtime.Objects.Where(o => o.IsShown).Select(o => o.GetBehaviour<KidsJigsaw.Pieces.DraggablePiece>())
            .OfType<KidsJigsaw.Pieces.DraggablePiece>().ToList();
        // Once all are placed and a drag has hidden the home button, putting one back on its place finishes
        // the puzzle again and brings the button back.
        var loose = pieces.Where(p => !p.isPlaced).ToList();
        if (loose.Count == 0 && pieces.Count > 0 && !pieces[0].homeButton.IsShown) loose = pieces;
        // Even with a loose piece at hand, three calls in four give null. With the caller's one in
        // three, about one free frame in twelve starts such a drag.
        return loose.Count == 0 || random.Next(4) != 0 ? null : loose[random.Next(loose.Count)];
    }

    /// <summary>From an object's middle to the opaque point of its picture nearest the middle, where a press takes it.</summary>
    private static Vector3 OpaqueOffset(SceneObject obj)
    {
        var image = obj.Picture!.Image;
        var best = Vector3.Zero;
        var bestDistance = float.MaxValue;
        for (var v = 0.1f; v < 0.95f; v += 0.05f)
            for (var u = 0.1f; u < 0.95f; u += 0.05f)
            {
                var d = (u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f);
                // Alpha of 200 or more counts as opaque. Points no nearer than the best so far are
                // skipped before the picture is read; if no point qualifies, the offset stays
                // zero, the middle.
                if (d >= bestDistance || image.AlphaAt((int)(u * image.Width), (int)(v * image.Height)) < 200) continue;
                bestDistance = d;
                // v runs down the picture while world y runs up, hence 0.5 - v. On an object 2
                // wide and 1 high at scale 1, u = 0.7 and v = 0.3 give (0.4, 0.2).
                best = new Vector3((u - 0.5f) * obj.Size.X * obj.Scale.X, (0.5f - v) * obj.Size.Y * obj.Scale.Y, 0);
            }
        return best;
    }

    /// <summary>Mostly a point on something that takes presses, sometimes anywhere in the window.</summary>
    private static Vector2 Target(GameRuntime runtime, Random random)
    {
        var pressable = runtime.Objects.Where(o => o.IsShown && o.HitShape is not null).ToList();
        var buttons = pressable.Where(o => o.GetBehaviour<KidsJigsaw.Navigation.SceneButton>() is not null).ToList();
        // Half the time the choice is narrowed to scene buttons, so that the run keeps moving
        // between scenes and does not spend itself on pieces.
        if (buttons.Count > 0 && random.Next(2) == 0) pressable = buttons;
        if (pressable.Count == 0 || random.Next(5) == 0)
            return new Vector2(random.Next(0, 1280), random.Next(0, 720));
        var o = pressable[random.Next(pressable.Count)];
        var s = runtime.Camera.WorldToWindow(o.Position);
        return new Vector2(s.X, s.Y) + new Vector2(random.Next(-10, 11), random.Next(-10, 11));
    }
}
