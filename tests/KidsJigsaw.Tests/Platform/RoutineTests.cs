/*
 * Checks when routines resume and what ends them. Steps notes the frame number before and after
 * one wait, so the journal shows the exact frame in which a routine went on. Launch is frame 0 and
 * each step adds one.
 */
using System.Collections;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Platform;

public sealed class RoutineTests
{
    private static IEnumerator Steps(Probe p, object? wait)
    {
        p.Note($"step0@{p.Runtime.FrameNumber}");
        yield return wait;
        p.Note($"step1@{p.Runtime.FrameNumber}");
    }

    [Theory]
    [InlineData(null, 1)]      // one frame
    [InlineData(0f, 1)]        // a timed wait of 0 still waits for the next frame
    [InlineData(0.5f, 30)]     // 30 frames of 1/60 s after the starting frame
    [InlineData(0.51f, 31)]
    public void The_first_step_runs_inside_the_start_and_the_next_after_the_wait(float? seconds, int resumeFrame)
    {
        // Steps are noted from inside the first-frame call, so 'step0' before 'start-returned'
        // proves that the routine runs to its first yield within Run. A wait ends in the first
        // frame that reaches its time: 0.51 s is 30.6 frames, so frame 31.
        var w = new ProbeWorld();
        w.Setup["a"] = p => p.FirstFrame = self =>
        {
            self.Run(Steps(self, seconds is null ? null : new WaitSeconds(seconds.Value)));
            self.Note("start-returned");
        };
        w.Scene("one", ProbeWorld.Box("a"));
        var game = w.Launch();
        game.Host.Step(40);
        var steps = w.Journal.Where(j => j.Contains("step") || j.Contains("start-returned")).ToArray();
        // Launch is frame 0: the scene's first-frame calls run as it loads.
        Assert.Equal(new[] { "a:step0@0", "a:start-returned", $"a:step1@{resumeFrame}" }, steps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hiding_or_destroying_the_object_ends_its_routines(bool destroy)
    {
        var w = new ProbeWorld();
        w.Setup["a"] = p => p.FirstFrame = self => self.Run(Steps(self, new WaitSeconds(0.1f)));
        w.Scene("one", ProbeWorld.Box("a"));
        var game = w.Launch();
        game.Host.Step();
        var a = w.Obj("a");
        if (destroy) game.Runtime.Destroy(a); else a.Hide();
        game.Host.Step(3);
        // The wait of 0.1 s is 6 frames, and one had passed before the object was hidden. The 20
        // steps below would finish the wait if showing the object revived the routine.
        if (!destroy) a.Show();
        game.Host.Step(20);
        Assert.DoesNotContain(w.Journal, j => j.Contains("step1"));
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ends()
    {
        static IEnumerator Throws()
        {
            // Yielding first moves the exception out of Run and into a later frame, where the
            // runtime itself resumes the routine.
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        var w = new ProbeWorld();
        w.Setup["a"] = p => p.FirstFrame = self => self.Run(Throws());
        w.Scene("one", ProbeWorld.Box("a"));
        var game = w.Launch();
        game.Host.Step(3);
        // Three steps with exactly one error show that the routine was not resumed after it threw.
        Assert.Single(game.Log.Errors, e => e.Contains("object 'a'") && e.Contains("bad step"));
    }
}
