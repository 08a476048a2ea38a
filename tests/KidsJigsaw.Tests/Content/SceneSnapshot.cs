using System.Numerics;
using KidsJigsaw.Content;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Content;

/// <summary>
/// Draws the running scene the way the window does: the background colour, then each shown picture
/// in draw order, stretched to its size times its scale and centred on its position through the camera.
/// </summary>
public static class SceneSnapshot
{
    public static RgbaImage Render(GameRuntime runtime)
    {
        var camera = runtime.Camera;
        var canvas = new Canvas((int)camera.WindowSize.X, (int)camera.WindowSize.Y);
        canvas.RoundedRect(new Vector2(canvas.Width, canvas.Height) / 2, new Vector2(canvas.Width, canvas.Height), 0, runtime.Background);
        foreach (var obj in runtime.DrawList)
        {
            var image = obj.Picture!.Image;
            var centre = camera.WorldToScreenPoint(obj.Position);
            var w = camera.WorldToScreenLength(obj.Size.X * obj.Scale.X);
            var h = camera.WorldToScreenLength(obj.Size.Y * obj.Scale.Y);
            // A negative x scale mirrors the picture, as in the window.
            if (w < 0) image = ArtEdits.Mirrored(image);
            canvas.DrawImage(image, new Vector2(centre.X, centre.Y), new Vector2(MathF.Abs(w), MathF.Abs(h)), tint: obj.Tint);
        }
        return canvas.Image;
    }
}
