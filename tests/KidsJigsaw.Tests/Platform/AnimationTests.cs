/*
 * Checks two object animations by launching a one-object game through With, stepping a counted
 * number of 1/60 s frames and reading the object's tint, scale or position.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Platform;

public sealed class AnimationTests
{
    private static TestGame With(ObjectAnimation animation)
    {
        var scenes = new SceneList();
        scenes.Add("one", () =>
        {
            var s = new SceneDescription("one");
            s.Add(new ObjectDescription("fx") { Animation = animation });
            return s;
        });
        var game = new TestGame(scenes, new BehaviourRegistry());
        game.Host.Launch();
        return game;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_fade_leaves_its_object_invisible_or_removes_it_when_asked(bool remove, bool stays)
    {
        var game = With(new GrowAndFade(0.5f, 2f) { RemoveWhenDone = remove });
        // 20 frames are 0.33 s of the 0.5 s fade, so alpha must lie strictly between its ends; 40
        // frames are 0.67 s, past the end.
        game.Host.Step(20);
        var fx = game.Runtime.Objects.Single();
        Assert.InRange(fx.Tint.A, 1, 254);
        game.Host.Step(20);
        Assert.Equal(stays, game.Runtime.Objects.Any());
        if (stays) Assert.Equal(0, fx.Tint.A);
        // A removed object is compared with itself, so only the kept one is held to the end scale
        // of 2.
        Assert.Equal(stays ? 2f : fx.Scale.X, fx.Scale.X, 3);
    }

    [Fact]
    public void A_rising_object_climbs_at_its_speed_and_sways_within_its_amplitude()
    {
        var game = With(new RiseAndSway(0.6f, 0.1f, 1f));
        game.Host.Step(60);
        var p = game.Runtime.Objects.Single().Position;
        Assert.Equal(0.6f, p.Y, 3);
        Assert.InRange(p.X, -0.1f, 0.1f);
        Assert.Equal(0, p.Z);
    }
}
