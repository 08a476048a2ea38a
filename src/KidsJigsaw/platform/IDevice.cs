namespace KidsJigsaw.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDevice
{
    NetworkAccess NetworkAccess { get; }

    /// <summary>Opens a web link in the store or the browser.</summary>
    void OpenLink(string url);
}
