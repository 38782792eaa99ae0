using System.Globalization;
using Game.App;

namespace Game.Hub;

/// <summary>The tournament's three-day periods: when a period must start afresh, when it ends, and how the time left reads.</summary>
public static class TournamentPeriod
{
    public static readonly TimeSpan Length = TimeSpan.FromDays(3);

    public const string FinishedText = "Finished";

    /// <summary>A period starts afresh when no start is stored or the board has no rows.</summary>
    public static bool NeedsReset(bool hasStart, TournamentSaveData? record) =>
        !hasStart || record?.Players is not { Count: > 0 };

    /// <summary>The end of the period that began at the stamp (whole seconds since 1970, UTC).</summary>
    public static DateTime EndOf(int startStamp) => DateTime.UnixEpoch.AddSeconds(startStamp) + Length;

    /// <summary>Days, hours, minutes and seconds left, as plain numbers: "2:3:4:5".</summary>
    public static string TimeLeftText(TimeSpan left) =>
        string.Create(CultureInfo.InvariantCulture, $"{left.Days}:{left.Hours}:{left.Minutes}:{left.Seconds}");
}
