namespace Services;

/// <summary>
/// Puts the desktop SDK's test advertisements on screen. The SDK decides what shows and when; the presenter
/// only draws and passes the player's taps back through <see cref="TestFullScreenAd"/>.
/// </summary>
public interface ITestAdPresenter
{
    /// <summary>Shows or hides the test banner strip at the bottom of the screen.</summary>
    void SetBanner(bool visible);

    /// <summary>Shows the test medium rectangle at the position (centred horizontally), or hides it when null.</summary>
    void SetMediumRectangle(AdViewPosition? position);

    /// <summary>Covers the screen with a full-screen test ad; read its countdown every frame until <see cref="HideFullScreen"/>.</summary>
    void ShowFullScreen(TestFullScreenAd ad);

    void HideFullScreen();

    /// <summary>Shows the SDK's state for testing a deployment, with a way to close it.</summary>
    void ShowTestScreen(IReadOnlyList<string> lines);
}

/// <summary>One full-screen test ad on screen: its label, its countdown, and what the player may do.</summary>
public sealed class TestFullScreenAd
{
    private readonly Action<bool> _close;
    private readonly Action _click;

    internal TestFullScreenAd(AdType type, float durationSeconds, Action<bool> close, Action click)
    {
        Type = type;
        DurationSeconds = durationSeconds;
        _close = close;
        _click = click;
    }

    public AdType Type { get; }

    public string Title => Type == AdType.RewardedVideo ? "Test rewarded video" : "Test interstitial";

    public float DurationSeconds { get; }

    public float ElapsedSeconds { get; private set; }

    /// <summary>Whole seconds left, for the countdown label.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, DurationSeconds - ElapsedSeconds));

    public bool PlayedToEnd => ElapsedSeconds >= DurationSeconds;

    /// <summary>An interstitial can be closed once its countdown ends; a rewarded video at any time, forfeiting
    /// the reward before the end.</summary>
    public bool CanClose => Type == AdType.RewardedVideo || PlayedToEnd;

    public bool IsOpen { get; private set; } = true;

    /// <summary>The close button: ignored while the ad cannot be closed yet.</summary>
    public void Close()
    {
        if (!IsOpen || !CanClose)
        {
            return;
        }

        IsOpen = false;
        _close(PlayedToEnd);
    }

    /// <summary>A tap on the ad itself.</summary>
    public void Click()
    {
        if (IsOpen)
        {
            _click();
        }
    }

    internal void Advance(float seconds) => ElapsedSeconds = MathF.Min(DurationSeconds, ElapsedSeconds + seconds);
}
