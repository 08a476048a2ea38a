using KidsJigsaw.Platform;
using Raylib_cs;

namespace KidsJigsaw.Desktop;

/// <summary>
/// One texture per picture key, made on first draw, with premultiplied alpha (draw inside
/// <c>BlendMode.AlphaPremultiply</c> with <see cref="Tint"/>); textures a scene no longer draws are let go.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _usedSinceSweep = new(StringComparer.Ordinal);

    public unsafe Texture2D Get(Picture picture)
    {
        _usedSinceSweep.Add(picture.Key);
        if (_textures.TryGetValue(picture.Key, out var texture)) return texture;
        var image = picture.Image;
        // Colours are stored multiplied by their alpha, so smoothing and mipmaps never blend in the
        // black of see-through pixels (which shows as a dark fringe round every picture).
        var premultiplied = Premultiply(image.Pixels);
        fixed (byte* pixels = premultiplied)
        {
            var raw = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(raw);
        }
        // Pictures are drawn smaller than they are stored; mipmaps keep them smooth.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        _textures[picture.Key] = texture;
        return texture;
    }

    private static byte[] Premultiply(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = a;
        }
        return result;
    }

    /// <summary>A tint for drawing premultiplied textures: its colour multiplied by its alpha too.</summary>
    public static Color Tint(Rgba c) => new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);

    /// <summary>Unloads every texture not drawn since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var key in _textures.Keys.Where(k => !_usedSinceSweep.Contains(k)).ToList())
        {
            Raylib.UnloadTexture(_textures[key]);
            _textures.Remove(key);
        }
        _usedSinceSweep.Clear();
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
