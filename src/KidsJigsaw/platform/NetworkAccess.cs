/*
 * Reachability grades that MachineDevice.Classify derives from network links.
 */
namespace KidsJigsaw.Platform;

public enum NetworkAccess
{
    Offline,
    /// <summary>
    /// Yields to any other working non-loopback link.
    /// </summary>
    MobileData,
    LocalNetwork,
}
