namespace Services;

/// <summary>Keeps every event in memory, in the order reported, so tests can read what the game sent.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<AnalyticsEvent> _events = [];

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public IEnumerable<string> Names => _events.Select(e => e.Name);

    /// <summary>When set, every report fails with this exception (to test the caller's error handling).</summary>
    public Exception? Failure { get; set; }

    public void LogEvent(string name, IEnumerable<KeyValuePair<string, object>> parameters, int serviceMask)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameters);
        if (Failure is not null)
        {
            throw Failure;
        }

        var kept = parameters.ToList();
        foreach (var (key, value) in kept)
        {
            AnalyticsValue.Normalize(key, value);
        }

        _events.Add(new AnalyticsEvent(name, kept, serviceMask));
    }

    public void Clear() => _events.Clear();
}
