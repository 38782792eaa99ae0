namespace Services;

/// <summary>
/// The remote-configuration service: built-in defaults, a fetch of the remote values and their activation,
/// both in the background, and values readable by key. Await the tasks from the main thread: the runtime's
/// synchronisation context brings the continuation back there.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>Installs the defaults, converted to text; they apply at once and the task is already complete.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the remote values unless the last successful fetch is younger than the cache expiration.
    /// A failure faults the task with the reason as its message.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the ones that reads see; true when new values were activated.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active remote value of the key, else its default, else a static value (empty).</summary>
    RemoteValue GetValue(string key);

    RemoteConfigInfo Info { get; }
}

public enum RemoteValueSource
{
    /// <summary>Neither a remote value nor a default: reads give the type's zero.</summary>
    Static,
    Default,
    Remote,
}

public enum RemoteFetchStatus
{
    NoFetchYet,
    Success,
    Failure,
}

/// <summary>What the service knows about its last fetch.</summary>
public readonly record struct RemoteConfigInfo(RemoteFetchStatus LastFetchStatus, DateTime FetchTime, DateTime? ActivationTime)
{
    /// <summary>Values from a successful fetch are active.</summary>
    public bool HasActivatedValues => ActivationTime is not null;
}
