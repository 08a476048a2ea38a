/*
 * Pins the order of work inside a frame by comparing the journal that probes write. Pointer calls
 * come first, then frame handlers, then routines, then work posted from other threads. First-frame
 * calls of the opening scene run during Launch, so they stand in the journal before any Step.
 */
using System.Collections;
using System.Numerics;

namespace KidsJigsaw.Tests.Platform;

public sealed class FrameOrderTests
{
    private static IEnumerator Steps(Probe p)
    {
        p.Note("routine0");
        yield return null;
        p.Note("routine1");
    }

    [Fact]
    public void One_frame_runs_first_frame_calls_then_pointer_then_frame_handlers_then_routines()
    {
        var w = new ProbeWorld();
        w.Setup["t"] = p => p.FirstFrame = self => self.Run(Steps(self));
        w.Scene("only", ProbeWorld.Box("t"));
        var game = w.Launch();
        Assert.Equal(new[] { "t:first", "t:routine0" }, w.Journal);

        w.Journal.Clear();
        // The press waits for the next Step, and drag steps begin only in the frame after it.
        game.Host.Press(game.Host.ScreenOf(Vector3.Zero));
        game.Host.Step();
        Assert.Equal(new[] { "t:press", "t:frame", "t:routine1" }, w.Journal);

        w.Journal.Clear();
        game.Host.Step();
        Assert.Equal(new[] { "t:drag", "t:frame" }, w.Journal);
    }

    [Fact]
    public void Work_from_another_thread_runs_inside_a_later_frame_after_the_routines()
    {
        var w = new ProbeWorld();
        w.Setup["t"] = p => p.FirstFrame = self =>
        {
            var queue = self.Runtime.MainThread;
            var worker = new Thread(() => queue.Post(() => self.Note("posted")));
            worker.Start();
            // Joining puts the post in the queue before the handler returns, so its place in the
            // journal does not depend on thread timing. Post must not wait for the action to run,
            // or this would deadlock.
            worker.Join();
            self.Run(Steps(self));
        };
        w.Scene("only", ProbeWorld.Box("t"));
        var game = w.Launch();
        game.Host.Step(2);
        Assert.Equal(new[] { "t:first", "t:routine0", "t:frame", "t:routine1", "t:posted", "t:frame" }, w.Journal);
    }
}
