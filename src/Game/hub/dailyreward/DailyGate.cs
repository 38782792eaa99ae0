namespace Game.Hub;

/// <summary>
/// When the daily reward may be paid again. The stamp is the local date of the last claim, its midnight counted
/// as if it were UTC. The gate opens once a day has passed on that scale and the device has reached a later local
/// date, so neither an evening west of UTC nor a clock set back pays twice in one local day.
/// </summary>
public static class DailyGate
{
    public const int DaySeconds = 86400;

    /// <param name="stamp">The stored stamp, 0 before the first claim.</param>
    /// <param name="utcNow">Whole seconds since 1970, UTC.</param>
    /// <param name="today">The local date's midnight as whole seconds since 1970 read as UTC.</param>
    public static bool IsOpen(int stamp, int utcNow, int today) =>
        (long)utcNow - stamp > DaySeconds && today > stamp;
}
