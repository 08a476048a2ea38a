using KidsJigsaw.Content;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Content;

/// <summary>Draws what the runtime would show, back to front through its camera, onto a picture of the virtual screen.</summary>
public static class SceneRenderer
{
    public static RgbaImage Render(GameRuntime runtime, Func<SceneObject, bool>? include = null, Rgba? background = null)
    {
        var camera = runtime.Camera;
        var canvas = new Canvas((int)camera.WindowSize.X, (int)camera.WindowSize.Y);
        canvas.Clear(background ?? runtime.Background);
        foreach (var o in runtime.DrawList)
        {
            if (include is not null && !include(o)) continue;
            var centre = camera.WorldToScreenPoint(o.Position);
            var w = camera.WorldToScreenLength(o.Size.X * o.Scale.X);
            var h = camera.WorldToScreenLength(o.Size.Y * o.Scale.Y);
            canvas.DrawInto(o.Picture!.Image, centre.X - w / 2, centre.Y - h / 2, w, h, o.Tint.A / 255f);
        }
        return canvas.Image;
    }
}
