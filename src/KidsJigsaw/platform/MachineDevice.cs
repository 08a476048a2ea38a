using System.ComponentModel;
using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace KidsJigsaw.Platform;

/// <summary>
/// The desktop machine as the game's device: reachability from its network links, read on a timer
/// off the main thread; links opened with the desktop's own opener.
/// </summary>
public sealed class MachineDevice : IDevice, IDisposable
{
    /// <summary>How soon a link that comes or goes is seen.</summary>
    public static readonly TimeSpan ReachabilityPeriod = TimeSpan.FromMilliseconds(500);

    private readonly ILog _log;
    private readonly string? _opener;
    private readonly NetworkWatch _network;

    /// <param name="log">Where a link that could not be opened is reported.</param>
    /// <param name="opener">The program that gets the link as its one argument; by default xdg-open on Linux,
    /// open on macOS, and on Windows none: the shell's default handler for the link opens it.</param>
    /// <param name="links">Reads the machine's network links; by default its own.</param>
    public MachineDevice(ILog log, string? opener = null, Func<IEnumerable<NetworkLink>>? links = null)
    {
        _log = log;
        _opener = opener ?? DefaultOpener;
        var read = links ?? MachineLinks;
        _network = new NetworkWatch(() => Classify(read()), ReachabilityPeriod);
    }

    public static string? DefaultOpener =>
        OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public NetworkAccess NetworkAccess => _network.Current;

    /// <summary>
    /// A link that is up, or in an unknown state (point-to-point, tunnels and some wireless drivers never say
    /// up) but holds an address, is a network; loopback never. A point-to-point or mobile-broadband link alone
    /// counts as the carrier's.
    /// </summary>
    public static NetworkAccess Classify(IEnumerable<NetworkLink> links)
    {
        var carrier = false;
        foreach (var link in links)
        {
            if (link.Type == NetworkInterfaceType.Loopback) continue;
            var working = link.Status == OperationalStatus.Up || (link.Status == OperationalStatus.Unknown && link.HasAddress);
            if (!working) continue;
            if (link.Type is NetworkInterfaceType.Ppp or NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2) carrier = true;
            else return NetworkAccess.LocalNetwork;
        }
        return carrier ? NetworkAccess.MobileData : NetworkAccess.Offline;
    }

    private static IEnumerable<NetworkLink> MachineLinks() =>
        NetworkInterface.GetAllNetworkInterfaces().Select(n => new NetworkLink(n.OperationalStatus, n.NetworkInterfaceType, HasNetworkAddress(n)));

    // A link-local address is made up by the machine itself, with no network behind it.
    private static bool HasNetworkAddress(NetworkInterface link) =>
        link.GetIPProperties().UnicastAddresses.Any(a =>
            !IPAddress.IsLoopback(a.Address) && !a.Address.IsIPv6LinkLocal && !IsIPv4LinkLocal(a.Address));

    private static bool IsIPv4LinkLocal(IPAddress address) =>
        address.AddressFamily == AddressFamily.InterNetwork && address.GetAddressBytes() is [169, 254, _, _];

    public void OpenLink(string url)
    {
        try
        {
            using var process = Process.Start(StartInfoFor(url));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // A missing opener must not stop the game.
            _log.Error($"cannot open link '{url}': {e.Message}");
        }
    }

    // The link goes as one argument, never through a command line a shell would split or run.
    private ProcessStartInfo StartInfoFor(string url)
    {
        if (_opener is null) return new ProcessStartInfo(url) { UseShellExecute = true };
        var start = new ProcessStartInfo(_opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    public void Dispose() => _network.Dispose();
}
