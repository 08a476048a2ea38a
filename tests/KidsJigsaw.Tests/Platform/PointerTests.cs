/*
 * Checks which object a press reaches and which one then gets the drag steps and the release. The
 * host turns world points into screen points, and its presses, moves and releases take effect in
 * the next Step. Boxes are one unit wide unless told otherwise, so each covers half a unit on
 * either side of its centre. The last test asks a picture's hit shape directly, without a pointer.
 */
using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Platform;

public sealed class PointerTests
{
    [Fact]
    public void The_pressed_object_gets_drag_steps_and_the_release_even_when_the_pointer_leaves_it()
    {
        var w = new ProbeWorld();
        w.Scene("one", ProbeWorld.Box("a"), ProbeWorld.Box("b", x: 3));
        var game = w.Launch();
        var host = game.Host;
        host.Step();
        host.Press(host.ScreenOf(Vector3.Zero));
        host.Step();
        host.MoveTo(host.ScreenOf(new Vector3(3, 0, 0)));
        // Two steps over b give two drag steps to a, because the press fixed the receiver. The
        // frame of the press and that of the release add no drag.
        host.Step(2);
        host.Release();
        host.Step();
        var pointer = w.Journal.Where(j => !j.EndsWith(":frame") && !j.EndsWith(":first")).ToArray();
        Assert.Equal(new[] { "a:press", "a:drag", "a:drag", "a:release" }, pointer);
    }

    [Theory]
    [InlineData(0, 1, "top")]   // higher draw order wins
    [InlineData(1, 0, "bottom")]
    [InlineData(0, 0, "top")]   // same order: the later object is drawn above
    public void A_press_goes_to_the_front_most_object_under_the_pointer(int bottomOrder, int topOrder, string expected)
    {
        var w = new ProbeWorld();
        w.Scene("one", ProbeWorld.Box("bottom", order: bottomOrder), ProbeWorld.Box("top", order: topOrder));
        var game = w.Launch();
        game.Host.Step();
        game.Host.Tap(Vector3.Zero);
        Assert.Equal(new[] { $"{expected}:press", $"{expected}:release" }, w.Journal.Where(j => j.Contains("press") || j.Contains("release")));
    }

    [Fact]
    public void A_press_outside_every_hit_shape_and_a_hidden_object_get_nothing()
    {
        var w = new ProbeWorld();
        w.Scene("one", ProbeWorld.Box("a"), ProbeWorld.Box("hidden", x: 3));
        var game = w.Launch();
        w.Obj("hidden").Hide();
        game.Host.Step();
        // 1.6 lies in the gap between the first box, which ends at 0.5, and the hidden one, which
        // would start at 2.5.
        game.Host.Tap(new Vector3(1.6f, 0, 0));
        game.Host.Tap(new Vector3(3, 0, 0));
        Assert.DoesNotContain(w.Journal, j => j.Contains("press"));
    }

    [Fact]
    public void Hiding_the_held_object_stops_its_drag_steps_and_release()
    {
        var w = new ProbeWorld();
        w.Scene("one", ProbeWorld.Box("a"));
        var game = w.Launch();
        var host = game.Host;
        host.Press(host.ScreenOf(Vector3.Zero));
        host.Step();
        w.Obj("a").Hide();
        host.Step();
        // Showing the object while the pointer is still down must not give the hold back; only a
        // new press could.
        w.Obj("a").Show();
        host.Step();
        host.Release();
        host.Step();
        Assert.Equal(new[] { "a:press" }, w.Journal.Where(j => j.Contains("press") || j.Contains("drag") || j.Contains("release")));
    }

    [Fact]
    public void A_picture_hit_takes_presses_only_on_opaque_pixels()
    {
        // Left half opaque, right half clear.
        var image = new RgbaImage(4, 2);
        for (var y = 0; y < 2; y++)
            for (var x = 0; x < 2; x++) image[x, y] = Rgba.White;
        var obj = new ObjectDescription("p") { Size = new Vector2(2, 1), Picture = "half", HitShape = new PictureHit() };
        var shape = new PictureHit();
        var w = new ProbeWorld();
        // Added directly, since ProbeWorld.Scene copies descriptions without their Picture. The
        // assets must also be passed in, so the game is created here and not by w.Launch.
        w.Scenes.Add("one", () => { var s = new SceneDescription("one"); s.Add(obj); return s; });
        var assets = new KidsJigsaw.Platform.GameAssets();
        assets.Add(new Picture("half", image));
        var game = new Fakes.TestGame(w.Scenes, w.Registry, assets);
        game.Host.Launch();
        var p = game.Runtime.Objects.Single();
        // The picture is 4 pixels over 2 units, so x = -0.5 falls in column 1, opaque, and 0.5 in
        // column 3, clear. -1.5 is outside until the scale of 2 widens the object to reach from -2
        // to 2; it then falls in column 0.
        Assert.True(shape.Contains(p, new Vector2(-0.5f, 0)));
        Assert.False(shape.Contains(p, new Vector2(0.5f, 0)));
        Assert.False(shape.Contains(p, new Vector2(-1.5f, 0)));
        p.Scale = new Vector3(2, 2, 1);
        Assert.True(shape.Contains(p, new Vector2(-1.5f, 0)));
    }
}
