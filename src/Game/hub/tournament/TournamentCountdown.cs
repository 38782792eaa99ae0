namespace Game.Hub;

/// <summary>What one refresh of the countdown shows, and whether the period has just ended with it.</summary>
public readonly record struct CountdownTick(string Text, bool JustFinished);

/// <summary>
/// The period's countdown: refreshed at once after it is set and then about once a second; the first refresh at or
/// after the end reads "Finished" and reports the end once.
/// </summary>
public sealed class TournamentCountdown
{
    private const float RefreshInterval = 1f;

    private float _time;

    public DateTime EndTime { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>Counts towards the end of the period that began at the stamp; a finished state is cleared, so a
    /// period reset since then counts again.</summary>
    public void Init(int startStamp)
    {
        EndTime = TournamentPeriod.EndOf(startStamp);
        Finished = false;
        _time = 0f;
    }

    /// <summary>A new period from the stamp on: the end moves with it.</summary>
    public void Reset(int startStamp) => Init(startStamp);

    /// <summary>The text to show after this frame, or none while the last one still stands.</summary>
    public CountdownTick? Tick(float deltaTime, DateTime utcNow)
    {
        if (Finished)
        {
            return null;
        }

        _time -= deltaTime;
        if (_time >= 0f)
        {
            return null;
        }

        _time = RefreshInterval;
        if (EndTime > utcNow)
        {
            return new CountdownTick(TournamentPeriod.TimeLeftText(EndTime - utcNow), false);
        }

        Finished = true;
        return new CountdownTick(TournamentPeriod.FinishedText, true);
    }
}
