/*
 * Keeps each sound request in a list instead of playing it, so tests can check what was asked for,
 * from where and in which frame.
 */
using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Fakes;

public sealed class RecordingAudio : IAudioOutput
{
    /// <summary>
    /// Exactly one of SourceObject and AtPoint is filled by the play methods, unless the source's
    /// owner has no name.
    /// </summary>
    public sealed record Played(SoundClip Clip, string? SourceObject, Vector3? AtPoint, float Volume, long Frame);

    private readonly Func<long> _frame;

    /// <summary>
    /// Without a frame source, entries are stamped frame 0.
    /// </summary>
    public RecordingAudio(Func<long>? frame = null) => _frame = frame ?? (() => 0);

    public List<Played> Log { get; } = new();

    public void PlayOnSource(AudioSource source, SoundClip clip, float volumeScale) =>
        Log.Add(new Played(clip, source.Owner.Name, null, volumeScale, _frame()));

    public void PlayAtPoint(SoundClip clip, Vector3 position, float volume) =>
        Log.Add(new Played(clip, null, position, volume, _frame()));

    public IEnumerable<string> ClipNames => Log.Select(p => p.Clip.Name);
}
