using System.Runtime.InteropServices;

namespace Pinfall.Desktop;

/// <summary>
/// Checks that a window can be opened before raylib tries: raylib's InitWindow crashes the
/// process outright when its X11 connection fails, so the failure must be caught first.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>True when a window can be expected to open; otherwise why not.</summary>
    public static bool TryFind(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "libX11 is not installed";
            return false;
        }

        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var connection = open(0);
            if (connection == 0)
            {
                reason = "cannot connect to display '" + display + "'";
                return false;
            }

            close(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
