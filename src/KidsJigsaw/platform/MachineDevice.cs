using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace KidsJigsaw.Platform;

/// <summary>
/// The desktop machine as the game's device: reachability from its network interfaces, links opened
/// with the desktop's own opener.
/// </summary>
public sealed class MachineDevice : IDevice
{
    private readonly ILog _log;
    private readonly string? _opener;

    /// <param name="log">Where a link that could not be opened is reported.</param>
    /// <param name="opener">The program that gets the link as its one argument; by default xdg-open on Linux,
    /// open on macOS, and on Windows none: the shell's default handler for the link opens it.</param>
    public MachineDevice(ILog log, string? opener = null)
    {
        _log = log;
        _opener = opener ?? DefaultOpener;
    }

    public static string? DefaultOpener =>
        OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public NetworkAccess NetworkAccess =>
        Classify(NetworkInterface.GetAllNetworkInterfaces().Select(n => (n.OperationalStatus, n.NetworkInterfaceType)));

    /// <summary>
    /// Any working interface but loopback is a network; a working point-to-point or mobile-broadband
    /// one alone counts as the carrier's.
    /// </summary>
    public static NetworkAccess Classify(IEnumerable<(OperationalStatus Status, NetworkInterfaceType Type)> interfaces)
    {
        var carrier = false;
        foreach (var (status, type) in interfaces)
        {
            if (status != OperationalStatus.Up || type == NetworkInterfaceType.Loopback) continue;
            if (type is NetworkInterfaceType.Ppp or NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2) carrier = true;
            else return NetworkAccess.LocalNetwork;
        }
        return carrier ? NetworkAccess.MobileData : NetworkAccess.Offline;
    }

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
}
