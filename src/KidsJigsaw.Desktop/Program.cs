/*
 * Starts the desktop game: parses the options, checks for a display, opens the window, builds
 * content and services, and runs the loop until the window closes. The exit code is 0 after a
 * normal close, 1 when the game stops on an exception, and 2 when the options are refused or Linux
 * has no display.
 */
using System.Diagnostics;
using KidsJigsaw;
using KidsJigsaw.Content;
using KidsJigsaw.Desktop;
using KidsJigsaw.Platform;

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

if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
    && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    log.Error("no display to open the window on (DISPLAY is not set)");
    return 2;
}

var started = Stopwatch.StartNew();
try
{
    // Declared inside the try, so the window is already closed when the catch below logs the
    // error.
    using var window = new GameWindow(options);
    // Comes before the runtime is built, because the audio output it returns is one of the
    // services.
    var audio = window.Open(log);
    var (scenes, assets, registry) = options.Smoke ? SmokeScene.Create() : Game();
    var services = new GameServices
    {
        Log = log,
        Audio = audio,
        Device = DesktopServices.Device(log),
        Ads = DesktopServices.Ads(options),
        Random = options.Seed is { } seed ? new SeededRandom(seed) : SeededRandom.PerRun(),
        Assets = assets,
        Behaviours = registry,
    };
    var runtime = new GameRuntime(scenes, services);
    // Attached before Run, since the event comes only once, during the loop.
    window.FirstFrameDrawn += () => log.Info($"first frame drawn {started.ElapsedMilliseconds} ms after start");
    window.Run(runtime);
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
