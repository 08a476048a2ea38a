namespace KidsJigsaw.Platform;

/// <summary>The pictures and sounds that scenes name.</summary>
public sealed class GameAssets
{
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);
    private readonly string? _folder;

    public GameAssets()
    {
    }

    /// <summary>Assets read from a folder: a picture that folder lacks is still handed out, and fails as a missing file when it is first made.</summary>
    public GameAssets(string folder) => _folder = folder;

    /// <summary>
    /// The indexer replaces an earlier entry with the same key, so the last one added wins without
    /// an error.
    /// </summary>
    public void Add(Picture picture) => _pictures[picture.Key] = picture;
    public void Add(SoundClip clip) => _clips[clip.Name] = clip;

    public bool TryGetPicture(string key, out Picture picture)
    {
        if (_pictures.TryGetValue(key, out picture!)) return true;
        if (_folder is null) return false;
        picture = FromFolder(_folder, key);
        _pictures[key] = picture;
        return true;
    }

    /// <summary>Whether a picture of that key was added (a folder's missing file does not count).</summary>
    public bool Has(string key) => _pictures.ContainsKey(key);

    public bool TryGetClip(string name, out SoundClip clip) => _clips.TryGetValue(name, out clip!);

    public IEnumerable<Picture> Pictures => _pictures.Values;
    public IEnumerable<SoundClip> Clips => _clips.Values;

    /// <summary>The picture of the folder's file "KEY.png".</summary>
    public static Picture FromFolder(string folder, string key) =>
        Picture.FromFile(key, Path.Combine(folder, key + ".png"), key + ".png");
}
