using System.Net.NetworkInformation;

namespace KidsJigsaw.Platform;

/// <summary>One network link of the machine as the reachability check sees it.</summary>
/// <param name="HasAddress">Whether the link holds an address a network gave it (not loopback, not link-local).</param>
public readonly record struct NetworkLink(OperationalStatus Status, NetworkInterfaceType Type, bool HasAddress);
