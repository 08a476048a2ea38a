using KidsJigsaw.Platform;
using KidsJigsaw.Platform.Ads;

namespace KidsJigsaw.Desktop;

/// <summary>The machine's device and advertising services for the window.</summary>
public static class DesktopServices
{
    public static IDevice Device(ILog log) => new MachineDevice(log);

    public static LocalAdvertisingSdk Ads(DesktopOptions options, MainThreadQueue mainThread, AdvertOverlay overlay) =>
        new(mainThread, overlay, TimeSpan.FromMilliseconds(options.AdLatencyMs)) { NoFill = options.NoAdFill };
}
