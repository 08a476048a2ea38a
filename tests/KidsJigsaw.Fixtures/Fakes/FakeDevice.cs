/*
 * Stands in for the device in tests: network state is settable and links are only recorded.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Fakes;

public sealed class FakeDevice : IDevice
{
    public NetworkAccess NetworkAccess { get; set; } = NetworkAccess.LocalNetwork;
    public List<string> OpenedLinks { get; } = new();

    public void OpenLink(string url) => OpenedLinks.Add(url);
}
