namespace KidsJigsaw.Platform;

/// <summary>Logs each picture that cannot be shown once, naming its file and why; the game goes on without it.</summary>
public sealed class PictureFaultLog
{
    private readonly ILog _log;
    private readonly HashSet<PictureFault> _told = new();

    public PictureFaultLog(ILog log) => _log = log;

    public void Report(PictureFault fault)
    {
        bool first;
        lock (_told) first = _told.Add(fault);
        if (first) _log.Error($"cannot show the picture {fault.File}: {fault.Reason}; it is left out");
    }
}
