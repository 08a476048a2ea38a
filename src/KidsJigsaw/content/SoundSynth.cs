using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>The game's sounds: soft, short and never harsh, for small ears. Each is made when it is first played, not at start-up.</summary>
public static class SoundSynth
{
    public const int Rate = 44100;
    private const float ApplauseSeconds = 2.6f;

    public const string Click = "click";
    public const string Correct = "correct";
    public const string Wrong = "wrong";
    public const string Applause = "applause";
    public const string Pop = "pop";

    public static IEnumerable<SoundClip> All()
    {
        yield return MakeClick();
        yield return MakeCorrect();
        yield return MakeWrong();
        yield return new SoundClip(Applause, (int)(ApplauseSeconds * Rate), Rate, () => MakeApplause(new Random(7)));
        yield return MakePop(new Random(11));
    }

    // Short, since a button waits for its click to end before it changes the scene.
    private static SoundClip MakeClick() => Render(Click, 0.07f, t =>
        0.5f * MathF.Sin(2 * MathF.PI * 1400 * t) * MathF.Exp(-t * 70) +
        0.3f * MathF.Sin(2 * MathF.PI * 700 * t) * MathF.Exp(-t * 50));

    // A rising three-note chime.
    private static SoundClip MakeCorrect()
    {
        var notes = new[] { (0f, 1046.5f), (0.09f, 1318.5f), (0.18f, 1568f) };
        return Render(Correct, 0.6f, t =>
        {
            var s = 0f;
            foreach (var (start, f) in notes)
            {
                var u = t - start;
                if (u < 0) continue;
                s += Bell(u, f) * 0.33f;
            }
            return s;
        });
    }

    // Two gentle falling notes: "oh-oh", not a buzzer.
    private static SoundClip MakeWrong() => Render(Wrong, 0.4f, t =>
    {
        var (start, f) = t < 0.17f ? (0f, 392f) : (0.17f, 311f);
        var u = t - start;
        var env = MathF.Min(1, u * 60) * MathF.Exp(-u * 9);
        return 0.45f * env * (MathF.Sin(2 * MathF.PI * f * u) + 0.25f * MathF.Sin(2 * MathF.PI * 2 * f * u));
    });

    // Many soft claps: short noise bursts scattered over two and a half seconds.
    private static float[] MakeApplause(Random random)
    {
        const float length = ApplauseSeconds;
        var samples = new float[(int)(length * Rate)];
        for (var clap = 0; clap < 260; clap++)
        {
            var start = (int)(random.NextSingle() * (length - 0.1f) * Rate);
            var gain = 0.08f + 0.08f * random.NextSingle();
            var decay = 60 + 50 * random.NextSingle();
            var low = 0f;
            for (var i = 0; i < Rate / 20 && start + i < samples.Length; i++)
            {
                var noise = random.NextSingle() * 2 - 1;
                // Softened noise: a clap, not a hiss.
                low += (noise - low) * 0.25f;
                samples[start + i] += gain * low * MathF.Exp(-i / (float)Rate * decay);
            }
        }
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            samples[i] *= MathF.Min(1, t * 4) * MathF.Min(1, (length - t) * 1.5f);
        }
        // Many small claps sum to a quiet roar; bring it up to the loudness of the other sounds.
        var peak = samples.Max(MathF.Abs);
        for (var i = 0; i < samples.Length; i++) samples[i] *= 0.7f / peak;
        return samples;
    }

    // A quick bubbly pop: a falling blip over a puff of noise.
    private static SoundClip MakePop(Random random) => Render(Pop, 0.16f, t =>
    {
        var f = 900 * MathF.Exp(-t * 18) + 180;
        var blip = MathF.Sin(2 * MathF.PI * f * t) * MathF.Exp(-t * 30);
        var puff = (random.NextSingle() * 2 - 1) * MathF.Exp(-t * 80) * 0.3f;
        return 0.55f * blip + puff;
    });

    private static float Bell(float t, float f) =>
        MathF.Min(1, t * 200) * MathF.Exp(-t * 7) *
        (MathF.Sin(2 * MathF.PI * f * t) + 0.3f * MathF.Sin(2 * MathF.PI * 2 * f * t) * MathF.Exp(-t * 6));

    // A clip is made once, so a wave that draws on chance draws the same samples as if made at start-up.
    private static SoundClip Render(string name, float seconds, Func<float, float> wave) => new(name, (int)(seconds * Rate), Rate, () =>
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = wave(i / (float)Rate);
        // Fade the last 10 ms so no clip ends in a click of its own.
        var fade = Rate / 100;
        for (var i = 0; i < fade && i < samples.Length; i++) samples[^(i + 1)] *= i / (float)fade;
        return Limit(samples);
    });

    private static float[] Limit(float[] samples)
    {
        var peak = samples.Max(MathF.Abs);
        if (peak > 0.8f)
            for (var i = 0; i < samples.Length; i++) samples[i] *= 0.8f / peak;
        return samples;
    }
}
