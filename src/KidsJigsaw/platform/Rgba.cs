/*
 * Holds a colour as an immutable value, read from hex text or copied with another alpha.
 */
namespace KidsJigsaw.Platform;

/// <summary>A colour with 8-bit channels, straight (not premultiplied) alpha.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    public static Rgba FromHex(string hex)
    {
        // Six digits give an opaque colour; eight carry alpha last, so #ff800040 becomes R 255, G
        // 128, B 0, A 64.
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"colour '{hex}' is not #rrggbb or #rrggbbaa");
        byte At(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return new Rgba(At(0), At(2), At(4), h.Length == 8 ? At(6) : (byte)255);
    }

    public Rgba WithAlpha(byte a) => this with { A = a };
}
