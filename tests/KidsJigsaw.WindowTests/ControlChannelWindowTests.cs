/*
 * Checks that the running game answers each bad command with an error and is otherwise unaffected.
 * The test sends every entry of Bad through GameProcess.Refused, which returns the reason from the
 * error line that repeats the command. Valid commands at the end prove that the channel still
 * takes orders.
 */
namespace KidsJigsaw.WindowTests;

public sealed class ControlChannelWindowTests
{
    /// <summary>Commands the game must refuse, and a word its reason carries.</summary>
    private static readonly (string Command, string Reason)[] Bad =
    [
        ("load 99999999999", "build index"),
        ("load -1", "build index"),
        ("load 99", "no scene with build index 99"),
        ("load abc", "build index"),
        ("resize -5 -5", "200 to 7680"),
        ("resize 0 0", "200 to 7680"),
        ("resize 100000 100000", "200 to 7680"),
        ("resize 640 abc", "200 to 7680"),
        ("resize 5", "unknown command"),
        ("dance", "unknown command"),
        ("shot /dev/null/x.png", ""),
        ("shot /proc/kidsjigsaw.png", ""),
        ("shot /", ""),
        ("state /", ""),
    ];

    [Fact]
    public void Every_bad_command_gets_an_error_answer_and_the_game_goes_on()
    {
        using var game = new GameProcess("control-bad-commands");
        var before = game.State();

        foreach (var (command, reason) in Bad)
        {
            // Refused throws when the game exits or gives no such answer in twenty seconds, so a
            // crash fails here.
            var why = game.Refused(command);
            Assert.True(why.Contains(reason, StringComparison.Ordinal), $"'{command}' was refused with '{why}'");
            var now = game.State();
            // Catches a load or resize that is refused in words but carried out all the same.
            Assert.Equal((before.BuildIndex, before.WindowWidth, before.WindowHeight), (now.BuildIndex, now.WindowWidth, now.WindowHeight));
        }

        // Good commands still work after all of them.
        game.Resize(640, 480);
        game.Send("load 1");
        game.WaitForScene(1);
        var after = game.State();
        Assert.Equal((1, 640f, 480f), (after.BuildIndex, after.WindowWidth, after.WindowHeight));
        // The picture's size confirms that the frame itself was drawn at the new size, not merely
        // reported so.
        var shot = game.Shot("after-bad-commands");
        Assert.Equal((640, 480), (shot.Width, shot.Height));
    }
}
