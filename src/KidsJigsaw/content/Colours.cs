/*
 * Derives shades by mixing towards white or black through Canvas.Mix, keeping the colour's own
 * alpha, and converts between RGB and HSV. ToHsv drops alpha, so a round trip must hand it back to
 * FromHsv.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>Colour helpers for the painters: hue, saturation and value, and lighter or darker shades.</summary>
public static class Colours
{
    public static Rgba Lighter(Rgba c, float t) => Canvas.Mix(c, Rgba.White.WithAlpha(c.A), t);

    public static Rgba Darker(Rgba c, float t) => Canvas.Mix(c, new Rgba(0, 0, 0, c.A), t);

    /// <summary>Hue in degrees (0 to 360), saturation and value in 0 to 1.</summary>
    public static Rgba FromHsv(float h, float s, float v, byte alpha = 255)
    {
        // Wraps a hue of either sign into six sectors: -30 becomes 330, then 5.5.
        h = ((h % 360) + 360) % 360 / 60f;
        var i = (int)MathF.Floor(h);
        var f = h - i;
        // At hue 90, full saturation and value, sector 1 with f = 0.5 gives (q, v, p) = (128, 255,
        // 0).
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        var (r, g, b) = i switch
        {
            0 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            _ => (v, p, q),
        };
        return new Rgba((byte)(r * 255 + 0.5f), (byte)(g * 255 + 0.5f), (byte)(b * 255 + 0.5f), alpha);
    }

    public static (float H, float S, float V) ToHsv(Rgba c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var d = max - min;
        // Grey has no hue and gets 0, avoiding a division by zero. The red case can be negative,
        // hence the wrap below.
        var h = d == 0 ? 0 : max == r ? 60 * (((g - b) / d) % 6) : max == g ? 60 * ((b - r) / d + 2) : 60 * ((r - g) / d + 4);
        return ((h + 360) % 360, max == 0 ? 0 : d / max, max);
    }

    public static float Hue(Rgba c) => ToHsv(c).H;
}
