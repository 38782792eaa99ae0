using Engine;
using Game.Framework;
using Services;

namespace Game.App;

/// <summary>
/// The one entry for analytics events: each goes to the ad-mediation SDK's event logging, which forwards it to
/// the analytics services in the mask. Events sent before the SDK reports its start-up are dropped, not queued.
/// </summary>
public sealed partial class LogManager : SingletonMono<LogManager>
{
    private bool _isInitialized;
    private IAdMediation? _subscribedTo;
    private AnalyticsServices _enabledServices = AnalyticsServices.AppAnalytics;

    /// <summary>The analytics services behind the SDK, as its mask numbers them.</summary>
    [Flags]
    public enum AnalyticsServices
    {
        None = 0,
        Attribution = 1,
        InstallTracking = 2,
        Social = 4,
        AppAnalytics = 8,
        All = 15,
    }

    public bool IsInitialized => _isInitialized;

    public AnalyticsServices EnabledServices => _enabledServices;

    private static IAdMediation Sdk => GameServices.Current.Ads;

    public void OnInitializationFinished(AdStartUpReport report)
    {
        Log.Info("LogManager initialized with the ad-mediation SDK");
        _enabledServices = AnalyticsServices.All;
        _isInitialized = true;
    }

    /// <summary>Sends an event with its parameters in the order given (none when missing).</summary>
    public void LogEvent(string eventName, IEnumerable<KeyValuePair<string, object>>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        if (!_isInitialized)
        {
            Log.Warning("LogManager not initialized yet");
            return;
        }

        var services = _enabledServices == AnalyticsServices.None ? AnalyticsServices.All : _enabledServices;
        try
        {
            Sdk.LogEvent(eventName, parameters ?? [], (int)services);
        }
        catch (Exception e)
        {
            Log.Error($"Error logging event {eventName}: {e.Message}");
        }
    }

    protected override void Start()
    {
        var sdk = Sdk;

        // The SDK may have reported before this component started; its report is not raised twice.
        if (sdk.IsInitialized)
        {
            OnInitializationFinished(new AdStartUpReport([]));
            return;
        }

        sdk.InitializationFinished += OnInitializationFinished;
        _subscribedTo = sdk;
    }

    protected override void OnDestroy()
    {
        if (_subscribedTo is not null)
        {
            _subscribedTo.InitializationFinished -= OnInitializationFinished;
        }
    }
}
