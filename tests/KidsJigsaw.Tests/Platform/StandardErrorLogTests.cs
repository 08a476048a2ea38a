/*
 * Checks that the log swallows the failures of the writer beneath it, so that a lost log line
 * never stops the game. Broken builds writers over outputs that really fail, and one test sends
 * many lines through each of them. FailingOnce fails a single time and then records, which shows
 * that the log goes on using its writer after a failure.
 */
using System.IO.Pipes;
using System.Text;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Platform;

public sealed class StandardErrorLogTests
{
    /// <summary>Writers that fail as a full disk, a closed standard error and a pipe nobody reads fail.</summary>
    private static TextWriter Broken(string kind)
    {
        switch (kind)
        {
            case "full disk":
                // With no file buffer and with AutoFlush on, each line reaches the device at once,
                // so the error arises inside the log call and not at a later flush.
                return new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)) { AutoFlush = true };
            case "closed":
                var closed = new StringWriter();
                // A disposed StringWriter throws ObjectDisposedException, which is not an
                // IOException, so the log has to cope with both kinds.
                closed.Dispose();
                return closed;
            case "reader gone":
                var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
                // Once the only reading end is closed, writes to the pipe fail.
                new AnonymousPipeClientStream(PipeDirection.In, pipe.ClientSafePipeHandle).Dispose();
                pipe.DisposeLocalCopyOfClientHandle();
                return new StreamWriter(pipe) { AutoFlush = true };
            default:
                throw new ArgumentException(kind);
        }
    }

    [Theory]
    [InlineData("full disk")]
    [InlineData("closed")]
    [InlineData("reader gone")]
    public void A_failing_write_drops_the_line_and_the_game_goes_on(string kind)
    {
        // The device is not found on every system, and FileMode.Open throws where it is missing.
        if (kind == "full disk" && !File.Exists("/dev/full")) return;
        var output = Broken(kind);
        var log = new StandardErrorLog(output);

        var thrown = Record.Exception(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                log.Info("İnternet bağlantısı yok!");
                log.Error("Interstitial reklam yüklenemedi: ");
            }
        });

        Assert.Null(thrown);
        // Closing flushes into the same broken stream.
        try { output.Dispose(); } catch (IOException) { }
    }

    [Fact]
    public void Only_the_line_that_failed_is_lost()
    {
        var output = new FailingOnce();
        var log = new StandardErrorLog(output);

        log.Info("first");
        log.Error("second");

        // The line first is neither retried nor kept; second arrives with the prefix that Error
        // adds.
        Assert.Equal("error: second" + Environment.NewLine, output.Written.ToString());
    }

    private sealed class FailingOnce : TextWriter
    {
        private bool _failed;

        public StringBuilder Written { get; } = new();
        public override Encoding Encoding => Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            if (!_failed)
            {
                // Set before the throw, so the next call gets through.
                _failed = true;
                throw new IOException("No space left on device");
            }
            Written.Append(value).Append(Environment.NewLine);
        }
    }
}
