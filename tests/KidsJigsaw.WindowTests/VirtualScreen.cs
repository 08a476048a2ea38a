/*
 * Picks the X display once, on the first read of Name, and keeps it for the whole process: a
 * non-empty DISPLAY wins, otherwise Xvfb is started and killed at process exit.
 */
using System.Diagnostics;

namespace KidsJigsaw.WindowTests;

/// <summary>The X screen the windows open on: the one in DISPLAY, or a virtual one started for the run.</summary>
public static class VirtualScreen
{
    private static readonly Lazy<string> Display = new(Open);
    private static Process? _xvfb;

    public static string Name => Display.Value;

    private static string Open()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return existing;
        // Gives :90 to :98, so parallel test processes often differ; process id 1234 gives :91.
        var display = $":{90 + Environment.ProcessId % 9}";
        _xvfb = Process.Start(new ProcessStartInfo("Xvfb", $"{display} -screen 0 1600x1000x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("could not start Xvfb");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { _xvfb.Kill(); } catch (InvalidOperationException) { } };
        var lockFile = $"/tmp/.X{display[1..]}-lock";
        // Polls every 50 ms, for about 5 seconds at most, until the display's lock file exists.
        for (var i = 0; i < 100 && !File.Exists(lockFile); i++) Thread.Sleep(50);
        Thread.Sleep(200);
        return display;
    }
}
