/*
 * Runs the desktop game from command line to exit code: 0 after a normal close, 1 when an
 * exception stops it, 2 for bad options, 3 when no window can be opened. Options and display are
 * checked first, so those failures end the run before any assets or threads exist. After that the
 * order matters: the window opens before the runtime is built, because the runtime's services need
 * the audio output that opening returns.
 */
using System.Diagnostics;
using KidsJigsaw;
using KidsJigsaw.Content;
using KidsJigsaw.Desktop;
using KidsJigsaw.Platform;
using KidsJigsaw.Platform.Ads;

var log = new StandardErrorLog();
DesktopOptions options;
try
{
    options = DesktopOptions.Parse(args);
}
catch (ArgumentException e)
{
    log.Error(e.Message);
    return 2;
}

if (DisplayCheck.WhyNoWindow() is { } why)
{
    log.Error($"cannot open the game's window: {why}");
    return 3;
}

try
{
    // Set before the first texture is made, since the threshold only steers allocations that come
    // after it.
    NativeHeap.GiveBackLargeBlocks();
    var (scenes, assets, registry) = options.Smoke ? SmokeScene.Create() : Game();
    using var preparer = new PicturePreparer(PictureWorkers.Count, PictureWorkers.ReadyBudgetBytes);
    // The title's pictures are painted on the workers while the window opens.
    preparer.Want(PictureWorkers.TitlePictures(scenes, assets));
    // Declared after the preparer, so it is disposed first: the texture cache never outlives the
    // preparer it takes pixels from.
    using var window = new GameWindow(options, new TextureCache(preparer, new PictureFaultLog(log)));
    var audio = window.Open(log);
    var mainThread = new MainThreadQueue();
    var overlay = new AdvertOverlay();
    var services = new GameServices
    {
        MainThread = mainThread,
        Log = log,
        Audio = audio,
        Device = DesktopServices.Device(log),
        Ads = DesktopServices.Ads(options, mainThread, overlay),
        Random = options.Seed is { } seed ? new SeededRandom(seed) : SeededRandom.PerRun(),
        Assets = assets,
        Behaviours = registry,
    };
    var runtime = new GameRuntime(scenes, services);
    // Counted from the process's own start, so the runtime's start-up and option parsing are in it too.
    var started = Process.GetCurrentProcess().StartTime;
    // Subscribed before Run, which raises the event only once.
    window.FirstFrameDrawn += () => log.Info($"first frame drawn {(long)(DateTime.Now - started).TotalMilliseconds} ms after start");
    var adverts = new AdvertLayer(overlay, window.Textures, assets);
    var lookahead = new PictureLookahead(runtime, preparer, PictureWorkers.OneTapAway, window.Textures.Has, adverts.Pictures);
    window.Run(runtime, adverts, lookahead);
    return 0;
}
catch (Exception e)
{
    log.Error($"the game stopped: {e}");
    return 1;
}

static (SceneList, GameAssets, BehaviourRegistry) Game()
{
    var assets = GameContent.LoadAssets();
    return (GameContent.BuildSceneList(assets), assets, GameBehaviours.Create());
}
