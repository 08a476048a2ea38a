/*
 * Runs the benchmarks one group after another: headless frames, frames in a real window, scene
 * changes, start-up and memory. Each group prints through Measure.Report, which also collects the
 * goal verdicts. The exit code comes from Measure.Summarise: 0 when all judged goals were met, 1
 * otherwise. Without a display the run ends after the headless group.
 */
using KidsJigsaw.Bench;
using KidsJigsaw.Scenes;

// Prints one line per figure with its goal. The window figures need a display (`bash bench/run` starts a virtual one).
const int Frames = 600;
const double SteadyFrameMs = 1000.0 / 60;
var busiest = PuzzleSceneTable.Get("sahne35").BuildIndex;

Console.WriteLine("Headless runtime, busiest puzzle (sahne35):");
foreach (var balloons in new[] { 0, 400, 2000 })
{
    var game = new HeadlessGame();
    game.Load(busiest);
    game.AddBalloons(balloons);
    // 60 untimed steps come first, then the median of 600 timed ones. Balloons are not held on
    // screen here, unlike in the window figures.
    var ms = Measure.MedianMs(Frames, () => game.Host.Step(), warmup: 60);
    // Only the heaviest load has a goal; 0 and 400 balloons are printed for comparison.
    Measure.Report($"  frame with {balloons} balloons", ms, "ms", balloons == 2000 ? Goal.Below(2, "ms") : null);
}

if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.WriteLine("No DISPLAY: window figures skipped (run `bash bench/run` for a virtual screen).");
    // The exit code here rests on the headless goal alone.
    return Measure.Summarise() ? 0 : 1;
}

Console.WriteLine("Drawn frames in a 1280x720 window with the game's flags, sahne35 with 400 balloons held on screen:");
{
    // A fresh game, so the balloons of the headless runs are not in the scene.
    var game = new HeadlessGame();
    game.Load(busiest);
    game.AddBalloons(400);
    // Fewer frames than headless: the software renderer of a test machine takes tens of milliseconds for each.
    var (withGame, bare) = WindowBench.DrawnFrames(game, 240);
    Measure.Report("  runtime + drawing", withGame, "ms");
    Measure.Report("  bare raylib drawing of the same pictures", bare, "ms");
    // The goal is on the ratio, which depends less on the machine's speed than milliseconds do: 11
    // ms against 10 ms is 1.1 and meets it.
    Measure.Report("  ratio (runtime + drawing) / bare drawing", withGame / bare, "x", Goal.AtMost(1.15, "x"));
}

// First visits and revisits of puzzles of both series, and of the menus between them.
string[] route = ["title", "page1", "sahne1", "page1", "sahne39", "page1", "page2", "ara1", "page2", "page3", "page4", "sahne35", "page4", "title", "page1", "sahne1", "page1", "page2", "ara1"];
Console.WriteLine($"Scene changes by taps in a fresh game process, longest frame in the {RouteBench.SpanMs / 1000:0.#} s after each:");
{
    // Neighbouring names on the route must be joined by a button, or Walk throws. The 19 names
    // make 18 changes, and the later return to title counts as a revisit because the walk began
    // there.
    var (changes, steady) = RouteBench.Walk(route);
    foreach (var c in changes)
        Console.WriteLine($"  {c.From + " -> " + c.To,-20} {(c.FirstVisit ? "first visit" : "revisit"),-12} {c.LongestMs,8:0.0} ms  {c.LongestMs / steady,5:0.0} x steady   (settled there {c.SettledMs:0.0} ms)");
    var ratios = changes.Select(c => c.LongestMs / steady).ToList();
    // The limit is one 60 Hz frame plus 5 %: 16.667 * 1.05 = 17.5 ms.
    Measure.Report("  steady frame (median of frames settled on a scene)", steady, "ms", Goal.AtMost(Math.Round(SteadyFrameMs * 1.05, 1), "ms"));
    Measure.Report("  longest frame after a change / steady frame, median", Measure.Median(ratios), "x", Goal.AtMost(2.5, "x"));
    Measure.Report("  longest frame after a change / steady frame, worst", ratios.Max(), "x", Goal.AtMost(5, "x"));
}

Console.WriteLine("Start-up, process start to the first drawn frame (medians of 7 fresh processes each, taking turns):");
{
    // With an odd number of runs each median is a time that was really measured.
    var (game, bare) = StartBench.Compare(7);
    Measure.Report("  the game, to its first drawn title frame", game, "ms");
    Measure.Report("  a bare raylib window with the same flags and one picture", bare, "ms");
    Measure.Report("  ratio game / bare window", game / bare, "x", Goal.AtMost(1.3, "x"));
}

Console.WriteLine("Memory in a fresh game process, three passes over all 99 scenes:");
{
    // The count of 99 makes each pass load scenes 1 to 98 and then 0.
    var peaks = MemoryBench.PeakAfterPasses(3, 99);
    // The peak is a high-water mark that does not fall, so judging the last pass covers the
    // earlier ones too.
    for (var i = 0; i < peaks.Count; i++)
        Measure.Report($"  peak after pass {i + 1}", peaks[i], "MB", i == peaks.Count - 1 ? Goal.Below(400, "MB") : null);
    // Growth is relative to the first pass: from 200 MB to 208 MB is 4 %, within the goal.
    Measure.Report("  growth of the peak from pass 1 to pass 3", (peaks[^1] - peaks[0]) / peaks[0] * 100, "%", Goal.AtMost(5, "%"));
}

return Measure.Summarise() ? 0 : 1;
