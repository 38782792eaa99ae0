namespace Services;

/// <summary>
/// The ad-mediation SDK: start-up with an application key and ad types, loading (automatic or asked for),
/// readiness, showing and hiding of the placements, their callbacks, the revenue of paid impressions, and the
/// event logging it forwards to the analytics services. Every callback arrives on the main thread. Calls made
/// before start-up has finished are accepted: a banner asked for then appears once one has loaded.
/// </summary>
public interface IAdMediation
{
    /// <summary>Raised once, after <see cref="Initialize"/>, in a later frame.</summary>
    event Action<AdStartUpReport>? InitializationFinished;

    event Action<AdRevenue>? RevenuePaid;

    AdEvents Interstitial { get; }

    AdEvents RewardedVideo { get; }

    AdEvents Banner { get; }

    /// <summary>Start-up has finished and succeeded.</summary>
    bool IsInitialized { get; }

    AdLogLevel LogLevel { get; set; }

    bool IsTesting { get; set; }

    /// <summary>Switches automatic loading on or off for the given types (on for all at first).</summary>
    void SetAutoCache(AdType types, bool autoCache);

    /// <summary>Starts the SDK. A missing or malformed key makes the start-up report fail.</summary>
    void Initialize(string? appKey, AdType types);

    /// <summary>Loads the given types when they are not loaded (for types without automatic loading).</summary>
    void Cache(AdType types);

    bool IsLoaded(AdType type);

    /// <summary>The SDK would show the placement now: it is loaded and no full-screen ad is showing.</summary>
    bool CanShow(AdType type, string placement = "default");

    /// <summary>Shows a placement; false when it cannot be shown now (a banner is then shown once it loads).</summary>
    bool Show(AdShowStyle style, string placement = "default");

    void ShowMediumRectangle(AdViewPosition position, string placement);

    /// <summary>Hides the banner or the medium rectangle.</summary>
    void Hide(AdType types);

    /// <summary>The SDK's own screen that lists its state, for testing a deployment.</summary>
    void ShowTestScreen();

    /// <summary>Forwards an analytics event to the services in the mask; throws when it cannot.</summary>
    void LogEvent(string name, IEnumerable<KeyValuePair<string, object>> parameters, int serviceMask);
}
