/*
 * Checks when a scene change takes effect and what it does to the objects of both scenes. Each
 * test registers its scenes, and any per-object frame callbacks, in a ProbeWorld, launches the
 * game and then steps its host by hand. A load asked for inside a callback is carried out later in
 * the same step, once the callbacks have run. The world's journal keeps the calls in order, and
 * the game's log keeps the errors of loads that were refused.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Platform;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_load_asked_for_mid_frame_lets_the_caller_finish_then_replaces_every_old_object_once()
    {
        var w = new ProbeWorld();
        SceneObject? seenAfterLoad = null;
        w.Setup["a"] = p => p.Frame = self =>
        {
            if (self.Runtime.CurrentSceneName != "one") return;
            // This only leaves a request: the callback runs on, b can still be found, and b still
            // gets its own frame call.
            self.Runtime.LoadScene(1);
            self.Note("after-load");
            seenAfterLoad = self.Runtime.Find("b");
        };
        // Build indices follow the order in which scenes are added, from 0, so LoadScene(1) means
        // two.
        w.Scene("one", ProbeWorld.Box("a"), ProbeWorld.Box("b", x: 2)).Scene("two", ProbeWorld.Box("c"));
        var game = w.Launch();

        game.Host.Step();

        Assert.Equal("two", game.Runtime.CurrentSceneName);
        Assert.NotNull(seenAfterLoad);
        // The new scene's first-frame calls come right after the load, before it is drawn.
        Assert.Equal(new[] { "a:first", "b:first", "a:frame", "a:after-load", "b:frame", "a:destroyed", "b:destroyed", "c:first" }, w.Journal);
        Assert.Equal(new[] { "c" }, game.Runtime.Objects.Select(o => o.Name));
        game.Host.Step();
        // The second step shows that the old objects are not destroyed again in the frame after
        // the load.
        Assert.Equal(1, w.Journal.Count(j => j == "a:destroyed"));
        Assert.Contains("c:first", w.Journal);
    }

    [Fact]
    public void The_first_load_asked_for_in_a_frame_wins()
    {
        var w = new ProbeWorld();
        w.Setup["a"] = p => p.Frame = self =>
        {
            if (self.Runtime.CurrentSceneName != "one") return;
            self.Runtime.LoadScene("three");
            // This names two, a different scene from the request before it, so the scene reached
            // tells which of them counted.
            self.Runtime.LoadScene(1);
        };
        w.Scene("one", ProbeWorld.Box("a")).Scene("two").Scene("three");
        var game = w.Launch();
        game.Host.Step();
        Assert.Equal("three", game.Runtime.CurrentSceneName);
    }

    [Theory]
    [InlineData(5, "build index 5")]
    [InlineData(-1, "build index -1")]
    public void Loading_a_build_index_outside_the_list_is_an_error_that_names_it(int index, string named)
    {
        var w = new ProbeWorld();
        w.Setup["a"] = p => p.Frame = self => self.Runtime.LoadScene(index);
        // With one scene the only valid index is 0, so 5 lies past the end and -1 before the
        // start.
        w.Scene("one", ProbeWorld.Box("a"));
        var game = w.Launch();
        game.Host.Step();
        // One and the same log line must name both the index and the object whose callback asked
        // for it.
        Assert.Contains(game.Log.Errors, e => e.Contains(named) && e.Contains("object 'a'"));
        Assert.Equal("one", game.Runtime.CurrentSceneName);
    }

    [Fact]
    public void Loading_an_unknown_name_is_an_error_that_names_it()
    {
        var w = new ProbeWorld();
        w.Setup["a"] = p => p.Frame = self => self.Runtime.LoadScene("nowhere");
        w.Scene("one", ProbeWorld.Box("a"));
        var game = w.Launch();
        game.Host.Step();
        Assert.Contains(game.Log.Errors, e => e.Contains("'nowhere'"));
    }

    [Fact]
    public void A_broken_scene_is_refused_and_the_running_scene_stays()
    {
        var w = new ProbeWorld();
        // Asks in frame 1 only, so the other of the two steps runs without a new request.
        w.Setup["a"] = p => p.Frame = self => { if (self.Runtime.FrameNumber == 1) self.Runtime.LoadScene(1); };
        w.Scene("one", ProbeWorld.Box("a"));
        w.Scenes.Add("broken", () =>
        {
            var s = new SceneDescription("broken");
            s.Add(new ObjectDescription("x")).With("no_such_class");
            return s;
        });
        var game = w.Launch();
        game.Host.Step(2);
        Assert.Equal("one", game.Runtime.CurrentSceneName);
        Assert.Contains(game.Log.Errors, e => e.Contains("scene 'broken', object 'x'") && e.Contains("no_such_class"));
        // Had the old scene been torn down before the new one was found to be broken, a would have
        // been destroyed by now.
        Assert.DoesNotContain("a:destroyed", w.Journal);
    }

    [Fact]
    public void A_scene_loaded_again_brings_new_objects()
    {
        var w = new ProbeWorld();
        w.Setup["a"] = p => p.Frame = self => self.Runtime.LoadScene(0);
        w.Scene("one", ProbeWorld.Box("a"));
        var game = w.Launch();
        // Taken before the step, because afterwards the same name finds the new object.
        var first = w.Obj("a");
        game.Host.Step();
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, w.Obj("a"));
        // The launch counts as the first load and the step's reload as the second. The new a asks
        // for nothing within that step, as its frame call has not come yet.
        Assert.Equal(2, game.Runtime.LoadCount);
    }

    [Fact]
    public void Leaving_a_crowded_scene_takes_time_in_step_with_its_objects_and_destroys_each_in_order()
    {
        // A hundred and twenty thousand objects of one name: work per pair of them would take seconds, work per object milliseconds.
        const int crowd = 120_000;
        var w = new ProbeWorld();
        w.Scene("crowd", Enumerable.Range(0, crowd).Select(_ => ProbeWorld.Box("same")).Append(ProbeWorld.Box("last")).ToArray()).Scene("empty");
        var game = w.Launch();
        game.Host.Step();
        w.Journal.Clear();
        game.Runtime.LoadScene("empty");

        // The limit of one second separates the two costs widely: 120,000 objects form about 7.2
        // billion pairs.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        game.Host.Step();

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"leaving {crowd} objects took {clock.Elapsed.TotalMilliseconds:0} ms");
        // Comparing whole sequences checks count and order together: each object is destroyed
        // once, in the order the scene lists them, with last at the end.
        Assert.Equal(Enumerable.Repeat("same:destroyed", crowd).Append("last:destroyed"), w.Journal.Where(j => j.EndsWith(":destroyed")));
        Assert.Null(game.Runtime.Find("same"));
        // The new scene has no objects, so anything found here would be left over from the crowd.
        Assert.Empty(game.Runtime.Objects);
    }
}
