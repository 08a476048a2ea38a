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
        lock (_out)
        {
            try
            {
                _out.WriteLine($"{level}: {message}");
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException or UnauthorizedAccessException)
            {
                // A full disk or a closed standard error must not stop a child's game: the line is lost, nothing else.
            }
        }
    }
}
