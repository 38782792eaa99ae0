/*
 * Checks that key-value settings outlive the host that holds them and cope with a file that can't
 * be read or written. Each test starts a HeadlessHost on a temporary folder and works through the
 * static Settings calls, which reach the host running at that moment. A restart is played by
 * disposing one host and starting another on the same folder, so the using blocks mark where the
 * values must have reached the disk. The tests of damaged content write the file before the host
 * starts, because its errors are checked right after construction.
 */
using Harness;

namespace Engine.Tests.Storage;

public sealed class KeyValueSettingsTests : IDisposable
{
    private readonly TempFolder _temp = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share a folder. It is
    /// removed after the test method has disposed its hosts.
    /// </summary>
    public void Dispose() => _temp.Dispose();

    private string SettingsFile => Path.Combine(_temp.Path, KeyValueSettings.FileName);

    [Fact]
    public void Values_survive_a_restart_on_the_same_folder()
    {
        const string awkward = "quote \" backslash \\ tab \t bell \u0007 Ünïcode";
        // There is no Save call in this block: disposing the host is what writes the values.
        using (var first = new HeadlessHost(_temp.Path))
        {
            Settings.SetInt("Sound", 0);
            Settings.SetInt("Negative", int.MinValue);
            Settings.SetFloat("Volume", 0.1f);
            Settings.SetFloat("Odd", float.NaN);
            Settings.SetString("Name", awkward);
            Settings.SetString("Empty", "");
        }

        using var second = new HeadlessHost(_temp.Path);
        Assert.Equal(0, Settings.GetInt("Sound", 1));
        Assert.Equal(int.MinValue, Settings.GetInt("Negative"));
        Assert.Equal(0.1f, Settings.GetFloat("Volume"));
        Assert.True(float.IsNaN(Settings.GetFloat("Odd")));
        Assert.Equal(awkward, Settings.GetString("Name"));
        // A stored empty string counts as present, so the default isn't used.
        Assert.Equal("", Settings.GetString("Empty", "default"));
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void Absent_keys_and_keys_of_another_kind_give_the_default()
    {
        using var host = new HeadlessHost(_temp.Path);
        Settings.SetInt("Level", 7);

        Assert.Equal(5, Settings.GetInt("Missing", 5));
        // The stored int 7 isn't converted to 7f or "7"; a key of another kind reads as if it were
        // absent.
        Assert.Equal(2.5f, Settings.GetFloat("Level", 2.5f));
        Assert.Equal("none", Settings.GetString("Level", "none"));

        // The string replaces the int under the same key, so GetInt now gives 5 and not 7.
        Settings.SetString("Level", "seven");
        Assert.Equal(5, Settings.GetInt("Level", 5));
        Assert.Equal("seven", Settings.GetString("Level"));
    }

    [Fact]
    public void Deletions_are_persisted_by_save()
    {
        using (var first = new HeadlessHost(_temp.Path))
        {
            Settings.SetInt("Keep", 1);
            Settings.SetInt("Drop", 2);
            // Puts Drop on disk first, so the later deletion has to remove it from the file and
            // not just from memory.
            Assert.True(Settings.Save());
            Settings.DeleteKey("Drop");
            Assert.False(Settings.HasKey("Drop"));
            Assert.True(Settings.Save());
        }

        using (var second = new HeadlessHost(_temp.Path))
        {
            Assert.True(Settings.HasKey("Keep"));
            Assert.False(Settings.HasKey("Drop"));
            Settings.DeleteAll();
        }

        using var third = new HeadlessHost(_temp.Path);
        Assert.Empty(third.Runtime.Settings.Keys);
    }

    [Fact]
    public void Unchanged_settings_write_no_file()
    {
        using (var host = new HeadlessHost(_temp.Path))
        {
            // Reading with a default doesn't store that default, so Save has nothing to write and
            // still returns true.
            Settings.GetInt("Sound", 1);
            Assert.True(Settings.Save());
        }

        Assert.False(File.Exists(SettingsFile));
    }

    /// <summary>
    /// The cases run from text that doesn't parse to well-formed JSON of the wrong shape, such as
    /// 1.5 among the ints, an unknown section or an escaped lone surrogate. One bad entry is enough
    /// to reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"int\":{\"Sound\":1}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"int\":{\"Sound\":\"loud\"}}")]
    [InlineData("{\"int\":{\"Sound\":1.5}}")]
    [InlineData("{\"string\":{\"Name\":7}}")]
    [InlineData("{\"colour\":{\"Sky\":\"blue\"}}")]
    [InlineData("{\"int\":{\"\\ud800\":1}}")]
    [InlineData("{\"string\":{\"Name\":\"\\udc00\"}}")]
    [InlineData("null")]
    public void A_corrupt_file_is_logged_kept_as_bad_and_the_game_goes_on_empty(string content)
    {
        File.WriteAllText(SettingsFile, content);

        using (var host = new HeadlessHost(_temp.Path))
        {
            var error = Assert.Single(host.Errors);
            Assert.Contains("\"settings.json\" is unreadable", error, StringComparison.Ordinal);
            Assert.Contains("kept as \"settings.json.bad\"", error, StringComparison.Ordinal);
            Assert.Empty(host.Runtime.Settings.Keys);
            Assert.Equal(content, File.ReadAllText(SettingsFile + ".bad"));
            // The rejected file must not block later saves: this value goes into a new settings
            // file that the next host loads without errors.
            Settings.SetInt("Sound", 1);
        }

        using var next = new HeadlessHost(_temp.Path);
        Assert.Empty(next.Errors);
        Assert.Equal(1, Settings.GetInt("Sound"));
    }

    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0x69, 0x6E, 0x74, 0x22, 0x3A, 0x7B, 0x22, 0xFF, 0x22, 0x3A, 0x31, 0x7D, 0x7D })]
    [InlineData(new byte[] { 0x7B, 0x22, 0x73, 0x74, 0x72, 0x69, 0x6E, 0x67, 0x22, 0x3A, 0x7B, 0x22, 0x4E, 0x22, 0x3A, 0x22, 0xC3, 0x28, 0x22, 0x7D, 0x7D })]
    public void A_file_that_is_not_utf8_is_kept_as_bad_byte_for_byte(byte[] content)
    {
        File.WriteAllBytes(SettingsFile, content);

        using var host = new HeadlessHost(_temp.Path);

        Assert.Contains("\"settings.json\" is unreadable", Assert.Single(host.Errors), StringComparison.Ordinal);
        // Compared as bytes, since reading as text would turn invalid sequences into replacement
        // characters and hide a difference.
        Assert.Equal(content, File.ReadAllBytes(SettingsFile + ".bad"));
    }

    [Fact]
    public void A_failed_save_is_logged_and_the_values_wait_for_the_next_save()
    {
        using var host = new HeadlessHost(_temp.Path);
        // A folder under the file's name makes the write fail. It is created after the host has
        // started, so loading isn't affected.
        Directory.CreateDirectory(SettingsFile);
        Settings.SetInt("Sound", 1);

        Assert.False(Settings.Save());
        Assert.Contains(host.Errors, e => e.Contains("could not be saved", StringComparison.Ordinal));
        Assert.True(host.Runtime.Settings.HasUnsavedChanges);

        // Works only on an empty folder, so the failed save must have left nothing inside it.
        Directory.Delete(SettingsFile);
        Assert.True(Settings.Save());
        Assert.Contains("\"Sound\":1", File.ReadAllText(SettingsFile), StringComparison.Ordinal);
    }
}
