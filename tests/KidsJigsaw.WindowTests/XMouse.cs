using System.Diagnostics;

namespace KidsJigsaw.WindowTests;

/// <summary>Real mouse events on the X screen through xdotool, as a person would move the mouse.</summary>
public static class XMouse
{
    public static void MoveTo(int x, int y) => Run("mousemove", x.ToString(), y.ToString());

    public static void Down() => Run("mousedown", "1");

    public static void Up() => Run("mouseup", "1");

    public static void MoveBy(int dx, int dy) => Run("mousemove_relative", "--", dx.ToString(), dy.ToString());

    /// <summary>Press at a screen point, move there in small steps, release: one frame or more apart each.</summary>
    public static void Drag(int fromX, int fromY, int toX, int toY, int steps = 10)
    {
        MoveTo(fromX, fromY);
        Pause();
        Down();
        Pause();
        int doneX = 0, doneY = 0;
        for (var i = 1; i <= steps; i++)
        {
            var dx = (toX - fromX) * i / steps - doneX;
            var dy = (toY - fromY) * i / steps - doneY;
            MoveBy(dx, dy);
            doneX += dx;
            doneY += dy;
            Thread.Sleep(35);
        }
        Pause();
        Up();
        Pause();
    }

    public static void Click(int x, int y)
    {
        MoveTo(x, y);
        Pause();
        Down();
        // Several frames apart: raylib reads the mouse once per frame, and a press and release in one frame is lost.
        Thread.Sleep(100);
        Up();
        Pause();
    }

    public static (int X, int Y, int Width, int Height) WindowGeometry(string title)
    {
        var id = Output("search", "--sync", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        var values = Output("getwindowgeometry", "--shell", id)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('='))
            .Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => int.Parse(p[1]));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    private static void Pause() => Thread.Sleep(120);

    private static void Run(params string[] args) => Output(args);

    private static string Output(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = VirtualScreen.Name;
        using var p = Process.Start(start) ?? throw new InvalidOperationException("could not start xdotool");
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(10_000)) throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        if (p.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        return output;
    }
}
