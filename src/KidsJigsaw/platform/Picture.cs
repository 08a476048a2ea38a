namespace KidsJigsaw.Platform;

/// <summary>
/// A picture that objects draw. Its pixels are made on first use (decoded from a file or drawn
/// in memory) and kept until <see cref="Release"/>, so a scene that is left can give its memory back.
/// </summary>
public sealed class Picture
{
    private readonly Func<RgbaImage> _load;
    private RgbaImage? _image;

    public Picture(string key, Func<RgbaImage> load)
    {
        Key = key;
        _load = load;
    }

    public Picture(string key, RgbaImage image) : this(key, () => image) => _image = image;

    /// <summary>Names the picture; the window keeps one texture per key.</summary>
    public string Key { get; }

    public bool IsLoaded => _image is not null;

    /// <summary>Small pictures that many scenes show (thumbnails) keep their pixels once made.</summary>
    public bool KeepOnceMade { get; init; }

    public RgbaImage Image => _image ??= _load();

    public void Release()
    {
        if (!KeepOnceMade) _image = null;
    }

    public static Picture FromFile(string key, string path) => new(key, () =>
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"picture '{key}' is missing: {path}", path);
        return RgbaImage.DecodePng(File.ReadAllBytes(path));
    });
}
