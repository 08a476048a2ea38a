namespace KidsJigsaw.Platform;

/// <summary>Full-screen adverts.</summary>
public interface IAdvertisingSdk
{
    /// <summary>Starts the SDK; the callback may come on any thread.</summary>
    void Initialize(Action<AdInitStatus> onComplete);

    AdvertRequest NewAdvertRequest();

    /// <summary>
    /// Loads an advert for an ad-unit identifier. The callback runs once, on the main thread,
    /// with the advert or none and the error or none.
    /// </summary>
    void LoadFullScreenAdvert(string adUnitId, AdvertRequest request, Action<IFullScreenAdvert?, AdLoadError?> onLoaded);
}
