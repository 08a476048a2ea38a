namespace KidsJigsaw.Platform;

/// <summary>The game's log: one line per message on standard error, prefixed by its level.</summary>
public sealed class StandardErrorLog : ILog
{
    private readonly TextWriter _out;

    public StandardErrorLog(TextWriter? output = null) => _out = output ?? Console.Error;

    public void Info(string message) => Write("info", message);
    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        lock (_out) _out.WriteLine($"{level}: {message}");
    }
}
