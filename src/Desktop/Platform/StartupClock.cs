using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>Says once, in the log, how long the player waited from starting the program to seeing its first frame.</summary>
internal sealed class StartupClock
{
    public const string FirstFrameLine = "First frame drawn";

    private bool _told;

    /// <summary>Called after every frame is shown; only the first one writes the line.</summary>
    public void FrameShown()
    {
        if (_told)
        {
            return;
        }

        _told = true;
        using var process = Process.GetCurrentProcess();
        var waited = DateTime.Now - process.StartTime;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{FirstFrameLine} {waited.TotalMilliseconds:0} ms after the process started."));
    }
}
