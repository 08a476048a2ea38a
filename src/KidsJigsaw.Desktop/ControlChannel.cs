using System.Collections.Concurrent;

namespace KidsJigsaw.Desktop;

/// <summary>
/// Commands on standard input for the window tests, one per line: "shot PATH", "state PATH",
/// "load INDEX", "resize W H", "frames PATH" (frame durations), "quit". Each is carried out in a frame and answered
/// on standard output with "ok COMMAND", or "error COMMAND: WHY" when it could not be carried out; the game goes on either way.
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

    public static void Answer(string command) => Write($"ok {command}");

    public static void Refuse(string command, string why) => Write($"error {command}: {why}");

    private static void Write(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
