using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>
/// Runs the game without a window: frames of a fixed duration and a scripted pointer.
/// Pointer calls take effect in the next <see cref="Step"/>.
/// </summary>
public sealed class HeadlessHost
{
    private Vector2 _pointer;
    private bool _down, _pressed, _released;
    private double _sinceStartup;

    public HeadlessHost(SceneList scenes, GameServices services, float frameSeconds = 1f / 60f)
    {
        Runtime = new GameRuntime(scenes, services);
        FrameSeconds = frameSeconds;
    }

    public GameRuntime Runtime { get; }
    public float FrameSeconds { get; set; }
    public OrthoCamera Camera => Runtime.Camera;

    /// <summary>Loads build index 0, as at launch.</summary>
    public HeadlessHost Launch()
    {
        Runtime.Start();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _sinceStartup += FrameSeconds;
            Runtime.Tick(new FrameTime(FrameSeconds, _sinceStartup), new PointerState(_pointer, _down, _pressed, _released));
            _pressed = _released = false;
        }
    }

    public void Press(Vector2 screen)
    {
        _pointer = screen;
        _down = true;
        _pressed = true;
    }

    public void MoveTo(Vector2 screen) => _pointer = screen;

    public void Release()
    {
        _down = false;
        _released = true;
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.WorldToWindow(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Press on a world point, drag there in steps of one frame each, release and step once more.</summary>
    public void Drag(Vector3 fromWorld, Vector3 toWorld, int steps = 6)
    {
        Press(ScreenOf(fromWorld));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(ScreenOf(Vector3.Lerp(fromWorld, toWorld, i / (float)steps)));
            Step();
        }
        Release();
        Step();
    }

    /// <summary>A press and release on a world point, one frame each.</summary>
    public void Tap(Vector3 world)
    {
        Press(ScreenOf(world));
        Step();
        Release();
        Step();
    }
}
