/*
 * Plays one board from first snap to leaving the scene, to show that pieces, reveals, clean-up,
 * balloons and advert work together. The steps depend on each other: the third snap finishes the
 * puzzle, which spawns the balloons and asks for the advert; the advert is then answered and
 * shown, a balloon is popped, and leaving destroys the advert.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fixtures;

namespace KidsJigsaw.Tests.Completion;

public sealed class PlayThroughTests
{
    [Fact]
    public void A_three_piece_board_is_played_to_completion_with_balloons_to_pop_and_an_advert()
    {
        var cleanup = new[] { "a1", "a2", "a3", "a1a", "a2a", "a3a" };
        var board = new PuzzleBoard("ara15")
            .Piece("p1", new Vector3(-4, -2, 0), new Vector3(-1, 1, 0), placementEffect: true)
            .Piece("p2", new Vector3(-3, -2, 0), new Vector3(0, 1, 0), placementEffect: true)
            .Piece("p3", new Vector3(-2, -2, 0), new Vector3(1, 1, 0), placementEffect: true)
            .Manager(m => m
                .Set("spawnAreaMin", SettingValue.Of(new Vector2(-4, -2)))
                .Set("spawnAreaMax", SettingValue.Of(new Vector2(0, 2)))
                .Set("spawnAreaMin2", SettingValue.Of(new Vector2(0, -2)))
                .Set("spawnAreaMax2", SettingValue.Of(new Vector2(4, 2))));
        foreach (var name in cleanup) board.Thing(name, new Vector3(0, 1, 0));
        var game = board.Launch(new SeededRandom(42));
        game.Host.Step();
        // The objects are looked up while still hidden, and the same references are checked again
        // after the finish.
        var reveals = new[] { "a1b", "a2b", "a3b" }.Select(game.Obj).ToList();
        var home = game.Obj(PuzzleBoard.HomeObject);
        Assert.All(reveals, r => Assert.False(r.IsShown));

        game.Snap("p1");
        game.Snap("p2");
        // With two of three pieces placed, nothing of the completion may have started.
        Assert.False(home.IsShown);
        Assert.Equal(0, game.Balloons());
        Assert.Empty(game.Ads.Loads);

        game.Snap("p3");

        Assert.All(new[] { "p1", "p2", "p3" }, p => Assert.True(game.Piece(p).isPlaced));
        Assert.Equal(3, game.All(PuzzleBoard.StarTemplate).Count);
        Assert.All(reveals, r => Assert.True(r.IsShown));
        Assert.True(home.IsShown);
        Assert.All(cleanup, name => Assert.Empty(game.All(name)));
        Assert.Equal(3, game.Played(PuzzleBoard.CorrectClip));
        Assert.Equal(1, game.Played(PuzzleBoard.ApplauseClip));
        var flock = game.All(PuzzleBoard.BalloonTemplate);
        var flock2 = game.All(PuzzleBoard.BalloonTemplate2);
        Assert.Equal((20, 20), (flock.Count, flock2.Count));
        // The spawn areas meet at x = 0, so a balloon that used the other flock's corners would
        // almost surely fall outside its range.
        Assert.All(flock, b => Assert.True(b.Position is { X: >= -4 and <= 0, Y: >= -2 and <= 2, Z: 0 }));
        Assert.All(flock2, b => Assert.True(b.Position is { X: >= 0 and <= 4, Y: >= -2 and <= 2, Z: 0 }));

        var load = Assert.Single(game.Ads.Loads);
        Assert.Equal(GameSettings.AdUnitId(2), load.AdUnitId);
        var ad = game.Ads.Succeed(0);
        game.Host.Step(2);
        // The advert refuses for two frames first, so the show must come from the waiting routine
        // and not from the load callback.
        ad.Showable = true;
        game.Host.Step();
        Assert.Equal(1, ad.Shown);

        var target = flock2[0].Position;
        // Random balloons may overlap, so the test asks which object a press at this point hits
        // rather than assuming it is the first of the second flock.
        var popped = game.Runtime.HitTest(game.Host.ScreenOf(target));
        Assert.NotNull(popped);
        game.Host.Tap(target);
        Assert.True(popped.IsDestroyed);
        // One of 20 + 20 balloons is gone.
        Assert.Equal(39, game.Balloons());
        Assert.Single(game.All(PuzzleBoard.PopEffectTemplate));

        game.Leave();
        Assert.Equal(1, ad.Destroyed);
        Assert.Empty(game.Log.Lines);
    }
}
