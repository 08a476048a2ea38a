using System.Numerics;
using System.Runtime.InteropServices;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>
/// Paints onto an <see cref="RgbaImage"/> in pixel coordinates (origin top-left, y down): single
/// pixels, gradients and pictures, each blended over what is there. Every shape is in
/// <see cref="CanvasShapes"/>.
/// </summary>
public sealed class Canvas
{
    public Canvas(int width, int height) : this(new RgbaImage(width, height)) { }

    public Canvas(RgbaImage image) => Image = image;

    public RgbaImage Image { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>Paints one pixel with a colour at an opacity of 0 to 1 (times the colour's own alpha), source over.</summary>
    public void Blend(int x, int y, Rgba c, float opacity = 1)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var a = c.A / 255f * opacity;
        if (a <= 0) return;
        var p = Image.Pixels;
        var i = (y * Width + x) * 4;
        if (a >= 1)
        {
            p[i] = c.R; p[i + 1] = c.G; p[i + 2] = c.B; p[i + 3] = 255;
            return;
        }
        var da = p[i + 3] / 255f;
        var outA = a + da * (1 - a);
        if (outA <= 0) return;
        p[i] = (byte)((c.R * a + p[i] * da * (1 - a)) / outA + 0.5f);
        p[i + 1] = (byte)((c.G * a + p[i + 1] * da * (1 - a)) / outA + 0.5f);
        p[i + 2] = (byte)((c.B * a + p[i + 2] * da * (1 - a)) / outA + 0.5f);
        p[i + 3] = (byte)MathF.Round(outA * 255);
    }

    /// <summary>Top to bottom between two colours over the rows y0 to y1, blended over what is there.</summary>
    public void VerticalGradient(Rgba top, Rgba bottom, int y0, int y1)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            var c = Mix(top, bottom, (y - y0) / (float)Math.Max(1, y1 - y0 - 1));
            for (var x = 0; x < Width; x++) Blend(x, y, c);
        }
    }

    /// <summary>
    /// Draws a picture stretched to <paramref name="size"/> pixels, centred on <paramref name="centre"/>,
    /// turned clockwise by <paramref name="degrees"/>, its colours multiplied by the tint.
    /// </summary>
    public void DrawImage(RgbaImage source, Vector2 centre, Vector2 size, float degrees = 0, Rgba? tint = null)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        var t = tint ?? Rgba.White;
        var (tr, tg, tb, ta) = (t.R / 255f, t.G / 255f, t.B / 255f, t.A / 255f);
        if (ta <= 0) return;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        var half = size / 2;
        // Half the size of the upright box that encloses the turned picture.
        var extent = new Vector2(MathF.Abs(half.X * cos) + MathF.Abs(half.Y * sin), MathF.Abs(half.X * sin) + MathF.Abs(half.Y * cos));
        var (x0, y0, x1, y1) = Bounds(centre, extent);
        // A canvas point p maps to the picture's pixel grid as (sx, sy) = A (p - centre) + offset.
        var kx = source.Width / size.X;
        var ky = source.Height / size.Y;
        var (ax, bx) = (cos * kx, sin * kx);
        var (ay, by) = (-sin * ky, cos * ky);
        // The half pixel puts whole numbers at the centres of source pixels, as Sample and Nearest
        // expect.
        var ox = source.Width / 2f - 0.5f;
        var oy = source.Height / 2f - 0.5f;
        // Shrinking a lot: a grid of point samples per pixel, no wider apart than the picture's pixels,
        // averages what lies under it. Otherwise one smooth (bilinear) sample.
        var shrink = MathF.Max(kx, ky);
        // Shrinking by 2.5 takes 3 x 3 samples. The cap of 4 bounds the cost, so at a shrink of 8
        // the samples lie 2 source pixels apart.
        var n = shrink > 1.3f ? Math.Min((int)MathF.Ceiling(shrink), 4) : 1;
        var weight = 1f / (n * n);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var j = 0; j < n; j++)
                {
                    var dy = y + (j + 0.5f) / n - centre.Y;
                    for (var i = 0; i < n; i++)
                    {
                        var dx = x + (i + 0.5f) / n - centre.X;
                        var sx = ax * dx + bx * dy + ox;
                        var sy = ay * dx + by * dy + oy;
                        // A sample off the picture adds nothing but still counts in the weight,
                        // which fades the border when n is above 1. The lower limit also keeps
                        // Nearest from a negative index.
                        if (sx < -0.5f || sy < -0.5f || sx >= source.Width - 0.5f || sy >= source.Height - 0.5f) continue;
                        if (n == 1)
                            Sample(source, sx, sy, ref r, ref g, ref b, ref a);
                        else
                            Texel(source.Pixels, Nearest(source, sx, sy), 1, ref r, ref g, ref b, ref a);
                    }
                }
                a *= weight;
                // Skips what would round to no alpha, and keeps the next division away from zero.
                if (a <= 0.5f / 255) continue;
                // Sums are premultiplied; back to straight colour for the blend.
                var k = weight / a / 255f;
                BlendPixel(x, y, r * k * tr, g * k * tg, b * k * tb, a * ta);
            }
    }

    /// <summary>Every pixel set to one colour, whatever was there.</summary>
    public void Clear(Rgba colour) =>
        MemoryMarshal.Cast<byte, Rgba>(Image.Pixels.AsSpan()).Fill(colour);

    public static Rgba Mix(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        // The result lies between p and q, so the cast can't wrap.
        byte L(byte p, byte q) => (byte)MathF.Round(p + (q - p) * t);
        return new Rgba(L(a.R, b.R), L(a.G, b.G), L(a.B, b.B), L(a.A, b.A));
    }

    /// <summary>
    /// Start inclusive, end exclusive, with a pixel to spare: centre 10 and extent 5 give 4 to 16.
    /// The clipping is what lets BlendPixel index without a check; a shape wholly off the canvas
    /// gives an empty loop.
    /// </summary>
    private (int X0, int Y0, int X1, int Y1) Bounds(Vector2 centre, Vector2 extent) => (
        Math.Max(0, (int)MathF.Floor(centre.X - extent.X - 1)),
        Math.Max(0, (int)MathF.Floor(centre.Y - extent.Y - 1)),
        Math.Min(Width, (int)MathF.Ceiling(centre.X + extent.X + 1)),
        Math.Min(Height, (int)MathF.Ceiling(centre.Y + extent.Y + 1)));

    // Bilinear, on premultiplied colour, clamped at the picture's edges.
    private static void Sample(RgbaImage image, float fx, float fy, ref float r, ref float g, ref float b, ref float a)
    {
        // Floor, not a cast, because fx can be as low as -0.5: -0.25 gives x0 = -1, and both
        // columns then clamp to 0, whose weights still add up to 1.
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var wx = fx - x0;
        var wy = fy - y0;
        var p = image.Pixels;
        var xa = Math.Max(x0, 0);
        var xb = Math.Min(x0 + 1, image.Width - 1);
        var ya = Math.Max(y0, 0) * image.Width;
        var yb = Math.Min(y0 + 1, image.Height - 1) * image.Width;
        Texel(p, (ya + xa) * 4, (1 - wx) * (1 - wy), ref r, ref g, ref b, ref a);
        Texel(p, (ya + xb) * 4, wx * (1 - wy), ref r, ref g, ref b, ref a);
        Texel(p, (yb + xa) * 4, (1 - wx) * wy, ref r, ref g, ref b, ref a);
        Texel(p, (yb + xb) * 4, wx * wy, ref r, ref g, ref b, ref a);
    }

    /// <summary>
    /// Byte offset of the closest source pixel. The Min catches a sum that float rounding lifts to
    /// the full width or height.
    /// </summary>
    private static int Nearest(RgbaImage image, float fx, float fy) =>
        (Math.Min((int)(fy + 0.5f), image.Height - 1) * image.Width + Math.Min((int)(fx + 0.5f), image.Width - 1)) * 4;

    private static void Texel(byte[] p, int at, float w, ref float r, ref float g, ref float b, ref float a)
    {
        var alpha = p[at + 3];
        // The hidden colour of a transparent pixel must not bleed into its neighbours.
        if (alpha == 0) return;
        // Colours in 0..255, alpha in 0..1.
        var pa = alpha * (w / 255f);
        r += p[at] * pa;
        g += p[at + 1] * pa;
        b += p[at + 2] * pa;
        a += pa;
    }

    // A resampled picture's straight colour (0..1) over the pixel, source over. Kept apart from Blend:
    // one rounding for both would move hundreds of painted pictures by a level here and there.
    private void BlendPixel(int x, int y, float r, float g, float b, float a)
    {
        a = Math.Clamp(a, 0, 1);
        var p = Image.Pixels;
        var at = (y * Width + x) * 4;
        var da = p[at + 3] / 255f;
        // Half opacity over half opacity gives 0.75, of which the new colour has two thirds and
        // the old one third.
        var oa = a + da * (1 - a);
        if (oa <= 0) return;
        var inv = 1 / oa;
        var mine = a * inv;
        // The stored bytes are 0 to 255 but the new colour is 0 to 1, hence the extra 255.
        var keep = da * (1 - a) * inv / 255f;
        p[at] = ToByte(Math.Clamp(r, 0, 1) * mine + p[at] * keep);
        p[at + 1] = ToByte(Math.Clamp(g, 0, 1) * mine + p[at + 1] * keep);
        p[at + 2] = ToByte(Math.Clamp(b, 0, 1) * mine + p[at + 2] * keep);
        p[at + 3] = ToByte(oa);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
