/*
 * Checks how OrthoCamera maps world points to window pixels and back, in windows of three shapes
 * and in a square one, where bars keep the picture's proportions.
 */
using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Platform;

public sealed class CameraTests
{
    public static TheoryData<float, float> Windows => new()
    {
        { 1280, 720 },
        { 800, 800 },   // bars above and below
        { 1920, 600 },  // bars left and right
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_world_point_goes_to_the_screen_and_back_at_its_depth(float width, float height)
    {
        var camera = new OrthoCamera { WindowSize = new Vector2(width, height), Position = new Vector3(0.5f, -0.25f, -10) };
        var world = new Vector3(1.25f, -2f, 3.5f);
        var screen = camera.WorldToWindow(world);
        // Depth is measured from the camera: 3.5 - (-10) = 13.5. WindowToWorld needs it to give Z
        // back.
        Assert.Equal(13.5f, screen.Z, 4);
        var back = camera.WindowToWorld(screen);
        Assert.Equal(world.X, back.X, 4);
        Assert.Equal(world.Y, back.Y, 4);
        Assert.Equal(world.Z, back.Z, 4);
    }

    [Fact]
    public void The_world_keeps_its_aspect_in_a_window_of_another_shape()
    {
        var camera = new OrthoCamera { WindowSize = new Vector2(1280, 1280) };
        var top = camera.WorldToWindow(new Vector3(0, camera.HalfHeight, 0));
        var right = camera.WorldToWindow(new Vector3(camera.HalfWidth, 0, 0));
        Assert.Equal(new Vector2(640, 280), new Vector2(top.X, top.Y));   // 280 px bar above the 720 px picture
        Assert.Equal(1280, right.X, 3);
        // The 720 px picture height covers six world units, so one unit is 120 px.
        Assert.Equal(120, camera.WorldToWindowLength(1), 3);
    }
}
