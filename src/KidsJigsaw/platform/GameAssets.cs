/*
 * Stores pictures by key and clips by name in separate tables, so a picture and a clip may share a
 * name. Lookups are case-sensitive and report a missing asset by returning false.
 */
namespace KidsJigsaw.Platform;

/// <summary>The pictures and sounds that scenes name.</summary>
public sealed class GameAssets
{
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);

    /// <summary>
    /// The indexer replaces an earlier entry with the same key, so the last one added wins without
    /// an error.
    /// </summary>
    public void Add(Picture picture) => _pictures[picture.Key] = picture;
    public void Add(SoundClip clip) => _clips[clip.Name] = clip;

    public bool TryGetPicture(string key, out Picture picture) => _pictures.TryGetValue(key, out picture!);
    public bool TryGetClip(string name, out SoundClip clip) => _clips.TryGetValue(name, out clip!);

    public IEnumerable<Picture> Pictures => _pictures.Values;
    public IEnumerable<SoundClip> Clips => _clips.Values;
}
