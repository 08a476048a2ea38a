/*
 * Checks which command line values the desktop program takes and how it refuses the others. Most
 * cases call DesktopOptions.Parse directly and compare the whole message or the parsed numbers.
 * The last test starts the real program to see the same refusals as an exit code and a line on
 * standard error.
 */
using System.Diagnostics;
using KidsJigsaw.Desktop;

namespace KidsJigsaw.WindowTests;

public sealed class DesktopOptionsTests
{
    /// <summary>
    /// Each row is a command line and its full message. The values include text, a fraction,
    /// numbers too large for an int, and 7681, one above the limit. A value such as -5 must be read
    /// as the option's value although it starts with a dash.
    /// </summary>
    public static TheoryData<string, string> BadValues => new()
    {
        { "--seed abc", "--seed takes a whole number from -2147483648 to 2147483647, not 'abc'" },
        { "--seed 99999999999", "--seed takes a whole number from -2147483648 to 2147483647, not '99999999999'" },
        { "--seed 1.5", "--seed takes a whole number from -2147483648 to 2147483647, not '1.5'" },
        { "--ad-latency-ms abc", "--ad-latency-ms takes a whole number from 0 to 2147483647, not 'abc'" },
        { "--ad-latency-ms -5", "--ad-latency-ms takes a whole number from 0 to 2147483647, not '-5'" },
        { "--size 0x0", "--size takes WIDTHxHEIGHT, a width and a height of 200 to 7680 pixels each, not '0x0'" },
        { "--size 99999x99999", "--size takes WIDTHxHEIGHT, a width and a height of 200 to 7680 pixels each, not '99999x99999'" },
        { "--size 7681x720", "--size takes WIDTHxHEIGHT, a width and a height of 200 to 7680 pixels each, not '7681x720'" },
        { "--size -5x-5", "--size takes WIDTHxHEIGHT, a width and a height of 200 to 7680 pixels each, not '-5x-5'" },
        { "--size 800", "--size takes WIDTHxHEIGHT, a width and a height of 200 to 7680 pixels each, not '800'" },
        { "--seed", "--seed needs a value" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_is_refused_with_the_option_and_what_it_takes(string args, string message)
    {
        // Splitting at spaces turns '--seed abc' into two arguments. Assert.Throws wants exactly
        // ArgumentException, so a derived type would fail.
        var refused = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args.Split(' ')));
        Assert.Equal(message, refused.Message);
    }

    [Fact]
    public void Values_at_the_bounds_are_taken()
    {
        var options = DesktopOptions.Parse(["--size", "7680x200", "--seed", "-2147483648", "--ad-latency-ms", "0"]);

        Assert.Equal((7680, 200, -2147483648, 0), (options.Width, options.Height, options.Seed, options.AdLatencyMs));
        // Swapping 7680 and 200 tests both sides at both bounds, and would reveal a mixed-up width
        // and height.
        var tall = DesktopOptions.Parse(["--size", "200x7680", "--ad-latency-ms", "2147483647"]);
        Assert.Equal((200, 7680, 2147483647), (tall.Width, tall.Height, tall.AdLatencyMs));
    }

    [Theory]
    [InlineData("--seed abc", "--seed takes a whole number")]
    [InlineData("--seed 99999999999", "--seed takes a whole number")]
    [InlineData("--ad-latency-ms abc", "--ad-latency-ms takes a whole number")]
    [InlineData("--ad-latency-ms -5", "--ad-latency-ms takes a whole number")]
    [InlineData("--size 99999x99999", "--size takes WIDTHxHEIGHT")]
    public async Task The_program_refuses_a_bad_value_with_one_line_and_exit_code_2(string args, string start)
    {
        using var process = Process.Start(GameProcess.StartInfo(args.Split(' ')))!;
        process.StandardInput.Close();
        // Reading of standard output starts before standard error is awaited, so the program
        // cannot block on a full pipe that nobody empties.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = await process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        // A program still running twenty seconds after its error stream has ended makes this wait
        // throw.
        await process.WaitForExitAsync(patience.Token);

        Assert.Equal(2, process.ExitCode);
        // The closing line break would leave an empty entry, so those are removed; Single then
        // fails on no line as well as on two.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: " + start, line);
        Assert.Equal("", await output);
    }
}
