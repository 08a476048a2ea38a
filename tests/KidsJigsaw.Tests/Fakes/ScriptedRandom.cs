using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Fakes;

/// <summary>Returns the scripted values in order (the first bound once they run out) and records every draw.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<float> _values;

    public ScriptedRandom(params float[] values) => _values = new Queue<float>(values);

    public List<(float First, float Second)> Draws { get; } = new();

    public float Range(float first, float second)
    {
        Draws.Add((first, second));
        return _values.Count > 0 ? _values.Dequeue() : first;
    }
}
