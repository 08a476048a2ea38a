/*
 * Pairs a sample array with its rate. The array is kept, not copied, so later writes to it change
 * the clip.
 */
namespace KidsJigsaw.Platform;

/// <summary>A sound made of mono samples in -1..1.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] samples, int sampleRate)
    {
        // Length divides by the rate: 22050 samples at 44100 give 0.5 s.
        if (sampleRate <= 0) throw new ArgumentException("sample rate must be positive");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => $"clip '{Name}' ({Length:0.###} s)";
}
