using System.Collections.Concurrent;

namespace KidsJigsaw.Desktop;

/// <summary>
/// Commands on standard input for the window tests, one per line: "shot PATH", "state PATH",
/// "load INDEX", "resize W H", "frames PATH" (frame durations), "quit". Each is carried out in a frame and answered with "ok COMMAND" on standard output.
/// </summary>
public sealed class ControlChannel
{
    private readonly ConcurrentQueue<string> _commands = new();

    public void Start()
    {
        var reader = new Thread(() =>
        {
            string? line;
            while ((line = Console.In.ReadLine()) is not null)
                if (line.Trim().Length > 0) _commands.Enqueue(line.Trim());
            _commands.Enqueue("quit");
        }) { IsBackground = true, Name = "control" };
        reader.Start();
    }

    public bool TryNext(out string command) => _commands.TryDequeue(out command!);

    public static void Answer(string command)
    {
        Console.Out.WriteLine($"ok {command}");
        Console.Out.Flush();
    }
}
