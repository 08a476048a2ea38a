/*
 * Walks through what raylib will need on Linux and returns the first obstacle as a readable
 * message, or null when it finds none. It goes from the DISPLAY variable to the X11 library, a
 * live connection and finally OpenGL support, each step relying on the one before. Other systems
 * get null without a check.
 */
using System.Runtime.InteropServices;

namespace KidsJigsaw.Desktop;

/// <summary>
/// Tells why a window cannot be opened, before raylib tries: on Linux it crashes the process
/// instead of reporting a missing display or OpenGL.
/// </summary>
public static class DisplayCheck
{
    public static unsafe string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set: there is no X screen to open the window on";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "libX11.so.6 is not installed (apt-get install libx11-6)";
        try
        {
            var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var connection = open(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"cannot connect to the X screen '{display}'";
            try
            {
                // The second name is tried only when the first fails to load; either library can
                // provide the query used below.
                if (!NativeLibrary.TryLoad("libGLX.so.0", out var glx) && !NativeLibrary.TryLoad("libGL.so.1", out glx))
                    return "no OpenGL library (apt-get install libgl1 libglx-mesa0 libgl1-mesa-dri)";
                var query = (delegate* unmanaged<IntPtr, int*, int*, int>)NativeLibrary.GetExport(glx, "glXQueryExtension");
                int error, eventBase;
                // Zero means the screen lacks the GLX extension. The two numbers it fills in are
                // required by the call but not used.
                return query(connection, &error, &eventBase) == 0
                    ? $"the X screen '{display}' has no OpenGL (GLX) support (apt-get install libgl1-mesa-dri)"
                    : null;
            }
            finally
            {
                // Must run before the library is freed in the outer finally, because this function
                // pointer leads into it.
                close(connection);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
