/*
 * Covers the two flocks of balloons that appear when the puzzle is finished, and how one is
 * popped. A test sets counts and spawn corners on the manager, finishes a one-piece board, and
 * then looks up the balloons by template name. A scripted random source hands out chosen
 * coordinates and records the range of each draw, which makes the order of draws visible; the
 * seeded source serves where only the bounds matter.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fixtures;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Completion;

public sealed class BalloonTests
{
    private static PuzzleBoard OnePiece() =>
        new PuzzleBoard().Piece("p1", new Vector3(-4, -2, 0), new Vector3(-4, -1, 0));

    /// <summary>
    /// Snapping the only piece completes the puzzle, so the balloons are already there on return.
    /// Settings must be on the board before this call, since Launch builds the scene from it.
    /// </summary>
    private static TestGame Finished(PuzzleBoard board, IRandomSource? random = null)
    {
        var game = board.Launch(random);
        game.Host.Step();
        game.Snap("p1");
        return game;
    }

    /// <summary>
    /// A null leaves the setting out, which gives the default of 20. Negative counts act as zero:
    /// -5 and 20 give flocks of 0 and 20, and so 40 draws.
    /// </summary>
    [Theory]
    [InlineData(null, null, 20, 20)]
    [InlineData(0, 20, 0, 20)]
    [InlineData(-5, 20, 0, 20)]
    [InlineData(3, 0, 3, 0)]
    [InlineData(2, -1, 2, 0)]
    public void Each_flock_has_as_many_balloons_as_its_count_and_two_draws_for_each(int? count, int? count2, int flock, int flock2)
    {
        var board = OnePiece();
        if (count is { } c) board.Manager(m => m.Set("balloonCount", SettingValue.Of(c)));
        if (count2 is { } c2) board.Manager(m => m.Set("balloonCount2", SettingValue.Of(c2)));
        var random = new ScriptedRandom();

        var game = Finished(board, random);

        Assert.Equal(flock, game.All(PuzzleBoard.BalloonTemplate).Count);
        Assert.Equal(flock2, game.All(PuzzleBoard.BalloonTemplate2).Count);
        Assert.Equal(2 * (flock + flock2), random.Draws.Count);
    }

    [Fact]
    public void Flock_one_draws_before_flock_two_and_each_balloon_draws_x_then_y_at_depth_zero()
    {
        var board = OnePiece()
            .Manager(m => m
                .Set("balloonCount", SettingValue.Of(2))
                .Set("spawnAreaMin", SettingValue.Of(new Vector2(-4, -2)))
                .Set("spawnAreaMax", SettingValue.Of(new Vector2(4, 2)))
                .Set("balloonCount2", SettingValue.Of(1))
                .Set("spawnAreaMin2", SettingValue.Of(new Vector2(30, 40)))
                .Set("spawnAreaMax2", SettingValue.Of(new Vector2(10, 20))));
        // A manager away from the origin and at depth 5 shows that balloons take the drawn
        // coordinates as world positions and do not inherit its depth.
        board.ManagerPosition = new Vector3(1, 1, 5);
        // Six values serve three balloons, x then y: two for the first flock and one for the
        // second.
        var random = new ScriptedRandom(0.5f, 1.5f, -0.5f, -1.5f, 25f, 35f);

        var game = Finished(board, random);

        // The second flock's corners are given in reverse, and its ranges reach the random source
        // unsorted, as 30 to 10 and 40 to 20.
        Assert.Equal(new[] { (-4f, 4f), (-2f, 2f), (-4f, 4f), (-2f, 2f), (30f, 10f), (40f, 20f) }, random.Draws);
        Assert.Equal(new[] { new Vector3(0.5f, 1.5f, 0), new Vector3(-0.5f, -1.5f, 0) },
            game.All(PuzzleBoard.BalloonTemplate).Select(b => b.Position));
        Assert.Equal(new Vector3(25f, 35f, 0), Assert.Single(game.All(PuzzleBoard.BalloonTemplate2)).Position);
    }

    [Fact]
    public void Unset_corners_put_every_balloon_at_the_origin_and_equal_corners_fix_that_axis()
    {
        // Only the second flock gets corners. The first keeps two unset corners, which both count
        // as zero and so leave the origin as the one possible place.
        var board = OnePiece().Manager(m => m
            .Set("spawnAreaMin2", SettingValue.Of(new Vector2(1.25f, -2)))
            .Set("spawnAreaMax2", SettingValue.Of(new Vector2(1.25f, 2))));

        var game = Finished(board, new SeededRandom(7));

        Assert.All(game.All(PuzzleBoard.BalloonTemplate), b => Assert.Equal(Vector3.Zero, b.Position));
        var flock2 = game.All(PuzzleBoard.BalloonTemplate2);
        Assert.Equal(20, flock2.Count);
        Assert.All(flock2, b =>
        {
            Assert.Equal(1.25f, b.Position.X);
            Assert.InRange(b.Position.Y, -2f, 2f);
            Assert.Equal(0f, b.Position.Z);
        });
        // Guards against a fixed y, which would also pass the range check above.
        Assert.True(flock2.Select(b => b.Position.Y).Distinct().Count() > 1);
    }

    [Fact]
    public void A_press_pops_exactly_the_pressed_balloon_with_its_sound_and_effect_where_it_stood()
    {
        var board = OnePiece().Manager(m => m
            .Set("balloonCount", SettingValue.Of(3))
            .Set("balloonCount2", SettingValue.Of(0)));
        // The draws pair up as (-2, 1), (0, 1) and (2, 1), which puts the balloons far enough
        // apart for a press near the middle one to hit no other.
        var game = Finished(board, new ScriptedRandom(-2, 1, 0, 1, 2, 1));
        var balloons = game.All(PuzzleBoard.BalloonTemplate);
        var pressed = balloons[1];

        game.Host.Press(game.Host.ScreenOf(new Vector3(0.1f, 1.1f, 0)));
        game.Host.Step();

        Assert.True(pressed.IsDestroyed);
        Assert.Equal(new[] { balloons[0], balloons[2] }, game.All(PuzzleBoard.BalloonTemplate));
        var pop = game.Audio.Log.Single(p => p.Clip.Name == PuzzleBoard.PopClip);
        // The sound is played at a point and belongs to no object, so it does not depend on the
        // balloon that is being destroyed.
        Assert.Null(pop.SourceObject);
        // The point is the balloon's own position, not the pressed one at (0.1, 1.1).
        Assert.Equal(new Vector3(0, 1, 0), pop.AtPoint);
        Assert.Equal(1f, pop.Volume);
        Assert.Equal(new Vector3(0, 1, 0), Assert.Single(game.All(PuzzleBoard.PopEffectTemplate)).Position);

        game.Host.Release();
        // The effect object must still be there after 300 frames: nothing removes it by itself.
        game.Host.Step(300);
        Assert.Single(game.All(PuzzleBoard.PopEffectTemplate));
    }
}
