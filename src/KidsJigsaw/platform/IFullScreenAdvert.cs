namespace KidsJigsaw.Platform;

public interface IFullScreenAdvert
{
    bool IsReadyToShow();

    void Show();

    /// <summary>Releases the advert; it may not be used again.</summary>
    void Destroy();
}
