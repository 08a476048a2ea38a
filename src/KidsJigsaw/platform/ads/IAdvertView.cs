namespace KidsJigsaw.Platform.Ads;

/// <summary>Where the local SDK puts its full-screen adverts; the window provides it (see <see cref="AdvertOverlay"/>).</summary>
public interface IAdvertView
{
    /// <summary>Covers the window with the advert until it is dismissed.</summary>
    void Present(LocalFullScreenAdvert ad);

    /// <summary>Takes the advert off the screen; an advert that is not up is ignored.</summary>
    void Dismiss(LocalFullScreenAdvert ad);

    bool IsShowing { get; }
}
