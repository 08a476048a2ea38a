using KidsJigsaw.Platform;

namespace KidsJigsaw.WindowTests;

public static class Pixels
{
    /// <summary>True when the pixel is within a tolerance of the colour on every channel.</summary>
    public static bool Near(RgbaImage image, (int X, int Y) at, Rgba colour, int tolerance = 40)
    {
        var p = image[at.X, at.Y];
        return Math.Abs(p.R - colour.R) <= tolerance && Math.Abs(p.G - colour.G) <= tolerance && Math.Abs(p.B - colour.B) <= tolerance;
    }

    public static string Describe(RgbaImage image, (int X, int Y) at) => $"{image[at.X, at.Y]} at {at}";
}
