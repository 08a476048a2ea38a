using System.Net.NetworkInformation;
using System.Runtime.Versioning;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Platform;

public sealed class MachineDeviceTests
{
    public static TheoryData<string, NetworkAccess> Interfaces => new()
    {
        { "", NetworkAccess.Offline },
        { "Up Loopback", NetworkAccess.Offline },
        { "Unknown Loopback, Down Ethernet, Dormant Wireless80211", NetworkAccess.Offline },
        { "Up Loopback, Up Ethernet", NetworkAccess.LocalNetwork },
        { "Up Wireless80211", NetworkAccess.LocalNetwork },
        { "Up Ppp", NetworkAccess.MobileData },
        { "Up Loopback, Up Wwanpp", NetworkAccess.MobileData },
        { "Up Wwanpp2, Down Ethernet", NetworkAccess.MobileData },
        { "Up Wwanpp, Up Ethernet", NetworkAccess.LocalNetwork },
        { "Down Ppp, Up Loopback", NetworkAccess.Offline },
    };

    [Theory]
    [MemberData(nameof(Interfaces))]
    public void Working_interfaces_but_loopback_make_the_network_reachable(string interfaces, NetworkAccess expected)
    {
        var parsed = interfaces.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(i => i.Split(' '))
            .Select(p => (Enum.Parse<OperationalStatus>(p[0]), Enum.Parse<NetworkInterfaceType>(p[1])));
        Assert.Equal(expected, MachineDevice.Classify(parsed));
    }

    [NetworkNamespaceFact]
    public void A_machine_with_only_loopback_is_not_reachable()
    {
        NetworkAccess? seen = null;
        Exception? fault = null;
        // A thread of its own moves into a fresh network namespace, which holds nothing but loopback.
        var thread = new Thread(() =>
        {
            try
            {
                NetworkNamespaceFactAttribute.EnterFreshNamespace();
                seen = new MachineDevice(new RecordingLog()).NetworkAccess;
            }
            catch (Exception e)
            {
                fault = e;
            }
        });
        thread.Start();
        thread.Join();
        Assert.Null(fault);
        Assert.Equal(NetworkAccess.Offline, seen);
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void The_link_reaches_the_opener_as_its_one_argument()
    {
        var dir = Directory.CreateTempSubdirectory("kidsjigsaw-opener-");
        try
        {
            var output = Path.Combine(dir.FullName, "args");
            var opener = Path.Combine(dir.FullName, "opener");
            File.WriteAllText(opener,
                "#!/bin/sh\n" +
                $"for a in \"$@\"; do printf '%s\\n--\\n' \"$a\"; done > '{output}.part'\n" +
                $"mv '{output}.part' '{output}'\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var log = new RecordingLog();
            const string url = "https://apps.example.com/store/apps/details?id=a b&x=\"q\" 'r'; echo hi > /tmp/x";

            new MachineDevice(log, opener).OpenLink(url);

            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!File.Exists(output) && DateTime.UtcNow < deadline) Thread.Sleep(20);
            Assert.Equal(url + "\n--\n", File.ReadAllText(output));
            Assert.Empty(log.Lines);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_and_the_game_goes_on()
    {
        var log = new RecordingLog();
        var device = new MachineDevice(log, Path.Combine(Path.GetTempPath(), "no-such-opener-" + Guid.NewGuid()));

        device.OpenLink("https://apps.example.com/");

        var line = Assert.Single(log.Errors);
        Assert.Contains("https://apps.example.com/", line);
    }
}
