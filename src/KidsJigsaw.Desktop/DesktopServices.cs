/*
 * Supplies the device and advertising services that the desktop program hands to the runtime;
 * links are not opened and no advert is ever delivered.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Desktop;

/// <summary>The machine's device and advertising services for the window.</summary>
public static class DesktopServices
{
    public static IDevice Device(ILog log) => new NoDevice();

    public static IAdvertisingSdk Ads(DesktopOptions options) => new NoAds();

    private sealed class NoDevice : IDevice
    {
        public NetworkReachability Reachability => NetworkReachability.ViaLocalAreaNetwork;
        public void OpenLink(string url) { }
    }

    private sealed class NoAds : IAdvertisingSdk
    {
        /// <summary>
        /// Answers within the call itself, so the caller's callback runs before Initialize returns.
        /// </summary>
        public void Initialize(Action<AdInitStatus> onComplete) => onComplete(new AdInitStatus(false));
        public AdRequest CreateDefaultRequest() => AdRequest.Default();
        /// <summary>
        /// Also answers at once, with no advert and an error, so the caller is not left waiting for
        /// a load.
        /// </summary>
        public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdLoadError?> onLoaded) =>
            onLoaded(null, new AdLoadError("no advertising on this machine yet"));
    }
}
