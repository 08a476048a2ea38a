using KidsJigsaw.Platform;

namespace KidsJigsaw.Navigation;

/// <summary>Opens its link on every press: no sound, no one-press flag, no scene change.</summary>
public sealed class StoreLink : Behaviour
{
    public string playStoreURL;

    public StoreLink(string defaultUrl) => playStoreURL = defaultUrl;

    // Handed over as it stands, even empty: what the device makes of it is the device's business.
    protected internal override void OnPress() => Runtime.Device.OpenLink(playStoreURL);
}
