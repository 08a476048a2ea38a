/*
 * Fills the registry with the navigation behaviours under the class names that scenes use. Each
 * registration pairs a factory with the settings a scene may assign. The runtime constructs the
 * behaviour first and assigns settings afterwards, so the constructor arguments act as defaults.
 * Run it once per registry, since a repeated class name throws.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Navigation;

public static class NavigationBehaviours
{
    public static void Register(BehaviourRegistry registry)
    {
        // Each pass has its own row variable, so the factory lambda keeps the row it was
        // registered with.
        foreach (var row in ButtonTable.All)
            registry.Register(row.ClassName, () => new SceneButton(row), s => s
                .Clip(row.Names.Click, (b, clip) => b.click = clip)
                .UsesAudioSource());

        registry.Register("internetconnection", () => new ConnectivityGate(), s => s
            .Object("uyari2_0", (b, o) => b.uyari2_0 = o));

        RegisterStoreLink(registry, "rateus", StoreLinks.AppPage);
        RegisterStoreLink(registry, "moregames", StoreLinks.DeveloperPage);
        RegisterStoreLink(registry, "download_buton", StoreLinks.AppPage);

        RegisterPulse(registry, "button_boyut", 0.8f, 1.2f, 2f);
        // The span is 0.1, so a full wave covers 0.2 and takes 2 seconds at 0.1 per second.
        RegisterPulse(registry, "buton_boyut", 0.9f, 1.0f, 0.1f);
    }

    private static void RegisterStoreLink(BehaviourRegistry registry, string className, string defaultUrl) =>
        registry.Register(className, () => new StoreLink(defaultUrl), s => s
            .Text("playStoreURL", (b, v) => b.playStoreURL = v));

    private static void RegisterPulse(BehaviourRegistry registry, string className, float min, float max, float hiz) =>
        registry.Register(className, () => new PulsingScale(min, max, hiz), s => s
            .Number("minBoyut", (b, v) => b.minBoyut = v)
            .Number("maxBoyut", (b, v) => b.maxBoyut = v)
            .Number("hiz", (b, v) => b.hiz = v));
}
