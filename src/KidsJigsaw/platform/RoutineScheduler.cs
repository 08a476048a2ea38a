using System.Collections;

namespace KidsJigsaw.Platform;

/// <summary>
/// Runs routines (C# iterators) on behaviours. The first step runs inside <see cref="Start"/>;
/// after that a routine steps once per frame (<c>null</c>) or once its timed wait has passed.
/// A routine ends when it is done or when its object is hidden or destroyed.
/// </summary>
public sealed class RoutineScheduler
{
    private sealed class Running(Behaviour owner, IEnumerator routine)
    {
        public Behaviour Owner { get; } = owner;
        public IEnumerator Routine { get; } = routine;
        public double WaitLeft;
        public long StartFrame;
        public bool Ended;
    }

    private readonly GameRuntime _runtime;
    private List<Running> _running = new();
    private List<Running> _next = new();

    internal RoutineScheduler(GameRuntime runtime) => _runtime = runtime;

    public void Start(Behaviour owner, IEnumerator routine)
    {
        if (!owner.Object.IsShown) return;
        var running = new Running(owner, routine) { StartFrame = _runtime.FrameNumber };
        if (Advance(running)) _running.Add(running);
    }

    /// <summary>Steps every routine whose wait is over; routines started during this pass wait for the next frame.</summary>
    internal void StepAll(float deltaTime)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.Ended) continue;
            if (!r.Owner.Object.IsShown) { r.Ended = true; continue; }
            // A routine started this frame has taken its first step; its wait begins with the next frame.
            if (r.StartFrame == _runtime.FrameNumber) continue;
            r.WaitLeft -= deltaTime;
            // A small slack keeps float sums of frame times (30 x 1/60 s) from missing a half-second wait.
            if (r.WaitLeft > 1e-6) continue;
            if (!Advance(r)) r.Ended = true;
        }
        Compact();
    }

    internal void EndAllOf(SceneObject obj)
    {
        foreach (var r in _running)
            if (r.Owner.Object == obj) r.Ended = true;
    }

    internal void Clear()
    {
        foreach (var r in _running) r.Ended = true;
        _running.Clear();
    }

    private bool Advance(Running r)
    {
        bool more;
        try
        {
            more = r.Routine.MoveNext();
        }
        catch (Exception e)
        {
            _runtime.ReportFault(r.Owner, "routine", e);
            return false;
        }
        if (!more) return false;
        if (!r.Owner.Object.IsShown) return false;
        switch (r.Routine.Current)
        {
            case null:
                r.WaitLeft = 0;
                break;
            case WaitSeconds wait:
                r.WaitLeft = wait.Seconds;
                break;
            default:
                _runtime.Log.Error($"{_runtime.Describe(r.Owner)}: routine yielded {r.Routine.Current}, which is no wait; waiting one frame");
                r.WaitLeft = 0;
                break;
        }
        return true;
    }

    private void Compact()
    {
        _next.Clear();
        foreach (var r in _running)
            if (!r.Ended) _next.Add(r);
        (_running, _next) = (_next, _running);
    }
}
