/*
 * Checks when objects get calls, when Find returns them and when they leave the game. Probes
 * record each call in the journal of their ProbeWorld, and the tests compare its order after a
 * counted number of steps. Calls follow the order in which the scene lists its objects, which the
 * expected journals rely on.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Platform;

public sealed class ObjectLifetimeTests
{
    [Fact]
    public void Destroying_objects_while_the_frame_walks_them_skips_the_destroyed_and_calls_each_handler_once()
    {
        var w = new ProbeWorld();
        w.Setup["a"] = p => p.Frame = self =>
        {
            // In the first frame a destroys b, whose turn has not come, and then itself twice. So
            // b never gets a frame call, a is noted as destroyed once, and c still gets its turn.
            // In the second frame b is gone and only c is called.
            var b = self.Runtime.Find("b");
            if (b is not null) self.Runtime.Destroy(b);
            self.Runtime.Destroy(self.Object);
            self.Runtime.Destroy(self.Object);
        };
        w.Scene("one", ProbeWorld.Box("a"), ProbeWorld.Box("b"), ProbeWorld.Box("c"));
        var game = w.Launch();
        game.Host.Step(2);
        Assert.Equal(new[] { "a:first", "b:first", "c:first", "a:frame", "b:destroyed", "a:destroyed", "c:frame", "c:frame" }, w.Journal);
        Assert.Equal(new[] { "c" }, game.Runtime.Objects.Select(o => o.Name));
    }

    [Fact]
    public void Find_skips_hidden_and_destroyed_objects_and_returns_a_shown_one_of_the_name()
    {
        var w = new ProbeWorld();
        w.Scene("one", ProbeWorld.Box("x"), ProbeWorld.Box("x"), ProbeWorld.Box("y"));
        var game = w.Launch();
        var xs = game.Runtime.Objects.Where(o => o.Name == "x").ToArray();
        xs[0].Hide();
        Assert.Same(xs[1], game.Runtime.Find("x"));
        game.Runtime.Destroy(xs[1]);
        Assert.Null(game.Runtime.Find("x"));
        xs[0].Show();
        Assert.Same(xs[0], game.Runtime.Find("x"));
        Assert.Null(game.Runtime.Find("z"));
    }

    [Fact]
    public void A_timed_destroy_happens_once_its_seconds_of_frame_time_have_passed()
    {
        var w = new ProbeWorld();
        w.Setup["a"] = p => p.FirstFrame = self => self.Runtime.Destroy(self.Object, 0.5f);
        w.Scene("one", ProbeWorld.Box("a"));
        var game = w.Launch();
        // The delay starts during Launch, at frame 0. 0.5 s is 30 frames of 1/60 s, so the object
        // outlives 29 steps and goes in the next.
        game.Host.Step(29);
        Assert.False(w.Obj("a").IsDestroyed);
        game.Host.Step();
        Assert.Empty(game.Runtime.Objects);
    }

    [Fact]
    public void A_hidden_object_gets_no_calls_and_gets_its_first_frame_call_when_shown()
    {
        var hidden = ProbeWorld.Box("h");
        hidden.Shown = false;
        var w = new ProbeWorld();
        w.Scene("one", hidden);
        var game = w.Launch();
        game.Host.Step(3);
        Assert.Empty(w.Journal);
        w.Obj("h").Show();
        // The first-frame call was held back while the object was hidden, and now comes just
        // before its frame call in the same step.
        game.Host.Step();
        Assert.Equal(new[] { "h:first", "h:frame" }, w.Journal);
    }

    [Fact]
    public void An_exception_in_a_handler_is_logged_with_scene_object_and_class_and_the_frame_goes_on()
    {
        var w = new ProbeWorld();
        w.Setup["bad"] = p => p.Frame = _ => throw new InvalidOperationException("boom");
        w.Scene("one", ProbeWorld.Box("bad"), ProbeWorld.Box("good"));
        var game = w.Launch();
        game.Host.Step();
        Assert.Contains(game.Log.Errors, e => e.Contains("scene 'one'") && e.Contains("object 'bad'") && e.Contains("class probe") && e.Contains("boom"));
        // The good object comes after the bad one, so its entry shows that the walk went on past
        // the exception.
        Assert.Contains("good:frame", w.Journal);
    }
}
