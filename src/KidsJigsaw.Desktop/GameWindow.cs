using System.Numerics;
using System.Runtime;
using System.Text.Json;
using KidsJigsaw.Platform;
using Raylib_cs;

namespace KidsJigsaw.Desktop;

/// <summary>The desktop window: feeds the mouse and the clock to the runtime every frame and draws what it holds.</summary>
public sealed class GameWindow : IDisposable
{
    private readonly DesktopOptions _options;
    private readonly TextureCache _textures;
    private readonly SceneRenderer _renderer;
    private readonly ControlChannel? _control;
    private readonly FrameTimes? _frameTimes;
    private AdvertLayer? _adverts;
    private RaylibAudio? _audio;
    private double _sinceStartup;
    private int _loadsSeen;
    private int _sceneShown = -1;
    private bool _collectedSinceScene = true;

    public GameWindow(DesktopOptions options, TextureCache textures)
    {
        _options = options;
        _textures = textures;
        _renderer = new SceneRenderer(_textures);
        if (options.Control) (_control, _frameTimes) = (new ControlChannel(), new FrameTimes());
    }

    /// <summary>
    /// Raised once per Run, after the first EndDrawing. Subscribe before calling Run, which does
    /// not return until the window closes.
    /// </summary>
    public event Action? FirstFrameDrawn;

    /// <summary>Opens the window and its sound device; call before building the runtime.</summary>
    public IAudioOutput Open(ILog log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when it creates the window, so they have to be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(_options.Width, _options.Height, GameSettings.GameTitle);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        Raylib.SetTargetFPS(60);
        // A child's stray key press must not close the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.InitAudioDevice();
        // Kept in a field so that Dispose can unload its sounds; the silent fallback is not kept.
        if (Raylib.IsAudioDeviceReady()) return _audio = new RaylibAudio();
        log.Info("no sound device: the game runs silent");
        return new SilentAudio();
    }

    public TextureCache Textures => _textures;

    public void Run(GameRuntime runtime, AdvertLayer? adverts = null, PictureLookahead? lookahead = null)
    {
        _adverts = adverts;
        _control?.Start();
        runtime.Start();
        var first = true;
        while (!Raylib.WindowShouldClose())
        {
            var dt = Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
            _sinceStartup += dt;
            runtime.Camera.WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            var pointer = ReadPointer();
            if (adverts is { IsShowing: true })
            {
                // The advert covers the game: it takes the presses; a release still reaches a piece held before it came up.
                if (pointer.Pressed) adverts.TakePress(runtime.Camera, pointer.Position);
                pointer = new PointerState(pointer.Position, false, false, pointer.Released);
            }
            adverts?.Update(dt);
            runtime.Tick(new FrameTime(dt, _sinceStartup), pointer);
            if (runtime.LoadCount != _loadsSeen)
            {
                _loadsSeen = runtime.LoadCount;
                if (runtime.CurrentBuildIndex != _sceneShown)
                {
                    // A scene loaded again (the offline title, every frame) changes nothing here.
                    _sceneShown = runtime.CurrentBuildIndex;
                    _textures.SceneChanged();
                    lookahead?.SceneChanged();
                    _collectedSinceScene = false;
                }
                if (_options.Control) ControlChannel.Answer($"scene {runtime.CurrentBuildIndex} {runtime.CurrentSceneName}");
            }

            // Pictures of the scenes one tap away, prepared by the workers, go up a few at a time.
            lookahead?.Frame();
            if (!first) _textures.UploadAhead(UploadTimePerFrame);
            CollectOnceSettled(lookahead);

            Raylib.BeginDrawing();
            _renderer.Draw(runtime);
            adverts?.Draw(runtime.Camera);
            var quit = RunCommands(runtime);
            Raylib.EndDrawing();
            _textures.EndFrame();
            _frameTimes?.Presented(runtime.CurrentBuildIndex);
            if (first)
            {
                first = false;
                FirstFrameDrawn?.Invoke();
            }
            if (quit) break;
        }
    }

    private static readonly TimeSpan UploadTimePerFrame = TimeSpan.FromMilliseconds(3);

    // Painting leaves large buffers behind. Once a scene's pictures and those one tap away are made,
    // a frame has time to spare for one full collection that gives their memory back.
    private void CollectOnceSettled(PictureLookahead? lookahead)
    {
        if (_collectedSinceScene || lookahead is not { IsSettled: true }) return;
        _collectedSinceScene = true;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private static PointerState ReadPointer() => new(
        Raylib.GetMousePosition(),
        Raylib.IsMouseButtonDown(MouseButton.Left),
        Raylib.IsMouseButtonPressed(MouseButton.Left),
        Raylib.IsMouseButtonReleased(MouseButton.Left));

    private bool RunCommands(GameRuntime runtime)
    {
        if (_control is null) return false;
        while (_control.TryNext(out var command))
        {
            var parts = command.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                if (Carry(runtime, parts))
                {
                    ControlChannel.Answer(command);
                    return true;
                }
            }
            catch (Exception e) when (e is IOException or FormatException or ArgumentException or UnauthorizedAccessException)
            {
                ControlChannel.Refuse(command, e.Message);
                continue;
            }
            ControlChannel.Answer(command);
        }
        return false;
    }

    /// <summary>Carries out one command; true when it asks the window to close.</summary>
    private bool Carry(GameRuntime runtime, string[] parts)
    {
        switch (parts[0])
        {
            case "shot" when parts.Length >= 2:
                Screenshot.Save(parts[1]);
                break;
            case "state" when parts.Length >= 2:
                WriteState(runtime, parts[1]);
                break;
            case "capture" when parts.Length >= 2:
                // The state and the picture of one and the same frame.
                WriteState(runtime, parts[1] + ".json");
                Screenshot.Save(parts[1] + ".png");
                break;
            case "frames" when parts.Length >= 2:
                _frameTimes!.WriteTo(parts[1]);
                break;
            case "load" when parts.Length == 2:
                if (!WholeNumber.TryRead(parts[1], 0, int.MaxValue, out var index)) throw new ArgumentException("load takes a build index, a whole number from 0");
                runtime.LoadScene(index);
                break;
            case "resize" when parts.Length == 3:
                // The native window crashes on sizes it cannot make.
                if (!WindowSize.TryRead(parts[1], parts[2], out var width, out var height)) throw new ArgumentException($"resize takes {WindowSize.Accepted}");
                Raylib.SetWindowSize(width, height);
                break;
            case "quit":
                return true;
            default:
                throw new ArgumentException("unknown command");
        }
        return false;
    }

    /// <summary>
    /// Without an advert layer, both advert flags are written as false.
    /// </summary>
    private void WriteState(GameRuntime runtime, string path) =>
        File.WriteAllText(path, JsonSerializer.Serialize(WindowState.Of(runtime, _adverts?.IsShowing == true, _adverts?.IsCloseButtonVisible == true), WindowState.Json));

    public void Dispose()
    {
        // Textures and sounds go before the window and device they live on. The ready checks skip
        // closing whatever was never opened, for example when Open failed.
        _textures.Dispose();
        _audio?.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
