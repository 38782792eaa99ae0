/*
 * Drives the ad manager of a freshly booted game against a scripted ad SDK and checks what the
 * caller, the log and the recorded analytics get to see. The SDK starts, loads and reports over
 * frames, so a typical test waits for start-up or for the loads to end, scripts how the next video
 * will go, asks for an ad and runs further frames before it looks. A rewarded request answers
 * through a bool callback, whose answers are collected in a list so that their number is checked
 * along with their value. Order matters: an outcome has to be scripted before the request it is
 * meant for.
 */
using Engine;
using Game.App;
using Harness;
using Services;

namespace Game.Tests.App;

public sealed class AdsManagerTests : IDisposable
{
    private readonly AdsAndAnalyticsGame _services = new();
    /// <summary>
    /// Answers are appended as they come, so equality with a one-element list shows that the
    /// callback ran exactly once, and an empty list that it has not run yet.
    /// </summary>
    private readonly List<bool> _outcomes = [];

    public void Dispose() => _services.Dispose();

    private AdsManager Ads => _services.AdsManager;

    private ScriptedAdMediation Sdk => _services.Sdk;

    // Every impression also pays revenue; tests that look at the flow of one ad leave those reports out.
    private List<string> Events => [.. _services.Analytics.Names.Where(name => name != "ad_revenue")];

    [Fact]
    public void Start_up_starts_the_sdk_quietly_hides_the_banner_and_drops_both_events_sent_before_the_report()
    {
        _services.Game.Frame();

        Assert.Equal(AdLogLevel.None, Sdk.LogLevel);
        Assert.False(Sdk.IsTesting);
        Assert.False(Sdk.BannerVisible);
        _services.Logs.ExpectOnce(LogLevel.Info, "Hiding banner ad.");
        Assert.Equal(2, _services.Logs.Matching(LogLevel.Warning, "LogManager not initialized yet").Count);

        // Running on past the point where analytics is ready shows that the two early events were
        // dropped, not held back and sent later.
        _services.UntilAdsLoaded();
        Assert.Empty(Events);
        Assert.Equal(0, Sdk.TestScreensShown);
    }

    [Fact]
    public void In_testing_mode_the_sdk_logs_verbosely_and_shows_its_test_screen_once_it_has_started()
    {
        // This has to be set before the first frame, since start-up happens there and picks the
        // log level and the testing flag from it.
        Ads.isTestingMode = true;
        _services.Game.Frame();

        Assert.Equal(AdLogLevel.Verbose, Sdk.LogLevel);
        Assert.True(Sdk.IsTesting);
        // The log level and testing flag are already in place after one frame, but the test screen
        // has to wait until the SDK reports that it has started.
        Assert.Equal(0, Sdk.TestScreensShown);

        _services.UntilAnalyticsReady();
        Assert.Equal(1, Sdk.TestScreensShown);
    }

    /// <summary>
    /// Each row holds the scripted outcome, the value the callback must get, the analytics events
    /// in order, and the log line to look for, with null where none is checked. Closing early
    /// answers false without a second event, so analytics tells it from a failure only by that
    /// absence.
    /// </summary>
    public static TheoryData<ScriptedAdOutcome, bool, string[], string?> RewardedOutcomes => new()
    {
        { ScriptedAdOutcome.WatchedToEnd, true, ["show_rewarded_video", "rewarded_video_completed"], null },
        { ScriptedAdOutcome.ClosedEarly, false, ["show_rewarded_video"], null },
        { ScriptedAdOutcome.ShowFailed, false, ["show_rewarded_video", "rewarded_video_show_failed"], "Rewarded video show failed" },
    };

    [Theory]
    [MemberData(nameof(RewardedOutcomes))]
    public void A_rewarded_video_completes_once_with_true_only_when_watched_to_the_end(
        ScriptedAdOutcome outcome, bool completion, string[] events, string? logLine)
    {
        _services.UntilAdsLoaded();
        Sdk.NextOutcome = outcome;

        Ads.ShowAds(_outcomes.Add);
        // With a video to show, the answer comes in a later frame and not inside the call. Only a
        // refused request is answered before the call returns.
        Assert.Empty(_outcomes);
        _services.Game.Frames(3);

        Assert.Equal([completion], _outcomes);
        Assert.Equal(events, Events);
        Assert.Contains("Showing rewarded video ad.", _services.InfoLines);
        if (logLine is not null)
        {
            _services.Logs.ExpectOnce(LogLevel.Info, logLine);
        }
    }

    /// <summary>
    /// Each row makes the SDK report a failure while a video is open. The expiry row first makes a
    /// video ready, so that there is a loaded one to expire behind the one on screen.
    /// </summary>
    public static TheoryData<Action<ScriptedAdMediation>, string, string> EndingEventsWhileShowing => new()
    {
        { sdk => sdk.FailLoad(AdType.RewardedVideo), "Rewarded video failed to load", "rewarded_video_failed_to_load" },
        { sdk => { sdk.MakeReady(AdType.RewardedVideo); sdk.ExpireLoaded(AdType.RewardedVideo); }, "Rewarded video expired", "rewarded_video_expired" },
        { sdk => sdk.FailShowing(), "Rewarded video show failed", "rewarded_video_show_failed" },
    };

    [Theory]
    [MemberData(nameof(EndingEventsWhileShowing))]
    public void The_first_failure_ends_the_request_with_false_and_nothing_later_reaches_it(
        Action<ScriptedAdMediation> failure, string logLine, string analyticsEvent)
    {
        _services.UntilAdsLoaded();
        // The video stays on screen until the test closes it, which leaves room for the failure to
        // arrive in the middle of the request.
        Sdk.NextOutcome = ScriptedAdOutcome.StaysOpen;
        Ads.ShowAds(_outcomes.Add);
        _services.Game.Frame();

        failure(Sdk);
        _services.Game.Frames(2);
        // A close after watching to the end would otherwise answer true. Here the request has
        // already ended, so the close must add neither a second answer nor a
        // rewarded_video_completed event.
        Sdk.CloseShowing(true);
        _services.Game.Frames(2);

        Assert.Equal([false], _outcomes);
        _services.Logs.ExpectOnce(LogLevel.Info, logLine);
        Assert.Equal(["show_rewarded_video", analyticsEvent], Events);
    }

    [Fact]
    public void With_no_video_ready_the_completion_gets_false_before_the_call_returns_and_no_handler_stays()
    {
        // The inventory is emptied before the first frame, so the loads begun at start-up find
        // nothing to offer.
        Sdk.Inventory = AdType.None;
        _services.UntilAdsLoaded();

        Ads.ShowAds(_outcomes.Add);

        Assert.Equal([false], _outcomes);
        Assert.Contains("Rewarded video ad not available at the moment.", _services.InfoLines);
        Assert.Empty(Sdk.Shows);

        Sdk.MakeReady(AdType.RewardedVideo);
        _services.Game.Frame();
        // This request passes no callback, so a second entry in the list could only come from a
        // handler the refused request had left behind. It also shows that null is accepted: the
        // video still runs and both of its events are sent.
        Ads.ShowAds(null);
        _services.Game.Frames(3);
        Assert.Equal([false], _outcomes);
        Assert.Equal(["show_rewarded_video", "rewarded_video_completed"], Events);
    }

    [Fact]
    public void Two_requests_one_after_the_other_each_get_their_own_outcome_once()
    {
        var first = new List<bool>();
        var second = new List<bool>();
        _services.UntilAdsLoaded();

        Sdk.NextOutcome = ScriptedAdOutcome.ClosedEarly;
        Ads.ShowAds(first.Add);
        // Both conditions are needed: a new video must have loaded, and the first request must
        // have had its answer, because a request made while another is still open is refused with
        // false.
        _services.Game.Host.RunUntil(() => Sdk.IsLoaded(AdType.RewardedVideo) && first.Count == 1);
        Sdk.NextOutcome = ScriptedAdOutcome.WatchedToEnd;
        Ads.ShowAds(second.Add);
        _services.Game.Frames(3);

        Assert.Equal([false], first);
        Assert.Equal([true], second);
    }

    [Fact]
    public void A_second_request_while_a_video_shows_gets_false_at_once_and_leaves_the_first_alone()
    {
        var first = new List<bool>();
        var second = new List<bool>();
        _services.UntilAdsLoaded();
        Sdk.NextOutcome = ScriptedAdOutcome.StaysOpen;
        Ads.ShowAds(first.Add);
        _services.Game.Frame();

        Ads.ShowAds(second.Add);

        // No frame has run since the second call, so its false came from inside that call. The
        // single show checked at the end proves that the refused request put no second video on
        // screen.
        Assert.Equal([false], second);
        Sdk.CloseShowing(true);
        _services.Game.Frames(2);
        Assert.Equal([true], first);
        Assert.Equal([false], second);
        Assert.Single(Sdk.Shows);
    }

    [Fact]
    public void A_request_made_before_the_last_close_arrives_gets_false_at_once_and_the_close_reaches_only_its_own_request()
    {
        // The close is delivered a frame after the video went away: a request made in between must not take it.
        var first = new List<bool>();
        var second = new List<bool>();
        _services.UntilAdsLoaded();
        Sdk.NextOutcome = ScriptedAdOutcome.StaysOpen;
        Ads.ShowAds(first.Add);
        _services.Game.Frame();
        Sdk.CloseShowing(false);
        // Without another video made ready, the second request could be refused merely for want of
        // one, and the test would say nothing about the close still under way.
        Sdk.MakeReady(AdType.RewardedVideo);

        Ads.ShowAds(second.Add);
        _services.Game.Frames(2);

        Assert.Equal([false], first);
        Assert.Equal([false], second);
        Assert.Single(Sdk.Shows);
    }

    [Fact]
    public void Each_click_while_the_video_shows_is_logged_and_sent_once_and_ends_nothing()
    {
        _services.UntilAdsLoaded();
        Sdk.NextOutcome = ScriptedAdOutcome.StaysOpen;
        Ads.ShowAds(_outcomes.Add);
        _services.Game.Frame();

        // Both clicks fall between the same two frames and must still give two log lines and two
        // events, so they may not be merged into one.
        Sdk.Click();
        Sdk.Click();
        _services.Game.Frames(2);
        Assert.Empty(_outcomes);
        Sdk.CloseShowing(true);
        _services.Game.Frames(2);

        Assert.Equal(2, _services.Logs.Matching(LogLevel.Info, "Rewarded video clicked").Count);
        Assert.Equal(["show_rewarded_video", "rewarded_video_clicked", "rewarded_video_clicked", "rewarded_video_completed"], Events);
        Assert.Equal([true], _outcomes);
    }

    [Fact]
    public void An_interstitial_that_is_not_loaded_is_not_shown_and_only_logged()
    {
        // Only the interstitial is left out, so the refusal has to come from a test of that ad
        // type and not from an SDK with nothing loaded at all.
        Sdk.Inventory = AdType.Banner | AdType.RewardedVideo;
        _services.UntilAdsLoaded();

        Ads.ShowInterstitial();

        Assert.Empty(Sdk.Shows);
        Assert.Equal("Interstitial ad not available at the moment.", _services.InfoLines.Last());
        Assert.Empty(Events);
    }

    [Fact]
    public void A_loaded_interstitial_is_shown_logged_and_sent()
    {
        _services.UntilAdsLoaded();

        Ads.ShowInterstitial();

        // No frame runs between the call and these checks, so the show, the log line and the event
        // all have to happen inside the call.
        Assert.Equal([(AdType.Interstitial, "default")], Sdk.Shows);
        Assert.Equal("Showing interstitial ad.", _services.InfoLines.Last());
        Assert.Equal(["show_interstitial"], Events);
    }

    [Fact]
    public void The_banner_is_asked_for_without_a_readiness_test_and_appears_once_loaded()
    {
        // This waits for the SDK's start-up only and not for its loads, so the banner may be asked
        // for before it has loaded. The request is logged at once, and the banner itself turns up
        // in a later frame.
        _services.UntilAnalyticsReady();

        Ads.ShowBanner();
        Assert.Equal("Showing banner ad at the bottom.", _services.InfoLines.Last());
        _services.Game.Host.RunUntil(() => Sdk.BannerVisible);
        Ads.HideBanner();

        Assert.False(Sdk.BannerVisible);
        Assert.Equal("Hiding banner ad.", _services.InfoLines.Last());
        Assert.Equal(["show_banner", "hide_banner"], Events);
    }

    [Fact]
    public void A_banner_asked_for_before_start_up_is_not_hidden_by_it()
    {
        // Asked for before the first frame. Start-up normally hides the banner and logs that it
        // does, so the missing log line shows that an earlier request holds that step back.
        Ads.ShowBanner();

        _services.UntilAdsLoaded();
        _services.Game.Host.RunUntil(() => Sdk.BannerVisible);

        Assert.DoesNotContain("Hiding banner ad.", _services.InfoLines);
    }

    [Fact]
    public void Calls_made_while_the_sdk_is_still_starting_are_accepted()
    {
        // One frame begins the start-up without finishing it, which is the state the three calls
        // below must cope with. The rewarded request is refused at once with false, while the
        // banner request is kept and the banner appears later.
        _services.Game.Frame();
        Assert.False(Sdk.IsInitialized);

        Ads.ShowBanner();
        Ads.ShowInterstitial();
        Ads.ShowAds(_outcomes.Add);

        Assert.Equal([false], _outcomes);
        _services.Game.Host.RunUntil(() => Sdk.BannerVisible);
        _services.Logs.ExpectNoErrors();
    }

    [Fact]
    public void A_paid_impression_sends_ad_revenue_with_its_four_parameters_in_order()
    {
        _services.UntilAdsLoaded();

        Ads.ShowInterstitial();
        _services.Game.Frames(2);

        // This reads the recorder directly because the Events helper filters ad_revenue out. The
        // keys are compared in order, and the amount must be a double: IsType would reject a float
        // or a text.
        var revenue = Assert.Single(_services.Analytics.Events, e => e.Name == "ad_revenue");
        Assert.Equal(["ad_unit_name", "ad_type", "network_name", "revenue"], revenue.Parameters.Select(p => p.Key));
        Assert.Equal("Interstitial", revenue["ad_type"]);
        Assert.IsType<double>(revenue["revenue"]);
    }

    [Fact]
    public void The_medium_rectangle_goes_to_the_top_and_is_sent()
    {
        _services.UntilAnalyticsReady();
        // The medium rectangle is made ready by hand and given a frame to arrive before it is
        // asked for.
        Sdk.MakeReady(AdType.MediumRectangle);
        _services.Game.Frame();

        Ads.ShowMrec();

        Assert.Equal(AdViewPosition.Top, Sdk.MediumRectangleAt);
        Assert.Equal("Showing mrec ad.", _services.InfoLines.Last());
        Assert.Contains("show_mrec", Events);
    }

    [Fact]
    public void Rewarded_availability_follows_the_sdk()
    {
        // Before the first frame nothing has been loaded, so the answer must be a plain false,
        // even though the SDK has not started.
        Assert.False(Ads.IsRewardedAvailable());

        _services.UntilAdsLoaded();

        Assert.True(Ads.IsRewardedAvailable());
    }
}
