/*
 * Wires a headless host to recording fakes and exposes them for assertions. Unless given a random
 * source, it uses a fixed seed, so runs repeat.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Fakes;

/// <summary>A headless game with recording fakes, built from a scene list and a registry.</summary>
public sealed class TestGame
{
    public TestGame(SceneList scenes, BehaviourRegistry registry, GameAssets? assets = null, IRandomSource? random = null)
    {
        Log = new RecordingLog();
        Device = new FakeDevice();
        Ads = new ScriptedAdSdk();
        Assets = assets ?? new GameAssets();
        HostRef = null!;
        // Audio must exist before the host, yet needs the host's frame number. The lambda reads
        // HostRef only when a sound plays, so HostRef must be assigned by then; a sound during
        // host construction would meet null.
        Audio = new RecordingAudio(() => HostRef.Runtime.FrameNumber);
        Host = HostRef = new HeadlessHost(scenes, new GameServices
        {
            Log = Log,
            Audio = Audio,
            Device = Device,
            Ads = Ads,
            Random = random ?? new SeededRandom(1234),
            Assets = Assets,
            Behaviours = registry,
        });
    }

    private HeadlessHost HostRef;

    public HeadlessHost Host { get; }
    public GameRuntime Runtime => Host.Runtime;
    public RecordingLog Log { get; }
    public RecordingAudio Audio { get; }
    public FakeDevice Device { get; }
    public ScriptedAdSdk Ads { get; }
    public GameAssets Assets { get; }
}
