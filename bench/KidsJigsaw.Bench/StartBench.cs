namespace KidsJigsaw.Bench;

/// <summary>
/// Process start to the first drawn frame, each run a fresh process: the game against the least a
/// window of its kind does. Runs take turns, so a busy moment of the machine weighs on both alike.
/// </summary>
public static class StartBench
{
    private const string FirstFrame = "first frame drawn";

    public static (double GameMs, double BareMs) Compare(int runs)
    {
        var picture = Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "assets", "subjects"), "*.png").Order(StringComparer.Ordinal).First();
        var game = new List<double>();
        var bare = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            // Which goes first changes every run, so neither always meets a warmer disk cache.
            if (i % 2 == 0) { game.Add(Game()); bare.Add(Bare(picture)); }
            else { bare.Add(Bare(picture)); game.Add(Game()); }
        }
        return (Measure.Median(game), Measure.Median(bare));
    }

    private static double Game()
    {
        using var game = new ChildProcess(GameBuild.DesktopDll, "--control");
        return game.WaitFor(FirstFrame).AtMs;
    }

    private static double Bare(string picture)
    {
        using var bare = new ChildProcess("KidsJigsaw.BareWindow.dll", picture);
        return bare.WaitFor(FirstFrame).AtMs;
    }
}
