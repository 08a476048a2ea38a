using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>
/// Grows to <c>endScale</c> times its size while it fades out over <c>duration</c> seconds, then stays
/// invisible, or goes from the scene when <see cref="RemoveWhenDone"/> is set.
/// </summary>
public sealed class GrowAndFade(float duration, float endScale) : ObjectAnimation
{
    private Vector3? _startScale;
    private byte _startAlpha;
    private float _age;

    public float Duration { get; } = duration;
    public float EndScale { get; } = endScale;

    public bool RemoveWhenDone { get; init; }

    public override ObjectAnimation Copy() => new GrowAndFade(Duration, EndScale) { RemoveWhenDone = RemoveWhenDone };

    public override void Step(SceneObject obj, FrameTime time)
    {
        if (_startScale is null)
        {
            _startScale = obj.Scale;
            _startAlpha = obj.Tint.A;
        }
        if (_age >= Duration)
        {
            if (RemoveWhenDone) obj.Runtime.Destroy(obj);
            return;
        }
        _age += time.DeltaTime;
        var t = Math.Clamp(_age / Duration, 0f, 1f);
        obj.Scale = _startScale.Value * (1 + (EndScale - 1) * t);
        obj.Tint = obj.Tint.WithAlpha((byte)(_startAlpha * (1 - t)));
    }
}
