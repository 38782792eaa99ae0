using System.Text.Json;
using Harness;

namespace Services.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static KeyValuePair<string, object> P(string key, object value) => new(key, value);

    /// <summary>
    /// Reads the file while the logger is still in use, so an event must have reached the file by
    /// the time LogEvent returns.
    /// </summary>
    private string[] Lines() => File.ReadAllLines(Path.Combine(_host.DataFolder, JsonLinesAnalytics.DefaultFileName));

    [Fact]
    public void Each_event_is_one_json_line_with_its_parameters_in_order()
    {
        var analytics = JsonLinesAnalytics.InDataFolder(_host.Runtime);

        analytics.LogEvent("GameStart", [], 15);
        analytics.LogEvent("ad_revenue", [P("ad_unit_name", "unit \"a\""), P("ad_type", "RewardedVideo"), P("network_name", "test"), P("revenue", 0.25)], 8);

        var lines = Lines();
        Assert.Equal(2, lines.Length);
        Assert.Equal("""{"time":"2026-12-27T10:00:00Z","event":"GameStart","services":15,"parameters":{}}""", lines[0]);
        // Parsed and not compared as text, because a quote inside a JSON string may be escaped in
        // more than one way.
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("ad_revenue", second.RootElement.GetProperty("event").GetString());
        Assert.Equal(8, second.RootElement.GetProperty("services").GetInt32());
        var parameters = second.RootElement.GetProperty("parameters").EnumerateObject().ToList();
        // EnumerateObject follows the order in the document, so this also checks the order of the
        // parameters.
        Assert.Equal(["ad_unit_name", "ad_type", "network_name", "revenue"], parameters.Select(p => p.Name));
        Assert.Equal("unit \"a\"", parameters[0].Value.GetString());
        Assert.Equal(0.25, parameters[3].Value.GetDouble());
    }

    [Theory]
    [InlineData(3, "3")]
    [InlineData(-7L, "-7")]
    [InlineData(1.5f, "1.5")]
    [InlineData(true, "true")]
    [InlineData("text", "\"text\"")]
    public void Parameter_values_are_written_as_their_json_kind(object value, string json)
    {
        JsonLinesAnalytics.InDataFolder(_host.Runtime).LogEvent("e", [P("v", value)], 15);

        Assert.EndsWith("\"parameters\":{\"v\":" + json + "}}", Lines().Single(), StringComparison.Ordinal);
    }

    /// <summary>
    /// JSON has no number for NaN or infinity, and the other two are not among the kinds a
    /// parameter may have.
    /// </summary>
    public static TheoryData<object> UnacceptedValues => new() { double.NaN, double.PositiveInfinity, new object(), DateTime.UnixEpoch };

    [Theory]
    [MemberData(nameof(UnacceptedValues))]
    public void A_value_analytics_cannot_take_fails_the_report_and_writes_nothing(object value)
    {
        var file = JsonLinesAnalytics.InDataFolder(_host.Runtime);
        // Puts one line in the file first, so that the final count shows the failed event added
        // nothing.
        file.LogEvent("kept", [], 15);
        var recording = new RecordingAnalytics();

        // A valid parameter comes before the bad one, so a logger that wrote as it went would
        // leave part of a line behind.
        Assert.Throws<ArgumentException>(() => file.LogEvent("bad", [P("ok", 1), P("v", value)], 15));
        Assert.Throws<ArgumentException>(() => recording.LogEvent("bad", [P("v", value)], 15));

        Assert.Single(Lines());
        Assert.Empty(recording.Events);
    }

    [Fact]
    public void The_recording_stand_in_keeps_names_parameters_and_mask()
    {
        var recording = new RecordingAnalytics();

        recording.LogEvent("LevelStart_3", [P("level", 3)], 15);
        recording.LogEvent("GameOverWin", [], 8);

        Assert.Equal(["LevelStart_3", "GameOverWin"], recording.Names);
        Assert.Equal(3, recording.Events[0]["level"]);
        // Asking for a parameter that was not logged gives null and does not throw.
        Assert.Null(recording.Events[0]["missing"]);
        Assert.Equal(8, recording.Events[1].ServiceMask);
    }
}
