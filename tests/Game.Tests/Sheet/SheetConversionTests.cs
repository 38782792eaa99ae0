/*
 * Tests how the text of a downloaded sheet becomes the level table. ProcessCSVData takes the whole
 * CSV text, splits it into lines and cells, converts each cell by its column and its text, writes
 * the table and logs its steps; most tests call it and then read the written file or the log. The
 * rest call the static helpers directly, whose rules differ in places from those for a cell inside
 * a sheet. The expected logs and tables are compared as exact text, so a change in wording,
 * spacing or key order breaks them.
 */
using Engine;
using Game.Duskfang;

namespace Game.Tests.Sheet;

/// <summary>The conversion of a downloaded sheet, handed to the importer as the download step hands it on.</summary>
public sealed class SheetConversionTests : IDisposable
{
    private readonly SheetImportGame _game = new();

    public void Dispose() => _game.Dispose();

    private DuskfangGoogleSheetHelper Importer => _game.Importer;

    /// <summary>
    /// Builds the written layout, one object per line with two spaces in front: Table("a", "b")
    /// gives "[\n  a,\n  b\n]".
    /// </summary>
    private static string Table(params string[] objects) => "[\n  " + string.Join(",\n  ", objects) + "\n]";

    /// <summary>
    /// Reads from the folder the tests run in, so the golden files have to be copied there by the
    /// build.
    /// </summary>
    private static string Golden(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Sheet", "Golden", name));

    /// <summary>
    /// The text decides before the column does: booleans and whole numbers are recognised first,
    /// which is why "007" in the name column becomes 7 and "12" in the job column stays 12.
    /// 2147483648 is one above the int range and so stays text. In the enumeration columns a name
    /// becomes its number whatever its case, and an unknown name becomes 0.
    /// </summary>
    [Theory]
    [InlineData("name", "  true  ", "true")]
    [InlineData("clue", "False", "false")]
    [InlineData("open", "1", "1")]
    [InlineData("name", "007", "7")]
    [InlineData("x", "-12", "-12")]
    [InlineData("y", "+5", "5")]
    [InlineData("clue", "2147483648", "\"2147483648\"")]
    [InlineData("clue", "1.5", "\"1.5\"")]
    [InlineData("name", "Anna", "\"Anna\"")]
    [InlineData("position", "B2", "\"B2\"")]
    [InlineData("job", "chef", "1")]
    [InlineData("job", "NONE", "0")]
    [InlineData("job", "Astrologer", "0")]
    [InlineData("job", "\"Chef, Baker\"", "0")]
    [InlineData("job", "12", "12")]
    [InlineData("color", "none", "0")]
    [InlineData("color", "GREY", "7")]
    [InlineData("gender", "FEMALE", "2")]
    [InlineData("item", "brownHAT", "2")]
    [InlineData("links", "\"A1, B2,,C3\"", "[\"A1\",\"B2\",\"C3\"]")]
    [InlineData("links", "", "[]")]
    [InlineData("relationships", "\" , \"", "[]")]
    [InlineData("clue", "\"say \"\"hi\"\"\"", "\"say \\\"hi\\\"\"")]
    [InlineData("clue", "a\u0001b\u001fc\u007f", "\"a\\u0001b\\u001fc\u007f\"")]
    [InlineData("clue", "tab\there", "\"tab\\there\"")]
    [InlineData("clue", @"C:\dir", "\"C:\\\\dir\"")]
    public void A_cell_becomes_the_value_its_text_reads_as(string column, string cell, string value)
    {
        // The cell stands last in its row, so an empty one leaves the row "1,", which still has
        // two cells.
        Assert.True(Importer.ProcessCSVData($"level,{column}\n1,{cell}"));

        Assert.Equal(Table($"{{\"level\":1,\"{column}\":{value}}}"), _game.LevelText);
    }

    /// <summary>
    /// The blank lines go in front of each line, the header included, so the import has to find its
    /// header past them. A lone carriage return counts as a line end too.
    /// </summary>
    [Theory]
    [InlineData("\r\n", "")]
    [InlineData("\r", "")]
    [InlineData("\n", "\n\n")]
    [InlineData("\r\n", "\r\n\r\n")]
    public void Line_ends_and_blank_lines_do_not_change_the_table(string lineEnd, string blankLines)
    {
        var lines = Golden("Village.csv").Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.True(Importer.ProcessCSVData(blankLines + string.Join(lineEnd + blankLines, lines) + lineEnd));

        Assert.Equal(Golden("Village.Level.txt"), _game.LevelText);
    }

    [Fact]
    public void Rows_without_content_or_level_are_skipped_by_their_line_number()
    {
        // Line numbers count from the header as 0: row 1 is all empty, row 2 has an x but no
        // level, row 3 is kept, and row 4 holds nothing but white space.
        Assert.True(Importer.ProcessCSVData("level,x\n,,\n,3\n2,1\n  ,\t"));

        Assert.Equal(Table("""{"level":2,"x":1}"""), _game.LevelText);
        Assert.Equal(["Skipping empty row 1", "Skipping row 2 - no level value", "Skipping empty row 4"], _game.Game.InfoLines.Where(l => l.StartsWith("Skipping", StringComparison.Ordinal)));
        Assert.Contains("Successfully processed 1 rows", _game.Game.InfoLines);
    }

    [Fact]
    public void Headers_in_any_order_give_the_keys_in_the_fixed_order_and_unknown_ones_are_left_out()
    {
        Assert.True(Importer.ProcessCSVData("notes,good,y,x,level,timer\nnew,TRUE,1,2,3,60"));

        // The cells are matched by header name, so x is 2 and y is 1 although y comes first in the
        // sheet. The notes and timer columns are dropped.
        Assert.Equal(Table("""{"level":3,"x":2,"y":1,"good":true}"""), _game.LevelText);
    }

    [Fact]
    public void A_row_shorter_than_the_header_keeps_only_the_keys_it_has_cells_for()
    {
        // The row "4,1" ends after x, so y and clue are missing from its object instead of being
        // written with default values.
        Assert.True(Importer.ProcessCSVData("level,x,y,clue\n4,1\n5,2,3,far"));

        Assert.Equal(Table("""{"level":4,"x":1}""", """{"level":5,"x":2,"y":3,"clue":"far"}"""), _game.LevelText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_good_import_reports_each_step_to_the_log(bool debugMode)
    {
        Importer.debugMode = debugMode;
        var csv = Golden("Anna.csv");
        var json = Golden("Anna.Level.txt");

        Assert.True(Importer.ProcessCSVData(csv));

        // The whole sheet and table are expected in the shortened log lines, so the golden sheet
        // must stay within 200 characters and its table within 100. The closing dots are written
        // even when nothing was cut.
        string[] expected =
        [
            "Starting CSV processing...",
            $"Raw CSV data length: {csv.Length}",
            "First 200 characters of CSV:\n" + csv,
            "Found 2 lines after splitting",
            "Headers found: level, x, y, name, good, links",
            .. new[] { "position", "objective", "relationships", "job", "color", "item", "gender", "clue", "open" }.Select(c => $"Column '{c}' not found in headers"),
            "Successfully processed 1 rows",
            "Generated JSON (first 500 chars):\n" + json,
            "Full path for Level.txt = " + DuskfangGoogleSheetHelper.LEVEL_DATA_PATH,
            .. debugMode ? ["Saved level data to " + DuskfangGoogleSheetHelper.LEVEL_DATA_PATH, "First 100 characters: " + json + "..."] : Array.Empty<string>(),
        ];
        // Entries written while the game booted are skipped, and from the first import line on
        // nothing else may appear in between.
        Assert.Equal(expected, _game.Game.Logs.Entries.SkipWhile(e => e.Text != "Starting CSV processing...").Select(e => e.Text));
        Assert.Equal(Path.Combine(_game.Game.DataFolder, "LevelDuskfang", "Level.txt"), Path.GetFullPath(DuskfangGoogleSheetHelper.LEVEL_DATA_PATH));
    }

    [Fact]
    public void Only_the_head_of_a_long_sheet_and_of_its_table_goes_to_the_log()
    {
        Importer.debugMode = true;
        // Forty rows with 30 letters each make more than 1200 characters, which exceeds all three
        // limits: 200, 500 and 100.
        var csv = "level,clue\n" + string.Join("\n", Enumerable.Range(1, 40).Select(i => $"{i},{new string('c', 30)}"));

        Assert.True(Importer.ProcessCSVData(csv));

        var lines = _game.Game.InfoLines.ToList();
        Assert.Contains("First 200 characters of CSV:\n" + csv[..200], lines);
        Assert.Contains("Generated JSON (first 500 chars):\n" + _game.LevelText![..500], lines);
        Assert.Contains("First 100 characters: " + _game.LevelText[..100] + "...", lines);
    }

    [Fact]
    public void A_head_cut_inside_an_emoji_stops_before_it_and_the_log_file_takes_every_line_after_it()
    {
        var logFile = _game.Game.DataPath("import.log");
        using (var sink = new FileLogSink(logFile))
        {
            // The file sink matters here because writing to a file encodes the text, which is
            // where half an emoji would do harm.
            _game.Game.Runtime.Log.AddSink(sink);
            Importer.debugMode = true;
            // The emoji's two halves are the sheet's 200th and 201st characters.
            var csv = "level,clue\n1," + new string('c', 186) + "\U0001F600" + new string('d', 300);

            Assert.True(Importer.ProcessCSVData(csv));
            Log.Info("the line after the import");
            // Detached before the using block disposes it, so the log no longer holds a closed
            // sink.
            _game.Game.Runtime.Log.RemoveSink(sink);
            // The text before the emoji has 11 + 2 + 186 = 199 characters. A plain cut at 200
            // would keep half of the emoji, so the head ends one character earlier.
            Assert.Contains("First 200 characters of CSV:\n" + csv[..199], _game.Game.InfoLines);
        }

        var lines = File.ReadAllText(logFile);
        // U+FFFD is what .NET's replacing encoders write for half a surrogate pair, so its absence
        // shows that no cut emoji reached the file.
        Assert.DoesNotContain("\uFFFD", lines, StringComparison.Ordinal);
        Assert.EndsWith("the line after the import" + Environment.NewLine, lines, StringComparison.Ordinal);
    }

    /// <summary>
    /// A quote switches quoted mode on or off and is dropped, even in the middle of a cell. Inside
    /// quotes a doubled quote stands for one, so four quotes give a single one; outside, a pair
    /// just opens and closes, so a\"\"b gives ab. An unclosed quote runs to the end of the line,
    /// and spaces are kept.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData("a,", new[] { "a", "" })]
    [InlineData("", new[] { "" })]
    [InlineData(" a , b ", new[] { " a ", " b " })]
    [InlineData("\"a,b\",c", new[] { "a,b", "c" })]
    [InlineData("x\"a,b\"y,z", new[] { "xa,by", "z" })]
    [InlineData("\"a\"\"b\"", new[] { "a\"b" })]
    [InlineData("\"\"\"\"", new[] { "\"" })]
    [InlineData("a\"\"b", new[] { "ab" })]
    [InlineData("\"open,ended", new[] { "open,ended" })]
    public void A_line_splits_into_cells_at_commas_outside_quotes(string line, string[] cells)
    {
        Assert.Equal(cells, DuskfangGoogleSheetHelper.ParseCSVRow(line));
    }

    /// <summary>
    /// Stricter than Enum.TryParse, which also accepts numbers, comma lists and surrounding spaces.
    /// Here "15", "Chef,Baker" and " Pilot" all fall back to None, while the case of the letters
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData("chef", DuskfangJob.Chef)]
    [InlineData("FlightATTENDANT", DuskfangJob.FlightAttendant)]
    [InlineData("NONE", DuskfangJob.None)]
    [InlineData("", DuskfangJob.None)]
    [InlineData(null, DuskfangJob.None)]
    [InlineData("15", DuskfangJob.None)]
    [InlineData("Chef,Baker", DuskfangJob.None)]
    [InlineData(" Pilot", DuskfangJob.None)]
    public void A_job_is_read_by_its_name_only(string? text, DuskfangJob job)
    {
        Assert.Equal(job, DuskfangGoogleSheetHelper.ParseJobValue(text));
    }

    [Fact]
    public void Colours_items_and_genders_follow_the_same_name_rule()
    {
        // Colours have Any as their fallback where the others have None, so "none", "3" and "Teal"
        // all end there.
        Assert.Equal(
            [DuskfangColor.Any, DuskfangColor.Grey, DuskfangColor.Any, DuskfangColor.Any],
            new[] { "none", "GREY", "3", "Teal" }.Select(DuskfangGoogleSheetHelper.ParseColorValue));
        Assert.Equal(
            [DuskfangItem.None, DuskfangItem.Ribbon, DuskfangItem.BrownHat, DuskfangItem.None],
            new[] { "NONE", "ribbon", "brownhat", "2" }.Select(DuskfangGoogleSheetHelper.ParseItemValue));
        Assert.Equal(
            [DuskfangGender.None, DuskfangGender.Female, DuskfangGender.Random, DuskfangGender.None],
            new[] { "", "Female", "RANDOM", "Male|Female" }.Select(DuskfangGoogleSheetHelper.ParseGenderValue));
    }

    /// <summary>
    /// Line feed, carriage return and tab get their short escapes; other control characters,
    /// backspace and form feed included, get four hex digits. Characters beyond ASCII pass through
    /// unchanged, and null gives empty text.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("a\\b", "a\\\\b")]
    [InlineData("\"q\"", "\\\"q\\\"")]
    [InlineData("l\nr\rt\t", "l\\nr\\rt\\t")]
    [InlineData("\u0000\b\f\u001f ", "\\u0000\\u0008\\u000c\\u001f ")]
    [InlineData("é ✓ \u2028", "é ✓ \u2028")]
    public void Text_is_escaped_for_a_json_string(string? text, string escaped)
    {
        Assert.Equal(escaped, DuskfangGoogleSheetHelper.EscapeJsonString(text));
    }

    /// <summary>
    /// Empty pieces are dropped before trimming, so "A1,,B2," gives two items, while the blank in
    /// "A1, ,B2" survives the split and is then trimmed to empty text. A cell inside a sheet is
    /// treated differently: there the text " , " gives an empty array.
    /// </summary>
    [Theory]
    [InlineData(null, new string[0])]
    [InlineData("", new string[0])]
    [InlineData("none", new string[0])]
    [InlineData("A1, B2", new[] { "A1", "B2" })]
    [InlineData("A1,,B2,", new[] { "A1", "B2" })]
    [InlineData("A1, ,B2", new[] { "A1", "", "B2" })]
    public void An_array_cell_splits_at_commas_and_keeps_blank_pieces_as_empty_text(string? text, string[] items)
    {
        Assert.Equal(items, DuskfangGoogleSheetHelper.ParseArrayValue(text));
    }

    [Fact]
    public void Rows_convert_to_one_line_of_json_with_enumerations_by_name()
    {
        // Each row leaves some fields unset to show that their defaults are written too, such as
        // the objective text and the empty lists.
        List<DuskfangLevelElement> rows =
        [
            new() { level = 2, x = 1, y = 0, clue = "Say \"hi\"", good = true, name = "Empty", job = DuskfangJob.Monk, color = DuskfangColor.Mix, links = ["A1"] },
            new() { level = 2, x = 0, y = 1, gender = DuskfangGender.Female, open = true, relationships = ["B1", "A1"] },
        ];

        // Unlike the table written by an import, this form has no line breaks, writes the full set
        // of keys for both rows and gives enumerations by name, \"Monk\" instead of a number.
        Assert.Equal(
            """[{"level":2,"x":1,"y":0,"objective":"Find [number] Werewolves","relationships":[],"name":"Empty","links":["A1"],"job":"Monk","color":"Mix","item":"None","gender":"None","clue":"Say \"hi\"","open":false,"good":true},"""
            + """{"level":2,"x":0,"y":1,"objective":"Find [number] Werewolves","relationships":["B1","A1"],"name":"","links":[],"job":"None","color":"Any","item":"None","gender":"Female","clue":"","open":true,"good":false}]""",
            DuskfangGoogleSheetHelper.ConvertToJsonFormat(rows));
    }
}
