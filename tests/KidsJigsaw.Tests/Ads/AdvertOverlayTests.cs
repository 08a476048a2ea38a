/*
 * Checks how the overlay shows a full-screen advert and treats presses. Each test puts an advert
 * up through ShowAd, moves the overlay's clock by hand with Update, and sends presses through
 * HandlePress, whose result says whether the overlay consumed the press. Time passes only through
 * Update, so nothing here waits on a real clock.
 */
using System.Numerics;
using KidsJigsaw.Platform.Ads;

namespace KidsJigsaw.Tests.Ads;

public sealed class AdvertOverlayTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no advert carries over
    /// between them.
    /// </summary>
    private readonly AdvertOverlay _overlay = new();

    private LocalFullScreenAdvert ShowAd(string adUnit = "kjad-4d2f9a71/0001")
    {
        var ad = new LocalFullScreenAdvert(adUnit, _overlay);
        ad.Show();
        return ad;
    }

    private Vector2 CloseButtonCentre => _overlay.CloseButton.TopLeft + _overlay.CloseButton.Size / 2;

    [Fact]
    public void The_close_button_appears_after_one_and_a_half_seconds_and_not_before()
    {
        var ad = ShowAd();
        Assert.Same(ad, _overlay.Current);
        Assert.False(_overlay.IsCloseButtonVisible);

        _overlay.Update(1.25f);
        Assert.False(_overlay.IsCloseButtonVisible);
        // A press where the button will be is still swallowed and closes nothing.
        Assert.True(_overlay.HandlePress(CloseButtonCentre));
        // The state is checked too, since a true result only says the press was consumed, not
        // whether it closed the advert.
        Assert.Equal(LocalAdState.Shown, ad.State);

        // 1.25 + 0.25 is exactly 1.5 in floating point, so this lands on the threshold itself.
        _overlay.Update(0.25f);
        Assert.True(_overlay.IsCloseButtonVisible);
    }

    [Fact]
    public void The_close_button_is_a_large_target_in_the_top_right_corner()
    {
        var (topLeft, size) = _overlay.CloseButton;
        Assert.True(size.X >= 96 && size.Y >= 96);
        // The right edge must lie between 1248 and 1280, at most 32 units in from the edge of a
        // 1280-wide screen.
        Assert.InRange(topLeft.X + size.X, 1280 - 32, 1280);
        Assert.InRange(topLeft.Y, 0, 32);
    }

    [Theory]
    [InlineData(640, 360)]
    [InlineData(0, 0)]
    [InlineData(1279, 719)]
    [InlineData(1150, 60)]
    public void A_press_off_the_close_button_is_swallowed_while_the_advert_is_up(float x, float y)
    {
        var ad = ShowAd();
        // Past the 1.5 second delay, so the button is live and only the position of the press
        // decides the outcome.
        _overlay.Update(2f);
        Assert.True(_overlay.HandlePress(new Vector2(x, y)));
        Assert.Equal(LocalAdState.Shown, ad.State);
        Assert.Same(ad, _overlay.Current);
    }

    [Fact]
    public void A_press_on_the_visible_close_button_closes_the_advert_and_gives_presses_back_to_the_game()
    {
        var ad = ShowAd();
        _overlay.Update(1.5f);

        Assert.True(_overlay.HandlePress(CloseButtonCentre));
        Assert.Equal(LocalAdState.Closed, ad.State);
        Assert.False(_overlay.IsShowing);
        Assert.False(ad.IsReadyToShow());
        // With no advert up the result is false, which leaves the press to the game.
        Assert.False(_overlay.HandlePress(new Vector2(640, 360)));
    }

    [Fact]
    public void Destroying_an_advert_that_is_up_takes_it_off_the_screen()
    {
        var ad = ShowAd();
        ad.Destroy();
        Assert.Equal(LocalAdState.Destroyed, ad.State);
        Assert.False(_overlay.IsShowing);
        Assert.False(_overlay.HandlePress(CloseButtonCentre));
    }

    [Fact]
    public void A_newer_advert_replaces_one_that_is_still_up_and_waits_its_own_moment_for_the_close_button()
    {
        var first = ShowAd("kjad-4d2f9a71/0001");
        _overlay.Update(2f);
        // The first advert's button was already visible after 2 seconds; the count must start
        // again for the second, or a press could close it at once.
        var second = ShowAd("kjad-4d2f9a71/0002");

        Assert.Equal(LocalAdState.Closed, first.State);
        Assert.Same(second, _overlay.Current);
        Assert.False(_overlay.IsCloseButtonVisible);
    }
}
