using System.Numerics;
using KidsJigsaw.Content;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Fixtures;

/// <summary>
/// Draws the running scene the way the window does: the background colour, then each shown picture
/// in draw order, stretched to its size times its scale and centred on its position through the camera.
/// </summary>
public static class SceneSnapshot
{
    /// <summary>The whole scene, or only the objects <paramref name="include"/> keeps, over the scene's or another background.</summary>
    public static RgbaImage Render(GameRuntime runtime, Func<SceneObject, bool>? include = null, Rgba? background = null)
    {
        var camera = runtime.Camera;
        var canvas = new Canvas((int)camera.WindowSize.X, (int)camera.WindowSize.Y);
        canvas.Clear(background ?? runtime.Background);
        foreach (var obj in runtime.DrawList)
        {
            if (include is not null && !include(obj)) continue;
            var image = obj.Picture!.Image;
            var centre = camera.WorldToWindow(obj.Position);
            var w = camera.WorldToWindowLength(obj.Size.X * obj.Scale.X);
            var h = camera.WorldToWindowLength(obj.Size.Y * obj.Scale.Y);
            // A negative x scale mirrors the picture, as in the window.
            if (w < 0) image = ArtEdits.Mirrored(image);
            canvas.DrawImage(image, new Vector2(centre.X, centre.Y), new Vector2(MathF.Abs(w), MathF.Abs(h)), tint: obj.Tint);
        }
        return canvas.Image;
    }
}
