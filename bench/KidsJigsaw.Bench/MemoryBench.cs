namespace KidsJigsaw.Bench;

/// <summary>Memory of the game in a fresh process over passes through every scene, each drawn at least once.</summary>
public static class MemoryBench
{
    /// <summary>The process's peak resident memory after each pass, in megabytes.</summary>
    public static IReadOnlyList<double> PeakAfterPasses(int passes, int sceneCount)
    {
        using var game = new ChildProcess(GameBuild.DesktopDll, "--control", "--seed", "1");
        game.WaitFor("ok scene 0 ");
        var frames = Path.Combine(Path.GetTempPath(), $"kidsjigsaw-bench-{Environment.ProcessId}.frames");
        var peaks = new List<double>();
        for (var pass = 0; pass < passes; pass++)
        {
            foreach (var scene in Enumerable.Range(1, sceneCount - 1).Append(0))
            {
                game.Send($"load {scene}");
                game.WaitFor($"ok scene {scene} ");
                // Commands are carried out after the frame's drawing, so the scene's pictures and textures exist by the answer.
                game.Send($"frames {frames}");
            }
            peaks.Add(game.PeakMegabytes);
        }
        File.Delete(frames);
        return peaks;
    }
}
