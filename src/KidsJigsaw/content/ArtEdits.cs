using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>Changed copies of pictures, so one icon can appear in several colours or facing the other way.</summary>
public static class ArtEdits
{
    /// <summary>The picture with every hue turned by <paramref name="degrees"/>; brightness and alpha are kept.</summary>
    public static RgbaImage HueShift(RgbaImage source, float degrees)
    {
        // Rotation about the grey axis of RGB space.
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        const float third = 1f / 3;
        var sq = MathF.Sqrt(third);
        var m0 = cos + (1 - cos) * third;
        var m1 = third * (1 - cos) - sq * sin;
        var m2 = third * (1 - cos) + sq * sin;
        var copy = Copy(source);
        var p = copy.Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            float r = p[i], g = p[i + 1], b = p[i + 2];
            p[i] = Clamp(r * m0 + g * m1 + b * m2);
            p[i + 1] = Clamp(r * m2 + g * m0 + b * m1);
            p[i + 2] = Clamp(r * m1 + g * m2 + b * m0);
        }
        return copy;
    }

    /// <summary>
    /// The picture with its pale, unsaturated pixels made clear: what is left of a sign with a white
    /// face is its coloured ring and bar, to lay over another picture.
    /// </summary>
    public static RgbaImage KeepColouredParts(RgbaImage source)
    {
        var copy = Copy(source);
        var p = copy.Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            int max = Math.Max(p[i], Math.Max(p[i + 1], p[i + 2]));
            int min = Math.Min(p[i], Math.Min(p[i + 1], p[i + 2]));
            var saturation = max == 0 ? 0 : (max - min) / (float)max;
            // Full colour from a saturation of 0.45 up, clear below 0.25, a soft step between.
            var keep = Math.Clamp((saturation - 0.25f) / 0.2f, 0, 1);
            p[i + 3] = (byte)MathF.Round(p[i + 3] * keep);
        }
        return copy;
    }

    /// <summary>The picture flipped left to right.</summary>
    public static RgbaImage Mirrored(RgbaImage source)
    {
        var copy = new RgbaImage(source.Width, source.Height);
        for (var y = 0; y < source.Height; y++)
            for (var x = 0; x < source.Width; x++) copy[source.Width - 1 - x, y] = source[x, y];
        return copy;
    }

    /// <summary>The picture cut down to the box around its visible pixels, so pieces of art can be set edge to edge.</summary>
    public static RgbaImage Trimmed(RgbaImage source)
    {
        int left = source.Width, top = source.Height, right = -1, bottom = -1;
        for (var y = 0; y < source.Height; y++)
            for (var x = 0; x < source.Width; x++)
                if (source.AlphaAt(x, y) > 16)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
        return right < 0 ? Copy(source) : Cropped(source, left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>
    /// The rainbow art's quarter arc with its rounded, shaded end cut off, so it and its mirror image
    /// set edge to edge meet without a seam.
    /// </summary>
    public static RgbaImage RainbowQuarter(RgbaImage rainbow)
    {
        var trimmed = Trimmed(rainbow);
        return Cropped(trimmed, 0, 0, trimmed.Width * 93 / 100, trimmed.Height);
    }

    /// <summary>The part of the picture in the given box of pixels.</summary>
    public static RgbaImage Cropped(RgbaImage source, int left, int top, int width, int height)
    {
        if (left < 0 || top < 0 || width <= 0 || height <= 0 || left + width > source.Width || top + height > source.Height)
            throw new ArgumentException($"box {left},{top} {width}x{height} is not inside the {source.Width}x{source.Height} picture");
        var cut = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
            Array.Copy(source.Pixels, ((top + y) * source.Width + left) * 4, cut.Pixels, y * width * 4, width * 4);
        return cut;
    }

    private static RgbaImage Copy(RgbaImage source) => new(source.Width, source.Height, (byte[])source.Pixels.Clone());

    private static byte Clamp(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);
}
