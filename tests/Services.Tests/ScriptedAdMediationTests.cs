using Engine;
using Harness;

namespace Services.Tests;

public sealed class ScriptedAdMediationTests : IDisposable
{
    private const AdType StartedTypes = AdType.Interstitial | AdType.Banner | AdType.RewardedVideo;

    private readonly HeadlessHost _host = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly ScriptedAdMediation _ads;
    private readonly List<string> _heard = [];

    public ScriptedAdMediationTests()
    {
        _ads = new ScriptedAdMediation(_analytics);
        _ads.InitializationFinished += r => _heard.Add(r.Succeeded ? "started" : "start failed");
        Listen("rewarded", _ads.RewardedVideo);
        Listen("interstitial", _ads.Interstitial);
        Listen("banner", _ads.Banner);
        _ads.RevenuePaid += r => _heard.Add($"revenue {r.AdTypeName}");
    }

    public void Dispose() => _host.Dispose();

    private void Listen(string name, AdEvents events)
    {
        events.Loaded += () => _heard.Add($"{name} loaded");
        events.FailedToLoad += () => _heard.Add($"{name} failed to load");
        events.Shown += () => _heard.Add($"{name} shown");
        events.ShowFailed += () => _heard.Add($"{name} show failed");
        events.Closed += finished => _heard.Add($"{name} closed {(finished ? "finished" : "early")}");
        events.Expired += () => _heard.Add($"{name} expired");
        events.Clicked += () => _heard.Add($"{name} clicked");
    }

    private void StartAndLoad()
    {
        _ads.Initialize(ScriptedAdMediation.TestAppKey, StartedTypes);
        _host.Frames(3);
        _heard.Clear();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_start_up_report_arrives_in_a_later_frame(int frames)
    {
        _ads.StartUpFrames = frames;
        _ads.Initialize(ScriptedAdMediation.TestAppKey, StartedTypes);

        for (var frame = 1; frame < frames; frame++)
        {
            _host.Frame();
            Assert.Empty(_heard);
            Assert.False(_ads.IsInitialized);
        }

        _host.Frame();
        Assert.Equal(["started"], _heard);
        Assert.True(_ads.IsInitialized);
        _host.Frame();
        Assert.True(_ads.IsLoaded(AdType.RewardedVideo));
        Assert.True(_ads.IsLoaded(AdType.Interstitial));
        Assert.False(_ads.IsLoaded(AdType.MediumRectangle));
    }

    [Theory]
    [InlineData(null, "no application key is set.")]
    [InlineData("", "no application key is set.")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF", "not 48 lowercase hexadecimal characters")]
    [InlineData("0123", "not 48 lowercase hexadecimal characters")]
    public void A_missing_or_malformed_key_fails_the_start_up_through_its_report(string? key, string reason)
    {
        AdStartUpReport? report = null;
        _ads.InitializationFinished += r => report = r;

        _ads.Initialize(key, StartedTypes);
        _host.Frames(3);

        Assert.NotNull(report);
        Assert.Contains(reason, Assert.Single(report.Errors), StringComparison.Ordinal);
        Assert.False(_ads.IsInitialized);
        Assert.False(_ads.Show(AdShowStyle.RewardedVideo));
        var refused = Assert.Throws<InvalidOperationException>(() => _ads.LogEvent("GameStart", [], 15));
        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
        Assert.Empty(_analytics.Events);
        Assert.Empty(_host.Logs.Entries);
    }

    [Theory]
    [InlineData(ScriptedAdOutcome.WatchedToEnd, "rewarded closed finished")]
    [InlineData(ScriptedAdOutcome.ClosedEarly, "rewarded closed early")]
    [InlineData(ScriptedAdOutcome.ShowFailed, "rewarded show failed")]
    public void A_rewarded_video_reports_its_outcome_in_a_later_frame_and_the_next_one_loads(ScriptedAdOutcome outcome, string ending)
    {
        StartAndLoad();
        _ads.NextOutcome = outcome;

        Assert.True(_ads.CanShow(AdType.RewardedVideo));
        Assert.True(_ads.Show(AdShowStyle.RewardedVideo, "shop"));
        Assert.Empty(_heard);
        Assert.False(_ads.IsLoaded(AdType.RewardedVideo));

        _host.Frames(3);

        Assert.Equal(["rewarded shown", "revenue RewardedVideo", ending, "rewarded loaded"], _heard);
        Assert.Equal([(AdType.RewardedVideo, "shop")], _ads.Shows);
        Assert.True(_ads.IsLoaded(AdType.RewardedVideo));
    }

    [Fact]
    public void A_video_that_is_not_ready_cannot_be_shown()
    {
        _ads.Inventory = AdType.Banner;
        _ads.Initialize(ScriptedAdMediation.TestAppKey, StartedTypes);
        _host.Frames(3);

        Assert.Contains("rewarded failed to load", _heard);
        Assert.Contains("interstitial failed to load", _heard);
        Assert.False(_ads.IsLoaded(AdType.RewardedVideo));
        Assert.False(_ads.CanShow(AdType.RewardedVideo));
        Assert.False(_ads.Show(AdShowStyle.RewardedVideo));
        Assert.False(_ads.Show(AdShowStyle.Interstitial));
        _host.Frames(2);
        Assert.DoesNotContain(_heard, h => h.Contains("shown", StringComparison.Ordinal));
        Assert.Empty(_ads.Shows);

        _ads.MakeReady(AdType.RewardedVideo);
        _host.Frame();
        Assert.True(_ads.CanShow(AdType.RewardedVideo));
    }

    [Fact]
    public void While_a_video_shows_a_second_request_is_refused_at_once()
    {
        StartAndLoad();
        _ads.NextOutcome = ScriptedAdOutcome.StaysOpen;
        Assert.True(_ads.Show(AdShowStyle.RewardedVideo));
        _ads.MakeReady(AdType.RewardedVideo);
        _host.Frames(2);

        Assert.Equal(AdType.RewardedVideo, _ads.Showing);
        Assert.False(_ads.CanShow(AdType.RewardedVideo));
        Assert.False(_ads.Show(AdShowStyle.RewardedVideo));
        Assert.False(_ads.CanShow(AdType.Interstitial));
        Assert.False(_ads.Show(AdShowStyle.Interstitial));

        _ads.Click();
        _ads.CloseShowing(watchedToEnd: true);
        _host.Frame();
        Assert.Equal(["rewarded shown", "revenue RewardedVideo", "rewarded loaded", "rewarded clicked", "rewarded closed finished"], _heard);
        Assert.True(_ads.Show(AdShowStyle.Interstitial));
    }

    [Fact]
    public void Calls_before_start_up_are_accepted_and_a_wanted_banner_appears_once_loaded()
    {
        _ads.SetAutoCache(AdType.Interstitial, autoCache: false);
        _ads.Initialize(ScriptedAdMediation.TestAppKey, StartedTypes);
        Assert.False(_ads.Show(AdShowStyle.BannerBottom));
        _ads.Cache(AdType.Interstitial);
        Assert.False(_ads.Show(AdShowStyle.Interstitial));

        _host.Frames(3);

        Assert.True(_ads.BannerVisible);
        Assert.Contains("banner shown", _heard);
        Assert.True(_ads.IsLoaded(AdType.Interstitial));
        _ads.Hide(AdType.Banner);
        Assert.False(_ads.BannerVisible);
    }

    [Fact]
    public void A_banner_hidden_before_start_up_stays_hidden()
    {
        _ads.Initialize(ScriptedAdMediation.TestAppKey, StartedTypes);
        _ads.Show(AdShowStyle.BannerBottom);
        _ads.Hide(AdType.Banner);

        _host.Frames(3);

        Assert.False(_ads.BannerVisible);
        Assert.DoesNotContain("banner shown", _heard);
    }

    [Fact]
    public void An_interstitial_without_automatic_loading_is_not_loaded_until_asked()
    {
        _ads.SetAutoCache(AdType.Interstitial, autoCache: false);
        StartAndLoad();

        Assert.False(_ads.IsLoaded(AdType.Interstitial));
        Assert.False(_ads.Show(AdShowStyle.Interstitial));

        _ads.Cache(AdType.Interstitial);
        _host.Frame();
        Assert.True(_ads.Show(AdShowStyle.Interstitial));
        _host.Frames(2);
        Assert.Equal(["interstitial loaded", "interstitial shown", "revenue Interstitial", "interstitial closed finished"], _heard);
        Assert.False(_ads.IsLoaded(AdType.Interstitial));
    }

    [Fact]
    public void An_expired_video_is_reported_and_loaded_anew()
    {
        StartAndLoad();

        _ads.ExpireLoaded(AdType.RewardedVideo);
        Assert.False(_ads.IsLoaded(AdType.RewardedVideo));
        _host.Frames(2);

        Assert.Equal(["rewarded expired", "rewarded loaded"], _heard);
        Assert.True(_ads.IsLoaded(AdType.RewardedVideo));
    }

    [Fact]
    public void A_handler_detached_before_delivery_is_not_called()
    {
        StartAndLoad();
        var calls = 0;
        void OnClosed(bool finished) => calls++;
        _ads.RewardedVideo.Closed += OnClosed;
        _ads.Show(AdShowStyle.RewardedVideo);
        _host.Frame();
        _ads.RewardedVideo.Closed -= OnClosed;

        _host.Frames(2);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Events_reach_analytics_only_after_a_successful_start()
    {
        _ads.Initialize(ScriptedAdMediation.TestAppKey, StartedTypes);
        Assert.Throws<InvalidOperationException>(() => _ads.LogEvent("early", [], 15));
        _host.Frame();

        _ads.LogEvent("show_banner", [new("level", 3)], 15);

        var sent = Assert.Single(_analytics.Events);
        Assert.Equal(("show_banner", 15, (object?)3), (sent.Name, sent.ServiceMask, sent["level"]));
    }

    [Theory]
    [InlineData(AdLogLevel.None, false)]
    [InlineData(AdLogLevel.Verbose, true)]
    public void The_sdk_writes_to_the_log_only_at_verbose_level(AdLogLevel level, bool logs)
    {
        _ads.LogLevel = level;
        StartAndLoad();
        _ads.Show(AdShowStyle.Interstitial);
        _host.Frames(2);

        Assert.Equal(logs, _host.Logs.Entries.Any());
        Assert.All(_host.Logs.Entries, e => Assert.StartsWith("[ad-mediation] ", e.Text, StringComparison.Ordinal));
        Assert.All(_host.Logs.Entries, e => Assert.Equal(LogLevel.Info, e.Level));
    }

    [Fact]
    public void A_medium_rectangle_shows_where_asked_and_hides()
    {
        _ads.Initialize(ScriptedAdMediation.TestAppKey, StartedTypes | AdType.MediumRectangle);
        _host.Frames(2);

        _ads.ShowMediumRectangle(AdViewPosition.Top, "mrec");
        Assert.Equal(AdViewPosition.Top, _ads.MediumRectangleAt);
        _ads.Hide(AdType.MediumRectangle);
        Assert.Null(_ads.MediumRectangleAt);
    }
}
