using System.Numerics;

namespace KidsJigsaw.Platform.Ads;

/// <summary>
/// What the window draws while an advert is up: the advert picture over the whole virtual screen and,
/// after a moment, a close button in the top-right corner. While an advert is up it takes every press.
/// Main thread only.
/// </summary>
public sealed class AdvertOverlay : IAdvertView
{
    /// <summary>The picture the window draws over the whole virtual screen.</summary>
    public const string PictureKey = "ui/advert";

    public const float CloseButtonDelaySeconds = 1.5f;

    /// <summary>Side of the square close button in virtual pixels; big enough for a grown-up's thumb.</summary>
    public const float CloseButtonSide = 96f;

    public const float CloseButtonMargin = 16f;

    public AdvertOverlay() : this(OrthoCamera.DefaultVirtualSize) { }

    public AdvertOverlay(Vector2 virtualSize) => VirtualSize = virtualSize;

    public Vector2 VirtualSize { get; }

    /// <summary>The advert that is up, if any.</summary>
    public LocalFullScreenAdvert? Current { get; private set; }

    public bool IsShowing => Current is not null;

    /// <summary>Seconds the current advert has been up.</summary>
    public float ShownSeconds { get; private set; }

    public bool IsCloseButtonVisible => IsShowing && ShownSeconds >= CloseButtonDelaySeconds;

    /// <summary>The close button's top-left corner and size, in virtual-screen pixels.</summary>
    public (Vector2 TopLeft, Vector2 Size) CloseButton => (
        new Vector2(VirtualSize.X - CloseButtonMargin - CloseButtonSide, CloseButtonMargin),
        new Vector2(CloseButtonSide, CloseButtonSide));

    /// <summary>A newer advert replaces one that is still up; the older one counts as closed.</summary>
    public void Present(LocalFullScreenAdvert ad)
    {
        if (Current == ad) return;
        Current?.Close();
        Current = ad;
        ShownSeconds = 0;
    }

    public void Dismiss(LocalFullScreenAdvert ad)
    {
        if (Current != ad) return;
        Current = null;
        ShownSeconds = 0;
    }

    public void Update(float deltaTime)
    {
        if (IsShowing) ShownSeconds += deltaTime;
    }

    /// <summary>
    /// A press at a virtual-screen point: closes the advert when it hits the visible close button.
    /// Returns true when the overlay took the press (every press while an advert is up).
    /// </summary>
    public bool HandlePress(Vector2 virtualPoint)
    {
        if (Current is not { } ad) return false;
        if (IsCloseButtonVisible && Holds(CloseButton, virtualPoint)) ad.Close();
        return true;
    }

    private static bool Holds((Vector2 TopLeft, Vector2 Size) rect, Vector2 point) =>
        point.X >= rect.TopLeft.X && point.X <= rect.TopLeft.X + rect.Size.X &&
        point.Y >= rect.TopLeft.Y && point.Y <= rect.TopLeft.Y + rect.Size.Y;
}
