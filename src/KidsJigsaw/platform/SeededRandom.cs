/*
 * Draws floats from a seeded Random, so equal seeds repeat the same sequence.
 */
namespace KidsJigsaw.Platform;

public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    public static SeededRandom PerRun() => new(Environment.TickCount);

    /// <summary>
    /// A draw of 0.5 makes Range(2, 6) return 4.
    /// </summary>
    public float Range(float first, float second) => first + (second - first) * _random.NextSingle();
}
