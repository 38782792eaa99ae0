namespace Engine;

/// <summary>The runtime's clocks. Scaled time stops at a time scale of 0; unscaled time does not.</summary>
public sealed class TimeState
{
    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    /// <summary>Frames begun so far; the first tick is frame 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since start-up.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>The frame rate the host should keep; the game asks for 60.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void BeginFrame(float unscaledDelta)
    {
        // A clock that jumps back (or a host that passes nonsense) must not run time backwards.
        unscaledDelta = unscaledDelta > 0f ? unscaledDelta : 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
    }
}

/// <summary>Static access to the running runtime's clocks, for game code.</summary>
public static class Time
{
    private static TimeState State => Runtime.Current.Time;

    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    public static int FrameCount => State.FrameCount;

    public static float TimeSinceStart => (float)State.Time;

    public static float UnscaledTimeSinceStart => (float)State.UnscaledTime;

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }
}
