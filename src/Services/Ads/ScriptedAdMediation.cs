namespace Services;

/// <summary>What a scripted full-screen ad does in the frame after it was shown.</summary>
public enum ScriptedAdOutcome
{
    WatchedToEnd,
    ClosedEarly,
    ShowFailed,

    /// <summary>Stays on screen until the test ends it (<see cref="ScriptedAdMediation.CloseShowing"/>, <see cref="ScriptedAdMediation.FailShowing"/>).</summary>
    StaysOpen,
}

/// <summary>
/// The SDK for tests: start-up reports after <see cref="StartUpFrames"/> frames, loads finish in the next frame
/// and succeed for the types in <see cref="Inventory"/>, and a full-screen ad ends by <see cref="NextOutcome"/>
/// or when the test says so. Every callback still goes through the main thread, so tests run frames to see them.
/// </summary>
public sealed class ScriptedAdMediation : AdMediationCore
{
    /// <summary>A well-formed application key for tests; it stands for no real account.</summary>
    public const string TestAppKey = "0123456789abcdef0123456789abcdef0123456789abcdef";

    private readonly List<(AdType Type, string Placement)> _shows = [];

    public ScriptedAdMediation(IAnalytics analytics, SynchronizationContext? mainThread = null)
        : base(analytics, mainThread)
    {
    }

    /// <summary>Frames between <see cref="IAdMediation.Initialize"/> and the start-up report (at least 1).</summary>
    public int StartUpFrames { get; set; } = 1;

    /// <summary>Errors the start-up report will carry, besides a missing or malformed key.</summary>
    public IReadOnlyList<string> StartUpErrors { get; set; } = [];

    /// <summary>The types whose loads succeed; loads of the others fail.</summary>
    public AdType Inventory { get; set; } = AdType.Interstitial | AdType.Banner | AdType.RewardedVideo | AdType.MediumRectangle;

    public ScriptedAdOutcome NextOutcome { get; set; } = ScriptedAdOutcome.WatchedToEnd;

    /// <summary>Every full-screen show that went ahead, in order.</summary>
    public IReadOnlyList<(AdType Type, string Placement)> Shows => _shows;

    public int TestScreensShown { get; private set; }

    public AdViewPosition? MediumRectangleAt { get; private set; }

    /// <summary>Makes a type ready at once (it reports loaded in the next frame).</summary>
    public void MakeReady(AdType type)
    {
        Inventory |= type;
        LoadSucceeded(type);
    }

    /// <summary>Drops a loaded ad as too old.</summary>
    public void ExpireLoaded(AdType type) => Expire(type);

    public void FailLoad(AdType type) => LoadFailed(type);

    public void CloseShowing(bool watchedToEnd) => EndFullScreen(watchedToEnd);

    public void FailShowing() => FailFullScreen();

    public void Click() => ClickShowing();

    public override void ShowTestScreen() => TestScreensShown++;

    private protected override void BeginStartUp(AdStartUpReport report)
    {
        var full = new AdStartUpReport([.. report.Errors, .. StartUpErrors]);
        AfterFrames(Math.Max(1, StartUpFrames), () => FinishStartUp(full));
    }

    private protected override void BeginLoad(AdType type)
    {
        if ((Inventory & type) != 0)
        {
            MainThread.Post(() => LoadSucceeded(type));
        }
        else
        {
            MainThread.Post(() => LoadFailed(type));
        }
    }

    private protected override void PresentFullScreen(AdType type, string placement)
    {
        _shows.Add((type, placement));
        switch (NextOutcome)
        {
            case ScriptedAdOutcome.WatchedToEnd:
                MainThread.Post(() => EndFullScreen(true));
                break;
            case ScriptedAdOutcome.ClosedEarly:
                MainThread.Post(() => EndFullScreen(false));
                break;
            case ScriptedAdOutcome.ShowFailed:
                MainThread.Post(FailFullScreen);
                break;
        }
    }

    private protected override void PresentBanner(bool visible)
    {
    }

    private protected override void PresentMediumRectangle(AdViewPosition? position) => MediumRectangleAt = position;

    // The main thread runs what was posted before each pump, so each re-post waits one more frame.
    private void AfterFrames(int frames, Action action)
    {
        if (frames <= 0)
        {
            action();
            return;
        }

        MainThread.Post(() => AfterFrames(frames - 1, action));
    }
}
