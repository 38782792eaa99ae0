using Harness;

namespace Services.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FileRemoteConfig _config;

    public RemoteConfigTests()
    {
        _config = FileRemoteConfig.InDataFolder(_host.Runtime);
        _config.SetDefaultsAsync(new Dictionary<string, object>
        {
            ["int_level"] = 10,
            ["ads_enabled"] = true,
            ["ratio"] = 0.5f,
        });
    }

    public void Dispose() => _host.Dispose();

    private void WriteRemoteFile(string json) => File.WriteAllText(Path.Combine(_host.DataFolder, FileRemoteConfig.DefaultFileName), json);

    private void FetchAndActivate()
    {
        Background.Finish(_config.FetchAsync(TimeSpan.Zero));
        Assert.True(Background.Result(_config.ActivateAsync()));
    }

    [Fact]
    public void Defaults_are_converted_to_text_and_read_back_typed_before_any_fetch()
    {
        Assert.Equal(10, _config.GetValue("int_level").LongValue);
        Assert.True(_config.GetValue("ads_enabled").BooleanValue);
        Assert.Equal(0.5, _config.GetValue("ratio").DoubleValue);
        Assert.Equal("true", _config.GetValue("ads_enabled").StringValue);
        Assert.Equal(RemoteValueSource.Default, _config.GetValue("int_level").Source);
        Assert.Equal(RemoteFetchStatus.NoFetchYet, _config.Info.LastFetchStatus);

        var unknown = _config.GetValue("level_config");
        Assert.Equal((RemoteValueSource.Static, 0L, 0.0, false, ""), (unknown.Source, unknown.LongValue, unknown.DoubleValue, unknown.BooleanValue, unknown.StringValue));
    }

    [Fact]
    public void Values_from_the_file_replace_the_defaults_once_activated()
    {
        WriteRemoteFile("""{"int_level": 5, "ads_enabled": false, "greeting": "hi", "level_config": [{"name":"A"}], "gone": null}""");

        Background.Finish(_config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(10, _config.GetValue("int_level").LongValue);
        Assert.True(Background.Result(_config.ActivateAsync()));

        Assert.Equal(5, _config.GetValue("int_level").LongValue);
        Assert.Equal(RemoteValueSource.Remote, _config.GetValue("int_level").Source);
        Assert.False(_config.GetValue("ads_enabled").BooleanValue);
        Assert.Equal("hi", _config.GetValue("greeting").StringValue);
        Assert.Equal("""[{"name":"A"}]""", _config.GetValue("level_config").StringValue);
        Assert.Equal(RemoteValueSource.Static, _config.GetValue("gone").Source);
        Assert.Equal(0.5, _config.GetValue("ratio").DoubleValue);
        Assert.Equal(RemoteFetchStatus.Success, _config.Info.LastFetchStatus);
        Assert.True(_config.Info.HasActivatedValues);
    }

    [Fact]
    public void A_missing_file_is_a_successful_fetch_that_leaves_only_the_defaults()
    {
        FetchAndActivate();

        Assert.Equal(RemoteFetchStatus.Success, _config.Info.LastFetchStatus);
        Assert.Equal(10, _config.GetValue("int_level").LongValue);
        Assert.Equal(RemoteValueSource.Default, _config.GetValue("int_level").Source);
    }

    [Theory]
    [InlineData("""{"int_level": 5""", "is not valid JSON (line 1)")]
    [InlineData("{\n\"int_level\": 5,\n}", "is not valid JSON (line 3)")]
    [InlineData("[1, 2]", "does not hold a JSON object")]
    public void A_malformed_file_fails_the_fetch_and_keeps_the_values_in_force(string content, string reason)
    {
        WriteRemoteFile("""{"int_level": 7}""");
        FetchAndActivate();
        WriteRemoteFile(content);

        var failure = Background.Failure(_config.FetchAsync(TimeSpan.Zero));

        Assert.Contains(reason, Assert.IsType<InvalidDataException>(failure).Message, StringComparison.Ordinal);
        Assert.Equal(RemoteFetchStatus.Failure, _config.Info.LastFetchStatus);
        Assert.False(Background.Result(_config.ActivateAsync()));
        Assert.Equal(7, _config.GetValue("int_level").LongValue);
    }

    [Fact]
    public void A_fetch_younger_than_the_cache_expiration_does_not_read_the_file_again()
    {
        WriteRemoteFile("""{"int_level": 5}""");
        FetchAndActivate();
        WriteRemoteFile("""{"int_level": 6}""");

        Background.Finish(_config.FetchAsync(TimeSpan.FromHours(1)));
        Assert.False(Background.Result(_config.ActivateAsync()));
        Assert.Equal(5, _config.GetValue("int_level").LongValue);

        FetchAndActivate();
        Assert.Equal(6, _config.GetValue("int_level").LongValue);
    }

    [Theory]
    [InlineData("abc", "long")]
    [InlineData("5.5", "long")]
    [InlineData("99999999999999999999", "long")]
    [InlineData("five", "double")]
    [InlineData("maybe", "bool")]
    public void A_value_that_cannot_be_read_as_the_asked_type_throws_a_format_error(string text, string type)
    {
        var value = new RemoteValue(text, RemoteValueSource.Remote);

        var error = Assert.Throws<FormatException>(() => type switch
        {
            "long" => (object)value.LongValue,
            "double" => value.DoubleValue,
            _ => value.BooleanValue,
        });

        Assert.Contains(text, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData(" yes ", true)]
    [InlineData("1", true)]
    [InlineData("off", false)]
    [InlineData("0", false)]
    public void Booleans_read_the_usual_words(string text, bool expected) =>
        Assert.Equal(expected, new RemoteValue(text, RemoteValueSource.Remote).BooleanValue);

    [Fact]
    public void An_awaiting_caller_resumes_on_the_main_thread_in_the_next_frame()
    {
        WriteRemoteFile("""{"int_level": 5}""");
        int? resumedOn = null;
        long? seen = null;
        async Task Consume(Task fetch)
        {
            await fetch;
            await _config.ActivateAsync();
            resumedOn = Environment.CurrentManagedThreadId;
            seen = _config.GetValue("int_level").LongValue;
        }

        var fetch = _config.FetchAsync(TimeSpan.Zero);
        var consumer = Consume(fetch);
        Background.Finish(fetch);
        Assert.Null(resumedOn);

        Background.FramesUntil(_host, () => consumer.IsCompleted);

        Assert.True(consumer.IsCompletedSuccessfully);
        Assert.Equal(_host.Runtime.MainThreadId, resumedOn);
        Assert.Equal(5, seen);
    }
}
