using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>Plays nothing: for a machine without a sound device, and for benchmarks.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public void PlayOnSource(AudioSource source, SoundClip clip, float volumeScale) { }
    public void PlayAtPoint(SoundClip clip, Vector3 position, float volume) { }
}
