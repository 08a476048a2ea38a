using System.Diagnostics;

namespace KidsJigsaw.Bench;

/// <summary>A player's taps on the game window, as real mouse events on the X screen.</summary>
public static class Taps
{
    /// <summary>Top-left corner of the window with that title on the screen.</summary>
    public static (int X, int Y) WindowCorner(string title)
    {
        var id = Xdotool("search", "--sync", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        var values = Xdotool("getwindowgeometry", "--shell", id)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('='))
            .Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => p[1]);
        return (int.Parse(values["X"]), int.Parse(values["Y"]));
    }

    /// <summary>Presses and releases at a screen point; the press is held a few frames, as a finger would.</summary>
    public static void Tap(int x, int y) =>
        Xdotool("mousemove", x.ToString(), y.ToString(), "sleep", "0.05", "mousedown", "1", "sleep", "0.08", "mouseup", "1");

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        Process? started;
        try
        {
            started = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"could not start xdotool (`bash .ci/run` installs it): {e.Message}", e);
        }
        using var p = started ?? throw new InvalidOperationException("could not start xdotool");
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(10_000) || p.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        return output;
    }
}
