namespace KidsJigsaw.Platform;

/// <summary>
/// Keeps the network's reachability fresh on a timer thread, so the main thread reads it for the price
/// of a field: reading the machine's links takes about a millisecond, too much for every frame.
/// </summary>
public sealed class NetworkWatch : IDisposable
{
    private readonly Func<NetworkAccess> _probe;
    private readonly TimeSpan _period;
    private readonly Timer _timer;
    private readonly Lock _probing = new();
    private volatile NetworkAccess _current;
    private volatile bool _disposed;

    /// <param name="probe">Reads the reachability from the machine; called once here, then from the timer only.</param>
    /// <param name="period">Time between the end of one reading and the start of the next.</param>
    public NetworkWatch(Func<NetworkAccess> probe, TimeSpan period)
    {
        _probe = probe;
        _period = period;
        // Read at once, so the very first answer is the machine's and not a guess.
        _current = probe();
        _timer = new Timer(_ => Refresh(), null, period, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The reachability as last read; never reads the machine itself.</summary>
    public NetworkAccess Current => _current;

    private void Refresh()
    {
        try
        {
            lock (_probing) _current = _probe();
        }
        catch (Exception)
        {
            // A reading that fails now and then keeps the last answer; the next one may work.
        }
        finally
        {
            // Armed again only after a reading ends, so slow readings never pile up.
            if (!_disposed)
            {
                try { _timer.Change(_period, Timeout.InfiniteTimeSpan); }
                catch (ObjectDisposedException) { }
            }
        }
    }

    public void Dispose()
    {
        _disposed = true;
        _timer.Dispose();
    }
}
