using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;
using Game.Framework;
using Services;

namespace Game.App;

/// <summary>
/// Typed tuning values by key: the built-in default until the remote-configuration service has fetched and
/// activated its values, the service's value from then on. Start-up runs in the background and holds nothing up.
/// </summary>
public sealed partial class RemoteConfigManager : SingletonMono<RemoteConfigManager>
{
    private bool _isInitialized;
    private Dictionary<string, object> _defaultConfigs = [];
    private IRemoteConfig? _remoteConfig;

    public bool IsInitialized => _isInitialized;

    public async Task InitializeRemoteConfig()
    {
        try
        {
            _defaultConfigs = BuiltInDefaults();
            _remoteConfig = GameServices.Current.RemoteConfig;

            // Not waited for: a failure here only means the service answers without defaults.
            _ = _remoteConfig.SetDefaultsAsync(new Dictionary<string, object>(_defaultConfigs));
            await FetchAsync();
            _isInitialized = true;
            Log.Info("Remote Config initialized with the remote-configuration service");
        }
        catch (Exception e)
        {
            Log.Error($"Error initializing Remote Config: {e.Message}");
        }
    }

    /// <summary>Fetches anew (no cache) and activates; a failure is logged and the task still completes normally.</summary>
    public async Task FetchAsync()
    {
        try
        {
            await _remoteConfig!.FetchAsync(TimeSpan.Zero);
            await _remoteConfig.ActivateAsync();
            Log.Info("Remote Config fetch completed successfully");
        }
        catch (Exception e)
        {
            Log.Error($"Error fetching Remote Config: {e.Message}");
        }
    }

    /// <summary>
    /// The value of the key as int, float, bool or string. Before the service is ready, for an unsupported type
    /// and for a value that cannot be read as the type, the built-in default with a warning; a key without a
    /// built-in default then gives the type's default (empty text for string).
    /// </summary>
    public T GetValue<T>(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_isInitialized)
        {
            Log.Warning("Remote Config not initialized yet, returning default value");
            return DefaultOf<T>(key);
        }

        try
        {
            return Read<T>(_remoteConfig!.GetValue(key));
        }
        catch (Exception e)
        {
            Log.Warning($"Error getting remote config value for key {key}: {e.Message}");
            return DefaultOf<T>(key);
        }
    }

    protected override void Start() => _ = InitializeRemoteConfig();

    private static Dictionary<string, object> BuiltInDefaults() => new()
    {
        ["heart_refill_time"] = 1800,
        ["max_hearts"] = 3,
        ["ads_enabled"] = true,
        ["interstitial_interval"] = 3,
        ["rewarded_video_cooldown"] = 300,
        ["int_level"] = 10,
    };

    private static T Read<T>(RemoteValue value)
    {
        object read = typeof(T) == typeof(int) ? (int)value.LongValue
            : typeof(T) == typeof(float) ? (float)value.DoubleValue
            : typeof(T) == typeof(bool) ? value.BooleanValue
            : typeof(T) == typeof(string) ? value.StringValue
            : throw new NotSupportedException($"Unsupported type: {typeof(T).Name}");
        return (T)read;
    }

    // Converted rather than cast, so an int default read as float (or as text) still answers.
    private T DefaultOf<T>(string key)
    {
        if (_defaultConfigs.TryGetValue(key, out var value))
        {
            try
            {
                return (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
            {
                // A type the default cannot become falls through to the type's own default.
            }
        }

        return typeof(T) == typeof(string) ? (T)(object)string.Empty : default!;
    }

    // The value goes in as one whole JSON value; anything else (two values, stray text) is refused here.
    private static string Wrapped(string levels)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WritePropertyName("levels");
            json.WriteRawValue(levels);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The wrapper "level_config" is read through.</summary>
    [Serializable]
    public sealed class LevelConfigList
    {
        public List<LevelConfig> levels = [];
    }
}
