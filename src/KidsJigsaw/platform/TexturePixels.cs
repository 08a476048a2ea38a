namespace KidsJigsaw.Platform;

/// <summary>
/// A picture ready to become a texture: colours multiplied by their alpha, followed by each smaller
/// level of its mip chain down to one pixel, all in one buffer as the window uploads it.
/// </summary>
public sealed class TexturePixels
{
    private TexturePixels(int width, int height, int levels, byte[] data)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Data = data;
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }
    public byte[] Data { get; }

    public static TexturePixels From(RgbaImage image)
    {
        var levels = LevelCount(image.Width, image.Height);
        var total = 0;
        for (int i = 0, w = image.Width, h = image.Height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * 4;
        var data = new byte[total];
        // Colours are stored multiplied by their alpha, so smoothing and mipmaps never blend in the
        // black of see-through pixels (which shows as a dark fringe round every picture).
        Premultiply(image.Pixels, data);
        int at = 0, width = image.Width, height = image.Height;
        for (var i = 1; i < levels; i++)
        {
            var next = at + width * height * 4;
            Halve(data, at, width, height, next);
            at = next;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return new TexturePixels(image.Width, image.Height, levels, data);
    }

    /// <summary>Levels from the full size down to 1x1, each half the one before (rounded down).</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        for (var side = Math.Max(width, height); side > 1; side /= 2) levels++;
        return levels;
    }

    private static void Premultiply(byte[] rgba, byte[] into)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            into[i] = (byte)((rgba[i] * a + 127) / 255);
            into[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            into[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            into[i + 3] = a;
        }
    }

    // Each pixel of the next level is the mean of the 2x2 block above it; as sizes round down, an odd last row or column is left out.
    private static void Halve(byte[] data, int from, int width, int height, int to)
    {
        var w = Math.Max(1, width / 2);
        var h = Math.Max(1, height / 2);
        for (var y = 0; y < h; y++)
        {
            var y0 = Math.Min(2 * y, height - 1);
            var y1 = Math.Min(2 * y + 1, height - 1);
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min(2 * x + 1, width - 1);
                int a = from + (y0 * width + x0) * 4, b = from + (y0 * width + x1) * 4;
                int c = from + (y1 * width + x0) * 4, d = from + (y1 * width + x1) * 4;
                var o = to + (y * w + x) * 4;
                for (var k = 0; k < 4; k++)
                    data[o + k] = (byte)((data[a + k] + data[b + k] + data[c + k] + data[d + k] + 2) / 4);
            }
        }
    }
}
