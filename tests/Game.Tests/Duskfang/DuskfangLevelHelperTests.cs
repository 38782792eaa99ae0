/*
 * Checks how the level table is read from its JSON file and queried, including defaults, edits
 * between loads and broken tables. Tests write the table into the data folder and then call the
 * helper, which has to see the file as it is at that moment. LoadLevel lets a parse failure reach
 * the caller as a JsonException, while the queries for existence, total and highest level log the
 * error and answer false or 0.
 */
using Engine;
using Game.Duskfang;
using Harness;
using static Game.Tests.Duskfang.LevelRows;

namespace Game.Tests.Duskfang;

public sealed class DuskfangLevelHelperTests : LevelTableFixture
{
    /// <summary>
    /// Runs before every test, as xUnit creates a new instance for each. Two names per gender make
    /// the offset easy to follow: an odd level starts at the second name.
    /// </summary>
    public DuskfangLevelHelperTests() => UseNames(["Bram", "Otto"], ["Wren", "Ivy"]);

    [Fact]
    public void A_level_gives_its_rows_in_table_order_wherever_they_stand()
    {
        WriteLevels(
            Row(1, 0, 0), Row(2, 0, 0), Row(3, 2, 0), Row(1, 1, 0), Row(2, 1, 0),
            Row(1, 2, 0), Row(3, 1, 0), Row(2, 2, 0), Row(3, 0, 1), Row(1, 0, 1));

        var rows = DuskfangLevelHelper.LoadLevel(3);

        // The rows of level 3 are scattered among others. Sorting by x or y would give a different
        // order from the expected order of the table.
        Assert.Equal([(2, 0), (1, 0), (0, 1)], rows.Select(r => (r.x, r.y)));
        Assert.All(rows, r => Assert.Equal(3, r.level));
    }

    [Fact]
    public void A_row_that_omits_keys_reads_their_defaults_and_unknown_keys_are_ignored()
    {
        // The position text says A1 while x is 1; the cell comes from x, and y falls back to 0.
        WriteData("LevelDuskfang/Level.txt", """[{"level":4,"position":"A1","x":1}]""");

        var row = Assert.Single(DuskfangLevelHelper.LoadLevel(4));

        Assert.Equal("Find [number] Werewolves", row.objective);
        Assert.Equal((0, 1, 0), (row.timer, row.x, row.y));
        Assert.Equal(("", "", false, false), (row.clue, row.name, row.good, row.open));
        Assert.Equal((DuskfangItem.None, DuskfangColor.Any, DuskfangGender.None, DuskfangJob.None), (row.item, row.color, row.gender, row.job));
        Assert.NotNull(row.links);
        Assert.Empty(row.links);
        Assert.NotNull(row.relationships);
        Assert.Empty(row.relationships);
    }

    [Fact]
    public void Looks_are_read_as_their_numbers()
    {
        // The looks are plain numbers in the file; 16, 3 and 10 must arrive as the enum members
        // named below.
        WriteLevels(Row(1, 0, 0, good: true, open: true, name: "Empty", gender: Female, job: 16, item: 3, color: 10, links: ["B1"], relationships: ["a2"]));

        var row = Assert.Single(DuskfangLevelHelper.LoadLevel(1));

        Assert.Equal((DuskfangItem.Ribbon, DuskfangColor.Mix, DuskfangGender.Female, DuskfangJob.FlightAttendant), (row.item, row.color, row.gender, row.job));
        Assert.Equal((true, true, "Empty"), (row.good, row.open, row.name));
        Assert.Equal(["B1"], row.links);
        Assert.Equal(["a2"], row.relationships);
    }

    [Fact]
    public void Every_load_parses_new_rows_so_a_change_on_one_does_not_reach_the_next()
    {
        WriteLevels(Row(5, 0, 0, gender: Male));

        var first = Assert.Single(DuskfangLevelHelper.LoadLevel(5));
        // Changes plain fields as well as both lists, since a shallow copy of a kept row would
        // still share its lists with the next load.
        first.calculateName = "Changed";
        first.good = true;
        first.links.Add("Z9");
        first.relationships.Add("Z9");
        var second = Assert.Single(DuskfangLevelHelper.LoadLevel(5));

        Assert.NotSame(first, second);
        // 5 mod 2 = 1 picks the second male name, so the load computes the name anew instead of
        // returning "Changed".
        Assert.Equal("Otto", second.calculateName);
        Assert.False(second.good);
        Assert.Empty(second.links);
        Assert.Empty(second.relationships);
    }

    [Fact]
    public void A_level_without_rows_is_empty_and_still_sets_the_name_offsets()
    {
        UseNames(["M0", "M1", "M2", "M3", "M4"], ["F0", "F1", "F2"]);
        WriteLevels(Row(1, 0, 0));

        var rows = DuskfangLevelHelper.LoadLevel(7);
        // The name lists keep a position that LoadLevel sets even when it finds no rows: 7 mod 5 =
        // 2, so the next male name is M2.
        var next = Duskfang.NameLevels.GetName(new DuskfangLevelElement { gender = DuskfangGender.Male });

        Assert.Empty(rows);
        Assert.Equal("M2", next?.name);
    }

    [Fact]
    public void An_edited_table_counts_from_the_next_load_on()
    {
        WriteLevels(Row(1, 0, 0));
        Assert.Single(DuskfangLevelHelper.LoadLevel(1));

        WriteLevels(Row(1, 0, 0), Row(1, 1, 0));

        Assert.Equal(2, DuskfangLevelHelper.LoadLevel(1).Count);
    }

    /// <summary>
    /// Both tables have the same length, and the old write time is put back after the edit. Neither
    /// can therefore reveal the change; only the content differs.
    /// </summary>
    [Fact]
    public void An_edit_that_keeps_the_table_length_counts_from_the_next_load_on()
    {
        WriteLevels(Row(1, 1, 0));
        // Read before the second write, because that write replaces the time.
        var before = File.GetLastWriteTimeUtc(Game.DataPath("LevelDuskfang/Level.txt"));
        Assert.Equal(1, Assert.Single(DuskfangLevelHelper.LoadLevel(1)).x);

        WriteLevels(Row(1, 2, 0));
        File.SetLastWriteTimeUtc(Game.DataPath("LevelDuskfang/Level.txt"), before);

        Assert.Equal(2, Assert.Single(DuskfangLevelHelper.LoadLevel(1)).x);
    }

    [Fact]
    public void A_table_that_does_not_parse_fails_every_load_until_it_is_mended()
    {
        WriteLevels(Row(1, 0, 0));
        Assert.Single(DuskfangLevelHelper.LoadLevel(1));

        WriteData("LevelDuskfang/Level.txt", "{ not a table");

        Assert.ThrowsAny<System.Text.Json.JsonException>(() => DuskfangLevelHelper.LoadLevel(1));
        // The second call shows that a failure is not followed by an answer from the table that
        // was read earlier.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => DuskfangLevelHelper.LoadLevel(1));

        WriteLevels(Row(1, 0, 0));
        Assert.Single(DuskfangLevelHelper.LoadLevel(1));
    }

    [Fact]
    public void Removing_the_data_folder_table_brings_back_the_shipped_one()
    {
        // ToList takes the values now, before the table is replaced, so the later comparison has a
        // fixed list to go by.
        var shipped = DuskfangLevelHelper.LoadLevel(1).Select(r => (r.x, r.y, r.clue)).ToList();
        Assert.NotEmpty(shipped);
        WriteLevels(Row(1, 3, 3, clue: "Edited"));
        Assert.Equal("Edited", Assert.Single(DuskfangLevelHelper.LoadLevel(1)).clue);

        File.Delete(Game.DataPath("LevelDuskfang/Level.txt"));

        Assert.Equal(shipped, DuskfangLevelHelper.LoadLevel(1).Select(r => (r.x, r.y, r.clue)));
    }

    [Fact]
    public void Werewolves_are_the_rows_that_are_not_good_empty_ones_included()
    {
        // Row 2 and row 3 count, as good is false unless it is given; the name "Empty" makes no
        // difference in either direction.
        WriteLevels(Row(1, 0, 0, good: true), Row(1, 1, 0), Row(1, 2, 0, name: "Empty"), Row(1, 3, 0, good: true, name: "Empty"));

        Assert.Equal(2, DuskfangLevelHelper.GetTotalBadCards(DuskfangLevelHelper.LoadLevel(1)));
    }

    [Fact]
    public void The_queries_count_rows_and_levels_of_the_whole_table()
    {
        // Levels run 1 to 5 in turn and x goes from 0 to 7, so each of the five levels gets eight
        // rows.
        var rows = Enumerable.Range(0, 40).Select(i => Row((i % 5) + 1, i / 5, 0)).ToArray();
        WriteLevels(rows);

        // Despite its name the total counts rows, 40, and not the 5 different levels.
        Assert.Equal(40, DuskfangLevelHelper.GetTotalLevels());
        Assert.Equal(5, DuskfangLevelHelper.GetHighestLevel());
        Assert.True(DuskfangLevelHelper.DoesLevelDataExist(3));
        Game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void A_table_whose_levels_are_all_zero_or_below_is_refused_with_its_reason_and_answers_nothing()
    {
        WriteLevels(Row(0, 0, 0), Row(-3, 0, 0));

        Assert.Equal(0, DuskfangLevelHelper.GetHighestLevel());

        // Both rows are invalid, but only the first is named, and rows are counted from 1.
        Game.Logs.ExpectOnce(LogLevel.Error, "Error getting highest level: Row 1 cannot be dealt: its level is 0, and levels start at 1.");
    }

    /// <summary>
    /// x and y may be at most 25, so that 26 columns and rows fit. A negative x is accepted. The
    /// bad row is the second one, hence "Row 2".
    /// </summary>
    [Theory]
    [InlineData(1, 25, 25, null)]
    [InlineData(1, -1, 0, null)]
    [InlineData(1, 26, 0, "Row 2 cannot be dealt: its x is 26, past the last of 26 columns.")]
    [InlineData(1, 0, 26, "Row 2 cannot be dealt: its y is 26, past the last of 26 rows.")]
    [InlineData(1, int.MaxValue, 0, "Row 2 cannot be dealt: its x is 2147483647, past the last of 26 columns.")]
    [InlineData(-5, 0, 0, "Row 2 cannot be dealt: its level is -5, and levels start at 1.")]
    public void A_row_outside_the_largest_grid_or_below_level_1_fails_the_load_naming_the_table_and_the_row(int level, int x, int y, string? reason)
    {
        // The whole table is checked, not just the requested level: a row of level -5 makes
        // loading level 1 fail too.
        WriteLevels(Row(1, 0, 0), Row(level, x, y));

        // A null reason marks the cases that must load.
        if (reason is null)
        {
            Assert.NotEmpty(DuskfangLevelHelper.LoadLevel(1));
            return;
        }

        var e = Assert.ThrowsAny<System.Text.Json.JsonException>(() => DuskfangLevelHelper.LoadLevel(1));
        Assert.Equal("The level table \"LevelDuskfang/Level\" cannot be read: " + reason, e.Message);
    }

    [Fact]
    public void A_level_that_is_not_in_the_table_is_logged()
    {
        WriteLevels(Row(1, 0, 0));

        Assert.False(DuskfangLevelHelper.DoesLevelDataExist(9));

        Game.Logs.ExpectOnce(LogLevel.Error, "Level 9 not found in Level.txt");
    }

    [Fact]
    public void An_empty_table_file_answers_nothing_and_says_so()
    {
        WriteData("LevelDuskfang/Level.txt", "");

        Assert.False(DuskfangLevelHelper.DoesLevelDataExist(1));
        Assert.Equal(0, DuskfangLevelHelper.GetTotalLevels());
        Assert.Equal(0, DuskfangLevelHelper.GetHighestLevel());

        // Each of the three queries logs the message once.
        Assert.Equal(3, Game.Logs.Matching(LogLevel.Error, "Level data file not found or empty").Count);
    }

    [Theory]
    [InlineData("exists", "Error checking level data: ")]
    [InlineData("total", "Error getting total levels: ")]
    [InlineData("highest", "Error getting highest level: ")]
    public void A_table_that_is_not_json_is_caught_logged_with_the_parse_message_and_answered_with_nothing(string query, string prefix)
    {
        WriteData("LevelDuskfang/Level.txt", "[{\"level\":");

        // Turns the yes or no of the first query into 1 or 0, so one assertion covers all three.
        var answer = query switch
        {
            "exists" => DuskfangLevelHelper.DoesLevelDataExist(1) ? 1 : 0,
            "total" => DuskfangLevelHelper.GetTotalLevels(),
            _ => DuskfangLevelHelper.GetHighestLevel(),
        };

        Assert.Equal(0, answer);
        var line = Game.Logs.ExpectOnce(LogLevel.Error, prefix).Text;
        Assert.StartsWith(prefix, line, StringComparison.Ordinal);
        // The message of the parser must be passed on behind the prefix, so the log tells why the
        // file failed.
        Assert.Contains("not valid JSON", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_container_knows_its_highest_level()
    {
        Assert.Equal(0, new DuskfangLevelContainer().GetTotalLevel());
        // A container whose list is null must answer 0 instead of throwing.
        Assert.Equal(0, new DuskfangLevelContainer { elements = null! }.GetTotalLevel());
        // The highest level, 12, is returned, not the number of rows, 3, nor the level of the last
        // row, 7.
        Assert.Equal(12, DuskfangLevelContainer.Parse(Table(Row(3, 0, 0), Row(12, 0, 0), Row(7, 0, 0))).GetTotalLevel());
    }
}
