/*
 * Tests the menu scenes of the real game, both as descriptions and as running scenes driven by
 * taps and frames. The description tests check which button classes stand on which scene and that
 * nothing reaches past the screen. The running tests start a RealGame at a scene or launch it, tap
 * objects, step the host and read the build index, sounds, opened links and load count.
 * ButtonTable supplies the expected scene and target of each button, so a change there changes
 * what is tested here.
 */
using System.Numerics;
using KidsJigsaw.Content;
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fixtures;

namespace KidsJigsaw.Tests.Content;

public sealed class MenuScenesTests
{
    /// <summary>
    /// Listed by name because the press test finds the other buttons by their SceneButton type,
    /// which would not bring these in.
    /// </summary>
    private static readonly string[] StoreLinkClasses = { "rateus", "moregames", "download_buton" };

    public static TheoryData<int> MenuScenes => new(RealGame.MenuScenes);

    public static TheoryData<string> MenuButtons =>
        new(ButtonTable.All.Where(r => RealGame.MenuScenes.Contains(r.Scene)).Select(r => r.ClassName));

    [Theory]
    [MemberData(nameof(MenuScenes))]
    public void Every_menu_scene_of_the_game_builds_without_a_refusal(int scene)
    {
        var menu = new RealGame();
        menu.Runtime.Check(scene);
        // Build indices therefore run from 0 to 98.
        Assert.Equal(99, menu.Scenes.Count);
    }

    [Fact]
    public void Each_button_class_of_a_menu_scene_is_on_that_scene_and_on_no_other()
    {
        var menu = new RealGame();
        // The position in this list is the build index, which the lookups below rely on.
        var classesOn = Enumerable.Range(0, menu.Scenes.Count)
            .Select(i => menu.Scenes.Describe(i).Objects.SelectMany(o => o.Behaviours).Select(b => b.ClassName).ToList())
            .ToList();

        foreach (var scene in RealGame.MenuScenes)
        {
            // Both sides are sorted, so order on the scene is free, but a class placed twice still
            // fails.
            var expected = ButtonTable.OnScene(scene).Select(r => r.ClassName).OrderBy(n => n, StringComparer.Ordinal);
            var buttons = classesOn[scene].Where(c => ButtonTable.All.Any(r => r.ClassName == c)).OrderBy(n => n, StringComparer.Ordinal);
            Assert.Equal(expected, buttons);
        }
        foreach (var row in ButtonTable.All.Where(r => RealGame.MenuScenes.Contains(r.Scene)))
        {
            var holders = Enumerable.Range(0, classesOn.Count).Where(i => classesOn[i].Contains(row.ClassName));
            Assert.Equal(new[] { row.Scene }, holders);
        }
        Assert.Equal(new[] { 0 }, HoldersOf("internetconnection"));
        Assert.Equal(new[] { 0 }, HoldersOf("rateus"));
        Assert.Equal(new[] { 0 }, HoldersOf("moregames"));
        Assert.Equal(new[] { ButtonTable.DownloadPage }, HoldersOf("download_buton"));

        // Counts a scene only if the class is there exactly once; a doubled one drops the scene
        // from the result and fails the assert.
        IEnumerable<int> HoldersOf(string className) =>
            Enumerable.Range(0, classesOn.Count).Where(i => classesOn[i].Count(c => c == className) == 1);
    }

    [Theory]
    [MemberData(nameof(MenuButtons))]
    public void A_tap_on_a_button_clicks_and_after_the_click_loads_its_target(string className)
    {
        var row = ButtonTable.Get(className);
        var menu = new RealGame().At(row.Scene);
        var button = menu.Object(className);

        menu.Host.Tap(button.Position);

        var click = Assert.Single(menu.Game.Audio.Log);
        Assert.Equal((SoundSynth.Click, className), (click.Clip.Name, click.SourceObject));
        // Right after the tap the old scene must still be running: the load waits for the click to
        // end.
        Assert.Equal(row.Scene, menu.Runtime.CurrentBuildIndex);
        // One frame is added to the time stepped. The sum may not be shorter than the clip, nor
        // more than two and a half frames longer.
        var waited = menu.StepUntilSceneChanges() + menu.Host.FrameSeconds;
        Assert.Equal(row.Target, menu.Runtime.CurrentBuildIndex);
        Assert.InRange(waited, click.Clip.Length, click.Clip.Length + 2.5 * menu.Host.FrameSeconds);
    }

    [Theory]
    [InlineData("rateus", 0)]
    [InlineData("moregames", 0)]
    [InlineData("download_buton", ButtonTable.DownloadPage)]
    public void A_tap_on_a_store_link_opens_its_link_silently(string className, int scene)
    {
        var menu = new RealGame().At(scene);
        var expected = className == "moregames" ? StoreLinks.DeveloperPage : StoreLinks.AppPage;

        menu.Host.Tap(menu.Object(className).Position);
        // Ten more frames give a late sound or scene load the chance to show up before the
        // asserts.
        menu.Host.Step(10);

        Assert.Equal(new[] { expected }, menu.Game.Device.OpenedLinks);
        Assert.Empty(menu.Game.Audio.Log);
        Assert.Equal(scene, menu.Runtime.CurrentBuildIndex);
    }

    [Theory]
    [MemberData(nameof(MenuScenes))]
    public void Every_visible_pixel_of_a_button_takes_its_press(int scene)
    {
        var menu = new RealGame().At(scene);
        var buttons = menu.Runtime.Objects.Where(o => o.Behaviours.Any(b => b is SceneButton || StoreLinkClasses.Contains(b.ClassName))).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
            foreach (var (world, colour) in PicturePoints.Grid(button))
                if (colour.A >= 128) Assert.Same(button, menu.Runtime.HitTest(menu.Host.ScreenOf(world)));
    }

    [Theory]
    [MemberData(nameof(MenuScenes))]
    public void Nothing_on_a_menu_scene_reaches_past_the_screen_even_at_the_top_of_its_pulse(int scene)
    {
        var menu = new RealGame();
        var registry = GameBehaviours.Create();
        var description = menu.Scenes.Describe(scene);
        var half = MenuStyle.ScreenSize / 2;
        foreach (var o in description.Objects.Where(o => o.Picture is not null))
        {
            // Behaviours are created only to read their largest pulse. Several pulses give the
            // largest one, and an object without any counts as scale 1.
            var pulse = o.Behaviours.Select(b => registry[b.ClassName].Create()).OfType<PulsingScale>().Select(p => p.maxBoyut).DefaultIfEmpty(1f).Max();
            // The screen is centred on the origin, so distance from it plus half the pulsed size
            // is the farthest edge. An object 2 wide at X = 3 with a pulse of 1.1 reaches 4.1.
            var reach = new Vector2(Math.Abs(o.Position.X), Math.Abs(o.Position.Y)) + o.Size * new Vector2(Math.Abs(o.Scale.X), Math.Abs(o.Scale.Y)) * pulse / 2;
            Assert.True(reach.X <= half.X + 1e-4f && reach.Y <= half.Y + 1e-4f, $"{o.Name} on scene {scene} reaches {reach}, past {half}");
        }
    }

    [Fact]
    public void Offline_the_title_shows_the_warning_in_every_frame_and_keeps_loading_itself()
    {
        var menu = new RealGame();
        // Set before the launch, so that the title's first check already finds no network.
        menu.Game.Device.NetworkAccess = NetworkAccess.Offline;
        menu.Host.Launch();

        for (var frame = 0; frame < 5; frame++)
        {
            var loads = menu.Runtime.LoadCount;
            menu.Host.Step();
            // Exactly one reload a frame: the title neither stops trying nor loads twice.
            Assert.Equal(loads + 1, menu.Runtime.LoadCount);
            Assert.Equal(0, menu.Runtime.CurrentBuildIndex);
            // What the window draws after this frame: the fresh copy of the title, warning and all.
            Assert.Contains(menu.Runtime.DrawList, o => o.Name == "uyari2_0");
        }
        PngFile.Write(SceneSnapshot.Render(menu.Runtime), Path.Combine(MenuLookTests.ShotDirectory, "00-offline.png"));

        menu.Game.Device.NetworkAccess = NetworkAccess.MobileData;
        var settled = menu.Runtime.LoadCount;
        menu.Host.Step(3);
        // The reload the last offline check asked for still runs, then the reloads stop.
        Assert.Equal(settled + 1, menu.Runtime.LoadCount);
        Assert.DoesNotContain(menu.Runtime.DrawList, o => o.Name == "uyari2_0");
    }

    [Fact]
    public void Online_the_title_hides_the_warning_before_its_first_frame_is_drawn()
    {
        var menu = new RealGame();
        menu.Host.Launch();
        menu.Host.Step();
        Assert.DoesNotContain(menu.Runtime.DrawList, o => o.Name == "uyari2_0");
        // The one load is the launch itself; online, the title must not reload.
        Assert.Equal(1, menu.Runtime.LoadCount);
    }

    [Fact]
    public void The_game_walks_from_the_title_through_every_page_to_the_download_page_and_back()
    {
        var menu = new RealGame();
        menu.Host.Launch();
        menu.Host.Step();
        var path = new List<int> { menu.Runtime.CurrentBuildIndex };
        // Fifteen taps: play, ten buttons forward to page 11, on to the download page at 98, back
        // to 11 and 10, then home.
        var route = new[] { "play_buton" }
            .Concat(Enumerable.Range(1, 10).Select(n => $"n{n}_buton"))
            .Concat(new[] { "n11buton", "tovk_buton", "p11", "h10_buton" });
        foreach (var className in route)
        {
            menu.Host.Tap(menu.Object(className).Position);
            menu.StepUntilSceneChanges();
            // Lets the new scene run a frame before its index is noted and its button looked up.
            menu.Host.Step();
            path.Add(menu.Runtime.CurrentBuildIndex);
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 98, 11, 10, 0 }, path);
        Assert.Empty(menu.Game.Log.Errors);
    }
}
