/*
 * Starts the game with --smoke and checks that the positions it reports match the colours in a
 * screenshot, then drags the red square and checks both again. Pixel and screen points before the
 * drag come from the first state, those after it from the second.
 */
using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.WindowTests;

public sealed class SmokeWindowTests
{
    private static readonly Rgba Red = new(220, 40, 40), Green = new(40, 180, 60), Blue = new(40, 90, 200);

    [Fact]
    public void The_window_draws_the_test_scene_and_a_real_mouse_drag_moves_the_red_square()
    {
        using var game = new GameProcess("smoke", "--smoke");
        var before = game.State();
        var red = before.Objects.Single(o => o.Name == "red");
        var green = before.Objects.Single(o => o.Name == "green");
        var redWorld = new Vector3(red.X, red.Y, red.Z);

        var shot = game.Shot("before");
        Assert.True(Pixels.Near(shot, game.PixelOf(before, redWorld), Red), Pixels.Describe(shot, game.PixelOf(before, redWorld)));
        Assert.True(Pixels.Near(shot, game.PixelOf(before, new Vector3(green.X, green.Y, 0)), Green));
        Assert.True(Pixels.Near(shot, game.PixelOf(before, new Vector3(0, 2, 0)), Blue));

        var from = game.ScreenPoint(before, redWorld);
        var target = redWorld + new Vector3(1.5f, 1f, 0);
        var to = game.ScreenPoint(before, target);
        XMouse.Drag(from.X, from.Y, to.X, to.Y);

        var after = game.State();
        var moved = after.Objects.Single(o => o.Name == "red");
        // Precision 1 rounds both sides to one decimal, so 2.46 passes for 2.5; a drag in whole
        // pixels rarely lands exactly.
        Assert.Equal(target.X, moved.X, 1);
        Assert.Equal(target.Y, moved.Y, 1);
        var shot2 = game.Shot("after");
        Assert.True(Pixels.Near(shot2, game.PixelOf(after, target), Red));
        // Blue at the old spot shows the square left it, not merely that red appeared at the
        // target.
        Assert.True(Pixels.Near(shot2, game.PixelOf(after, redWorld), Blue));
    }
}
