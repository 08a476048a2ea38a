/*
 * Ties a scene object to an audio output, which receives this source with each clip and does the
 * playing.
 */
namespace KidsJigsaw.Platform;

/// <summary>The speaker on a scene object.</summary>
public sealed class AudioSource
{
    private readonly IAudioOutput _output;

    internal AudioSource(SceneObject owner, IAudioOutput output)
    {
        Owner = owner;
        _output = output;
    }

    public SceneObject Owner { get; }

    /// <summary>
    /// Clip and scale reach the output exactly as given.
    /// </summary>
    public void PlayOnce(SoundClip clip, float volumeScale = 1f) => _output.PlayOnSource(this, clip, volumeScale);
}
