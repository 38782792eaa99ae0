/*
 * Follows analytics events from LogManager to the recording analytics service held by
 * AdsAndAnalyticsGame. The SDK reports ready some time after start-up, so most tests call
 * UntilAnalyticsReady first, then log, then inspect what arrived through Sent. Events logged
 * before that point are dropped, and the service mask changes at the same moment, which is why the
 * order of these calls matters.
 */
using Engine;
using Game.App;
using Harness;
using Services;

namespace Game.Tests.App;

public sealed class LogManagerTests : IDisposable
{
    private readonly AdsAndAnalyticsGame _services = new();

    public void Dispose() => _services.Dispose();

    private LogManager Analytics => _services.LogManager;

    private IReadOnlyList<AnalyticsEvent> Sent => _services.Analytics.Events;

    [Fact]
    public void An_event_before_the_sdk_reports_is_dropped_with_a_warning_and_one_after_it_is_passed_on()
    {
        _services.Game.Frame();
        // Start-up may already have written the same warning, so the log is cleared to let
        // ExpectOnce count just the one caused by "early".
        _services.Logs.Clear();

        Analytics.LogEvent("early");
        _services.UntilAnalyticsReady();
        Analytics.LogEvent("later");

        _services.Logs.ExpectOnce(LogLevel.Warning, "LogManager not initialized yet");
        // The early event is lost, not queued: becoming ready does not send it later.
        Assert.Equal(["later"], _services.Analytics.Names);
    }

    [Fact]
    public void After_the_report_an_event_without_parameters_goes_with_an_empty_map_to_every_service()
    {
        _services.UntilAnalyticsReady();

        Analytics.LogEvent("GameStart");

        _services.Logs.ExpectOnce(LogLevel.Info, "LogManager initialized with the ad-mediation SDK");
        var sent = Assert.Single(Sent);
        Assert.Equal("GameStart", sent.Name);
        Assert.Empty(sent.Parameters);
        // 15 is 1 + 2 + 4 + 8, the four service flags together.
        Assert.Equal(15, sent.ServiceMask);
    }

    [Fact]
    public void The_mask_is_app_analytics_alone_until_the_report_and_every_service_after()
    {
        Assert.Equal(LogManager.AnalyticsServices.AppAnalytics, Analytics.EnabledServices);
        Assert.Equal(8, (int)Analytics.EnabledServices);

        _services.UntilAnalyticsReady();

        Assert.Equal(15, (int)Analytics.EnabledServices);
    }

    [Fact]
    public void Parameters_reach_the_sdk_in_the_order_given()
    {
        _services.UntilAnalyticsReady();

        Analytics.LogEvent("LevelStart_3", new Dictionary<string, object> { ["level"] = 3, ["mode"] = "Normal", ["hard"] = true });

        Assert.Equal([new("level", 3), new("mode", "Normal"), new KeyValuePair<string, object>("hard", true)], Assert.Single(Sent).Parameters);
    }

    /// <summary>
    /// The masks follow from the flags: app analytics alone gives 8, and attribution with social
    /// gives 5. The four together give 15, which leaves 15 - 8 - 5 = 2 for install tracking. With
    /// useAll set, the other arguments do not matter: they are all false in the first row and the
    /// mask is still 15.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, false, 15)]
    [InlineData(false, false, false, false, true, 8)]
    [InlineData(false, true, false, true, false, 5)]
    [InlineData(false, true, true, true, true, 15)]
    public void Enabled_services_are_all_or_the_sum_of_the_chosen_ones(bool useAll, bool attribution, bool installTracking, bool social, bool appAnalytics, int mask)
    {
        _services.UntilAnalyticsReady();

        Analytics.SetEnabledServices(useAll, attribution, installTracking, social, appAnalytics);
        Analytics.LogEvent("x");

        Assert.Equal(mask, (int)Analytics.EnabledServices);
        Assert.Equal(mask, Assert.Single(Sent).ServiceMask);
    }

    [Fact]
    public void With_no_service_chosen_events_go_to_every_service()
    {
        _services.UntilAnalyticsReady();

        Analytics.SetEnabledServices(false, false, false, false, false);
        Analytics.LogEvent("x");

        // The two values differ on purpose of the rule: EnabledServices keeps reporting None,
        // while the event itself goes out with the full mask of 15.
        Assert.Equal(LogManager.AnalyticsServices.None, Analytics.EnabledServices);
        Assert.Equal(15, Assert.Single(Sent).ServiceMask);
    }

    [Fact]
    public void A_failing_sdk_call_logs_one_error_and_the_caller_goes_on()
    {
        _services.UntilAnalyticsReady();
        // The failure is set after the SDK is ready, so that the send itself throws and not the
        // start-up.
        _services.Analytics.Failure = new IOException("disk full");

        Analytics.LogEvent("GameOverWin");

        Assert.Equal(["Error logging event GameOverWin: disk full"], _services.Game.Errors);
    }

    [Fact]
    public void A_log_manager_that_starts_after_the_sdk_has_reported_is_ready_at_once()
    {
        _services.UntilAnalyticsReady();
        // The first manager has to be gone at once, because a second one is destroyed as a
        // duplicate while the first is still registered.
        Scene.DestroyImmediate(Analytics.SceneObject);
        var late = SceneManagers.Place<LogManager>();

        // The frame gives the new manager its start-up, in which it finds the SDK already
        // reported; no second report is awaited.
        _services.Game.Frame();
        late.LogEvent("GameStart");

        Assert.True(late.IsInitialized);
        Assert.Equal(["GameStart"], _services.Analytics.Names);
    }

    /// <summary>
    /// Holds delegates and not results, because the manager they act on exists only once a test
    /// instance has built its game.
    /// </summary>
    public static TheoryData<Action<LogManager>, string, KeyValuePair<string, object>[]> NamedEvents => new()
    {
        { m => m.LogGameStart(), "game_start", [] },
        { m => m.LogGameEnd(120), "game_end", [new("score", 120)] },
        { m => m.LogLevelComplete(4, 90), "level_complete", [new("level", 4), new("score", 90)] },
        { m => m.LogAdImpression("banner"), "ad_impression", [new("ad_type", "banner")] },
    };

    [Theory]
    [MemberData(nameof(NamedEvents))]
    public void The_named_event_operations_send_their_event_and_parameters(Action<LogManager> send, string name, KeyValuePair<string, object>[] parameters)
    {
        _services.UntilAnalyticsReady();

        send(Analytics);

        var sent = Assert.Single(Sent);
        Assert.Equal(name, sent.Name);
        Assert.Equal(parameters, sent.Parameters);
    }
}
