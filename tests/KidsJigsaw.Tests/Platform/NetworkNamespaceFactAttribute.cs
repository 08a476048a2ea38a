using System.Runtime.InteropServices;

namespace KidsJigsaw.Tests.Platform;

/// <summary>
/// A fact that needs a thread to move into a network namespace of its own (Linux, with the right to
/// make one); elsewhere it is reported as skipped, not passed unchecked.
/// </summary>
public sealed class NetworkNamespaceFactAttribute : FactAttribute
{
    private const int CloneNewNet = 0x40000000;

    private static readonly Lazy<bool> Allowed = new(() =>
    {
        if (!OperatingSystem.IsLinux()) return false;
        // The trial thread takes the namespace with it when it ends.
        var allowed = false;
        var trial = new Thread(() => allowed = Unshare(CloneNewNet) == 0);
        trial.Start();
        trial.Join();
        return allowed;
    });

    public NetworkNamespaceFactAttribute()
    {
        if (!Allowed.Value) Skip = "this machine gives no right to make a network namespace";
    }

    /// <summary>Moves the calling thread into a fresh network namespace, which holds nothing but loopback.</summary>
    public static void EnterFreshNamespace()
    {
        if (Unshare(CloneNewNet) != 0) throw new InvalidOperationException($"unshare of the network namespace failed: error {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", EntryPoint = "unshare", SetLastError = true)]
    private static extern int Unshare(int flags);
}
