using System.Numerics;
using System.Text.Json;
using KidsJigsaw.Desktop;
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Bench;

/// <summary>
/// A new player's walk through the game in a fresh process: every scene change is a tap on a button
/// of the scene on screen, and each scene stays on screen a while, as a child would look at it.
/// </summary>
public static class RouteBench
{
    public sealed record Change(string From, string To, bool FirstVisit, double LongestMs, double SettledMs);

    public const double SpanMs = 1500;
    private static readonly TimeSpan Stay = TimeSpan.FromSeconds(2.2);

    public static int IndexOf(string scene) => scene switch
    {
        "title" => ButtonTable.TitleScene,
        "download" => ButtonTable.DownloadPage,
        _ when scene.StartsWith("page", StringComparison.Ordinal) => int.Parse(scene[4..]),
        _ => PuzzleSceneTable.Get(scene).BuildIndex,
    };

    /// <summary>Walks the route and returns each change with the longest frame after it, and the steady frame of the run.</summary>
    public static (IReadOnlyList<Change> Changes, double SteadyMs) Walk(IReadOnlyList<string> route)
    {
        var names = route.Distinct().ToDictionary(IndexOf, s => s);
        using var game = new ChildProcess(GameBuild.DesktopDll, "--control", "--seed", "1");
        game.WaitFor($"ok scene {IndexOf(route[0])} ");
        var corner = Taps.WindowCorner(GameSettings.GameTitle);
        var state = Path.Combine(Path.GetTempPath(), $"kidsjigsaw-bench-{Environment.ProcessId}.json");
        var frames = Path.ChangeExtension(state, ".frames");
        Thread.Sleep(Stay);
        for (var i = 1; i < route.Count; i++)
        {
            var (x, y) = ButtonToward(game, state, IndexOf(route[i - 1]), IndexOf(route[i]));
            Taps.Tap(corner.X + x, corner.Y + y);
            game.WaitFor($"ok scene {IndexOf(route[i])} ");
            Thread.Sleep(Stay);
        }
        game.Send($"frames {frames}");
        var log = new FrameLog();
        log.Read(frames);
        File.Delete(frames);
        File.Delete(state);

        var seen = new HashSet<int> { log.Frames[0].Scene };
        var changes = log.Changes().Select(i =>
        {
            var (from, to) = (log.Frames[i - 1].Scene, log.Frames[i].Scene);
            return new Change(names[from], names[to], seen.Add(to), log.LongestFrom(i, SpanMs), Measure.Median(log.SettledFramesOfVisit(i, SpanMs).Select(f => f.Ms)));
        }).ToList();
        if (changes.Count != route.Count - 1)
            throw new InvalidOperationException($"the game changed scene {changes.Count} times along a route of {route.Count - 1} taps");
        return (changes, Measure.Median(log.SettledFrames(SpanMs).Select(f => f.Ms)));
    }

    /// <summary>Where on the window the button of the scene on screen that leads to the next scene is drawn.</summary>
    private static (int X, int Y) ButtonToward(ChildProcess game, string statePath, int scene, int next)
    {
        game.Send($"state {statePath}");
        var state = JsonSerializer.Deserialize<WindowState>(File.ReadAllText(statePath))!;
        if (state.BuildIndex != scene) throw new InvalidOperationException($"the game shows scene {state.BuildIndex}, not {scene}");
        var classes = ButtonTable.OnScene(scene).Where(r => r.Target == next).Select(r => r.ClassName).ToHashSet();
        var button = state.Objects.FirstOrDefault(o => o.Shown && o.Classes.Any(classes.Contains))
            ?? throw new InvalidOperationException($"scene {state.Scene} shows no button that leads to scene {next}");
        var camera = new OrthoCamera
        {
            Position = new Vector3(state.CameraX, state.CameraY, state.CameraZ),
            HalfHeight = state.CameraHalfHeight,
            WindowSize = new Vector2(state.WindowWidth, state.WindowHeight),
        };
        var p = camera.WorldToWindow(new Vector3(button.X, button.Y, button.Z));
        return ((int)MathF.Round(p.X), (int)MathF.Round(p.Y));
    }
}
