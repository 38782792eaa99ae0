using Engine;

namespace Services;

/// <summary>
/// The desktop SDK, behaving like a real SDK in test mode: start-up takes a moment, each placement loads in
/// <see cref="LoadSeconds"/>, loaded full-screen ads expire after an hour, an interstitial shows a labelled
/// test ad whose close button appears when its countdown ends, and a rewarded video counts as watched only
/// when it is closed after its countdown. Time runs on the runtime's unscaled clock, one frame at a time.
/// </summary>
public sealed class TestModeAdMediation : AdMediationCore, IFrameSystem
{
    public const float StartUpSeconds = 0.5f;
    public const float LoadSeconds = 1.5f;
    public const float InterstitialSeconds = 5f;
    public const float RewardedVideoSeconds = 10f;
    public const float ExpirySeconds = 3600f;

    private readonly Runtime _runtime;
    private readonly ITestAdPresenter _presenter;
    private readonly Dictionary<AdType, float> _loadsLeft = [];
    private readonly Dictionary<AdType, float> _expiresIn = [];
    private readonly List<AdType> _keys = [];
    private (AdStartUpReport Report, float SecondsLeft)? _startUp;
    private TestFullScreenAd? _fullScreen;

    public TestModeAdMediation(Runtime runtime, IAnalytics analytics, ITestAdPresenter presenter)
        : base(analytics, (runtime ?? throw new ArgumentNullException(nameof(runtime))).MainThread)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        _runtime = runtime;
        _presenter = presenter;
    }

    /// <summary>Makes the SDK and adds it to the runtime's frames.</summary>
    public static TestModeAdMediation AddTo(Runtime runtime, IAnalytics analytics, ITestAdPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.AddSystem(new TestModeAdMediation(runtime, analytics, presenter));
    }

    public FramePhase Phase => FramePhase.Input;

    public int Order => 100;

    public void RunFrame() => Advance(_runtime.Time.UnscaledDeltaTime);

    public override void ShowTestScreen() => _presenter.ShowTestScreen(
    [
        "Ad-mediation test screen",
        IsInitialized ? "Started" : "Not started",
        $"Testing mode: {(IsTesting ? "on" : "off")}",
        .. new[] { AdType.Interstitial, AdType.Banner, AdType.RewardedVideo, AdType.MediumRectangle }
            .Select(t => $"{t}: {(IsLoaded(t) ? "loaded" : "not loaded")}"),
    ]);

    private protected override void BeginStartUp(AdStartUpReport report) => _startUp = (report, StartUpSeconds);

    private protected override void BeginLoad(AdType type) => _loadsLeft[type] = LoadSeconds;

    private protected override void PresentFullScreen(AdType type, string placement)
    {
        _expiresIn.Remove(type);
        _fullScreen = new TestFullScreenAd(
            type,
            type == AdType.RewardedVideo ? RewardedVideoSeconds : InterstitialSeconds,
            watchedToEnd =>
            {
                _fullScreen = null;
                _presenter.HideFullScreen();
                EndFullScreen(watchedToEnd);
            },
            ClickShowing);
        _presenter.ShowFullScreen(_fullScreen);
    }

    private protected override void PresentBanner(bool visible) => _presenter.SetBanner(visible);

    private protected override void PresentMediumRectangle(AdViewPosition? position) => _presenter.SetMediumRectangle(position);

    private void Advance(float seconds)
    {
        if (_startUp is { } startUp)
        {
            var left = startUp.SecondsLeft - seconds;
            _startUp = left > 0 ? (startUp.Report, left) : null;
            if (left <= 0)
            {
                FinishStartUp(startUp.Report);
            }
        }

        foreach (var type in KeysOf(_loadsLeft))
        {
            var left = _loadsLeft[type] -= seconds;
            if (left <= 0)
            {
                _loadsLeft.Remove(type);
                if ((type & FullScreenTypes) != 0)
                {
                    _expiresIn[type] = ExpirySeconds;
                }

                LoadSucceeded(type);
            }
        }

        foreach (var type in KeysOf(_expiresIn))
        {
            if ((_expiresIn[type] -= seconds) <= 0)
            {
                _expiresIn.Remove(type);
                Expire(type);
            }
        }

        _fullScreen?.Advance(seconds);
    }

    // A copy of the keys, since the loop removes what is due; one list kept for it, so a frame makes no garbage.
    private List<AdType> KeysOf(Dictionary<AdType, float> waits)
    {
        _keys.Clear();
        _keys.AddRange(waits.Keys);
        return _keys;
    }
}
