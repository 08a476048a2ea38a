using System.Numerics;
using KidsJigsaw.Content;
using KidsJigsaw.Platform;
using KidsJigsaw.Platform.Ads;
using Raylib_cs;

namespace KidsJigsaw.Desktop;

/// <summary>Draws the full-screen advert over the game: a poster of our own pictures and, after a moment, a close button.</summary>
public sealed class AdvertLayer
{
    // The whole rainbow arch, drawn at the scale of a 340 pixel square of its art (it is drawn wider than high).
    private const float ArchScale = 340f / 256;

    private static readonly (string Key, float X, float Y, float Size)[] Poster =
    {
        (AdvertArt.RainbowArchKey, 640, 210, 0),
        ("ui/puzzle-piece", 640, 400, 330),
        ("ui/balloon", 250, 330, 190),
        ("ui/balloon", 1030, 300, 220),
        ("ui/party-popper", 300, 590, 150),
        ("ui/glowing-star", 980, 590, 140),
        ("ui/play-button", 640, 630, 120),
    };

    private readonly AdvertOverlay _overlay;
    private readonly TextureCache _textures;
    private readonly GameAssets _assets;

    public AdvertLayer(AdvertOverlay overlay, TextureCache textures, GameAssets assets)
    {
        _overlay = overlay;
        _textures = textures;
        _assets = assets;
        // A game without the rainbow's art (the smoke scene) shows the poster without it.
        if (assets.TryGetPicture("ui/rainbow", out _)) AdvertArt.RainbowArch(assets);
    }

    public bool IsShowing => _overlay.IsShowing;

    /// <summary>The poster's pictures, to prepare before an advert comes up.</summary>
    public IReadOnlyList<Picture> Pictures =>
        Poster.Select(p => _assets.TryGetPicture(p.Key, out var picture) ? picture : null).OfType<Picture>().Distinct().ToArray();

    public bool IsCloseButtonVisible => _overlay.IsCloseButtonVisible;

    /// <summary>Takes a press in window pixels while the advert is up.</summary>
    public bool TakePress(OrthoCamera camera, Vector2 window)
    {
        var (topLeft, _) = camera.Viewport;
        // Undoes the shift and scale used in Draw, so the drawn button and the one that reacts
        // stay together. With the viewport at (0, 60) and a scale of 1.5, a press at (960, 600)
        // becomes (640, 360).
        return _overlay.HandlePress((window - topLeft) / camera.WindowScale);
    }

    public void Update(float deltaTime) => _overlay.Update(deltaTime);

    public void Draw(OrthoCamera camera)
    {
        if (!_overlay.IsShowing) return;
        var (topLeft, size) = camera.Viewport;
        var k = camera.WindowScale;
        Raylib.DrawRectangleGradientV((int)topLeft.X, (int)topLeft.Y, (int)size.X, (int)size.Y, new Color(255, 214, 102, 255), new Color(255, 120, 170, 255));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var (key, x, y, side) in Poster)
        {
            if (!_assets.TryGetPicture(key, out var picture) || !_textures.TryGet(picture, out var texture)) continue;
            // A size of 0 draws the picture at the arch's scale, keeping its shape.
            var drawn = side > 0 ? new Vector2(side) : new Vector2(texture.Width, texture.Height) * ArchScale;
            var dest = new Rectangle(topLeft.X + x * k, topLeft.Y + y * k, drawn.X * k, drawn.Y * k);
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            Raylib.DrawTexturePro(texture, source, dest, new Vector2(dest.Width / 2, dest.Height / 2), 0, Color.White);
        }
        Raylib.EndBlendMode();
        if (!_overlay.IsCloseButtonVisible) return;
        var (buttonTopLeft, buttonSize) = _overlay.CloseButton;
        var centre = topLeft + (buttonTopLeft + buttonSize / 2) * k;
        var radius = buttonSize.X / 2 * k;
        Raylib.DrawCircleV(centre + new Vector2(0, 4 * k), radius, new Color(0, 0, 0, 60));
        Raylib.DrawCircleV(centre, radius, Color.White);
        var arm = radius * 0.45f;
        var thick = radius * 0.2f;
        var dark = new Color(60, 60, 70, 255);
        Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), thick, dark);
        Raylib.DrawLineEx(centre - new Vector2(arm, -arm), centre + new Vector2(arm, -arm), thick, dark);
    }
}
