namespace Services;

/// <summary>
/// The analytics services that the ad-mediation SDK forwards events to. Events are reported on the main
/// thread; a failing report throws, and the caller decides what to log.
/// </summary>
public interface IAnalytics
{
    /// <param name="name">The event's name.</param>
    /// <param name="parameters">Named values (text, booleans, whole and floating-point numbers), kept in the order given.</param>
    /// <param name="serviceMask">The bit flags of the services that should receive the event.</param>
    void LogEvent(string name, IEnumerable<KeyValuePair<string, object>> parameters, int serviceMask);
}

/// <summary>One reported event as the analytics services received it.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<KeyValuePair<string, object>> Parameters, int ServiceMask)
{
    public object? this[string parameter]
    {
        get
        {
            foreach (var (key, value) in Parameters)
            {
                if (key == parameter)
                {
                    return value;
                }
            }

            return null;
        }
    }
}
