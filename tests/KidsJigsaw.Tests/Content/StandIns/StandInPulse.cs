/*
 * Accepts minBoyut, maxBoyut and hiz under a given class name and never acts on them, so a scene
 * using that class can load while its object keeps its size.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Content.StandIns;

/// <summary>Takes a pulsing-scale class's name and settings; it holds still.</summary>
public sealed class StandInPulse : Behaviour
{
    public float minBoyut, maxBoyut, hiz;

    public static void Register(BehaviourRegistry registry, string className) =>
        registry.Register(className, () => new StandInPulse(), s => s
            .Number("minBoyut", (b, v) => b.minBoyut = v)
            .Number("maxBoyut", (b, v) => b.maxBoyut = v)
            .Number("hiz", (b, v) => b.hiz = v));
}
