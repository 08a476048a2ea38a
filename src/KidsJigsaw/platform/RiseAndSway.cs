using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>Rises steadily and sways from side to side around the x it started at.</summary>
public sealed class RiseAndSway(float riseSpeed, float swayAmplitude, float swayPeriod) : ObjectAnimation
{
    private float? _baseX;
    private float _age;

    public float RiseSpeed { get; } = riseSpeed;
    public float SwayAmplitude { get; } = swayAmplitude;
    public float SwayPeriod { get; } = swayPeriod;

    public override ObjectAnimation Copy() => new RiseAndSway(RiseSpeed, SwayAmplitude, SwayPeriod);

    public override void Step(SceneObject obj, FrameTime time)
    {
        _baseX ??= obj.Position.X;
        _age += time.DeltaTime;
        // Each balloon starts its sway at a phase of its own so a flock does not move in lockstep.
        var phase = obj.Sequence * 0.7f;
        var sway = SwayPeriod > 0 ? SwayAmplitude * MathF.Sin(phase + _age * 2 * MathF.PI / SwayPeriod) : 0;
        obj.Position = new Vector3(_baseX.Value + sway, obj.Position.Y + RiseSpeed * time.DeltaTime, obj.Position.Z);
    }
}
