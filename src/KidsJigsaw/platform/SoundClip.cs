namespace KidsJigsaw.Platform;

/// <summary>A sound made of mono samples in -1..1, made when it is first needed or given ready.</summary>
public sealed class SoundClip
{
    private readonly Lazy<float[]> _samples;

    public SoundClip(string name, float[] samples, int sampleRate)
        : this(name, samples.Length, sampleRate, () => samples)
    {
    }

    /// <summary>A clip whose samples are made on first use; its length is known before that.</summary>
    public SoundClip(string name, int sampleCount, int sampleRate, Func<float[]> make)
    {
        if (sampleRate <= 0) throw new ArgumentException($"clip '{name}': sample rate must be positive");
        if (sampleCount < 0) throw new ArgumentException($"clip '{name}': sample count must not be negative");
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        _samples = new Lazy<float[]>(() =>
        {
            var made = make();
            if (made.Length != sampleCount)
                throw new InvalidOperationException($"clip '{name}' was made with {made.Length} samples, not the {sampleCount} it promised");
            return made;
        });
    }

    public string Name { get; }
    public int SampleCount { get; }
    public int SampleRate { get; }

    /// <summary>The samples; the first read makes them.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>Length in seconds, known without making the samples.</summary>
    public float Length => SampleCount / (float)SampleRate;

    public override string ToString() => $"clip '{Name}' ({Length:0.###} s)";
}
