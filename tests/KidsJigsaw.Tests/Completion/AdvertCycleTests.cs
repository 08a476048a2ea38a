/*
 * Follows the adverts a puzzle manager requests, from completion of the board to release. Finish
 * completes the puzzle and causes one load, which the test answers by index through the scripted
 * SDK; a successful answer starts a routine that asks the held advert once per frame until it can
 * be shown. The manager holds at most one advert and destroys it on the next completion, on
 * replacement or when the scene is left. Tests read the adverts' counters, so the exact number of
 * steps matters.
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
    /// Written out here so the expected lines do not depend on the manager's constant; the last
    /// test checks that the two agree.
    /// </summary>
    private const string Prefix = "Interstitial reklam yüklenemedi: ";

    /// <summary>A one-piece board past its first frame; every snap of the piece finishes the puzzle.</summary>
    private static TestGame Board(string key = "ara15")
    {
        var game = new PuzzleBoard(key).Piece("p1", Vector3.Zero, new Vector3(1, 0, 0)).Launch();
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// Can be repeated on the same board, and each call causes a further load.
    /// </summary>
    private static void Finish(TestGame game) => game.Snap("p1");

    /// <summary>Leaves the board, and with <paramref name="cameBack"/> opens it again with a new manager.</summary>
    private static void LeaveScene(TestGame game, bool cameBack)
    {
        game.Leave();
        if (!cameBack) return;
        game.Runtime.LoadScene(0);
        // Two frames let the scene load and its new manager start before the test goes on.
        game.Host.Step(2);
    }

    /// <summary>The scene's new manager holds nothing from its predecessor's load.</summary>
    private static void AssertTheNewManagerIsUntouched(TestGame game)
    {
        Finish(game);
        // Index 0 is the old manager's load, so the new manager's first load is index 1. Its
        // advert must be shown once and still be held.
        var fresh = game.Ads.Succeed(1, showable: true);
        Assert.Equal((1, 0), (fresh.Shown, fresh.Destroyed));
    }

    [Theory]
    [InlineData("ara15", 2)]
    [InlineData("sahne1", 6)]
    [InlineData("sahne68", 27)]
    [InlineData("sahne67", 41)]
    public void Each_scene_initialises_the_sdk_and_loads_for_its_own_slot_without_waiting(string key, int slot)
    {
        var game = new PuzzleBoard(key).Piece("p1", Vector3.Zero, new Vector3(1, 0, 0)).Launch();
        Assert.Equal(1, game.Ads.InitializeCalls);
        game.Host.Step();
        // Launching has already initialised the SDK; a further frame must not do so again.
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
        // Reopening the scene makes a new manager, which initialises once more: 1 + 1 = 2.
        Assert.Equal(2, game.Ads.InitializeCalls);
    }

    /// <summary>
    /// Covers no error object, an error without text and an error with text; the first two leave
    /// the bare prefix. In the last case an advert arrives with the error, and the error wins.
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
        // An advert delivered with an error is not taken over: it is neither asked nor, on
        // leaving, destroyed.
        Assert.Equal(0, ad.CanShowAsks);
        game.Leave();
        Assert.Equal(0, ad.Destroyed);
    }

    [Fact]
    public void An_advert_that_can_be_shown_at_once_is_shown_inside_the_load_callback()
    {
        var game = Board();
        Finish(game);

        var ad = game.Ads.Succeed(0, showable: true);

        // No frame has run since the callback, so this one question and showing happened inside
        // it.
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
        // One question in the callback plus one in each of three frames makes 4. The next frame
        // asks a fifth time and shows the advert, after which the count stays at 5.
        Assert.Equal((4, 0), (ad.CanShowAsks, ad.Shown));
        ad.Showable = true;
        game.Host.Step();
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
        // -1 would remain if the second load were not requested, so it cannot pass for a real
        // count.
        var destroyedAtLoad = -1;
        // Reads the count at the moment of the second request; 1 proves that the release came
        // before it.
        game.Ads.OnLoad = _ => destroyedAtLoad = ad.Destroyed;

        Finish(game);

        Assert.Equal(2, game.Ads.Loads.Count);
        Assert.Equal(1, destroyedAtLoad);
        game.Leave();
        // Still 1 after leaving: the manager no longer holds the advert, so it is not released
        // twice.
        Assert.Equal(1, ad.Destroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_loads_in_flight_the_second_advert_replaces_the_first_and_releases_it(bool firstShown)
    {
        var game = Board();
        Finish(game);
        // No advert has arrived yet, so this completion has nothing to release and leaves both
        // loads open.
        Finish(game);
        var first = game.Ads.Succeed(0, showable: firstShown);
        var destroyedBeforeSecond = first.Destroyed;
        var second = game.Ads.Succeed(1);

        Assert.Equal((0, 1), (destroyedBeforeSecond, first.Destroyed));
        Assert.Equal(firstShown ? 1 : 0, first.Shown);
        game.Host.Step(2);

        // Only its own callback asked the first advert; from then on the routines look at
        // whichever advert is held.
        Assert.Equal(1, first.CanShowAsks);
        // The first routine, when it still waits, tests the second advert too.
        Assert.Equal(1 + (firstShown ? 1 : 2) * 2, second.CanShowAsks);
        // The count above is 1 from the callback plus two frames for each waiting routine: 1 + 1 *
        // 2 = 3 if the first advert was shown, 1 + 2 * 2 = 5 if its routine still waits. Once
        // ready, the second advert is shown by each waiting routine in the same frame, hence 1 or
        // 2.
        second.Showable = true;
        game.Host.Step();
        Assert.Equal(firstShown ? 1 : 2, second.Shown);
        game.Leave();
        Assert.Equal((1, 1), (first.Destroyed, second.Destroyed));
        Assert.Empty(game.Log.Lines);
    }

    [Fact]
    public void Two_loads_in_flight_where_the_later_fails_keep_the_earlier_advert()
    {
        var game = Board();
        Finish(game);
        Finish(game);
        var first = game.Ads.Succeed(0);

        // A failure does not touch the held advert, so the first routine goes on waiting and shows
        // it in the next frame.
        game.Ads.Fail(1, null, new AdLoadError("no fill"));
        first.Showable = true;
        game.Host.Step();

        Assert.Equal((1, 0), (first.Shown, first.Destroyed));
        game.Leave();
        Assert.Equal(1, first.Destroyed);
    }

    [Fact]
    public void A_routine_whose_advert_was_released_waits_on_and_shows_the_next_held_advert()
    {
        var game = Board();
        Finish(game);
        var first = game.Ads.Succeed(0);
        // Releases the first advert and holds nothing until load 1 is answered, while the first
        // routine keeps running.
        Finish(game);
        Assert.Equal(1, first.Destroyed);
        var asked = first.CanShowAsks;

        // With nothing held the waiting routine asks no advert.
        game.Host.Step(3);
        Assert.Equal(asked, first.CanShowAsks);
        var second = game.Ads.Succeed(1);
        game.Host.Step();
        // One question from the second load's callback, then one from each of the two waiting
        // routines in the next frame.
        Assert.Equal(1 + 2, second.CanShowAsks);
        second.Showable = true;
        game.Host.Step();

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
        // Taken after the release, so any later question to the destroyed advert would show as a
        // difference.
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
        // Null when nothing was held, and null again in the last comparison, so that case passes
        // on the release count alone.
        var asked = ad?.CanShowAsks;
        game.Host.Step(3);

        Assert.Equal(held ? 1 : 0, game.Ads.Created.Sum(a => a.Destroyed));
        Assert.Equal(asked, ad?.CanShowAsks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_that_succeeds_after_its_scene_was_left_is_released_quietly(bool cameBack)
    {
        var game = Board();
        Finish(game);
        LeaveScene(game, cameBack);

        // The manager that asked is gone, so the advert is destroyed on arrival, without being
        // asked or shown even though it is ready.
        var ad = game.Ads.Succeed(0, showable: true);
        game.Host.Step(3);

        Assert.Empty(game.Log.Lines);
        Assert.Equal((1, 0, 0), (ad.Destroyed, ad.Shown, ad.CanShowAsks));
        if (cameBack) AssertTheNewManagerIsUntouched(game);
    }

    [Theory]
    [InlineData(false, null, false, Prefix)]
    [InlineData(true, null, false, Prefix)]
    [InlineData(true, "timeout", false, Prefix + "timeout")]
    [InlineData(true, "timeout", true, Prefix + "timeout")]
    public void A_load_that_fails_after_its_scene_was_left_still_writes_its_line(bool withError, string? text, bool cameBack, string line)
    {
        var game = Board();
        Finish(game);
        LeaveScene(game, cameBack);

        game.Ads.Fail(0, null, withError ? new AdLoadError(text) : null);
        game.Host.Step(3);

        // The log outlives the scene, and the failure is written exactly once whether or not the
        // scene was reopened.
        Assert.Equal(new[] { ("error", line) }, game.Log.Lines);
        if (cameBack) AssertTheNewManagerIsUntouched(game);
    }

    [Fact]
    public void An_advert_that_comes_with_an_error_after_its_scene_was_left_is_released()
    {
        var game = Board();
        Finish(game);
        LeaveScene(game, cameBack: false);

        var ad = game.Ads.NewAd(showable: true);
        // With its scene gone, an advert that comes with an error is destroyed as well as logged;
        // on a live scene it is left alone.
        game.Ads.Fail(0, ad, new AdLoadError("timeout"));
        game.Host.Step(3);

        Assert.Equal(new[] { ("error", Prefix + "timeout") }, game.Log.Lines);
        Assert.Equal((1, 0, 0), (ad.Destroyed, ad.Shown, ad.CanShowAsks));
    }

    [Fact]
    public void The_load_error_prefix_is_the_one_the_manager_writes()
    {
        // If the manager's wording changes, this points at the constant directly.
        Assert.Equal(Prefix, PuzzleManager.LoadErrorPrefix);
    }
}
