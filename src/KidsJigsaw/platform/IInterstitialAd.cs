namespace KidsJigsaw.Platform;

public interface IInterstitialAd
{
    bool CanShowAd();

    void Show();

    /// <summary>Releases the advert; it may not be used again.</summary>
    void Destroy();
}
