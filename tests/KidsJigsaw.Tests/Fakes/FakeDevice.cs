/*
 * Reports whatever reachability a test sets, and lists requested links in order instead of opening
 * them.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Fakes;

public sealed class FakeDevice : IDevice
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalAreaNetwork;
    public List<string> OpenedLinks { get; } = new();

    public void OpenLink(string url) => OpenedLinks.Add(url);
}
