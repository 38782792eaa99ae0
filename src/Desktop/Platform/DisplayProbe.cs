using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Checks that a window can be opened before asking the window library, which crashes the process instead of
/// failing when it finds no display on Linux. The probe's connection is held until the window is open: an X
/// server resets when its last client leaves, and a window opened during that reset fails.
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    private const int Attempts = 5;
    private static readonly TimeSpan BetweenAttempts = TimeSpan.FromMilliseconds(200);

    private readonly nint _library;
    private readonly nint _connection;
    private readonly delegate* unmanaged<nint, int> _close;

    private DisplayProbe(nint library, nint connection, delegate* unmanaged<nint, int> close)
    {
        _library = library;
        _connection = connection;
        _close = close;
    }

    /// <summary>A held connection to the display (nothing to hold off Linux), or none with the reason.</summary>
    public static DisplayProbe? Connect(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new DisplayProbe(0, 0, null);
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "no display is set (DISPLAY is empty)";
            return null;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "the X11 client library (libX11.so.6) is not installed";
            return null;
        }

        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            var connection = open(0);
            if (connection != 0)
            {
                return new DisplayProbe(x11, connection, close);
            }

            if (attempt < Attempts)
            {
                Thread.Sleep(BetweenAttempts);
            }
        }

        NativeLibrary.Free(x11);
        reason = $"the display '{display}' cannot be reached";
        return null;
    }

    public void Dispose()
    {
        if (_connection != 0)
        {
            _ = _close(_connection);
        }

        if (_library != 0)
        {
            NativeLibrary.Free(_library);
        }
    }
}
