/*
 * Checks how service settings are put together from a JSON file and environment variables, and
 * what is logged when either is unusable. A typical test writes a file into the host's data
 * folder, calls Load with a fake environment lookup, then reads the settings and the captured log.
 * Tests that need neither source build the settings with From or Empty. Load and From are handed
 * no log, yet their warnings appear in the host's, so the host has to exist before they run.
 */
using Engine;
using Harness;

namespace Services.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so log counts and files start
    /// afresh with each inline row.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An unlisted name finds the default tuple, whose Value is null, so a call without arguments
    /// acts as an empty environment.
    /// </summary>
    private static Func<string, string?> Environment(params (string Name, string Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;

    private void WriteFile(string json, string name = ServiceSettings.DefaultFileName) =>
        File.WriteAllText(Path.Combine(_host.DataFolder, name), json);

    /// <summary>
    /// A blank variable does not hide the file's value, and surrounding spaces are trimmed: "
    /// padded " is read as "padded".
    /// </summary>
    [Theory]
    [InlineData("from-file", null, "from-file")]
    [InlineData("from-file", "from-env", "from-env")]
    [InlineData("from-file", "   ", "from-file")]
    [InlineData(null, " padded ", "padded")]
    [InlineData("  ", null, null)]
    public void The_environment_overrides_the_file_and_blank_values_count_as_unset(string? inFile, string? inEnvironment, string? expected)
    {
        if (inFile is not null)
        {
            WriteFile($$"""{"sheetHost": "{{inFile}}"}""");
        }

        // A null value in the tuple looks the same to the loader as a variable that is not there.
        var settings = ServiceSettings.Load(_host.DataFolder, Environment(("DUSKFANG_SHEET_HOST", inEnvironment!)));

        Assert.Equal(expected, settings.Get(ServiceSetting.SheetHost));
        Assert.Equal(expected is not null, settings.IsSet(ServiceSetting.SheetHost));
    }

    [Fact]
    public void An_environment_variable_can_name_another_settings_file()
    {
        var elsewhere = Path.Combine(HeadlessHost.NewTempFolder(), "mine.json");
        File.WriteAllText(elsewhere, """{"storeHost": "listing.example", "downloadTimeoutSeconds": 12}""");
        // The default file sets the same key, so the test fails if it is read in place of the
        // named one.
        WriteFile("""{"storeHost": "ignored.example"}""");

        var settings = ServiceSettings.Load(_host.DataFolder, Environment((ServiceSettings.FileVariable, elsewhere)));

        Assert.Equal("listing.example", settings.Get(ServiceSetting.StoreHost));
        Assert.Equal(TimeSpan.FromSeconds(12), settings.DownloadTimeout);
    }

    [Fact]
    public void A_named_settings_file_that_is_missing_is_reported()
    {
        // This file is present and valid, which shows that a missing named file does not lead back
        // to the default one.
        WriteFile("""{"storeHost": "ignored.example"}""");

        var settings = ServiceSettings.Load(_host.DataFolder, Environment((ServiceSettings.FileVariable, Path.Combine(_host.DataFolder, "gone.json"))));

        Assert.False(settings.IsSet(ServiceSetting.StoreHost));
        Assert.Equal(["The service settings file named by DUSKFANG_SERVICES_FILE does not exist; only the environment is used."], _host.Logs.Warnings);
    }

    /// <summary>
    /// The rows are cut-off JSON, a root that is not an object, and an object with a value of the
    /// wrong type and an unknown key. A warning may quote the key, as with 'surprise', but not a
    /// value.
    /// </summary>
    [Theory]
    [InlineData("""{"adAppKey": "s3cr3t-key", """, "is not valid JSON")]
    [InlineData("""["s3cr3t-key"]""", "does not hold a JSON object")]
    [InlineData("""{"adAppKey": true, "backendPassword": "s3cr3t-key", "surprise": "s3cr3t-key"}""", "unknown setting 'surprise'")]
    public void A_bad_settings_file_is_reported_without_quoting_its_content(string content, string reason)
    {
        WriteFile(content);

        var settings = ServiceSettings.Load(_host.DataFolder, Environment());

        Assert.False(settings.IsSet(ServiceSetting.AdAppKey));
        Assert.Contains(_host.Logs.Warnings, w => w.Contains(reason, StringComparison.Ordinal));
        Assert.DoesNotContain(_host.Logs.Entries, e => e.Text.Contains("s3cr3t", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first two rows escape half of a surrogate pair, in a value and in a key. The third
    /// stands for a raw 0xFF byte, which is not allowed anywhere in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("""{"storeHost":"\ud800","adAppKey":"s3cr3t-key"}""")]
    [InlineData("""{"\udfff":"x","adAppKey":"s3cr3t-key"}""")]
    [InlineData("""{"storeHost":"<FF>","adAppKey":"s3cr3t-key"}""")]
    public void A_settings_file_with_text_that_is_not_unicode_leaves_the_settings_unset_with_one_line(string content)
    {
        // Encoding the character U+00FF would give the two valid bytes C3 BF, so the text is split
        // at the marker and the single byte is put between the encoded halves.
        var bytes = System.Text.Encoding.UTF8.GetBytes(content.Split("<FF>")[0]).Concat(content.Contains("<FF>", StringComparison.Ordinal)
            ? [0xFF, .. System.Text.Encoding.UTF8.GetBytes(content.Split("<FF>")[1])]
            : []).ToArray();
        File.WriteAllBytes(Path.Combine(_host.DataFolder, ServiceSettings.DefaultFileName), bytes);

        var settings = ServiceSettings.Load(_host.DataFolder, Environment());

        // The key's own value is well formed, so this shows that one bad string discards the whole
        // file.
        Assert.False(settings.IsSet(ServiceSetting.AdAppKey));
        Assert.False(settings.IsSet(ServiceSetting.StoreHost));
        var line = Assert.Single(_host.Logs.Entries);
        Assert.Contains("'services.json' is not valid JSON", line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_redacted_form_names_every_setting_and_shows_no_value()
    {
        var settings = ServiceSettings.From(new Dictionary<ServiceSetting, string>
        {
            [ServiceSetting.AdAppKey] = "s3cr3t-key",
            [ServiceSetting.BackendPassword] = "hunter2",
        });

        var text = settings.ToString();

        Assert.Contains("adAppKey: set", text, StringComparison.Ordinal);
        Assert.Contains("backendPassword: set", text, StringComparison.Ordinal);
        Assert.Contains("sheetHost: unset", text, StringComparison.Ordinal);
        Assert.DoesNotContain("s3cr3t", text, StringComparison.Ordinal);
        Assert.DoesNotContain("hunter2", text, StringComparison.Ordinal);
        Assert.All(ServiceSetting.All, s => Assert.Contains(s.Key, text, StringComparison.Ordinal));
    }

    /// <summary>
    /// "1e300" is a valid double but far beyond what a TimeSpan can hold, so it is treated like
    /// zero, negative numbers and words. An unset value gives the default without a warning.
    /// </summary>
    [Theory]
    [InlineData(null, 30.0, false)]
    [InlineData("12.5", 12.5, false)]
    [InlineData("0", 30.0, true)]
    [InlineData("-4", 30.0, true)]
    [InlineData("soon", 30.0, true)]
    [InlineData("1e300", 30.0, true)]
    public void The_download_timeout_defaults_to_30_seconds(string? value, double expectedSeconds, bool warns)
    {
        var settings = value is null
            ? ServiceSettings.Empty
            : ServiceSettings.From(new Dictionary<ServiceSetting, string> { [ServiceSetting.DownloadTimeoutSeconds] = value });

        Assert.Equal(TimeSpan.FromSeconds(expectedSeconds), settings.DownloadTimeout);
        // The log is checked after DownloadTimeout has been read, so a warning raised by that read
        // is counted too.
        Assert.Equal(warns, _host.Logs.Warnings.Any());
    }
}
