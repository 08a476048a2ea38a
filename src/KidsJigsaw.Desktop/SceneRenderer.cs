/*
 * Paints one frame from the runtime's draw list; the window calls it between beginning and ending
 * a raylib frame. The whole window is cleared to the bar colour, then the viewport is filled and
 * drawn under a scissor, so a piece dragged past its edge is cut off instead of covering the bars.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using Raylib_cs;

namespace KidsJigsaw.Desktop;

/// <summary>Draws the running scene into the window: its background inside the letterbox, then its pictures back to front.</summary>
public sealed class SceneRenderer
{
    private static readonly Color Bars = new(24, 24, 32, 255);
    private readonly TextureCache _textures;

    public SceneRenderer(TextureCache textures) => _textures = textures;

    public void Draw(GameRuntime runtime)
    {
        var camera = runtime.Camera;
        var (topLeft, size) = camera.Viewport;
        Raylib.ClearBackground(Bars);
        Raylib.BeginScissorMode((int)topLeft.X, (int)topLeft.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        Raylib.DrawRectangle((int)topLeft.X, (int)topLeft.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), ToColor(runtime.Background));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var obj in runtime.DrawList) DrawObject(camera, obj);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private void DrawObject(OrthoCamera camera, SceneObject obj)
    {
        // Returning before the cache is asked means a fully transparent object neither uploads its
        // texture nor marks it as recently used.
        if (obj.Tint.A == 0) return;
        if (!_textures.TryGet(obj.Picture!, out var texture)) return;
        var centre = camera.WorldToWindow(obj.Position);
        var w = camera.WorldToWindowLength(obj.Size.X * obj.Scale.X);
        var h = camera.WorldToWindowLength(obj.Size.Y * obj.Scale.Y);
        // A negative scale mirrors the picture.
        var source = new Rectangle(0, 0, w < 0 ? -texture.Width : texture.Width, h < 0 ? -texture.Height : texture.Height);
        var dest = new Rectangle(centre.X, centre.Y, MathF.Abs(w), MathF.Abs(h));
        // The origin is half the size, which makes the destination point the centre: 100 by 60 at
        // (400, 300) covers x 350 to 450 and y 270 to 330.
        Raylib.DrawTexturePro(texture, source, dest, new Vector2(dest.Width / 2, dest.Height / 2), 0, TextureCache.Tint(obj.Tint));
    }

    public static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);
}
