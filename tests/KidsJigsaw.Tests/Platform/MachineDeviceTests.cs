/*
 * Checks the two things MachineDevice does with the real machine: telling what kind of network it
 * has and handing a link to an opener program. Most network tests script the links as text, which
 * Parse turns into NetworkLink values, and one reads the real links from a thread that has only
 * loopback. The opener tests start a small shell script that records its arguments, or name a
 * program that does not exist.
 */
using System.Net.NetworkInformation;
using System.Runtime.Versioning;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Platform;

public sealed class MachineDeviceTests
{
    /// <summary>Links as "STATUS TYPE", with "address" when the link holds one a network gave it.</summary>
    public static TheoryData<string, NetworkAccess> Links => new()
    {
        { "", NetworkAccess.Offline },
        { "Up Loopback", NetworkAccess.Offline },
        { "Up Loopback address, Unknown Loopback address", NetworkAccess.Offline },
        { "Unknown Loopback, Down Ethernet, Dormant Wireless80211", NetworkAccess.Offline },
        { "Up Loopback, Up Ethernet", NetworkAccess.LocalNetwork },
        { "Up Wireless80211", NetworkAccess.LocalNetwork },
        { "Up Ppp", NetworkAccess.MobileData },
        { "Up Loopback, Up Wwanpp", NetworkAccess.MobileData },
        { "Up Wwanpp2, Down Ethernet", NetworkAccess.MobileData },
        { "Up Wwanpp, Up Ethernet", NetworkAccess.LocalNetwork },
        { "Down Ppp, Up Loopback", NetworkAccess.Offline },
        // Tunnels, point-to-point links and some wireless drivers never report up.
        { "Up Loopback address, Unknown Unknown address", NetworkAccess.LocalNetwork },
        { "Unknown Tunnel address", NetworkAccess.LocalNetwork },
        { "Unknown Wireless80211 address", NetworkAccess.LocalNetwork },
        { "Unknown Ppp address", NetworkAccess.MobileData },
        { "Unknown Ppp address, Unknown Ethernet address", NetworkAccess.LocalNetwork },
        { "Unknown Ppp, Unknown Tunnel", NetworkAccess.Offline },
        { "Down Ethernet address, Dormant Wireless80211 address, NotPresent Ppp address", NetworkAccess.Offline },
    };

    /// <summary>
    /// The rows fix these rules: loopback never counts; a link that is Up counts even without an
    /// address; one in the Unknown state counts only with an address; Down, Dormant and NotPresent
    /// links do not count at all. Ppp and Wwanpp links give MobileData, but another usable link
    /// beside them wins, so "Up Wwanpp, Up Ethernet" is LocalNetwork.
    /// </summary>
    [Theory]
    [MemberData(nameof(Links))]
    public void Links_up_or_in_an_unknown_state_with_an_address_make_the_network_reachable(string links, NetworkAccess expected)
    {
        Assert.Equal(expected, MachineDevice.Classify(Parse(links)));
    }

    [Fact]
    public void The_device_answers_from_the_links_read_when_it_was_made_without_reading_them_again()
    {
        var reads = 0;
        using var device = new MachineDevice(new RecordingLog(), links: () =>
        {
            // Counted atomically, because later readings would come from a timer on another
            // thread.
            Interlocked.Increment(ref reads);
            return Parse("Up Loopback address, Unknown Tunnel address");
        });

        var answers = Enumerable.Range(0, 1000).Select(_ => device.NetworkAccess).Distinct().ToList();

        Assert.Equal(new[] { NetworkAccess.LocalNetwork }, answers);
        // Within one period the timer has not read them yet.
        Assert.Equal(1, reads);
    }

    [Fact]
    public void A_link_that_comes_up_is_seen_within_a_few_periods()
    {
        var links = "Up Loopback address";
        // The delegate reads the variable afresh each time, and the volatile access lets the
        // timer's thread see the text this thread writes below.
        using var device = new MachineDevice(new RecordingLog(), links: () => Parse(Volatile.Read(ref links)));
        Assert.Equal(NetworkAccess.Offline, device.NetworkAccess);

        Volatile.Write(ref links, "Up Loopback address, Unknown Ppp address");
        // The loop ends on a change or after ten periods without one; the assertion after it
        // decides which it was.
        var deadline = DateTime.UtcNow + 10 * MachineDevice.ReachabilityPeriod;
        while (device.NetworkAccess == NetworkAccess.Offline && DateTime.UtcNow < deadline) Thread.Sleep(10);

        Assert.Equal(NetworkAccess.MobileData, device.NetworkAccess);
    }

    /// <summary>
    /// "Unknown Ppp address" becomes status Unknown, type Ppp, with an address; "Up Ethernet" has
    /// two words and so no address. An empty text gives no links, and a misspelt status or type
    /// throws.
    /// </summary>
    private static IEnumerable<NetworkLink> Parse(string links) =>
        links.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Split(' '))
            .Select(p => new NetworkLink(Enum.Parse<OperationalStatus>(p[0]), Enum.Parse<NetworkInterfaceType>(p[1]), p is [_, _, "address"]))
            .ToList();

    [NetworkNamespaceFact]
    public void A_machine_with_only_loopback_is_not_reachable()
    {
        NetworkAccess? seen = null;
        Exception? fault = null;
        // A thread of its own moves into a fresh network namespace, which holds nothing but loopback.
        var thread = new Thread(() =>
        {
            // An exception that escaped from a plain thread would end the whole test process, so
            // it is kept and checked after the join.
            try
            {
                // The thread must have moved before the device is made, since the device takes its
                // first reading of the links while it is being made.
                NetworkNamespaceFactAttribute.EnterFreshNamespace();
                using var device = new MachineDevice(new RecordingLog());
                seen = device.NetworkAccess;
            }
            catch (Exception e)
            {
                fault = e;
            }
        });
        thread.Start();
        thread.Join();
        // Checked first, so that a failed move shows its own exception and not merely a missing
        // answer.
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
            // The script writes each argument followed by a line of two dashes, so a link split
            // into several arguments would show extra separators. It fills a ".part" file and
            // renames it when done, so the waiting loop below cannot find a half-written result.
            File.WriteAllText(opener,
                "#!/bin/sh\n" +
                $"for a in \"$@\"; do printf '%s\\n--\\n' \"$a\"; done > '{output}.part'\n" +
                $"mv '{output}.part' '{output}'\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var log = new RecordingLog();
            // The space, quotes, ampersand and semicolon would change or split the text if a shell
            // were to interpret it on the way.
            const string url = "https://apps.example.com/store/apps/details?id=a b&x=\"q\" 'r'; echo hi > /tmp/x";

            using var device = new MachineDevice(log, opener);
            device.OpenLink(url);

            // The script runs in a process of its own, so the test has to wait for its output file
            // to appear.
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
        // The fresh GUID makes sure that no program exists at this path.
        using var device = new MachineDevice(log, Path.Combine(Path.GetTempPath(), "no-such-opener-" + Guid.NewGuid()));

        device.OpenLink("https://apps.example.com/");

        var line = Assert.Single(log.Errors);
        Assert.Contains("https://apps.example.com/", line);
    }
}
