/*
 * Runs the game's runtime on a headless host, so a benchmark can step frames from code and choose
 * what is in the scene. The constructor puts scenes and services together and launches the host
 * unless told not to. Load then switches scene, and AddBalloons fills the scene and remembers what
 * it added in a list. HoldBalloonsOnScreen walks that same list between steps, so it moves only
 * balloons added here.
 */
using System.Numerics;
using KidsJigsaw.Completion;
using KidsJigsaw.Content;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Bench;

/// <summary>The real game without a window, with silent stand-ins for the machine's services.</summary>
public sealed class HeadlessGame
{
    private sealed class QuietLog : ILog
    {
        public int Errors;
        public void Info(string message) { }
        /// <summary>
        /// Drops the text and keeps a count, which the outer Errors property hands out.
        /// </summary>
        public void Error(string message) => Errors++;
    }

    private sealed class OfflineAds : IAdvertisingSdk
    {
        /// <summary>
        /// Neither this nor LoadFullScreenAdvert invokes its callback, so the caller hears of no
        /// finished start, no advert and no load error.
        /// </summary>
        public void Initialize(Action<AdInitStatus> onComplete) { }
        public AdvertRequest NewAdvertRequest() => AdvertRequest.Default();
        public void LoadFullScreenAdvert(string adUnitId, AdvertRequest request, Action<IFullScreenAdvert?, AdLoadError?> onLoaded) { }
    }

    private sealed class OnlineDevice : IDevice
    {
        public NetworkAccess NetworkAccess => NetworkAccess.LocalNetwork;
        public void OpenLink(string url) { }
    }

    private readonly QuietLog _log = new();
    private readonly List<SceneObject> _balloons = new();

    public HeadlessGame(GameAssets? assets = null, bool launch = true)
    {
        Assets = assets ?? GameContent.LoadAssets();
        Host = new HeadlessHost(GameContent.BuildSceneList(Assets), new GameServices
        {
            Log = _log,
            Audio = new SilentAudio(),
            Device = new OnlineDevice(),
            Ads = new OfflineAds(),
            Random = new SeededRandom(42),
            Assets = Assets,
            Behaviours = GameBehaviours.Create(),
        });
        if (launch) Host.Launch();
    }

    public GameAssets Assets { get; }
    public HeadlessHost Host { get; }
    public GameRuntime Runtime => Host.Runtime;
    public int Errors => _log.Errors;

    public void Load(int buildIndex)
    {
        Runtime.LoadScene(buildIndex);
        // Steps one frame here, so a caller's own steps start after the first one that follows the
        // load.
        Host.Step();
    }

    /// <summary>Adds balloons of the scene's first flock, spread over the window.</summary>
    public void AddBalloons(int count)
    {
        // First throws when no object carries a PuzzleManager, so a puzzle scene has to be loaded
        // before this call, even for a count of 0.
        var manager = Runtime.Objects.SelectMany(o => o.Behaviours).OfType<PuzzleManager>().First();
        // The fixed seed gives the same places on each run, which keeps figures comparable.
        var random = new Random(7);
        var halfWidth = Runtime.Camera.HalfWidth;
        var halfHeight = Runtime.Camera.HalfHeight;
        for (var i = 0; i < count; i++)
            _balloons.Add(Runtime.CreateFromTemplate(manager.balloonPrefab, new Vector3((random.NextSingle() * 2 - 1) * halfWidth, (random.NextSingle() * 2 - 1) * halfHeight, 0)));
    }

    /// <summary>Balloons that rose out of the top of the window come back in at the bottom, so a long run keeps drawing all of them.</summary>
    public void HoldBalloonsOnScreen()
    {
        var camera = Runtime.Camera;
        var top = camera.Position.Y + camera.HalfHeight;
        // Moving down by the full view height keeps the overshoot: with the camera at 0 and a half
        // height of 5, a balloon at 5.2 goes to -4.8.
        foreach (var b in _balloons)
            if (b.Position.Y > top) b.Position = b.Position with { Y = b.Position.Y - 2 * camera.HalfHeight };
    }
}
