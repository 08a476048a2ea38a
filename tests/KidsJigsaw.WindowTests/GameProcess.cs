using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using KidsJigsaw.Desktop;
using KidsJigsaw.Platform;

namespace KidsJigsaw.WindowTests;

/// <summary>The real desktop program in a window on the virtual screen, driven through its control channel.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly Process _process;
    private readonly BlockingCollection<string> _answers = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly string _shotDir;
    private int _shots;

    public GameProcess(string testName, params string[] args) : this(testName, StartInfo(["--control", .. args]))
    {
    }

    /// <summary>The game started as the caller says; it must take commands on its standard input.</summary>
    public GameProcess(string testName, ProcessStartInfo start)
    {
        _shotDir = Path.Combine(Artifacts.Directory, testName);
        Directory.CreateDirectory(_shotDir);
        _process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        _process.OutputDataReceived += (_, e) => { if (e.Data is not null) _answers.Add(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) _errors.Enqueue(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        WaitFor("ok scene");
        Window = XMouse.WindowGeometry(GameSettings.GameTitle);
    }

    /// <summary>The desktop program with these arguments, its standard streams taken by the caller.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "KidsJigsaw.Desktop.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = VirtualScreen.Name;
        start.Environment["ALSA_CONFIG_PATH"] = Path.Combine(Artifacts.RepositoryRoot, ".ci", "asound.conf");
        return start;
    }

    public (int X, int Y, int Width, int Height) Window { get; private set; }

    public IReadOnlyCollection<string> ErrorOutput => _errors.ToArray();

    /// <summary>Waits for an answer line that starts with the text and returns it.</summary>
    public string WaitFor(string prefix)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            // The exit check is reached only when no line came for 100 ms, so answers printed just
            // before the game ended are still read.
            if (_answers.TryTake(out var line, TimeSpan.FromMilliseconds(100)))
            {
                // Lines that do not match are dropped for good, so answers must be awaited in the
                // order they come. A scene answer has to be awaited before the next command is
                // sent, or that command's wait would swallow it.
                if (line.StartsWith(prefix, StringComparison.Ordinal)) return line;
                continue;
            }
            if (_process.HasExited)
                throw new InvalidOperationException($"the game exited ({_process.ExitCode}) while waiting for '{prefix}': {string.Join('\n', _errors)}");
        }
        throw new TimeoutException($"no '{prefix}' from the game within {Patience.TotalSeconds} s; its log: {string.Join('\n', _errors)}");
    }

    /// <summary>Waits until the game has loaded the scene of that build index.</summary>
    public void WaitForScene(int buildIndex) => WaitFor($"ok scene {buildIndex} ");

    public void Send(string command)
    {
        _process.StandardInput.WriteLine(command);
        _process.StandardInput.Flush();
        WaitFor($"ok {command}");
    }

    /// <summary>Sends a command the game must refuse and returns its reason.</summary>
    public string Refused(string command)
    {
        _process.StandardInput.WriteLine(command);
        _process.StandardInput.Flush();
        return WaitFor($"error {command}: ")[$"error {command}: ".Length..];
    }

    /// <summary>
    /// Each call overwrites the same file; that is harmless to callers because the contents are
    /// parsed before the method returns.
    /// </summary>
    public WindowState State()
    {
        var path = Path.Combine(_shotDir, "state.json");
        Send($"state {path}");
        return JsonSerializer.Deserialize<WindowState>(File.ReadAllText(path))!;
    }

    /// <summary>Saves a screenshot under the test's artefact folder and returns its pixels.</summary>
    public RgbaImage Shot(string name)
    {
        // Shots and captures share one counter, so the files sort in the order they were taken,
        // such as 01-title.png and then 02-page1.png.
        var path = Path.Combine(_shotDir, $"{++_shots:00}-{name}.png");
        Send($"shot {path}");
        return RgbaImage.DecodePng(File.ReadAllBytes(path));
    }

    /// <summary>The state and a screenshot of one and the same frame.</summary>
    public (WindowState State, RgbaImage Shot) Capture(string name)
    {
        var prefix = Path.Combine(_shotDir, $"{++_shots:00}-{name}");
        Send($"capture {prefix}");
        return (JsonSerializer.Deserialize<WindowState>(File.ReadAllText(prefix + ".json"))!, RgbaImage.DecodePng(File.ReadAllBytes(prefix + ".png")));
    }

    public void Resize(int width, int height)
    {
        Send($"resize {width} {height}");
        // Leaves time for the window to settle before its geometry is read, since an outdated
        // position would shift later clicks.
        Thread.Sleep(300);
        Window = XMouse.WindowGeometry(GameSettings.GameTitle);
    }

    /// <summary>The point on the X screen where a world point of the running scene is drawn.</summary>
    public (int X, int Y) ScreenPoint(WindowState state, Vector3 world)
    {
        var p = CameraOf(state).WorldToWindow(world);
        return (Window.X + (int)MathF.Round(p.X), Window.Y + (int)MathF.Round(p.Y));
    }

    /// <summary>The game's camera as it was when the state was read.</summary>
    public static OrthoCamera CameraOf(WindowState state) => new()
    {
        Position = new Vector3(state.CameraX, state.CameraY, state.CameraZ),
        HalfHeight = state.CameraHalfHeight,
        WindowSize = new Vector2(state.WindowWidth, state.WindowHeight),
    };

    /// <summary>The pixel of a window screenshot where a world point is drawn.</summary>
    public (int X, int Y) PixelOf(WindowState state, Vector3 world)
    {
        // Going through the screen point keeps the same rounding, so the pixel checked is the one
        // a click would hit.
        var (x, y) = ScreenPoint(state, world);
        return (x - Window.X, y - Window.Y);
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.StandardInput.WriteLine("quit");
                _process.StandardInput.Flush();
                // The game gets five seconds to quit by itself before it is killed together with
                // its child processes.
                if (!_process.WaitForExit(5000)) _process.Kill(entireProcessTree: true);
            }
        }
        catch (Exception) when (_process.HasExited)
        {
        }
        _process.Dispose();
    }
}
