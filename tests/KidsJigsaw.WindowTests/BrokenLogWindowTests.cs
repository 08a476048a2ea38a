using System.Diagnostics;

namespace KidsJigsaw.WindowTests;

public sealed class BrokenLogWindowTests
{
    [Theory]
    [InlineData("full-disk", "2>/dev/full")]
    [InlineData("closed", "2>&-")]
    public void The_game_plays_on_when_its_log_cannot_be_written(string name, string redirect)
    {
        var game = GameProcess.StartInfo(["--control", "--seed", "5"]);
        // The shell hands the game a standard error that fails every write.
        var start = new ProcessStartInfo("sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = game.WorkingDirectory,
        };
        foreach (var (key, value) in game.Environment) start.Environment[key] = value;
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"exec \"$0\" \"$@\" {redirect}");
        start.ArgumentList.Add(game.FileName);
        foreach (var a in game.ArgumentList) start.ArgumentList.Add(a);

        using var process = new GameProcess($"broken-log-{name}", start);
        // The title writes its gate's line every frame; paging on and a finished frame show the game goes on.
        process.Send("load 1");
        process.WaitForScene(1);
        Thread.Sleep(500);
        Assert.Equal(1, process.State().BuildIndex);
        process.Shot("page-1");
    }
}
