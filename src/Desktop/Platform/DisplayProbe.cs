using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Checks that a window can be opened before asking the window library, which crashes the process instead of
/// failing when it finds no display on Linux.
/// </summary>
internal static class DisplayProbe
{
    public static unsafe bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "no display is set (DISPLAY is empty)";
            return false;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "the X11 client library (libX11.so.6) is not installed";
            return false;
        }

        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var connection = open(0);
            if (connection == 0)
            {
                reason = $"the display '{display}' cannot be reached";
                return false;
            }

            _ = close(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
