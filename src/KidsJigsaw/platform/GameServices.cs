namespace KidsJigsaw.Platform;

/// <summary>What the runtime talks to outside itself; the window and the tests give their own.</summary>
public sealed class GameServices
{
    public required ILog Log { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required IDevice Device { get; init; }
    public required IAdvertisingSdk Ads { get; init; }
    public required IRandomSource Random { get; init; }
    public required GameAssets Assets { get; init; }
    public required BehaviourRegistry Behaviours { get; init; }
    public MainThreadQueue MainThread { get; init; } = new();
}
