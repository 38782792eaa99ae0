using Engine;

namespace Services;

/// <summary>
/// What every stand-in of the SDK shares: start-up and its report, automatic loading, readiness, the one
/// full-screen ad at a time, the banner that is wanted before it has loaded, revenue and event forwarding.
/// Subclasses decide how long start-up and loads take and how a full-screen ad ends.
/// </summary>
public abstract class AdMediationCore : IAdMediation
{
    public const AdType FullScreenTypes = AdType.Interstitial | AdType.RewardedVideo;

    private const AdType AllTypes = AdType.Interstitial | AdType.Banner | AdType.RewardedVideo | AdType.MediumRectangle;

    private static readonly AdType[] SingleTypes = [AdType.Interstitial, AdType.Banner, AdType.RewardedVideo, AdType.MediumRectangle];

    private readonly IAnalytics _analytics;
    private AdType _autoCache = AllTypes;
    private AdType _requested;
    private AdType _loaded;
    /// <summary>
    /// Loads in flight. A type's bit moves from here to _loaded on success and is just cleared on
    /// failure, which lets RequestLoad try it again.
    /// </summary>
    private AdType _loading;
    private AdType _cacheAskedEarly;
    private string? _startUpFailure;
    private bool _startRequested;
    /// <summary>
    /// The caller's wish, kept apart from BannerVisible: Show sets it and Hide clears it, so a
    /// banner that loads in between appears without a second call.
    /// </summary>
    private bool _bannerWanted;

    private protected AdMediationCore(IAnalytics analytics, SynchronizationContext? mainThread)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        _analytics = analytics;
        MainThread = MainThreadPost.Resolve(mainThread);
        Interstitial = new AdEvents(MainThread);
        RewardedVideo = new AdEvents(MainThread);
        Banner = new AdEvents(MainThread);
    }

    public event Action<AdStartUpReport>? InitializationFinished;

    public event Action<AdRevenue>? RevenuePaid;

    public AdEvents Interstitial { get; }

    public AdEvents RewardedVideo { get; }

    public AdEvents Banner { get; }

    public bool IsInitialized { get; private set; }

    public AdLogLevel LogLevel { get; set; }

    public bool IsTesting { get; set; }

    /// <summary>The full-screen ad on screen, or <see cref="AdType.None"/>.</summary>
    public AdType Showing { get; private set; }

    public bool BannerVisible { get; private set; }

    public bool MediumRectangleVisible { get; private set; }

    private protected SynchronizationContext MainThread { get; }

    /// <summary>
    /// Changes the mask and starts no load itself; the mask is read later, for instance when
    /// start-up finishes or an ad closes. With all types on (15), switching off Banner (2) leaves
    /// 13.
    /// </summary>
    public void SetAutoCache(AdType types, bool autoCache) =>
        _autoCache = autoCache ? _autoCache | types : _autoCache & ~types;

    public void Initialize(string? appKey, AdType types)
    {
        if (_startRequested)
        {
            Verbose("Start-up was already asked for; this call is ignored.");
            return;
        }

        // Not reset after a failed start-up, so one instance starts at most once.
        _startRequested = true;
        _requested = types;
        // A bad key does not throw here: its error travels in the report, so the caller learns of
        // it from InitializationFinished like any other start-up failure.
        var errors = AppKeyProblem(appKey) is { } problem ? new[] { problem } : [];
        Verbose($"Starting with ad types {types}.");
        BeginStartUp(new AdStartUpReport(errors));
    }

    public void Cache(AdType types)
    {
        if (!IsInitialized)
        {
            _cacheAskedEarly |= types;
            return;
        }

        foreach (var type in Each(types & _requested))
        {
            RequestLoad(type);
        }
    }

    /// <summary>
    /// Each flag in the argument must be loaded: with Interstitial and RewardedVideo loaded (5),
    /// asking for Interstitial and Banner (3) gives 5 &amp; 3 = 1, so false. None needs its own
    /// test because 0 == 0 would pass.
    /// </summary>
    public bool IsLoaded(AdType type) => IsInitialized && (_loaded & type) == type && type != AdType.None;

    public bool CanShow(AdType type, string placement = "default") =>
        IsLoaded(type) && ((type & FullScreenTypes) == 0 || Showing == AdType.None);

    public bool Show(AdShowStyle style, string placement = "default")
    {
        switch (style)
        {
            case AdShowStyle.BannerBottom:
                _bannerWanted = true;
                return ShowBannerWhenLoaded();
            case AdShowStyle.Interstitial:
                return ShowFullScreen(AdType.Interstitial, placement);
            case AdShowStyle.RewardedVideo:
                return ShowFullScreen(AdType.RewardedVideo, placement);
            default:
                Verbose($"Show style {style} is not known.");
                return false;
        }
    }

    public void ShowMediumRectangle(AdViewPosition position, string placement)
    {
        if (!IsLoaded(AdType.MediumRectangle))
        {
            Verbose("No medium rectangle is loaded.");
            return;
        }

        MediumRectangleVisible = true;
        PresentMediumRectangle(position);
        PayRevenue(AdType.MediumRectangle, placement);
    }

    public void Hide(AdType types)
    {
        if ((types & AdType.Banner) != 0)
        {
            // Cleared even when no banner is visible, or one still loading would appear after the
            // caller hid it. The loaded flag stays, so a later Show presents the banner at once.
            _bannerWanted = false;
            if (BannerVisible)
            {
                BannerVisible = false;
                PresentBanner(false);
            }
        }

        if ((types & AdType.MediumRectangle) != 0 && MediumRectangleVisible)
        {
            MediumRectangleVisible = false;
            PresentMediumRectangle(null);
        }
    }

    public abstract void ShowTestScreen();

    public void LogEvent(string name, IEnumerable<KeyValuePair<string, object>> parameters, int serviceMask)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!IsInitialized)
        {
            throw new InvalidOperationException(_startUpFailure is null
                ? "The ad-mediation SDK has not started yet."
                : $"The ad-mediation SDK did not start: {_startUpFailure}");
        }

        _analytics.LogEvent(name, parameters ?? [], serviceMask);
    }

    /// <summary>Asks for start-up; the subclass calls <see cref="FinishStartUp"/> on the main thread in a later frame,
    /// which raises the report at once.</summary>
    private protected abstract void BeginStartUp(AdStartUpReport report);

    /// <summary>Begins loading one type; the subclass later calls <see cref="LoadSucceeded"/> or <see cref="LoadFailed"/>.</summary>
    private protected abstract void BeginLoad(AdType type);

    private protected abstract void PresentFullScreen(AdType type, string placement);

    private protected abstract void PresentBanner(bool visible);

    /// <summary>Shows the medium rectangle at the position, or hides it when null.</summary>
    private protected abstract void PresentMediumRectangle(AdViewPosition? position);

    private protected void FinishStartUp(AdStartUpReport report)
    {
        // Must be set before the loop below, because RequestLoad refuses work until IsInitialized
        // is true.
        IsInitialized = report.Succeeded;
        _startUpFailure = report.Succeeded ? null : string.Join("; ", report.Errors);
        Verbose(report.Succeeded ? "Start-up finished." : $"Start-up failed: {_startUpFailure}");
        if (report.Succeeded)
        {
            // Gathers what was wanted before start-up and keeps the types given to Initialize.
            // With automatic loading for Interstitial (1), an early Cache of RewardedVideo (4), a
            // wanted banner (2) and requested types 3, (1 | 4 | 2) & 3 = 3: interstitial and
            // banner load, the video does not.
            foreach (var type in Each((_autoCache | _cacheAskedEarly | (_bannerWanted ? AdType.Banner : AdType.None)) & _requested))
            {
                RequestLoad(type);
            }

            _cacheAskedEarly = AdType.None;
        }

        InitializationFinished?.Invoke(report);
    }

    private protected void LoadSucceeded(AdType type)
    {
        // Both masks must be current before the banner step, since ShowBannerWhenLoaded tests
        // IsLoaded.
        _loading &= ~type;
        _loaded |= type;
        Verbose($"{type} loaded.");
        EventsOf(type)?.RaiseLoaded();
        if (type == AdType.Banner && _bannerWanted)
        {
            ShowBannerWhenLoaded();
        }
    }

    private protected void LoadFailed(AdType type)
    {
        _loading &= ~type;
        Verbose($"{type} failed to load.");
        EventsOf(type)?.RaiseFailedToLoad();
    }

    /// <summary>A loaded ad grew too old: it is dropped, reported and, with automatic loading, loaded anew.</summary>
    private protected void Expire(AdType type)
    {
        // A full-screen ad leaves _loaded when it is shown, so an expiry reported during its show
        // does nothing.
        if ((_loaded & type) == 0)
        {
            return;
        }

        _loaded &= ~type;
        Verbose($"{type} expired.");
        EventsOf(type)?.RaiseExpired();
        ReloadWhenAutomatic(type);
    }

    private protected void EndFullScreen(bool watchedToEnd)
    {
        var type = Showing;
        if (type == AdType.None)
        {
            return;
        }

        Showing = AdType.None;
        Verbose($"{type} closed{(watchedToEnd ? " after the end" : " before the end")}.");
        // EventsOf cannot give null here: ShowFullScreen sets Showing to Interstitial or
        // RewardedVideo, and both have events.
        EventsOf(type)!.RaiseClosed(watchedToEnd);
        ReloadWhenAutomatic(type);
    }

    private protected void FailFullScreen()
    {
        var type = Showing;
        if (type == AdType.None)
        {
            return;
        }

        // The ad left _loaded when the show began, so a failed show uses it up and the reload
        // below has to fetch a fresh one.
        Showing = AdType.None;
        Verbose($"{type} failed to show.");
        EventsOf(type)!.RaiseShowFailed();
        ReloadWhenAutomatic(type);
    }

    private protected void ClickShowing()
    {
        if (Showing != AdType.None)
        {
            EventsOf(Showing)!.RaiseClicked();
        }
    }

    private protected void Verbose(string text)
    {
        if (LogLevel == AdLogLevel.Verbose)
        {
            Log.Info($"[ad-mediation] {text}");
        }
    }

    /// <summary>Why the key cannot start the SDK, or null when it can. The key itself is never part of the text.</summary>
    private static string? AppKeyProblem(string? appKey)
    {
        if (string.IsNullOrWhiteSpace(appKey))
        {
            return "no application key is set.";
        }

        return appKey.Length == 48 && appKey.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f')
            ? null
            : "the application key is not 48 lowercase hexadecimal characters.";
    }

    private static IEnumerable<AdType> Each(AdType types)
    {
        foreach (var type in SingleTypes)
        {
            if ((types & type) != 0)
            {
                yield return type;
            }
        }
    }

    /// <summary>
    /// Matches one exact flag, not a combination. MediumRectangle gives null, so its loads,
    /// failures and expiries raise no placement event.
    /// </summary>
    private AdEvents? EventsOf(AdType type) => type switch
    {
        AdType.Interstitial => Interstitial,
        AdType.RewardedVideo => RewardedVideo,
        AdType.Banner => Banner,
        _ => null,
    };

    private void RequestLoad(AdType type)
    {
        // Skipping types that are loaded or in flight keeps to one load per type at a time, so
        // callers need not check first.
        if (!IsInitialized || ((_loaded | _loading) & type) != 0)
        {
            return;
        }

        _loading |= type;
        BeginLoad(type);
    }

    private void ReloadWhenAutomatic(AdType type)
    {
        if ((_autoCache & type) != 0 && (_requested & type) != 0)
        {
            RequestLoad(type);
        }
    }

    private bool ShowBannerWhenLoaded()
    {
        if (!IsLoaded(AdType.Banner))
        {
            Verbose("The banner will show once one has loaded.");
            // With automatic loading off, this request is what starts the load. Before start-up
            // RequestLoad does nothing, and FinishStartUp adds the wanted banner itself.
            if ((_autoCache & AdType.Banner) == 0)
            {
                RequestLoad(AdType.Banner);
            }

            return false;
        }

        // Showing a visible banner again returns true without another presentation, Shown event or
        // payment.
        if (!BannerVisible)
        {
            BannerVisible = true;
            PresentBanner(true);
            Banner.RaiseShown();
            PayRevenue(AdType.Banner, "default");
        }

        return true;
    }

    private bool ShowFullScreen(AdType type, string placement)
    {
        if (!CanShow(type, placement))
        {
            Verbose(Showing != AdType.None ? $"{type} refused: {Showing} is showing." : $"{type} is not loaded.");
            return false;
        }

        // The ad is spent and marked as showing before the subclass presents it. EndFullScreen and
        // FailFullScreen return early while Showing is None, so an outcome reported from inside
        // PresentFullScreen would otherwise be lost.
        _loaded &= ~type;
        Showing = type;
        PresentFullScreen(type, placement);
        EventsOf(type)!.RaiseShown();
        PayRevenue(type, placement);
        return true;
    }

    private void PayRevenue(AdType type, string placement)
    {
        // The record is built now, but the handlers are read when the post runs. A rewarded video
        // at placement "default" is named "RewardedVideo default" and pays 0.01.
        var revenue = new AdRevenue($"{type} {placement}", type.ToString(), "test network", TestRevenue(type));
        MainThread.Post(() => RevenuePaid?.Invoke(revenue));
    }

    // Test impressions pay a token amount so that revenue reports can be seen end to end.
    private static double TestRevenue(AdType type) => type switch
    {
        AdType.RewardedVideo => 0.01,
        AdType.Interstitial => 0.005,
        _ => 0.001,
    };
}
