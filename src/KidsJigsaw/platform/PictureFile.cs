namespace KidsJigsaw.Platform;

/// <summary>
/// Reads a PNG picture from disk. Every way a file can be damaged ends in a
/// <see cref="PictureUnavailableException"/> that names the file and says what is wrong with it.
/// </summary>
public static class PictureFile
{
    /// <summary>No picture of the game is ever drawn larger than this on a side; anything bigger is refused before it is decoded.</summary>
    public const int MaxSide = 4096;

    private static readonly byte[] Signature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };

    public static RgbaImage Read(string path, string name)
    {
        var bytes = ReadBytes(path, name);
        var (width, height) = SizeOf(bytes, name);
        try
        {
            var image = RgbaImage.DecodePng(bytes);
            if (image.Width != width || image.Height != height)
                throw Fault(name, $"the picture decodes to {image.Width}x{image.Height} pixels, not the {width}x{height} its header says");
            return image;
        }
        catch (PictureUnavailableException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw Fault(name, $"the picture's data is damaged or cut short ({PlainText(e.Message)})");
        }
    }

    /// <summary>The size a PNG's header claims, refused when it is no PNG or larger than the game can use.</summary>
    public static (int Width, int Height) SizeOf(ReadOnlySpan<byte> png, string name)
    {
        if (png.Length == 0) throw Fault(name, "the file is empty");
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
            throw Fault(name, "the file is not a PNG picture");
        // The header chunk comes first: length, "IHDR", width, height (big-endian).
        if (png.Length < 24 || png[12] != 'I' || png[13] != 'H' || png[14] != 'D' || png[15] != 'R')
            throw Fault(name, "the file ends before the picture's size");
        var width = (long)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(png[16..]);
        var height = (long)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(png[20..]);
        if (width == 0 || height == 0) throw Fault(name, $"the picture claims to be {width}x{height} pixels");
        if (width > MaxSide || height > MaxSide)
            throw Fault(name, $"the picture claims to be {width}x{height} pixels, more than the {MaxSide}x{MaxSide} the game can use");
        return ((int)width, (int)height);
    }

    private static byte[] ReadBytes(string path, string name)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw Fault(name, "the file is missing");
        }
        catch (UnauthorizedAccessException)
        {
            throw Fault(name, "the file may not be read (no permission)");
        }
        catch (IOException e)
        {
            throw Fault(name, $"the file cannot be read ({PlainText(e.Message)})");
        }
    }

    // A decoder's message may carry control characters (NUL padding); keep only what reads as text.
    private static string PlainText(string message)
    {
        var text = new string(message.Where(c => !char.IsControl(c)).ToArray()).Trim();
        return text.Length > 0 ? text : "no reason given";
    }

    private static PictureUnavailableException Fault(string name, string reason) => new(new PictureFault(name, reason));
}
