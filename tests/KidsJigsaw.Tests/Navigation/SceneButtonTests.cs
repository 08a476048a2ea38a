/*
 * Checks that a pressed scene button plays its click, waits for the clip's length and then loads
 * its target, and that it takes one press per loaded scene. The tests up to the last launch a
 * NavigationWorld, press buttons and read the audio log, the build index and the load counters.
 * Launching adds nothing to LoadRequestCount, while LoadCount is compared with a value taken
 * beforehand. The last test builds its own registry and scene list and runs the scene check
 * without launching.
 */
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Navigation;

public sealed class SceneButtonTests
{
    [Fact]
    public void A_second_press_during_the_wait_plays_no_click_and_loads_nothing_more()
    {
        var world = new NavigationWorld().ClickOf("play_buton", NavigationWorld.SlowClick);
        world.Launch();
        world.Host.Step();
        var loads = world.Runtime.LoadCount;

        world.Tap("play_buton");
        world.Tap("play_buton");
        // The slow click lasts 0.5 s, 30 frames at 60 per second, so 40 frames leave room for a
        // second load to show itself.
        world.Host.Step(40);

        Assert.Equal(new[] { ((string?)"play_buton", NavigationWorld.SlowClick) }, world.Game.Audio.Log.Select(p => (p.SourceObject, p.Clip.Name)));
        Assert.Equal(1, world.Runtime.CurrentBuildIndex);
        Assert.Equal(loads + 1, world.Runtime.LoadCount);
        Assert.Equal(1, world.Runtime.LoadRequestCount);
    }

    [Fact]
    public void A_click_of_no_length_still_loads_in_the_routine_s_next_step_not_within_the_press()
    {
        // Zero seconds gives a clip without samples, so the wait is over at once and only the
        // routine's own step separates the press from the load.
        var world = new NavigationWorld(clickSeconds: 0);
        world.Launch();
        world.Host.Step();

        world.Host.Press(world.Host.ScreenOf(world.Obj("play_buton").Position));
        world.Host.Step();
        // The frame of the press has played the click but not even requested the load; the next
        // frame does both request and load.
        Assert.Single(world.Game.Audio.Log);
        Assert.Equal(0, world.Runtime.LoadRequestCount);
        Assert.Equal(0, world.Runtime.CurrentBuildIndex);

        world.Host.Step();
        Assert.Equal(1, world.Runtime.CurrentBuildIndex);
    }

    [Fact]
    public void The_load_waits_as_long_as_the_click()
    {
        var world = new NavigationWorld(slowClickSeconds: 0.5f).ClickOf("play_buton", NavigationWorld.SlowClick);
        world.Launch();
        world.Host.Step();

        world.Host.Press(world.Host.ScreenOf(world.Obj("play_buton").Position));
        // The first of these 30 frames takes the press, so only 29 have passed since; the 31st
        // completes the half second.
        world.Host.Step(30);
        Assert.Equal(0, world.Runtime.CurrentBuildIndex);
        world.Host.Step();
        Assert.Equal(1, world.Runtime.CurrentBuildIndex);
    }

    [Fact]
    public void Two_buttons_of_one_scene_both_take_their_press_and_the_first_load_wins()
    {
        // n1_buton is pressed first but waits 0.5 s, while p1_buton keeps the 0.05 s click and so
        // loads first.
        var world = new NavigationWorld().ClickOf("n1_buton", NavigationWorld.SlowClick);
        world.Launch();
        Assert.Equal(1, world.PressAndWait("play_buton"));
        var loads = world.Runtime.LoadCount;

        world.Tap("n1_buton");
        world.Tap("p1_buton");
        world.Host.Step(60);

        // Skips the click of play_buton, which was logged on the way to page 1.
        Assert.Equal(new[] { "n1_buton", "p1_buton" }, world.Game.Audio.Log.Skip(1).Select(p => p.SourceObject));
        Assert.Equal(0, world.Runtime.CurrentBuildIndex);
        // 60 frames outlast the slow click, so a load by n1_buton surviving the scene change would
        // be counted here.
        Assert.Equal(loads + 1, world.Runtime.LoadCount);
    }

    [Fact]
    public void Hiding_the_home_button_during_its_wait_cancels_the_load_and_it_ignores_presses_once_shown_again()
    {
        const int sahne7 = 35;
        var piece = NavigationWorld.Box("piece", 0);
        piece.With("hides_on_drag").Set("target", SettingValue.Ref("home_sahne7"));
        var world = new NavigationWorld().With(sahne7, piece).ClickOf("home_sahne7", NavigationWorld.SlowClick);
        // Has to be registered before the scene that names this behaviour is built; the binding
        // fills target with the home button.
        world.Registry.Register("hides_on_drag", () => new HidesOnDrag(), s => s.Object("target", (b, o) => b.target = o));
        world.Launch();
        world.Runtime.LoadScene(sahne7);
        world.Host.Step(2);
        var home = world.Obj("home_sahne7");

        world.Tap("home_sahne7");
        // The drag falls inside the 30-frame wait, so the button is hidden while its load is still
        // pending.
        world.Host.Drag(piece.Position, piece.Position + new System.Numerics.Vector3(1, 0, 0), steps: 2);
        world.Host.Step(60);
        Assert.False(home.IsShown);
        Assert.Equal(sahne7, world.Runtime.CurrentBuildIndex);

        home.Show();
        world.Tap("home_sahne7");
        world.Host.Step(60);
        Assert.Equal(sahne7, world.Runtime.CurrentBuildIndex);
        // The one click is from the first press: showing the button again does not make it ready
        // for another.
        Assert.Single(world.Game.Audio.Log);
        // The one request is the test's own LoadScene call above; the button added none.
        Assert.Equal(1, world.Runtime.LoadRequestCount);
    }

    /// <summary>
    /// play_buton is pressed in two separate loads of the title, so its used-up press must not
    /// outlive the scene copy it belongs to.
    /// </summary>
    [Fact]
    public void A_scene_loaded_again_brings_buttons_that_take_a_press()
    {
        var world = new NavigationWorld();
        world.Launch();
        Assert.Equal(1, world.PressAndWait("play_buton"));
        Assert.Equal(0, world.PressAndWait("p1_buton"));
        Assert.Equal(1, world.PressAndWait("play_buton"));
        Assert.Equal(0, world.PressAndWait("h1_buton"));
    }

    /// <summary>
    /// The setting name depends on the class: play_buton and tovk_buton refuse tik2Sound, h1_buton
    /// and home_s12 refuse tik0Sound.
    /// </summary>
    [Theory]
    [InlineData("play_buton", "tik2Sound")]
    [InlineData("tovk_buton", "tik2Sound")]
    [InlineData("h1_buton", "tik0Sound")]
    [InlineData("home_s12", "tik0Sound")]
    public void A_scene_that_binds_the_click_under_the_other_name_is_refused(string className, string wrongName)
    {
        var registry = new BehaviourRegistry();
        NavigationBehaviours.Register(registry);
        var assets = new GameAssets();
        // The clip exists, so the refusal can only come from the name it is bound under.
        assets.Add(NavigationWorld.Clip(NavigationWorld.Click, 0.1f));
        var scenes = new SceneList();
        scenes.Add("only", () =>
        {
            var scene = new SceneDescription("only");
            scene.Add(new ObjectDescription("button") { HasAudioSource = true })
                .With(className).Set(wrongName, SettingValue.Clip(NavigationWorld.Click));
            return scene;
        });
        var game = new Fakes.TestGame(scenes, registry, assets);

        var refusal = Assert.Throws<SceneBuildException>(() => game.Runtime.Check(0));
        Assert.Contains(wrongName, refusal.Message);
        Assert.Contains(className, refusal.Message);
    }
}
