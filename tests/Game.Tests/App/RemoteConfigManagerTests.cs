/*
 * Covers how RemoteConfigManager answers reads before, during and after its fetch, and which log
 * lines go with each answer. Tests write JSON to the file the service fetches from, run frames
 * until the manager is initialized, then read values by type. The write has to come before the
 * fetch, or a forced fetch has to follow it. When a value is missing, unreadable or not yet
 * fetched, the caller gets a default, and the log tells which case it was.
 */
using Engine;
using Game.App;
using Harness;
using Services;

namespace Game.Tests.App;

public sealed class RemoteConfigManagerTests : IDisposable
{
    private const string NotReady = "Remote Config not initialized yet, returning default value";

    private readonly GameHost _game = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the game has already been built and
    /// its manager registered when Instance is read here.
    /// </summary>
    public RemoteConfigManagerTests() => Remote = RemoteConfigManager.Instance!;

    public void Dispose() => _game.Dispose();

    private RemoteConfigManager Remote { get; }

    private CaptureLogSink Logs => _game.Logs;

    // The ad service's start-up events reach analytics before it is ready and warn so; none comes from here.
    private IEnumerable<string> Warnings => Logs.Warnings.Where(line => line != "LogManager not initialized yet");

    /// <summary>
    /// Initialized means that the fetch has ended, not that it succeeded: a malformed file gets
    /// here as well.
    /// </summary>
    private void UntilReady() => _game.Host.RunUntil(() => Remote.IsInitialized);

    /// <summary>The remote values the service will fetch, as JSON text.</summary>
    private void RemoteValues(string json) => File.WriteAllText(_game.DataPath(FileRemoteConfig.DefaultFileName), json);

    [Fact]
    public void Before_the_fetch_has_finished_a_read_gives_the_built_in_default_with_one_warning()
    {
        RemoteValues("""{"int_level": 5}""");
        // One frame starts the manager but does not complete the fetch, so the 5 in the file must
        // not be visible yet and the built-in 10 is returned.
        _game.Frame();

        Assert.False(Remote.IsInitialized);
        Assert.Equal(10, Remote.GetValue<int>("int_level"));
        Logs.ExpectOnce(LogLevel.Warning, NotReady);
    }

    [Fact]
    public void After_a_successful_fetch_the_remote_value_is_read_without_a_warning()
    {
        RemoteValues("""{"int_level": 5}""");

        UntilReady();

        Assert.Equal(5, Remote.GetValue<int>("int_level"));
        Assert.Empty(Warnings);
        Assert.Equal(["Remote Config fetch completed successfully", "Remote Config initialized with the remote-configuration service"],
            _game.InfoLines.Where(line => line.StartsWith("Remote Config", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_remote_values_every_key_reads_as_its_built_in_default()
    {
        // No file is written here, and the fetch still completes; the values below are therefore
        // the built-in table itself, read without any warning.
        UntilReady();

        Assert.Equal(1800, Remote.GetValue<int>("heart_refill_time"));
        Assert.Equal(3, Remote.GetValue<int>("max_hearts"));
        Assert.True(Remote.GetValue<bool>("ads_enabled"));
        Assert.Equal(3, Remote.GetValue<int>("interstitial_interval"));
        Assert.Equal(300, Remote.GetValue<int>("rewarded_video_cooldown"));
        Assert.Equal(10, Remote.GetValue<int>("int_level"));
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Text, a fraction and an array are each refused for an int. In particular 5.5 is not rounded
    /// or cut to 5: the read falls back to the built-in 10.
    /// </summary>
    [Theory]
    [InlineData("""{"int_level": "ten"}""")]
    [InlineData("""{"int_level": 5.5}""")]
    [InlineData("""{"int_level": [5]}""")]
    public void A_remote_value_that_is_not_a_whole_number_gives_the_default_with_a_warning_naming_the_key(string remote)
    {
        RemoteValues(remote);
        UntilReady();

        Assert.Equal(10, Remote.GetValue<int>("int_level"));
        // The prefix is compared and the rest left open, since the reason after the colon depends
        // on the kind of mismatch.
        Assert.StartsWith("Error getting remote config value for key int_level: ", Logs.ExpectOnce(LogLevel.Warning, "int_level").Text);
    }

    [Fact]
    public void Remote_values_read_as_each_supported_type()
    {
        RemoteValues("""{"max_hearts": 4, "ads_enabled": false, "speed": 1.5, "greeting": "hello"}""");
        UntilReady();

        Assert.Equal(4, Remote.GetValue<int>("max_hearts"));
        Assert.False(Remote.GetValue<bool>("ads_enabled"));
        Assert.Equal(1.5f, Remote.GetValue<float>("speed"));
        Assert.Equal("hello", Remote.GetValue<string>("greeting"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void An_unsupported_type_gives_the_default_converted_with_a_warning()
    {
        UntilReady();

        // Double is not among the types a read supports, yet the caller still gets a usable
        // number: the built-in int 10 is converted to 10d.
        Assert.Equal(10d, Remote.GetValue<double>("int_level"));
        Assert.Contains("Unsupported type: Double", Logs.ExpectOnce(LogLevel.Warning, "int_level").Text);
    }

    [Fact]
    public void Defaults_are_converted_to_the_type_asked_for_rather_than_cast()
    {
        // A single frame keeps the manager short of ready, so these reads are answered from the
        // built-in defaults.
        _game.Frame();

        Assert.Equal(3f, Remote.GetValue<float>("max_hearts"));
        Assert.Equal("10", Remote.GetValue<string>("int_level"));
        // The default is the bool true, which converts to 1; a plain cast from a boxed bool to int
        // would throw.
        Assert.Equal(1, Remote.GetValue<int>("ads_enabled"));
        // The warning is given per read, not once per session: three reads, three lines.
        Assert.Equal(3, Logs.Matching(LogLevel.Warning, NotReady).Count);
        Logs.ExpectNoErrors();
    }

    [Fact]
    public void A_key_without_a_built_in_default_answers_the_types_default_with_the_warning()
    {
        _game.Frame();

        Assert.Equal(0, Remote.GetValue<int>("level_config"));
        // For a string the fallback is empty text and not null, so callers need no null check.
        Assert.Equal("", Remote.GetValue<string>("level_config"));
        Assert.False(Remote.GetValue<bool>("no_such_key"));
        Assert.Equal(3, Logs.Matching(LogLevel.Warning, NotReady).Count);
        Logs.ExpectNoErrors();
    }

    [Fact]
    public void A_malformed_remote_file_fails_the_fetch_with_an_error_but_the_values_become_ready_with_the_defaults()
    {
        RemoteValues("{ not json");

        UntilReady();

        // The failure is reported once as an error, but the manager still becomes ready. Later
        // reads then give defaults without the "not initialized" warning, so readiness alone does
        // not show that remote values arrived.
        Assert.StartsWith("Error fetching Remote Config: ", Assert.Single(_game.Errors));
        Logs.ExpectOnce(LogLevel.Info, "Remote Config initialized with the remote-configuration service");
        Assert.Equal(10, Remote.GetValue<int>("int_level"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_forced_fetch_brings_values_changed_since_start_up()
    {
        RemoteValues("""{"int_level": 5}""");
        UntilReady();
        // Changing the file has no effect by itself; the new value is picked up when ForceFetch
        // runs.
        RemoteValues("""{"int_level": 7}""");

        Remote.ForceFetch();
        // IsInitialized is already true and cannot signal the second fetch, so the wait counts
        // completion lines: one from start-up, one from the forced fetch.
        _game.Host.RunUntil(() => Logs.Matching(LogLevel.Info, "Remote Config fetch completed successfully").Count == 2);

        Assert.Equal(7, Remote.GetValue<int>("int_level"));
    }

    [Fact]
    public void A_forced_fetch_before_the_values_are_ready_does_nothing()
    {
        _game.Frame();

        Remote.ForceFetch();
        UntilReady();
        // Extra frames leave room for a second fetch to finish, so that ExpectOnce would notice if
        // the early call had been queued.
        _game.Frames(3);

        Logs.ExpectOnce(LogLevel.Info, "Remote Config fetch completed successfully");
    }

    [Fact]
    public void A_level_config_array_gives_its_levels_by_name()
    {
        // The value is a string that itself contains a JSON array, hence the doubled escaping. The
        // unknown "extra" member is ignored and does not spoil its entry.
        RemoteValues("""{"level_config": "[{\"name\":\"A\"},{\"name\":\"B\",\"extra\":1}]"}""");
        UntilReady();

        Assert.Equal(["A", "B"], Remote.GetLevelConfig().Select(level => level.name));
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// A missing key, an empty string and blanks alone are treated alike, with a different warning
    /// from the one for unreadable text.
    /// </summary>
    [Theory]
    [InlineData("""{}""")]
    [InlineData("""{"level_config": ""}""")]
    [InlineData("""{"level_config": "   "}""")]
    public void A_missing_or_empty_level_config_gives_an_empty_list_and_the_warning(string remote)
    {
        RemoteValues(remote);
        UntilReady();

        Assert.Empty(Remote.GetLevelConfig());
        Assert.Equal(["level_config is empty, returning empty list."], Warnings);
    }

    /// <summary>
    /// Four ways to be unreadable: no JSON at all, an array of numbers, a single object in place of
    /// an array, and an array with more text behind it. The last would become valid JSON if it were
    /// pasted unchecked behind a "levels" member of an enclosing object, so it shows that the text
    /// must be an array by itself.
    /// </summary>
    [Theory]
    [InlineData("""{"level_config": "not json"}""")]
    [InlineData("""{"level_config": "[1, 2]"}""")]
    [InlineData("""{"level_config": "{\"name\":\"A\"}"}""")]
    [InlineData("""{"level_config": "[{\"name\":\"A\"}], \"levels\": []"}""")]
    public void An_unreadable_level_config_gives_an_empty_list_and_a_warning(string remote)
    {
        RemoteValues(remote);
        UntilReady();

        Assert.Empty(Remote.GetLevelConfig());
        Assert.StartsWith("level_config is not readable, returning empty list: ", Assert.Single(Warnings));
        // Bad level data counts as a warning; nothing may reach the error log.
        Logs.ExpectNoErrors();
    }
}

/// <summary>Remote values in a runtime whose host installed no services at all.</summary>
public sealed class RemoteConfigWithoutServicesTests : IDisposable
{
    /// <summary>
    /// A bare HeadlessHost, unlike GameHost, comes without services, which is what makes start-up
    /// fail here.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Start_up_logs_why_it_failed_and_reads_keep_giving_defaults()
    {
        var remote = new SceneObject("RemoteConfigManager").AddComponent<RemoteConfigManager>();

        _host.Frames(3);

        Assert.Equal(["Error initializing Remote Config: No services are installed in the running runtime."], _host.Errors);
        // Start-up failure leaves the manager uninitialized for good in this run, unlike a failed
        // fetch, so reads carry on with the defaults and the "not initialized" warning.
        Assert.False(remote.IsInitialized);
        Assert.Equal(10, remote.GetValue<int>("int_level"));
        _host.Logs.ExpectOnce(LogLevel.Warning, "Remote Config not initialized yet, returning default value");
    }
}
