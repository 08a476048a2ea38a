using System.Numerics;
using System.Text.Json;
using KidsJigsaw.Platform;
using Raylib_cs;

namespace KidsJigsaw.Desktop;

/// <summary>The desktop window: feeds the mouse and the clock to the runtime every frame and draws what it holds.</summary>
public sealed class GameWindow : IDisposable
{
    private readonly DesktopOptions _options;
    private readonly TextureCache _textures = new();
    private readonly SceneRenderer _renderer;
    private readonly ControlChannel? _control;
    private GameRuntime? _runtime;
    private RaylibAudio? _audio;
    private double _sinceStartup;
    private int _loadsSeen;

    public GameWindow(DesktopOptions options)
    {
        _options = options;
        _renderer = new SceneRenderer(_textures);
        if (options.Control) _control = new ControlChannel();
    }

    public event Action? FirstFrameDrawn;

    /// <summary>Opens the window and its sound device; call before building the runtime.</summary>
    public IAudioOutput Open(ILog log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(_options.Width, _options.Height, GameSettings.GameTitle);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        Raylib.SetTargetFPS(60);
        // A child's stray key press must not close the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return _audio = new RaylibAudio();
        log.Info("no sound device: the game runs silent");
        return new SilentAudio();
    }

    public void Run(GameRuntime runtime, Action<GameRuntime>? drawOverlay = null, Func<Vector2, bool>? overlayTakesPress = null)
    {
        _runtime = runtime;
        _control?.Start();
        runtime.Start();
        var first = true;
        while (!Raylib.WindowShouldClose())
        {
            var dt = Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
            _sinceStartup += dt;
            runtime.Camera.WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            var pointer = ReadPointer();
            if (pointer.Pressed && overlayTakesPress is not null && overlayTakesPress(pointer.Position))
                pointer = PointerState.Idle(pointer.Position);
            runtime.Tick(new FrameTime(dt, _sinceStartup), pointer);
            if (runtime.LoadCount != _loadsSeen)
            {
                _loadsSeen = runtime.LoadCount;
                _textures.Sweep();
                if (_options.Control) ControlChannel.Answer($"scene {runtime.CurrentBuildIndex} {runtime.CurrentSceneName}");
            }

            Raylib.BeginDrawing();
            _renderer.Draw(runtime);
            drawOverlay?.Invoke(runtime);
            var quit = RunCommands(runtime);
            Raylib.EndDrawing();
            if (first)
            {
                first = false;
                FirstFrameDrawn?.Invoke();
            }
            if (quit) break;
        }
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
            switch (parts[0])
            {
                case "shot" when parts.Length >= 2:
                    Screenshot.Save(parts[1]);
                    break;
                case "state" when parts.Length >= 2:
                    File.WriteAllText(parts[1], JsonSerializer.Serialize(WindowState.Of(runtime), WindowState.Json));
                    break;
                case "resize" when parts.Length == 3:
                    Raylib.SetWindowSize(int.Parse(parts[1]), int.Parse(parts[2]));
                    break;
                case "quit":
                    ControlChannel.Answer(command);
                    return true;
                default:
                    ControlChannel.Answer($"unknown {command}");
                    continue;
            }
            ControlChannel.Answer(command);
        }
        return false;
    }

    public void Dispose()
    {
        _textures.Dispose();
        _audio?.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
