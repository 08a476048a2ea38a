/*
 * Turns the game's sound clips into raylib sounds and plays them, with the same path for sounds
 * from a source and at a point. A clip is converted on its first play and its voices stay in a
 * dictionary until Dispose, which must run while the audio device is still open.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using Raylib_cs;

namespace KidsJigsaw.Desktop;

/// <summary>Plays clips through raylib. Each clip gets a few voices so quick repeats overlap instead of cutting off.</summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 4;
    /// <summary>
    /// Keyed by object identity, so two clip objects with equal samples still get separate voices.
    /// </summary>
    private readonly Dictionary<SoundClip, Sound[]> _voices = new(ReferenceEqualityComparer.Instance);

    public void PlayOnSource(AudioSource source, SoundClip clip, float volumeScale) => Play(clip, volumeScale);

    public void PlayAtPoint(SoundClip clip, Vector3 position, float volume) => Play(clip, volume);

    private void Play(SoundClip clip, float volume)
    {
        var voices = VoicesOf(clip);
        // Picks the first idle voice. When all four are sounding, the first is used again and
        // starts over.
        var voice = voices.FirstOrDefault(v => !Raylib.IsSoundPlaying(v), voices[0]);
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0, 1));
        Raylib.PlaySound(voice);
    }

    private unsafe Sound[] VoicesOf(SoundClip clip)
    {
        if (_voices.TryGetValue(clip, out var voices)) return voices;
        // Samples are clamped and scaled to 16 bits: 0.5 becomes 16383, and 1.7 is held at 32767
        // instead of wrapping round to a negative value.
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        Sound main;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            main = Raylib.LoadSoundFromWave(wave);
        }
        voices = new Sound[VoicesPerClip];
        voices[0] = main;
        // Aliases share the samples of the main sound, so four voices cost the memory of one.
        for (var i = 1; i < VoicesPerClip; i++) voices[i] = Raylib.LoadSoundAlias(main);
        _voices[clip] = voices;
        return voices;
    }

    public void Dispose()
    {
        foreach (var voices in _voices.Values)
        {
            // Aliases go first, because they point at the samples that unloading the main sound
            // frees.
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        _voices.Clear();
    }
}
