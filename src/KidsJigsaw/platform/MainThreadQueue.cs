using System.Collections.Concurrent;

namespace KidsJigsaw.Platform;

/// <summary>Hands work from other threads to the game's frame, where it runs once per frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public void Post(Action work) => _pending.Enqueue(work);

    public int Count => _pending.Count;

    /// <summary>Runs what was posted before this call; work posted while it runs waits for the next frame.</summary>
    internal void RunPending(Action<Action> run)
    {
        var count = _pending.Count;
        for (var i = 0; i < count && _pending.TryDequeue(out var work); i++) run(work);
    }
}
