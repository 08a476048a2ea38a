namespace KidsJigsaw.Platform;

/// <summary>
/// A picture that objects draw. Its pixels are made on first use (decoded from a file or drawn
/// in memory) and kept until <see cref="Release"/>, so a scene that is left can give its memory back.
/// Making is safe from any thread: workers prepare pictures while the game runs. A picture that
/// cannot be made keeps its <see cref="Fault"/> and is never tried again.
/// </summary>
public sealed class Picture
{
    private readonly Func<RgbaImage> _load;
    private readonly object _making = new();
    private volatile RgbaImage? _image;
    private volatile PictureFault? _fault;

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

    /// <summary>An object takes presses on its opaque pixels, so they are needed beside its texture.</summary>
    public bool TakesPressesOnItsPixels { get; internal set; }

    /// <summary>Why the picture could not be made, once that was tried and failed.</summary>
    public PictureFault? Fault => _fault;

    /// <summary>The pixels; a picture that cannot be made throws <see cref="PictureUnavailableException"/>, so one painted from it fails with the same fault.</summary>
    public RgbaImage Image => TryGetImage(out var image) ? image : throw new PictureUnavailableException(_fault!);

    public bool TryGetImage(out RgbaImage image)
    {
        var made = _image;
        if (made is null && _fault is null)
        {
            lock (_making)
            {
                if (_image is null && _fault is null) Make();
                made = _image;
            }
        }
        image = made!;
        return made is not null;
    }

    public void Release()
    {
        if (!KeepOnceMade) _image = null;
    }

    public static Picture FromFile(string key, string path, string name) =>
        new(key, () => PictureFile.Read(path, name));

    private void Make()
    {
        try
        {
            _image = _load();
        }
        catch (PictureUnavailableException e)
        {
            _fault = e.Fault;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A painter's own fault: name the picture, as there is no file to name.
            _fault = new PictureFault(Key, $"{e.GetType().Name}: {e.Message}");
        }
    }
}
