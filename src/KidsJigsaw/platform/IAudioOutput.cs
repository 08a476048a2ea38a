using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>Where sounds go: the window's speakers, or a recorder in tests.</summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once on an object's audio source.</summary>
    void PlayOnSource(AudioSource source, SoundClip clip, float volumeScale);

    /// <summary>Plays a clip once at a world position, on its own: it outlives the object that asked.</summary>
    void PlayAtPoint(SoundClip clip, Vector3 position, float volume);
}
