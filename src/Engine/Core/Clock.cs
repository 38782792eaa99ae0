namespace Engine;

/// <summary>Wall-clock time, injected so tests can fix it.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    TimeZoneInfo TimeZone { get; }

    DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, TimeZone);
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}

/// <summary>A clock that stands still unless a test moves it.</summary>
public sealed class FixedClock(DateTime utcNow, TimeZoneInfo? zone = null) : IClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public TimeZoneInfo TimeZone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => UtcNow += by;
}

/// <summary>Static access to the running runtime's clock.</summary>
public static class Clock
{
    public static DateTime UtcNow => Runtime.Current.Clock.UtcNow;

    public static DateTime Now => Runtime.Current.Clock.Now;
}
