/*
 * Keeps an image in one flat byte array, which the indexer and AlphaAt address by the same offset
 * formula and DecodePng fills from a file's bytes.
 */
namespace KidsJigsaw.Platform;

/// <summary>Pixels in memory, row by row from the top, four bytes (r, g, b, a) each.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"image size {width}x{height} is empty");
        Width = width;
        Height = height;
        // A buffer passed in is kept, not copied, so later writes to it change the image.
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the image size");
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public Rgba this[int x, int y]
    {
        get
        {
            // In an image 4 wide, pixel (1, 2) starts at byte (2 * 4 + 1) * 4 = 36; x must stay
            // below Width, or the offset lands in another row.
            var i = (y * Width + x) * 4;
            return new Rgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
        }
        set
        {
            var i = (y * Width + x) * 4;
            Pixels[i] = value.R;
            Pixels[i + 1] = value.G;
            Pixels[i + 2] = value.B;
            Pixels[i + 3] = value.A;
        }
    }

    public byte AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3];

    public static RgbaImage DecodePng(byte[] png)
    {
        // Asking for four channels, whatever the PNG stores, makes the data match the
        // constructor's length check.
        var decoded = StbImageSharp.ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return new RgbaImage(decoded.Width, decoded.Height, decoded.Data);
    }
}
