/*
 * Checks that a sound clip knows its length before its samples exist, makes the samples once on
 * first use, and rejects a maker that returns the wrong count. The first test reads the
 * synthesised sounds themselves; the other two build tiny clips with their own makers, so that
 * calls and errors can be counted.
 */
using KidsJigsaw.Content;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Content;

public sealed class SoundSynthTests
{
    [Theory]
    [InlineData(SoundSynth.Click)]
    [InlineData(SoundSynth.Correct)]
    [InlineData(SoundSynth.Wrong)]
    [InlineData(SoundSynth.Applause)]
    [InlineData(SoundSynth.Pop)]
    public void Each_sound_is_as_long_as_it_says_before_it_is_made_and_is_an_audible_wave_in_range(string name)
    {
        var clip = SoundSynth.All().Single(c => c.Name == name);
        // Read before Samples, so this length comes from the promised count rather than from the
        // finished wave.
        var promised = clip.Length;

        var samples = clip.Samples;

        Assert.Equal(promised, samples.Length / (float)SoundSynth.Rate);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.3f, $"{clip} is nearly silent");
        Assert.Same(samples, clip.Samples);
    }

    [Fact]
    public void A_sound_is_made_on_its_first_use_only_once_even_when_asked_from_several_threads()
    {
        var made = 0;
        // The 20 ms sleep keeps the first maker busy while other threads ask, so an unguarded
        // second call would raise the count. 100 samples at 1000 a second make 0.1 s.
        var clip = new SoundClip("hum", 100, 1000, () => { Interlocked.Increment(ref made); Thread.Sleep(20); return new float[100]; });

        Assert.Equal(0.1f, clip.Length);
        Assert.Equal(0, made);
        Parallel.For(0, 8, _ => Assert.Equal(100, clip.Samples.Length));
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_sound_made_with_another_number_of_samples_than_it_promised_is_an_error_naming_it()
    {
        var clip = new SoundClip("hum", 100, 1000, () => new float[99]);

        var e = Assert.Throws<InvalidOperationException>(() => clip.Samples);

        Assert.Contains("clip 'hum'", e.Message);
        Assert.Contains("99", e.Message);
    }
}
