using System.Collections.Concurrent;
using System.Diagnostics;

namespace KidsJigsaw.Bench;

/// <summary>
/// A program started fresh for a figure, with its output lines collected as they come, timed from
/// the moment it was started.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly Process _process;
    private readonly Stopwatch _clock;
    private readonly BlockingCollection<(string Line, double AtMs)> _lines = new();

    /// <summary>Starts a program's dll, given by its path or by its name in the benchmark's own folder.</summary>
    public ChildProcess(string dll, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        dll = Path.Combine(AppContext.BaseDirectory, dll);
        start.WorkingDirectory = Path.GetDirectoryName(dll);
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        _clock = Stopwatch.StartNew();
        _process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {dll}");
        // The game answers commands on standard output and logs on standard error; both are read as lines.
        _process.OutputDataReceived += (_, e) => { if (e.Data is not null) _lines.Add((e.Data, _clock.Elapsed.TotalMilliseconds)); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) _lines.Add((e.Data, _clock.Elapsed.TotalMilliseconds)); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    /// <summary>Waits for a line that holds the text; returns it with the milliseconds since start when it came.</summary>
    public (string Line, double AtMs) WaitFor(string text)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (_lines.TryTake(out var item, TimeSpan.FromMilliseconds(100)))
            {
                if (item.Line.Contains(text, StringComparison.Ordinal)) return item;
                if (item.Line.StartsWith("ok error", StringComparison.Ordinal)) throw new InvalidOperationException($"{item.Line} (waiting for '{text}')");
                continue;
            }
            if (_process.HasExited) throw new InvalidOperationException($"the program exited ({_process.ExitCode}) while the benchmark waited for '{text}'");
        }
        throw new TimeoutException($"no '{text}' within {Patience.TotalSeconds} s");
    }

    /// <summary>Sends a control command and waits for its answer.</summary>
    public void Send(string command)
    {
        _process.StandardInput.WriteLine(command);
        _process.StandardInput.Flush();
        WaitFor($"ok {command}");
    }

    /// <summary>The most memory the process has held so far (its resident high-water mark), in megabytes.</summary>
    public double PeakMegabytes => StatusKilobytes("VmHWM:") / 1024;

    private double StatusKilobytes(string field) =>
        double.Parse(File.ReadLines($"/proc/{_process.Id}/status")
            .First(l => l.StartsWith(field, StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.StandardInput.WriteLine("quit");
                _process.StandardInput.Flush();
                if (!_process.WaitForExit(10_000)) _process.Kill(entireProcessTree: true);
            }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            // Already gone: nothing to stop.
        }
        _process.Dispose();
    }
}
