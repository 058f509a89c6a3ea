using System.Runtime.InteropServices;

namespace Pinfall.Desktop.App;

/// <summary>
/// Checks that a window can be opened before raylib tries: raylib's InitWindow crashes the process
/// outright when its X11 connection fails. The probe's own connection stays open until disposed:
/// an X server resets when its last client leaves, and a window reopened in that moment is refused.
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    private nint library;
    private nint connection;

    private DisplayProbe(nint library, nint connection)
    {
        this.library = library;
        this.connection = connection;
    }

    /// <summary>A held connection when a window can be expected to open; otherwise null and why not.</summary>
    public static DisplayProbe? TryConnect(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new DisplayProbe(0, 0);
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return null;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "libX11 is not installed";
            return null;
        }

        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var connection = open(0);
        if (connection == 0)
        {
            NativeLibrary.Free(x11);
            reason = "cannot connect to display '" + display + "'";
            return null;
        }

        return new DisplayProbe(x11, connection);
    }

    public void Dispose()
    {
        if (connection != 0)
        {
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            close(connection);
            connection = 0;
        }

        if (library != 0)
        {
            NativeLibrary.Free(library);
            library = 0;
        }
    }
}
