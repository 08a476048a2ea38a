/*
 * Checks how the title's gate answers the network: each check logs a message and sets the warning,
 * and an offline one also asks for the title again. The tests share a pattern: launch with a
 * chosen network, step frames, then compare the log, the load counts and _warningSeen. That list
 * gains one entry a frame, while the log also holds the checks made when a gate loads, so the two
 * differ in length.
 */
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Navigation;

public sealed class ConnectivityGateTests
{
    private const string Offline = "İnternet bağlantısı yok!";
    private const string Online = "İnternet bağlantısı var, diğer sahneye geçiliyor...";

    private readonly List<bool> _warningSeen = new();

    private NavigationWorld Launch(NetworkAccess access, bool warningShownAtStart)
    {
        var world = new NavigationWorld().AddTitleContent(_warningSeen, warningShownAtStart);
        // The network is set before the title loads, because the gate already checks during
        // launch.
        world.Launch(game => game.Device.NetworkAccess = access);
        return world;
    }

    [Fact]
    public void Offline_it_warns_and_reloads_the_title_by_name_every_frame()
    {
        var world = Launch(NetworkAccess.Offline, warningShownAtStart: false);
        var firstGate = world.Obj("gate");
        var loads = world.Runtime.LoadCount;

        // Launch checked once before the first frame; the frame checks again, reloads, and the new gate checks before its first frame.
        world.Host.Step();
        Assert.Equal(new[] { Offline, Offline, Offline }, world.Game.Log.Infos);
        // Three requests but one load: those from launch and from the frame are met by a single
        // reload, and the new gate's request waits for the next frame.
        Assert.Equal(3, world.Runtime.LoadRequestCount);
        Assert.Equal(loads + 1, world.Runtime.LoadCount);
        Assert.True(firstGate.IsDestroyed);

        world.Host.Step(3);
        // Each further frame adds two checks, one by the present gate and one by the gate its
        // reload brings: 3 + 3 × 2 = 9.
        Assert.Equal(Enumerable.Repeat(Offline, 9), world.Game.Log.Infos);
        Assert.Equal(9, world.Runtime.LoadRequestCount);
        Assert.Equal(loads + 4, world.Runtime.LoadCount);
        Assert.Equal("00", world.Runtime.CurrentSceneName);
        Assert.Equal(new[] { true, true, true, true }, _warningSeen);
        Assert.Empty(world.Game.Log.Errors);
    }

    [Theory]
    [InlineData(NetworkAccess.LocalNetwork)]
    [InlineData(NetworkAccess.MobileData)]
    public void Online_it_hides_the_warning_and_loads_nothing(NetworkAccess access)
    {
        var world = Launch(access, warningShownAtStart: true);
        var gate = world.Obj("gate");

        world.Host.Step(3);

        // One check at launch and one in each of three frames; without a reload no new gate adds
        // more.
        Assert.Equal(Enumerable.Repeat(Online, 4), world.Game.Log.Infos);
        Assert.Equal(0, world.Runtime.LoadRequestCount);
        Assert.False(gate.IsDestroyed);
        Assert.Equal(new[] { false, false, false }, _warningSeen);
    }

    [Fact]
    public void The_warning_follows_the_network_as_it_goes_and_comes_back()
    {
        var world = Launch(NetworkAccess.LocalNetwork, warningShownAtStart: true);
        world.Host.Step();
        world.Game.Device.NetworkAccess = NetworkAccess.Offline;
        world.Host.Step(2);
        world.Game.Device.NetworkAccess = NetworkAccess.MobileData;
        world.Host.Step(2);

        Assert.Equal(new[] { false, true, true, false, false }, _warningSeen);
        // The gate that loads in the last offline frame checks before its first frame, still offline, so one reload is left to run.
        Assert.Equal(new[] { Online, Online, Offline, Offline, Offline, Offline, Online, Online, Online }, world.Game.Log.Infos);
        // One request for each offline message: two offline frames with two checks each.
        Assert.Equal(4, world.Runtime.LoadRequestCount);
    }

    [Fact]
    public void Offline_the_play_button_s_wait_dies_with_each_reload_and_a_fresh_one_works_once_online()
    {
        var world = Launch(NetworkAccess.Offline, warningShownAtStart: false);
        world.Host.Step();

        world.Tap("play_buton");
        world.Host.Step(30);
        Assert.Equal(ButtonTable.TitleScene, world.Runtime.CurrentBuildIndex);
        // The single click proves that the tap was taken, so staying on the title is due to the
        // lost wait and not to a missed press.
        Assert.Single(world.Game.Audio.Log);

        world.Game.Device.NetworkAccess = NetworkAccess.LocalNetwork;
        // This frame uses up the reload left by the last offline check, so the button tapped next
        // is not destroyed during its wait.
        world.Host.Step();
        Assert.Equal(1, world.PressAndWait("play_buton"));
    }
}
