using Engine;
using Game.App;
using Harness;
using Services;

namespace Game.Tests.App;

/// <summary>
/// The booted game with the start scene's ad and analytics managers over the harness's scripted ads and
/// recorded analytics. Nothing has started until the first frame.
/// </summary>
internal sealed class AdsAndAnalyticsGame : IDisposable
{
    public AdsAndAnalyticsGame()
    {
        Game = new GameHost();
        AdsManager = AdsManager.Instance!;
        LogManager = LogManager.Instance!;
    }

    public GameHost Game { get; }

    public AdsManager AdsManager { get; }

    public LogManager LogManager { get; }

    public ScriptedAdMediation Sdk => Game.Services.Ads;

    public RecordingAnalytics Analytics => Game.Services.Analytics;

    public CaptureLogSink Logs => Game.Logs;

    /// <summary>Info lines logged so far, in order.</summary>
    public IEnumerable<string> InfoLines => Game.InfoLines;

    /// <summary>Runs frames until the SDK has reported its start-up and analytics passes events on.</summary>
    public void UntilAnalyticsReady() => Game.Host.RunUntil(() => LogManager.IsInitialized);

    /// <summary>Runs frames until the SDK has started and every load it began has ended.</summary>
    public void UntilAdsLoaded()
    {
        UntilAnalyticsReady();
        Game.Frames(2);
    }

    public void Dispose() => Game.Dispose();
}
