/*
 * Runs the benchmarks from top to bottom and prints each figure beside its target, where it has
 * one. Stepping and scene loading are timed headless through HeadlessGame and Measure; the later
 * figures go through WindowBench, first in a window of this process and then in the desktop
 * program as a child process. Without DISPLAY the run ends after the headless part.
 */
using KidsJigsaw.Bench;
using KidsJigsaw.Content;
using KidsJigsaw.Scenes;

// Prints one line per figure. The window figures need a display (run under Xvfb in CI machines).
const int Frames = 600;
var busiest = PuzzleSceneTable.Get("sahne35").BuildIndex;
var firstPage = 1;

Console.WriteLine("Headless runtime, busiest puzzle (sahne35):");
foreach (var balloons in new[] { 0, 400, 2000 })
{
    var game = new HeadlessGame();
    game.Load(busiest);
    game.AddBalloons(balloons);
    // The 60 warm-up steps are not timed, which keeps first-call costs out of the median of the
    // 600 that follow.
    var ms = Measure.MedianMs(Frames, () => game.Host.Step(), warmup: 60);
    Measure.Report($"  frame with {balloons} balloons", ms, "ms", balloons == 2000 ? "< 2 ms" : null);
}

Console.WriteLine("Scene loads (cold: the first load of the scene in the process; warm: loaded before):");
{
    var assets = GameContent.LoadAssets();
    foreach (var (name, index) in new[] { ("title", 0), ("page 1", firstPage), ("sahne35", busiest) })
    {
        // Not launched yet, because for the title the launch itself is what gets timed as the cold
        // load.
        var game = new HeadlessGame(assets, launch: false);
        var cold = Measure.MedianMs(1, () => { if (index == 0) game.Host.Launch(); else game.Load(index); });
        var pictures = Measure.MedianMs(1, game.MakePictures);
        // The other scenes launch only now, after their cold figures are taken, so the launch is
        // not counted in them.
        if (index != 0) game.Host.Launch();
        var warm = Measure.MedianMs(21, () => game.Load(index), warmup: 1);
        Measure.Report($"  {name} cold", cold, "ms", "< 100 ms");
        Measure.Report($"  {name} cold, then making its pictures for the first frame", pictures, "ms");
        Measure.Report($"  {name} warm", warm, "ms", "< 16 ms");
    }
}

if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.WriteLine("No DISPLAY: window figures skipped (run `bash bench/run` for a virtual screen).");
    // Leaves the whole program, so the desktop figures at the end are skipped as well.
    return;
}

Console.WriteLine("Drawn frames in a 1280x720 window, sahne35 with 400 balloons:");
{
    var game = new HeadlessGame();
    game.Load(busiest);
    game.AddBalloons(400);
    var (withGame, bare) = WindowBench.DrawnFrames(game, Frames);
    Measure.Report("  runtime + drawing", withGame, "ms");
    Measure.Report("  bare raylib drawing of the same pictures", bare, "ms");
    Measure.Report("  ratio (runtime + drawing) / bare drawing", withGame / bare, "x", "<= 1.15");
}

Console.WriteLine("The desktop program:");
{
    var dll = Path.Combine(AppContext.BaseDirectory, "KidsJigsaw.Desktop.dll");
    // The count includes the title at index 0, which the program shows by itself; indices 1 to 98
    // are then loaded by command.
    var (firstFrame, peak) = WindowBench.StartAndVisitAll(dll, 99);
    Measure.Report("  process start to first drawn frame of the title", firstFrame, "ms", "< 1500 ms");
    Measure.Report("  peak memory after visiting all 99 scenes", peak, "MB", "< 400 MB");
}
