using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Navigation;

/// <summary>
/// Grows and shrinks its object around its starting scale: the factor runs a triangle wave between
/// <see cref="minBoyut"/> and <see cref="maxBoyut"/> at <see cref="hiz"/> per second, timed from start-up
/// so objects with equal settings pulse in step.
/// </summary>
public sealed class PulsingScale : Behaviour
{
    public float minBoyut;
    public float maxBoyut;
    public float hiz;

    private Vector3 orijinalBoyut;

    public PulsingScale(float minBoyut, float maxBoyut, float hiz)
    {
        this.minBoyut = minBoyut;
        this.maxBoyut = maxBoyut;
        this.hiz = hiz;
    }

    protected internal override void OnFirstFrame() => orijinalBoyut = Object.Scale;

    protected internal override void OnFrame() =>
        Object.Scale = orijinalBoyut * Factor(Runtime.Time.SinceStartupSingle, minBoyut, maxBoyut, hiz);

    /// <summary>The scale factor at <paramref name="t"/> seconds since start-up, in single precision.</summary>
    public static float Factor(float t, float minBoyut, float maxBoyut, float hiz)
    {
        // No span, no wave: equal bounds would divide by zero and inverted ones give no pulse at all,
        // so hold the smallest factor rather than write a NaN or a stray size to the scale.
        if (!(maxBoyut > minBoyut)) return minBoyut;
        var span = maxBoyut - minBoyut;
        var period = 2 * span;
        var x = t * hiz;
        var r = Math.Clamp(x - period * MathF.Floor(x / period), 0f, period);
        return minBoyut + (span - MathF.Abs(r - span));
    }
}
