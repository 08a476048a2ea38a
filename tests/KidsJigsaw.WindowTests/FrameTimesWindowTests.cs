/*
 * Checks the frame times that the game writes to a file on the frames command. The test takes one
 * report in the title scene and another after loading scene 1, then compares their sums with
 * stopwatches run alongside. The second report must hold only frames drawn since the first.
 */
using System.Diagnostics;
using System.Globalization;

namespace KidsJigsaw.WindowTests;

public sealed class FrameTimesWindowTests
{
    [Fact]
    public void The_window_reports_each_drawn_frame_with_its_scene_and_length_and_then_only_the_frames_since()
    {
        // Started before the game, so its reading bounds the sum of the first report from above.
        var sinceStart = Stopwatch.StartNew();
        using var game = new GameProcess("frame-times");
        var first = Path.Combine(Artifacts.Directory, "frame-times", "first.txt");
        var second = Path.Combine(Artifacts.Directory, "frame-times", "second.txt");
        // Answered once the title's first frame is drawn, however long its pictures take.
        game.State();
        Thread.Sleep(1000);
        game.Send($"frames {first}");
        var untilFirst = sinceStart.Elapsed.TotalMilliseconds;
        var sinceFirst = Stopwatch.StartNew();
        game.Send("load 1");
        game.WaitForScene(1);
        // Answered once the new scene's first frame is drawn, however long its pictures take.
        game.State();
        Thread.Sleep(500);
        game.Send($"frames {second}");
        var elapsed = sinceFirst.Elapsed.TotalMilliseconds;

        var before = Read(first);
        Assert.True(before.Count >= 10, $"only {before.Count} frames in more than a second");
        Assert.All(before, f => Assert.Equal(0, f.Scene));
        Assert.InRange(before.Sum(f => f.Ms), 1000, untilFirst);
        var median = before.Select(f => f.Ms).Order().ElementAt(before.Count / 2);
        // The window is capped at 60 frames a second.
        Assert.InRange(median, 10, 100);

        var after = Read(second);
        Assert.Equal(1, after[^1].Scene);
        // Frames of the title drawn between the first report and the load belong to the second
        // report.
        Assert.Contains(after, f => f.Scene == 0);
        Assert.All(after, f => Assert.True(f.Ms > 0));
        // Repeating the first report's frames would add at least 1000 ms, far more than the 100 ms
        // allowed here.
        Assert.True(after.Sum(f => f.Ms) < elapsed + 100, $"{after.Sum(f => f.Ms):0} ms of frames in {elapsed:0} ms: earlier frames were reported again");
    }

    private static List<(int Scene, double Ms)> Read(string path) => File.ReadLines(path).Select(line =>
    {
        // A line holds the scene's build index, a space and the length in milliseconds, read with
        // a decimal point whatever the machine's culture.
        var parts = line.Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture));
    }).ToList();
}
