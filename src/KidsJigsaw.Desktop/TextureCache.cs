using System.Diagnostics;
using KidsJigsaw.Platform;
using Raylib_cs;

namespace KidsJigsaw.Desktop;

/// <summary>
/// One texture per picture key, with premultiplied alpha (draw inside <c>BlendMode.AlphaPremultiply</c>
/// with <see cref="Tint"/>). Pixels come ready from the <see cref="PicturePreparer"/>, so making a
/// texture is an upload; recently used textures stay within a memory budget. A picture that cannot
/// be made is told once and drawn as nothing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private const long DefaultBudgetBytes = 48L << 20;

    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly PicturePreparer _preparer;
    private readonly PictureFaultLog? _faults;
    private readonly TextureBudget _budget;
    private readonly bool _ownsPreparer;
    private long _frame;
    private long _sceneSince;
    private long _aheadSinceScene;

    /// <summary>Prepares every picture on the drawing thread when it is first drawn.</summary>
    public TextureCache() : this(new PicturePreparer(0, 0), null) => _ownsPreparer = true;

    public TextureCache(PicturePreparer preparer, PictureFaultLog? faults, long budgetBytes = DefaultBudgetBytes)
    {
        _preparer = preparer;
        _faults = faults;
        _budget = new TextureBudget(budgetBytes);
    }

    public bool Has(Picture picture) => _textures.ContainsKey(picture.Key);

    /// <summary>The picture's texture; throws when the picture cannot be made.</summary>
    public Texture2D Get(Picture picture) =>
        TryGet(picture, out var texture) ? texture : throw new PictureUnavailableException(picture.Fault ?? new PictureFault(picture.Key, "no texture"));

    /// <summary>The picture's texture, uploaded now if it has none; false (told once) when the picture cannot be made.</summary>
    public bool TryGet(Picture picture, out Texture2D texture)
    {
        if (_textures.TryGetValue(picture.Key, out texture))
        {
            _budget.Touch(picture.Key, _frame);
            return true;
        }
        if (_failed.Contains(picture.Key)) return false;
        var pixels = _preparer.Take(picture);
        if (pixels is null || !Upload(picture, pixels, ahead: false, out texture))
        {
            _failed.Add(picture.Key);
            _faults?.Report(picture.Fault ?? new PictureFault(picture.Key, "the window could not make a texture of it"));
            return false;
        }
        return true;
    }

    /// <summary>Uploads pictures prepared ahead for as long as the time allows.</summary>
    public void UploadAhead(TimeSpan time)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < time && _preparer.TryTakeReady(out var picture, out var pixels))
            if (!_textures.ContainsKey(picture.Key)) Upload(picture, pixels, ahead: true, out _);
    }

    /// <summary>A new scene is on screen: textures it has not used may go when the budget is full.</summary>
    public void SceneChanged()
    {
        _sceneSince = _frame;
        _aheadSinceScene = 0;
    }

    /// <summary>Ends a frame: lets go of the least recently used textures past the budget.</summary>
    public void EndFrame()
    {
        foreach (var key in _budget.OverBudget(_sceneSince))
        {
            Raylib.UnloadTexture(_textures[key]);
            _textures.Remove(key);
            _budget.Remove(key);
        }
        _frame++;
    }

    private unsafe bool Upload(Picture picture, TexturePixels pixels, bool ahead, out Texture2D texture)
    {
        fixed (byte* data = pixels.Data)
        {
            var raw = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = pixels.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(raw);
        }
        if (texture.Id == 0) return false;
        // Pictures are drawn smaller than they are stored; mipmaps keep them smooth.
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // Sampling at an edge must not wrap round to the opposite edge (a faint line along it).
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[picture.Key] = texture;
        // One uploaded ahead counts as used before this scene, each a little earlier than the one before it: pictures
        // come ahead in the order they are most likely needed, so past the budget the least likely go first.
        _budget.Add(picture.Key, pixels.Data.Length, ahead ? _sceneSince - ++_aheadSinceScene : _frame);
        return true;
    }

    /// <summary>A tint for drawing premultiplied textures: its colour multiplied by its alpha too.</summary>
    public static Color Tint(Rgba c) => new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
        if (_ownsPreparer) _preparer.Dispose();
    }
}
