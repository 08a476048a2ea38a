using KidsJigsaw.Platform;
using Raylib_cs;

namespace KidsJigsaw.Desktop;

/// <summary>One texture per picture key, made on first draw; textures a scene no longer draws are let go.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _usedSinceSweep = new(StringComparer.Ordinal);

    public int Count => _textures.Count;

    public unsafe Texture2D Get(Picture picture)
    {
        _usedSinceSweep.Add(picture.Key);
        if (_textures.TryGetValue(picture.Key, out var texture)) return texture;
        var image = picture.Image;
        fixed (byte* pixels = image.Pixels)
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
