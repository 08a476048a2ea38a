/*
 * Runs the whole game on an asset folder with one damaged picture and checks that play goes on
 * while the log gets a single error naming the file. Launch builds the scenes and the game from
 * the damaged folder, and WindowLikeDrawing steps the host and takes each listed picture as a
 * window would. Its record of drawn pictures lasts for the whole test, across scene changes.
 */
using KidsJigsaw.Completion;
using KidsJigsaw.Content;
using KidsJigsaw.Pieces;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fakes;
using KidsJigsaw.Tests.Fixtures;

namespace KidsJigsaw.Tests.Platform;

/// <summary>The real game on a copy of its assets with one picture damaged, drawn each frame as the window draws.</summary>
public sealed class DamagedPictureGameTests
{
    private const int Ara15 = 26;

    [Theory]
    [InlineData("missing")]
    [InlineData("truncated")]
    [InlineData("huge")]
    public void A_menu_whose_art_is_damaged_runs_on_and_tells_it_once(string damage)
    {
        using var folder = new DamagedAssets("ui/rainbow.png", damage);
        var (game, draw) = Launch(folder);

        draw.Frames(game, 5);
        // Leaving the title and coming back puts the damaged picture up for drawing again, so the
        // single error below must hold across scene loads and not just from frame to frame.
        game.Runtime.LoadScene(1);
        draw.Frames(game, 5);
        game.Runtime.LoadScene(0);
        draw.Frames(game, 5);

        Assert.Equal(0, game.Runtime.CurrentBuildIndex);
        var line = Assert.Single(game.Log.Errors);
        Assert.Contains("ui/rainbow.png", line);
        Assert.DoesNotContain('\0', line);
        // The title's other pictures are still drawn.
        Assert.Contains(game.Runtime.DrawList, o => o.Picture!.Fault is null && draw.Drawn.Contains(o.Picture));
    }

    [Theory]
    [InlineData("zero-byte")]
    [InlineData("garbage")]
    [InlineData("unreadable")]
    public void A_pop_effect_whose_picture_is_damaged_still_pops_at_the_puzzle_finish(string damage)
    {
        using var folder = new DamagedAssets("ui/collision.png", damage);
        var (game, draw) = Launch(folder);
        game.Runtime.LoadScene(Ara15);
        draw.Frames(game, 2);
        // The list is copied first, because dragging pieces and stepping frames may change the
        // runtime's objects during the loop.
        foreach (var piece in game.Runtime.Objects.Select(o => o.GetBehaviour<DraggablePiece>()).OfType<DraggablePiece>().ToList())
        {
            game.Host.Drag(piece.Object.Position, piece.targetPosition.Position);
            draw.Frames(game, 1);
        }
        var balloons = Balloons(game);
        Assert.NotEmpty(balloons);
        // Nothing has been logged up to here, so the one error found later must come from the tap
        // and the frames after it.
        Assert.Empty(game.Log.Errors);

        // Balloons may overlap. Taking one that the hit test returns at its own centre makes sure
        // the tap reaches that balloon and not another object in front of it.
        var popped = balloons.First(b => game.Runtime.HitTest(game.Host.ScreenOf(b.Position)) == b);
        game.Host.Tap(popped.Position);
        draw.Frames(game, 30);

        Assert.True(popped.IsDestroyed);
        Assert.Equal(Ara15, game.Runtime.CurrentBuildIndex);
        var line = Assert.Single(game.Log.Errors);
        Assert.Contains("ui/collision.png", line);
    }

    private static List<SceneObject> Balloons(TestGame game) =>
        game.Runtime.Objects.Where(o => o.IsShown && o.GetBehaviour<Balloon>() is not null).ToList();

    private static (TestGame, WindowLikeDrawing) Launch(DamagedAssets folder)
    {
        var assets = GameContent.LoadAssets(folder.Folder);
        var game = new TestGame(GameContent.BuildSceneList(assets), GameBehaviours.Create(), assets);
        game.Host.Launch();
        return (game, new WindowLikeDrawing(game.Log));
    }

    /// <summary>What the window does with each picture it draws: take its prepared pixels, or tell its fault and leave it out.</summary>
    private sealed class WindowLikeDrawing
    {
        private readonly PicturePreparer _preparer = new(0, 0);
        private readonly PictureFaultLog _faults;

        public WindowLikeDrawing(ILog log) => _faults = new PictureFaultLog(log);

        public HashSet<Picture> Drawn { get; } = new();

        public void Frames(TestGame game, int count)
        {
            for (var i = 0; i < count; i++)
            {
                game.Host.Step();
                foreach (var o in game.Runtime.DrawList)
                {
                    // Only pictures that were taken enter Drawn. A damaged one is therefore tried
                    // and reported again on each frame it is listed, and the tests' single log
                    // line depends on PictureFaultLog dropping the repeats.
                    if (Drawn.Contains(o.Picture!)) continue;
                    if (_preparer.Take(o.Picture!) is not null) Drawn.Add(o.Picture!);
                    else _faults.Report(o.Picture!.Fault!);
                }
            }
        }
    }
}
