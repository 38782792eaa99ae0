using Engine;
using Game.Framework;
using Services;

namespace Game.App;

/// <summary>
/// Shows banner, interstitial and rewarded-video advertisements through the ad-mediation SDK and reports each
/// step to analytics. The player never sees a message from here: every outcome goes to the log and analytics.
/// </summary>
public sealed partial class AdsManager : SingletonMono<AdsManager>
{
    /// <summary>The analytics event sent right after the SDK is asked to start.</summary>
    public const string SdkInitEvent = "mediation_sdk_init";

    /// <summary>The ad types the SDK is started with; the medium rectangle is not among them.</summary>
    public const AdType StartUpTypes = AdType.Interstitial | AdType.Banner | AdType.RewardedVideo;

    /// <summary>Puts the SDK into testing mode with verbose logging and shows its test screen once it has started.</summary>
    public bool isTestingMode;

    private RewardedRequest? _openRequest;
    // The SDK this component started and listens to; null until start-up.
    private IAdMediation? _startedSdk;
    private bool _bannerAskedBeforeStart;

    /// <summary>The deployment's application key, from the service settings (none is built in).</summary>
    public static string? AppKey => GameServices.Current.Settings.Get(ServiceSetting.AdAppKey);

    private static IAdMediation Sdk => GameServices.Current.Ads;

    public void InitializeMediation()
    {
        var sdk = Sdk;
        sdk.LogLevel = AdLogLevel.None;
        sdk.IsTesting = false;
        sdk.SetAutoCache(AdType.Interstitial, true);
        sdk.SetAutoCache(AdType.RewardedVideo, true);
        sdk.InitializationFinished += OnInitializationFinished;
        sdk.Initialize(AppKey, StartUpTypes);
        LogManager.Instance!.LogEvent(SdkInitEvent);
        sdk.IsTesting = isTestingMode;
        sdk.LogLevel = isTestingMode ? AdLogLevel.Verbose : AdLogLevel.None;

        // A banner asked for before start-up (the main menu can get here first) stays asked for.
        if (!_bannerAskedBeforeStart)
        {
            HideBanner();
        }

        sdk.RevenuePaid += OnAdRevenue;
        _startedSdk = sdk;
    }

    public void ShowInterstitial()
    {
        var sdk = Sdk;
        if (!sdk.IsLoaded(AdType.Interstitial) || !sdk.CanShow(AdType.Interstitial))
        {
            Log.Info("Interstitial ad not available at the moment.");
            return;
        }

        sdk.Show(AdShowStyle.Interstitial);
        Log.Info("Showing interstitial ad.");
        LogManager.Instance!.LogEvent("show_interstitial");
    }

    public void ShowBanner()
    {
        _bannerAskedBeforeStart |= _startedSdk is null;
        Sdk.Show(AdShowStyle.BannerBottom);
        Log.Info("Showing banner ad at the bottom.");
        LogManager.Instance!.LogEvent("show_banner");
    }

    public void HideBanner()
    {
        _bannerAskedBeforeStart = false;
        Sdk.Hide(AdType.Banner);
        Log.Info("Hiding banner ad.");
        LogManager.Instance!.LogEvent("hide_banner");
    }

    /// <summary>
    /// Shows a rewarded video. The completion is called exactly once: true only when the video was watched to
    /// the end, false when none is ready, another request is still open, or the video fails, expires or is closed early.
    /// </summary>
    public void ShowAds(Action<bool>? completion)
    {
        var sdk = Sdk;
        if (_openRequest is not null || !sdk.IsLoaded(AdType.RewardedVideo) || !sdk.CanShow(AdType.RewardedVideo))
        {
            RewardedNotAvailable(completion);
            return;
        }

        var request = new RewardedRequest(this, sdk.RewardedVideo, completion);
        _openRequest = request;
        if (!sdk.Show(AdShowStyle.RewardedVideo))
        {
            request.Detach();
            RewardedNotAvailable(completion);
            return;
        }

        Log.Info("Showing rewarded video ad.");
        LogManager.Instance!.LogEvent("show_rewarded_video");
    }

    protected override void Start() => InitializeMediation();

    protected override void OnDestroy()
    {
        if (_startedSdk is not null)
        {
            _startedSdk.InitializationFinished -= OnInitializationFinished;
            _startedSdk.RevenuePaid -= OnAdRevenue;
        }
    }

    private static void RewardedNotAvailable(Action<bool>? completion)
    {
        Log.Info("Rewarded video ad not available at the moment.");
        completion?.Invoke(false);
    }

    private void OnInitializationFinished(AdStartUpReport report)
    {
        if (isTestingMode)
        {
            Sdk.ShowTestScreen();
        }
    }

    private void OnAdRevenue(AdRevenue revenue) => LogManager.Instance!.LogEvent("ad_revenue",
    [
        new("ad_unit_name", revenue.AdUnitName),
        new("ad_type", revenue.AdTypeName),
        new("network_name", revenue.NetworkName),
        new("revenue", revenue.Revenue),
    ]);

    private void RequestEnded(RewardedRequest request)
    {
        if (ReferenceEquals(_openRequest, request))
        {
            _openRequest = null;
        }
    }
}
