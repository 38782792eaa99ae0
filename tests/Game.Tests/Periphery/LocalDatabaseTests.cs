/*
 * Checks a key-value store for integers, floats, other values kept as text, and records kept as
 * JSON. Tests write through LocalDatabase, or through Settings to plant raw text, and read back in
 * two ways: through LocalDatabase for the running game, and through Reloaded, which loads the data
 * folder afresh and so proves that a value reached the disk without a separate save.
 */
using System.Globalization;
using System.Text.Json;
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Periphery;

public sealed class LocalDatabaseTests : IDisposable
{
    /// <summary>
    /// German culture writes decimals with a comma, which exposes number conversions that mix
    /// cultures.
    /// </summary>
    private readonly HeadlessHost _host = new(culture: CultureInfo.GetCultureInfo("de-DE"));

    public void Dispose() => _host.Dispose();

    /// <summary>The settings as the next launch reads them from the data folder.</summary>
    private KeyValueSettings Reloaded => KeyValueSettings.Load(new DataFolder(_host.DataFolder));

    [Fact]
    public void An_integer_reads_its_default_until_set_and_the_set_value_is_on_disk_at_once()
    {
        Assert.Equal(5, LocalDatabase.GetValue("Lives", 5));

        LocalDatabase.SetValue("Lives", 7);

        Assert.Equal(7, LocalDatabase.GetValue("Lives", 5));
        Assert.Equal(7, Reloaded.GetInt("Lives"));
    }

    [Fact]
    public void A_float_survives_its_trip_through_text_in_a_comma_decimal_culture()
    {
        Assert.Equal(0.5f, LocalDatabase.GetValue("Volume", 0.5f));

        LocalDatabase.SetValue("Volume", 1.25f);

        Assert.Equal(1.25f, LocalDatabase.GetValue("Volume", 0f));
        Assert.Equal(1.25f, Reloaded.GetFloat("Volume"));
    }

    [Fact]
    public void Other_types_are_kept_as_their_text_and_converted_back()
    {
        LocalDatabase.SetValue("Muted", true);
        LocalDatabase.SetValue("Ratio", 2.5);

        Assert.True(LocalDatabase.GetValue("Muted", false));
        Assert.Equal(2.5, LocalDatabase.GetValue("Ratio", 0.0));
        Assert.Equal("True", Reloaded.GetString("Muted"));
        // The text follows the current culture, so 2.5 is stored as "2,5" and has to be converted
        // back by the same rules to give 2.5.
        Assert.Equal("2,5", Reloaded.GetString("Ratio"));
        Assert.Equal("none", LocalDatabase.GetValue("Name", "none"));
    }

    [Fact]
    public void A_key_holds_one_kind_so_a_later_text_hides_the_integer()
    {
        LocalDatabase.SetValue("Score", 40);

        LocalDatabase.SetValue("Score", "forty");

        // After the text is written the integer 40 can no longer be read, so the caller's default
        // of 3 comes back.
        Assert.Equal(3, LocalDatabase.GetValue("Score", 3));
        Assert.Equal("forty", LocalDatabase.GetValue("Score", ""));
    }

    [Fact]
    public void A_record_is_stored_with_every_member_and_reads_back()
    {
        LocalDatabase.SetJSONData("Profile", new Profile { Count = 2 });

        Assert.Equal("""{"Name":null,"Count":2}""", Reloaded.GetString("Profile"));
        var read = LocalDatabase.GetJSONData("Profile", new Profile { Name = "default" });
        // The stored null wins over the default's name: the default is used whole or not at all,
        // never merged into a stored record.
        Assert.Null(read!.Name);
        Assert.Equal(2, read.Count);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_key_without_text_gives_the_default_record(string? stored)
    {
        if (stored is not null)
        {
            // Plants an empty text directly; in the null case the key stays absent. Both must
            // return the caller's own default instance.
            Settings.SetString("Profile", stored);
        }

        var fallback = new Profile { Name = "default" };

        Assert.Same(fallback, LocalDatabase.GetJSONData("Profile", fallback));
    }

    [Fact]
    public void Text_that_is_not_a_record_fails_with_the_reader_error_and_stays_stored()
    {
        Settings.SetString("Profile", "{\"Name\":");

        // Broken text throws and does not fall back to the default, and the failed read must leave
        // the stored text as it was.
        Assert.ThrowsAny<JsonException>(() => LocalDatabase.GetJSONData("Profile", new Profile()));
        Assert.Equal("{\"Name\":", Settings.GetString("Profile"));
    }

    [Fact]
    public void A_deleted_key_is_absent_now_and_after_a_restart()
    {
        LocalDatabase.SetValue("Lives", 7);

        LocalDatabase.Delete("Lives");

        Assert.False(LocalDatabase.ContainKey("Lives"));
        Assert.Equal(5, LocalDatabase.GetValue("Lives", 5));
        // The removal must be on disk as well, or the value would return at the next launch.
        Assert.False(Reloaded.HasKey("Lives"));
    }

    /// <summary>
    /// Its data are public fields, which the JSON must include, in the order declared here.
    /// </summary>
    public sealed class Profile
    {
        public string? Name;
        public int Count;
    }
}
