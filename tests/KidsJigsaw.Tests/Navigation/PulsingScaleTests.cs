/*
 * Checks the pulse behind button_boyut and buton_boyut, first through the pure function Factor,
 * then on an object in a launched title scene. The wave table takes its settings from a freshly
 * created behaviour, so a changed default fails there. The scene tests set the frame length to 0.1
 * s after launch and read the scale after stepping.
 */
using System.Numerics;
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Navigation;

public sealed class PulsingScaleTests
{
    private static PulsingScale Defaults(string className)
    {
        var registry = new BehaviourRegistry();
        NavigationBehaviours.Register(registry);
        return (PulsingScale)registry[className].Create();
    }

    /// <summary>
    /// button_boyut climbs from 0.8 to 1.2 in 0.2 s and is back at 0.4 s. buton_boyut takes 1 s
    /// from 0.9 to 1.0, so 101 s, an odd number of seconds, is a peak.
    /// </summary>
    [Theory]
    [InlineData("button_boyut", 0f, 0.8f)]
    [InlineData("button_boyut", 0.1f, 1.0f)]
    [InlineData("button_boyut", 0.2f, 1.2f)]
    [InlineData("button_boyut", 0.3f, 1.0f)]
    [InlineData("button_boyut", 0.4f, 0.8f)]
    [InlineData("button_boyut", 0.5f, 1.0f)]
    [InlineData("buton_boyut", 0f, 0.9f)]
    [InlineData("buton_boyut", 0.5f, 0.95f)]
    [InlineData("buton_boyut", 1f, 1.0f)]
    [InlineData("buton_boyut", 1.5f, 0.95f)]
    [InlineData("buton_boyut", 2f, 0.9f)]
    [InlineData("buton_boyut", 101f, 1.0f)]
    public void With_its_defaults_the_factor_runs_the_triangle_wave(string className, float t, float expected)
    {
        var pulse = Defaults(className);
        Assert.Equal(expected, PulsingScale.Factor(t, pulse.minBoyut, pulse.maxBoyut, pulse.hiz), 1e-4f);
    }

    /// <summary>
    /// Zero speed, equal ends and ends in reverse order must each give min exactly, with no
    /// tolerance: 1.2 and 0.8 hold at 1.2.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1.2f, 0f)]
    [InlineData(1f, 1f, 2f)]
    [InlineData(1.2f, 0.8f, 2f)]
    public void Without_speed_or_span_the_factor_holds_at_the_smallest_value(float min, float max, float hiz)
    {
        foreach (var t in new[] { 0f, 0.1f, 0.25f, 1f, 7.3f, 1e6f })
            Assert.Equal(min, PulsingScale.Factor(t, min, max, hiz));
    }

    [Fact]
    public void Every_axis_of_the_starting_scale_follows_the_factor_frame_after_frame()
    {
        var world = new NavigationWorld();
        var title = new ObjectDescription("logo") { Scale = new Vector3(2, 1, 1) };
        title.With("button_boyut");
        world.With(ButtonTable.TitleScene, title).Launch();
        world.Host.FrameSeconds = 0.1f;
        var logo = world.Obj("logo");

        var seen = new List<Vector3>();
        for (var i = 0; i < 4; i++)
        {
            world.Host.Step();
            seen.Add(logo.Scale);
        }

        // The first step already stands at 0.1 s, so the factors are 1.0, 1.2, 1.0 and 0.8, each
        // multiplied into (2, 1, 1).
        var expected = new[] { new Vector3(2, 1, 1), new Vector3(2.4f, 1.2f, 1.2f), new Vector3(2, 1, 1), new Vector3(1.6f, 0.8f, 0.8f) };
        Assert.All(expected.Zip(seen), p => Assert.True(Vector3.Distance(p.First, p.Second) < 1e-4f, $"expected {p.First}, got {p.Second}"));
    }

    [Fact]
    public void Settings_stored_with_the_scene_replace_the_defaults()
    {
        var world = new NavigationWorld();
        var title = new ObjectDescription("logo");
        title.With("buton_boyut").Set("minBoyut", SettingValue.Of(0.5f)).Set("maxBoyut", SettingValue.Of(1.5f)).Set("hiz", SettingValue.Of(5f));
        world.With(ButtonTable.TitleScene, title).Launch();
        world.Host.FrameSeconds = 0.1f;

        world.Host.Step();

        // 0.1 s at speed 5 adds 0.5 to the minimum of 0.5; the defaults would give 0.91.
        Assert.Equal(1f, world.Obj("logo").Scale.X, 1e-4f);
    }
}
