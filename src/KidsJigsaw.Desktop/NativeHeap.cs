using System.Runtime.InteropServices;

namespace KidsJigsaw.Desktop;

/// <summary>
/// The software renderer keeps textures in the C heap. Left to itself, the C library soon puts
/// large blocks inside its heap, where a texture let go leaves a hole that is never given back;
/// a fixed threshold keeps each large block a mapping of its own that goes back whole.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 128 * 1024;

    public static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetOption(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
