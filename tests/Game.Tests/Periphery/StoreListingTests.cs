/*
 * Checks how the store host setting becomes Global.STORE_URL. Each case installs its settings into
 * a headless runtime, then reads the link and the log: a bare name or IP address gives a link,
 * while a port, scheme, path, query, user part or missing value gives empty text and a warning.
 */
using Engine;
using Game.Framework;
using Harness;
using Services;

namespace Game.Tests.Periphery;

public sealed class StoreListingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("listing.example", "https://listing.example/store/apps/details?id=game.puzzle.fernlo.cratewave")]
    [InlineData("10.1.2.3", "https://10.1.2.3/store/apps/details?id=game.puzzle.fernlo.cratewave")]
    [InlineData("listing.example:8080", "")]
    [InlineData("http://listing.example", "")]
    [InlineData("listing.example/other", "")]
    [InlineData("listing.example?id=x", "")]
    [InlineData("user@listing.example", "")]
    [InlineData(null, "")]
    public void The_store_link_is_https_on_a_bare_host_setting_and_empty_otherwise(string? host, string expected)
    {
        var values = new Dictionary<ServiceSetting, string>();
        // A null case leaves the key out, which tests an absent setting.
        if (host is not null)
        {
            values[ServiceSetting.StoreHost] = host;
        }

        GameServices.InstallForTests(_host.Runtime, ServiceSettings.From(values));

        Assert.Equal(expected, Global.STORE_URL);
        Assert.Equal(expected.Length == 0, _host.Logs.Entries.Any(e => e.Level == LogLevel.Warning && e.Text.Contains("store host", StringComparison.Ordinal)));
        // The warning must not quote the configured text; without a host there is nothing to look
        // for.
        Assert.DoesNotContain(_host.Logs.Entries, e => host is not null && e.Text.Contains(host, StringComparison.Ordinal));
    }
}
