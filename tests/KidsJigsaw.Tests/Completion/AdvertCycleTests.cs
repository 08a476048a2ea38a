/*
 * Follows an advert through the puzzle manager's cycle: finishing the puzzle asks for a load, a
 * good answer starts a routine that asks the advert once a frame whether it can be shown, and the
 * next completion or leaving the scene destroys the held advert. The scripted SDK answers a load
 * only when a test calls Succeed or Fail with that load's index, so answers can come late or
 * overlap. Its adverts count asks, shows and destroys, and the tests read the manager's behaviour
 * from those counts.
 */
using System.Numerics;
using KidsJigsaw.Completion;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fixtures;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Completion;

public sealed class AdvertCycleTests
{
    /// <summary>
    /// Spelled out here and not taken from PuzzleManager, so a changed text there fails the last
    /// test.
    /// </summary>
    private const string Prefix = "Interstitial reklam yüklenemedi: ";

    /// <summary>A one-piece board past its first frame; every snap of the piece finishes the puzzle.</summary>
    private static TestGame Board(string key = "ara15")
    {
        var game = new PuzzleBoard(key).Piece("p1", Vector3.Zero, new Vector3(1, 0, 0)).Launch();
        game.Host.Step();
        return game;
    }

    private static void Finish(TestGame game) => game.Snap("p1");

    [Theory]
    [InlineData("ara15", 2)]
    [InlineData("sahne1", 6)]
    [InlineData("sahne68", 27)]
    [InlineData("sahne67", 41)]
    public void Each_scene_initialises_the_sdk_and_loads_for_its_own_slot_without_waiting(string key, int slot)
    {
        var game = new PuzzleBoard(key).Piece("p1", Vector3.Zero, new Vector3(1, 0, 0)).Launch();
        // The manager initialises the SDK during launch; the step after it must not do so again.
        Assert.Equal(1, game.Ads.InitializeCalls);
        game.Host.Step();
        Assert.Equal(1, game.Ads.InitializeCalls);

        // The SDK never reports initialisation here; the load is asked for all the same.
        Finish(game);

        var load = Assert.Single(game.Ads.Loads);
        Assert.Equal(GameSettings.AdUnitId(slot), load.AdUnitId);
        Assert.NotNull(load.Request);
        Assert.Empty(game.Ads.Created);

        game.Leave();
        game.Runtime.LoadScene(0);
        game.Host.Step(2);
        // Coming back to the scene builds a new manager, which initialises once more, hence 2.
        Assert.Equal(2, game.Ads.InitializeCalls);
    }

    /// <summary>
    /// An answer with neither advert nor error counts as a failure too, and an error without text
    /// logs the bare prefix. In the last case both are given: the error wins and the advert is
    /// neither asked nor kept.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, Prefix)]
    [InlineData(false, true, null, Prefix)]
    [InlineData(false, true, "no fill", Prefix + "no fill")]
    [InlineData(true, true, "bad unit", Prefix + "bad unit")]
    public void A_failed_load_logs_one_error_line_and_keeps_nothing(bool withAd, bool withError, string? text, string line)
    {
        var game = Board();
        Finish(game);
        var ad = withAd ? game.Ads.NewAd(showable: true) : null;

        game.Ads.Fail(0, ad, withError ? new AdLoadError(text) : null);
        game.Host.Step(3);

        Assert.Equal(new[] { ("error", line) }, game.Log.Lines);
        if (ad is null) return;
        Assert.Equal(0, ad.CanShowAsks);
        game.Leave();
        // Leaving destroys a held advert, so 0 here shows that this one was never held.
        Assert.Equal(0, ad.Destroyed);
    }

    [Fact]
    public void An_advert_that_can_be_shown_at_once_is_shown_inside_the_load_callback()
    {
        var game = Board();
        Finish(game);

        var ad = game.Ads.Succeed(0, showable: true);

        // Checked before any step, so the ask and the show must both have happened inside Succeed.
        Assert.Equal((1, 1), (ad.CanShowAsks, ad.Shown));
        game.Host.Step(3);
        Assert.Equal((1, 1, 0), (ad.CanShowAsks, ad.Shown, ad.Destroyed));
    }

    [Fact]
    public void The_show_routine_asks_once_per_frame_and_ends_when_it_has_shown_the_advert()
    {
        var game = Board();
        Finish(game);
        var ad = game.Ads.Succeed(0);
        Assert.Equal(1, ad.CanShowAsks);

        game.Host.Step(3);
        // One ask inside the callback and one in each of three frames make 4.
        Assert.Equal((4, 0), (ad.CanShowAsks, ad.Shown));
        ad.Showable = true;
        game.Host.Step();
        // The fifth ask gets a yes and shows the advert; the count then stays at 5 because the
        // routine has ended.
        Assert.Equal((5, 1), (ad.CanShowAsks, ad.Shown));
        game.Host.Step(3);
        Assert.Equal((5, 1), (ad.CanShowAsks, ad.Shown));
        Assert.Empty(game.Log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_completion_releases_the_held_advert_before_it_asks_for_another(bool shown)
    {
        var game = Board();
        Finish(game);
        var ad = game.Ads.Succeed(0, showable: shown);
        var destroyedAtLoad = -1;
        // The hook runs inside the load call and notes the count at that moment, so 1 proves the
        // order: release first, then load. A value of -1 would mean that the second load never
        // happened.
        game.Ads.OnLoad = _ => destroyedAtLoad = ad.Destroyed;

        Finish(game);

        Assert.Equal(2, game.Ads.Loads.Count);
        Assert.Equal(1, destroyedAtLoad);
        game.Leave();
        Assert.Equal(1, ad.Destroyed);
    }

    [Fact]
    public void Two_loads_in_flight_the_second_advert_replaces_the_first_without_releasing_it()
    {
        var game = Board();
        Finish(game);
        Finish(game);
        var first = game.Ads.Succeed(0);
        var second = game.Ads.Succeed(1);

        game.Host.Step(2);

        Assert.Equal((1, 0), (first.CanShowAsks, first.Destroyed));
        // The second advert gets one ask from its own callback. After that both routines ask
        // whichever advert is held, so two routines over two frames add 4, which makes 5.
        Assert.Equal(1 + 2 * 2, second.CanShowAsks);
        second.Showable = true;
        game.Host.Step();
        // Both routines test the held advert; this SDK still says yes to the second.
        Assert.Equal(2, second.Shown);
        game.Leave();
        Assert.Equal((0, 1), (first.Destroyed, second.Destroyed));
    }

    [Fact]
    public void A_routine_whose_advert_was_released_waits_on_and_shows_the_next_held_advert()
    {
        var game = Board();
        Finish(game);
        var first = game.Ads.Succeed(0);
        Finish(game);
        Assert.Equal(1, first.Destroyed);
        // Read after the second completion, so a later rise could only come from the routine that
        // is still waiting.
        var asked = first.CanShowAsks;

        // With nothing held the waiting routine asks no advert.
        game.Host.Step(3);
        Assert.Equal(asked, first.CanShowAsks);
        var second = game.Ads.Succeed(1);
        game.Host.Step();
        // One ask comes from the callback, then one from each of the two waiting routines in the
        // single frame, which makes 3.
        Assert.Equal(1 + 2, second.CanShowAsks);
        second.Showable = true;
        game.Host.Step();

        // Both routines get a yes in the same frame, so the advert is shown twice.
        Assert.Equal(2, second.Shown);
        Assert.Equal(0, first.Shown);
    }

    [Fact]
    public void A_failed_load_after_a_completion_leaves_no_advert_held()
    {
        var game = Board();
        Finish(game);
        var first = game.Ads.Succeed(0);
        Finish(game);
        var asked = first.CanShowAsks;

        game.Ads.Fail(1, null, new AdLoadError("timeout"));
        game.Host.Step(3);
        game.Leave();

        Assert.Equal(new[] { Prefix + "timeout" }, game.Log.Errors);
        Assert.Equal((asked, 1, 0), (first.CanShowAsks, first.Destroyed, first.Shown));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_scene_releases_a_held_advert_once(bool held)
    {
        var game = Board();
        Finish(game);
        var ad = held ? game.Ads.Succeed(0) : null;

        game.Leave();
        var asked = ad?.CanShowAsks;
        game.Host.Step(3);

        // Without a held advert none was ever created, so the sum runs over an empty list and
        // gives 0.
        Assert.Equal(held ? 1 : 0, game.Ads.Created.Sum(a => a.Destroyed));
        Assert.Equal(asked, ad?.CanShowAsks);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_load_that_completes_after_its_scene_was_left_is_released_quietly(bool succeeds, bool cameBack)
    {
        var game = Board();
        Finish(game);
        game.Leave();
        // In these cases a new manager already exists when the old load answers, so the answer
        // must not reach it.
        if (cameBack)
        {
            game.Runtime.LoadScene(0);
            game.Host.Step(2);
        }

        ScriptedAdSdk.Ad? ad = null;
        if (succeeds) ad = game.Ads.Succeed(0, showable: true);
        else game.Ads.Fail(0, null, new AdLoadError("timeout"));
        game.Host.Step(3);

        Assert.Empty(game.Log.Lines);
        // The late advert says it can be shown, yet it is destroyed without being asked. A late
        // failure writes no log line either.
        if (ad is not null) Assert.Equal((1, 0, 0), (ad.Destroyed, ad.Shown, ad.CanShowAsks));
        if (!cameBack) return;
        // The scene's new manager is not touched by its predecessor's load.
        Finish(game);
        // The index is 1 because the SDK's list of loads runs on across scenes; 0 is the load of
        // the scene that was left.
        var fresh = game.Ads.Succeed(1, showable: true);
        Assert.Equal((1, 0), (fresh.Shown, fresh.Destroyed));
    }

    [Fact]
    public void The_load_error_prefix_is_the_one_the_manager_writes()
    {
        Assert.Equal(Prefix, PuzzleManager.LoadErrorPrefix);
    }
}
