using System.Globalization;
using CsCheck;
using Game.Duskfang;

namespace Game.Tests.Sheet;

/// <summary>
/// Random sheets, many of them malformed: rows of any length, quotes opened anywhere, control characters,
/// numbers, booleans and enumeration names in any column, odd line ends, headers with and without "level".
/// Whatever the sheet, the import ends with one report and either a level table the game can read or the
/// level file as it was.
/// </summary>
public sealed class SheetImportProperties(SheetServer server) : IClassFixture<SheetServer>
{
    private static readonly Gen<string> AnyCell = Gen.Frequency(
        (4, Gen.OneOf("", " ", "1", "-3", "007", "2147483648", "TRUE", " false ", "none", "chef", "GREY", "A1", "A1, B2,,C3", "Empty", "abc")),
        (3, Gen.Char["ab ,\"\t\\\u0001\u001f\u00e9\u2028xyz019"].Array[0, 10].Select(chars => new string(chars))),
        (2, Gen.String[0, 8]));

    /// <summary>A line of anything: cells of any kind, or characters that are not cells at all.</summary>
    private static readonly Gen<string> AnyLine = Gen.Frequency(
        (6, AnyCell.Array[0, 8].Select(Line)),
        (1, Gen.Char[",\"\r\n a1"].Array[0, 12].Select(chars => new string(chars))));

    private static readonly string[] OtherColumns = [.. LevelSheetConverter.Columns.Skip(1), "notes"];

    /// <summary>A sheet that looks like the designers': known columns in any order, each with the cells that
    /// column usually holds and now and then anything else, rows cut short, level cells left empty.</summary>
    private static readonly Gen<string[]> DesignerLines =
        Gen.Shuffle(OtherColumns, 0, 8)
            .Select(columns => new[] { "level" }.Concat(columns).ToArray())
            .SelectMany(columns => Row(columns).Array[1, 6].Select(rows => new[] { Line(columns) }.Concat(rows).ToArray()));

    private static readonly Gen<string> Sheet = Gen.Select(
        Gen.Frequency((2, DesignerLines), (1, AnyLine.Array[0, 9])),
        Gen.OneOf("\n", "\r\n", "\r", "\n\n"),
        (lines, end) => string.Join(end, lines));

    [Fact]
    public void Any_sheet_ends_in_one_report_and_a_readable_table_or_the_level_file_as_it_was()
    {
        using var game = SheetImportGame.Against(server);
        var converted = 0;

        Sheet.Sample(
            csv =>
            {
                game.WriteLevelText(SheetImportGame.PreviousTable);
                server.AnswerCsv(csv);

                var (success, message) = game.Import();

                if (success)
                {
                    Assert.Equal(DuskfangGoogleSheetHelper.SucceededMessage, message);
                    Assert.NotEmpty(DuskfangLevelContainer.Parse(game.LevelText!).elements);
                    converted++;
                }
                else
                {
                    Assert.Equal(DuskfangGoogleSheetHelper.FailedToProcessMessage, message);
                    Assert.Equal(SheetImportGame.PreviousTable, game.LevelText);
                }

                game.AssertNoTemporaryFile();
            },
            iter: 400,
            threads: 1);

        // Both outcomes must be common, or the sample says little about one of them.
        Assert.InRange(converted, 40, 360);
    }

    [Fact]
    public void Rows_written_to_a_sheet_come_back_from_the_level_table_as_they_were()
    {
        using var game = new SheetImportGame();

        Gen.Select(Gen.Shuffle(RoundTripColumns), Designed.Array[1, 6], Gen.OneOf("\n", "\r\n"))
            .Sample(
                (columns, rows, end) =>
                {
                    var lines = rows.Select(row => WellFormedLine(columns.Select(row.Cell))).Prepend(WellFormedLine(columns));

                    Assert.True(game.Importer.ProcessCSVData(string.Join(end, lines)));

                    var table = DuskfangLevelContainer.Parse(game.LevelText!).elements;
                    Assert.Equal(rows.Select(r => r.Expected), table.Select(e => (e.level, e.x, e.y, e.name, e.clue, e.good, e.open, e.job, string.Join(" ", e.links))));
                },
                iter: 300,
                threads: 1);
    }

    private static readonly string[] RoundTripColumns = ["level", "x", "y", "name", "clue", "good", "open", "job", "links"];

    /// <summary>Text that cannot read as a number or a boolean: a letter, then anything a cell can hold.</summary>
    private static readonly Gen<string> Text =
        Gen.Char["ab ,\"\t\\\u0001\u001f\u00e9\u2028[]_:;{}"].Array[0, 12].Select(chars => "q" + new string(chars));

    private static readonly Gen<string> Position = Gen.Select(Gen.Char['A', 'H'], Gen.Int[1, 8], (column, row) => column + Number(row));

    private static readonly Gen<DesignedRow> Designed = Gen.Select(
        Gen.Select(Gen.Int[1, 99], Gen.Int[0, 7], Gen.Int[0, 7], (level, x, y) => (level, x, y)),
        Gen.Select(Text, Text, (name, clue) => (name, clue)),
        Gen.Select(Gen.Bool, Gen.Bool, Gen.Int[0, 2], (good, open, spelling) => (good, open, spelling)),
        Gen.Select(Gen.Enum<DuskfangJob>(), Gen.Bool, Position.Array[0, 4], (job, byNumber, links) => (job, byNumber, links)),
        (place, texts, sides, more) => new DesignedRow(place.level, place.x, place.y, texts.name, texts.clue, sides.good, sides.open, more.job, more.byNumber, more.links, sides.spelling));

    private static Gen<string> Row(string[] columns)
    {
        var cells = columns.Aggregate(Gen.Const(Array.Empty<string>()), (row, column) => row.SelectMany(done => CellOf(column).Select(cell => (string[])[.. done, cell])));
        return Gen.Frequency((5, cells), (1, cells.SelectMany(full => Gen.Int[0, full.Length].Select(kept => full[..kept]))))
            .Select(Line);
    }

    private static Gen<string> CellOf(string column) => column switch
    {
        "level" => Gen.Frequency((10, Gen.Int[1, 99].Select(Number)), (1, Gen.Const("")), (1, AnyCell)),
        "x" or "y" => Gen.Frequency((20, Gen.Int[0, 7].Select(Number)), (1, AnyCell)),
        "good" or "open" => Gen.Frequency((20, Gen.OneOf("TRUE", "false", " true ", "0", "1", "")), (1, AnyCell)),
        "job" or "color" or "item" or "gender" => Gen.Frequency((20, Gen.OneOf("none", "Chef", "grey", "RIBBON", "female", "3", "", "Teal")), (1, AnyCell)),
        _ => AnyCell,
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Cells with a comma or a leading blank are quoted, quotes inside are left as they are: often malformed.</summary>
    private static string Line(IEnumerable<string> cells) =>
        string.Join(",", cells.Select(cell => cell.Contains(',') || cell.StartsWith(' ') ? Quoted(cell) : cell));

    private static string WellFormedLine(IEnumerable<string> cells) =>
        string.Join(",", cells.Select(cell => cell.AsSpan().IndexOfAny(",\" ") >= 0 ? Quoted(cell) : cell));

    private static string Quoted(string cell) => "\"" + cell.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    /// <summary>
    /// One card as a designer would type it, with the cell of each column and the row the table should give.
    /// Spelling picks how words are typed: upper case, lower case, or as they are with blanks around.
    /// </summary>
    private sealed record DesignedRow(
        int Level, int X, int Y, string Name, string Clue, bool Good, bool Open, DuskfangJob Job, bool JobByNumber, string[] Links, int Spelling)
    {
        public (int, int, int, string, string, bool, bool, DuskfangJob, string) Expected =>
            (Level, X, Y, Name.Trim(), Clue.Trim(), Good, Open, Job, string.Join(" ", Links));

        public string Cell(string column) => column switch
        {
            "level" => Number(Level),
            "x" => Number(X),
            "y" => Number(Y),
            "name" => Name,
            "clue" => Clue,
            "good" => Spelt(Good ? "True" : "False"),
            "open" => Open ? "1" : "0",
            "job" => JobByNumber ? Number((int)Job) : Spelt(Job.ToString()),
            "links" => string.Join(", ", Links),
            _ => throw new ArgumentOutOfRangeException(nameof(column), column, "No such column in the round trip."),
        };

        private string Spelt(string word) => Spelling switch
        {
            0 => word.ToUpperInvariant(),
            1 => word.ToLowerInvariant(),
            _ => $" {word} ",
        };
    }
}
