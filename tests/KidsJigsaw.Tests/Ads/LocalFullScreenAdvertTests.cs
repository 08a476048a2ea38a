/*
 * Checks the life of a single advert: loaded, shown, closed, destroyed. Each case scripts its
 * steps as a comma-separated string, which Run applies to a new advert on a new overlay, and the
 * test then compares the advert's state with what the overlay shows.
 */
using KidsJigsaw.Platform.Ads;

namespace KidsJigsaw.Tests.Ads;

public sealed class LocalFullScreenAdvertTests
{
    private const string AdUnit = "kjad-4d2f9a71/0001";

    /// <summary>
    /// The empty script leaves the advert as constructed, the one state in which it can be shown.
    /// The last case destroys twice to show that a repeat is harmless.
    /// </summary>
    [Theory]
    [InlineData("", true, LocalAdState.Loaded)]
    [InlineData("show", false, LocalAdState.Shown)]
    [InlineData("show,close", false, LocalAdState.Closed)]
    [InlineData("destroy", false, LocalAdState.Destroyed)]
    [InlineData("show,destroy", false, LocalAdState.Destroyed)]
    [InlineData("show,close,destroy,destroy", false, LocalAdState.Destroyed)]
    public void Can_show_only_while_loaded(string steps, bool canShow, LocalAdState state)
    {
        var overlay = new AdvertOverlay();
        var ad = new LocalFullScreenAdvert(AdUnit, overlay);
        Run(ad, steps);
        Assert.Equal(canShow, ad.IsReadyToShow());
        Assert.Equal(state, ad.State);
        Assert.Equal(state == LocalAdState.Shown, overlay.IsShowing);
    }

    [Theory]
    [InlineData("show", "shown")]
    [InlineData("show,close", "closed")]
    [InlineData("destroy", "destroyed")]
    [InlineData("show,destroy", "destroyed")]
    public void Showing_again_or_after_destroy_is_refused(string steps, string stateWord)
    {
        var overlay = new AdvertOverlay();
        var ad = new LocalFullScreenAdvert(AdUnit, overlay);
        Run(ad, steps);
        // The advert itself after a plain "show", and null in the other cases. A refused Show must
        // leave this unchanged.
        var wasUp = overlay.Current;

        var refusal = Assert.Throws<InvalidOperationException>(ad.Show);
        Assert.Equal($"advert for '{AdUnit}' cannot be shown: it is {stateWord}", refusal.Message);
        Assert.Same(wasUp, overlay.Current);
    }

    private static void Run(LocalFullScreenAdvert ad, string steps)
    {
        // Dropping empty entries makes "" mean no steps; otherwise it would yield one empty step
        // and throw.
        foreach (var step in steps.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "show": ad.Show(); break;
                case "close": ad.Close(); break;
                case "destroy": ad.Destroy(); break;
                // A misspelt step fails the test instead of being skipped.
                default: throw new ArgumentException(step);
            }
        }
    }
}
