using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>The one look of the title, the selection pages and the download page: camera, colours, layers.</summary>
public static class MenuStyle
{
    /// <summary>2.4 units above and below the centre: 150 virtual pixels per unit on the 1280x720 screen.</summary>
    public const float CameraHalfHeight = 2.4f;

    public static readonly Vector2 ScreenSize = new(CameraHalfHeight * 2 * 16 / 9, CameraHalfHeight * 2);

    /// <summary>Pixels per world unit of the pictures made here: still sharp on a window a fifth bigger than the virtual screen.</summary>
    public const int Density = 180;

    public static readonly Rgba SkyTop = Rgba.FromHex("#58b7ee");
    public static readonly Rgba SkyBottom = Rgba.FromHex("#d6f2ff");
    public static readonly Rgba Cloud = Rgba.FromHex("#ffffffd8");
    public static readonly Rgba HillBack = Rgba.FromHex("#9edb7a");
    public static readonly Rgba HillFront = Rgba.FromHex("#7cc95e");
    public static readonly Rgba CardFace = Rgba.White;
    public static readonly Rgba CardEdge = Rgba.FromHex("#c9dcec");
    public static readonly Rgba Shadow = Rgba.FromHex("#1c3c6450");
    public static readonly Rgba Veil = Rgba.FromHex("#1a2a4aa0");

    public const int BackgroundLayer = -100;
    public const int DecorationLayer = 0;
    public const int ButtonLayer = 10;
    public const int WarningLayer = 100;

    /// <summary>Every menu button clicks with this clip: short, since the button waits for it before the scene changes.</summary>
    public const string ClickClip = SoundSynth.Click;

    /// <summary>Pixel size of a picture drawn <paramref name="units"/> world units large.</summary>
    public static (int Width, int Height) PixelsFor(Vector2 units) =>
        ((int)MathF.Round(units.X * Density), (int)MathF.Round(units.Y * Density));
}
