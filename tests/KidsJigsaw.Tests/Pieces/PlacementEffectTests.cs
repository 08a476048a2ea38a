/*
 * Checks the star that appears when an object comes within an acceptance distance of its place.
 * The distance tests use a bare watcher that never moves, so the class's default or a stored
 * kabulMesafesi decides alone. The other tests drag a real piece that carries the effect and show
 * that the star depends on position and not on the release. Stars are found by the name of their
 * template.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fixtures;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Pieces;

public sealed class PlacementEffectTests
{
    private const string Watcher = "watcher";
    private const string Spot = "spot";

    /// <summary>A board with one object that watches a spot at the origin from (x, 0, 0).</summary>
    private static TestGame Watching(string key, float x, float? acceptance)
    {
        var board = new PuzzleBoard(key);
        board.Thing(Spot)
            .Thing(Watcher, new Vector3(x, 0, 0), more: o =>
            {
                // The behaviour class comes from the board's row, so each key brings its own
                // default distance.
                var b = o.With(board.Row.PlacementClass)
                    .Set("dogruYer", SettingValue.Ref(Spot))
                    .Set("YildizEfektiPrefab", SettingValue.Ref(PuzzleBoard.StarTemplate));
                // With null nothing is stored, and the default of the class stays in force.
                if (acceptance is { } a) b.Set("kabulMesafesi", SettingValue.Of(a));
            });
        return board.Launch();
    }

    /// <summary>
    /// The limit itself counts: 0.01 fires for ara1 and 0.011 does not, and 0.25 fires at 0.25. A
    /// negative limit cannot be met even at distance 0, and NaN on either side makes the comparison
    /// false.
    /// </summary>
    [Theory]
    [InlineData("ara1", 0f, null, true)]
    [InlineData("ara1", 0.01f, null, true)]
    [InlineData("ara1", 0.011f, null, false)]
    [InlineData("sahne52", 0.2f, null, true)]
    [InlineData("sahne62", 0.2f, null, true)]
    [InlineData("sahne63", 0.2f, null, false)]
    [InlineData("sahne28", 0f, null, true)]
    [InlineData("ara1", 0.25f, 0.25f, true)]
    [InlineData("ara1", 0.25f, 0.2499f, false)]
    [InlineData("ara1", 0f, -1f, false)]
    [InlineData("ara1", 0f, float.NaN, false)]
    [InlineData("ara1", float.NaN, 100f, false)]
    public void The_star_fires_on_the_first_frame_within_the_acceptance_distance(string key, float x, float? acceptance, bool fires)
    {
        var game = Watching(key, x, acceptance);

        game.Host.Step();

        var stars = game.All(PuzzleBoard.StarTemplate);
        Assert.Equal(fires ? 1 : 0, stars.Count);
        // The star is made where the watcher stands, not at the spot it watches.
        if (fires) Assert.Equal(new Vector3(x, 0, 0), stars[0].Position);
        // 300 frames are 5 s, well past the star's life. The watcher is still in reach, so a star
        // made again and again would be found here.
        game.Host.Step(300);
        Assert.Empty(game.All(PuzzleBoard.StarTemplate));
    }

    [Fact]
    public void The_star_fires_once_stays_where_it_was_made_and_goes_two_seconds_later()
    {
        var place = new Vector3(1, 0, 0);
        var game = new PuzzleBoard().Piece("p1", Vector3.Zero, place, placementEffect: true).Launch();
        game.Host.Step();
        game.Host.Press(game.Host.ScreenOf(Vector3.Zero));
        game.Host.Step();
        game.Host.MoveTo(game.Host.ScreenOf(place));
        game.Host.Step();
        // The star is already there while the piece is still held.
        var star = Assert.Single(game.All(PuzzleBoard.StarTemplate));
        var madeAt = game.Runtime.FrameNumber;
        game.Host.Release();
        game.Host.Step();
        Assert.True(game.Piece("p1").isPlaced);
        Assert.Equal(place, star.Position);

        // Picked up and snapped again, and taken away and glided back: still the one star.
        game.Snap("p1");
        game.DragTo("p1", new Vector3(3, 0, 0));
        game.Host.Step(6);
        // Being the same object rules out a star that was destroyed and replaced in between.
        Assert.Same(star, Assert.Single(game.All(PuzzleBoard.StarTemplate)));
        // The piece is halfway through its 12-frame glide now, so a star attached to it would have
        // moved.
        Assert.Equal(place, star.Position);

        // Counts from the frame the star was made, because the drags above used up frames of their
        // own. Two seconds are 120 frames, so it must survive 119 and go with the next.
        game.Host.Step((int)(madeAt + 119 - game.Runtime.FrameNumber));
        Assert.False(star.IsDestroyed);
        game.Host.Step();
        Assert.True(star.IsDestroyed);

        // With the first star gone, the piece leaves and glides back into reach; the effect stays
        // spent.
        game.DragTo("p1", new Vector3(3, 0, 0));
        game.Host.Step(12);
        Assert.Empty(game.All(PuzzleBoard.StarTemplate));
    }

    /// <summary>
    /// Stopping 0.15 short, at x = 0.85, is too far for ara1 but within reach for sahne52.
    /// </summary>
    [Theory]
    [InlineData("ara1", 0f, true)]
    [InlineData("ara1", 0.15f, false)]
    [InlineData("sahne52", 0.15f, true)]
    public void The_star_fires_during_a_drag_whether_or_not_a_release_there_would_snap(string key, float shortOfPlace, bool fires)
    {
        var place = new Vector3(1, 0, 0);
        var game = new PuzzleBoard(key).Piece("p1", Vector3.Zero, place, placementEffect: true).Launch();
        game.Host.Step();

        game.Host.Press(game.Host.ScreenOf(Vector3.Zero));
        game.Host.Step();
        game.Host.MoveTo(game.Host.ScreenOf(place - new Vector3(shortOfPlace, 0, 0)));
        game.Host.Step();

        Assert.Equal(fires ? 1 : 0, game.All(PuzzleBoard.StarTemplate).Count);
        // Nothing was released, so the piece is unplaced even where the star has fired.
        Assert.False(game.Piece("p1").isPlaced);
    }
}
