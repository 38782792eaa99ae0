/*
 * Serves configuration values from a local JSON file in two steps, so that values being read
 * change only on request. FetchAsync parses the file into a waiting set, ActivateAsync makes that
 * set the active one, and GetValue looks in the active set, then in the defaults. A fetch without
 * a later activation therefore changes nothing that GetValue returns. Fetching and activation run
 * on the thread pool, so the state they share with readers is guarded by one lock.
 */
using System.Text.Json;
using Engine;

namespace Services;

/// <summary>
/// Remote values served from a JSON object in the data folder ("remote_config.json"): each member is a key,
/// text and numbers give their text, true and false their word, arrays and objects their JSON text. A missing
/// file is a successful fetch of no values; a malformed one is a failed fetch.
/// </summary>
public sealed class FileRemoteConfig : IRemoteConfig
{
    public const string DefaultFileName = "remote_config.json";

    private readonly string _filePath;
    private readonly IClock _clock;
    /// <summary>
    /// Guards the mutable fields below. The file is read outside it, so GetValue never waits for
    /// the disk.
    /// </summary>
    private readonly Lock _gate = new();
    private Dictionary<string, string> _defaults = [];
    /// <summary>
    /// Null means nothing awaits activation. An empty dictionary is different: it is a fetch that
    /// found no values, and activating it clears the active ones.
    /// </summary>
    private IReadOnlyDictionary<string, string>? _fetched;
    private IReadOnlyDictionary<string, string> _active = new Dictionary<string, string>();
    private RemoteConfigInfo _info;
    /// <summary>
    /// Set on success only, so a failed fetch does not start a cache period and the next call may
    /// try again.
    /// </summary>
    private DateTime? _lastSuccessfulFetch;

    public FileRemoteConfig(string filePath, IClock clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(clock);
        _filePath = filePath;
        _clock = clock;
    }

    public static FileRemoteConfig InDataFolder(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return new FileRemoteConfig(Path.Combine(runtime.Options.DataFolder, DefaultFileName), runtime.Clock);
    }

    public RemoteConfigInfo Info
    {
        get
        {
            lock (_gate)
            {
                return _info;
            }
        }
    }

    // Applied at once rather than in the background, so a read can never race the defaults.
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var converted = new Dictionary<string, string>();
        foreach (var (key, value) in defaults)
        {
            // A null default is left out, so its key reads as if it had no default.
            if (value is not null)
            {
                converted[key] = RemoteValue.TextOf(value);
            }
        }

        lock (_gate)
        {
            // Replaces the whole earlier set; defaults from separate calls are not merged.
            _defaults = converted;
        }

        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(() =>
    {
        // Taken before the file is read, so the age of the values counts from the start of the
        // fetch.
        var now = _clock.UtcNow;
        lock (_gate)
        {
            // With an expiration of one hour and a success at 12:00, a call at 12:59 returns
            // without touching the file or the info, and one at 13:00 reads again.
            if (_lastSuccessfulFetch is { } last && now - last < cacheExpiration)
            {
                return;
            }
        }

        try
        {
            var values = ReadFile();
            lock (_gate)
            {
                _fetched = values;
                _lastSuccessfulFetch = now;
                _info = _info with { LastFetchStatus = RemoteFetchStatus.Success, FetchTime = now };
            }
        }
        catch (InvalidDataException)
        {
            lock (_gate)
            {
                // Only the status and time change: values already active or waiting stay usable
                // after a failure.
                _info = _info with { LastFetchStatus = RemoteFetchStatus.Failure, FetchTime = now };
            }

            // Rethrown so that the returned task faults and the awaiting caller sees the reason.
            throw;
        }
    });

    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        lock (_gate)
        {
            if (_fetched is null)
            {
                return false;
            }

            _active = _fetched;
            // Clearing the waiting set makes a second activation without a new fetch return false
            // and keep the earlier activation time.
            _fetched = null;
            _info = _info with { ActivationTime = _clock.UtcNow };
            return true;
        }
    });

    public RemoteValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            // Activation replaces the whole set, so a key missing from the newest file falls back
            // to its default, not to its earlier remote value.
            if (_active.TryGetValue(key, out var remote))
            {
                return new RemoteValue(remote, RemoteValueSource.Remote);
            }

            return _defaults.TryGetValue(key, out var fallback)
                ? new RemoteValue(fallback, RemoteValueSource.Default)
                : RemoteValue.Static;
        }
    }

    /// <summary>The file's values; a file that cannot be read or parsed throws <see cref="InvalidDataException"/>.</summary>
    private Dictionary<string, string> ReadFile()
    {
        var values = new Dictionary<string, string>();
        byte[] text;
        try
        {
            if (!File.Exists(_filePath))
            {
                // Returning an empty set instead of throwing lets FetchAsync record a success,
                // which also starts the cache period.
                return values;
            }

            text = File.ReadAllBytes(_filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Read errors become InvalidDataException because that is the type FetchAsync catches
            // to record a failure.
            throw new InvalidDataException($"The remote values file '{Path.GetFileName(_filePath)}' could not be read: {e.Message}", e);
        }

        try
        {
            using var document = StrictJsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"The remote values file '{Path.GetFileName(_filePath)}' does not hold a JSON object.");
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                var value = member.Value;
                switch (value.ValueKind)
                {
                    // A null member counts as absent, so {"speed": null} leaves "speed" to its
                    // default.
                    case JsonValueKind.Null:
                        break;
                    case JsonValueKind.String:
                        values[member.Name] = value.GetString()!;
                        break;
                    case JsonValueKind.True or JsonValueKind.False:
                        values[member.Name] = value.ValueKind == JsonValueKind.True ? "true" : "false";
                        break;
                    default:
                        // Numbers keep the spelling they have in the file: 1.50 is stored as
                        // "1.50" and is parsed only when a caller asks for a numeric type.
                        values[member.Name] = value.GetRawText();
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The remote values file '{Path.GetFileName(_filePath)}' is not valid JSON ({Where(e)}).", e);
        }

        return values;
    }

    private static string Where(JsonException e) => e.LineNumber is { } line ? $"line {line + 1}" : "not valid Unicode";
}
