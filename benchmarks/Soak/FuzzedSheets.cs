using System.Text;
using System.Text.Json;
using Game.Duskfang;
using Harness;

namespace Soak;

/// <summary>
/// Random sheets, most of them malformed or hostile (cells far outside the grid, levels of 0 and below, emoji
/// cut by the log's limits, quotes anywhere), through the import's conversion and the level reader, exactly as
/// the import takes them before it writes. A failure is any exception but the reader's refusal, a table taken
/// that a board could not be dealt of, or a log line that is not whole text.
/// </summary>
internal static class FuzzedSheets
{
    private static readonly string[] Columns = [.. LevelSheetConverter.Columns, "notes"];

    private static readonly string[] Cells =
    [
        "", " ", "0", "1", "2", "3", "-1", "-999", "25", "26", "74", "1000", "100000", "2147483647", "2147483648", "-2147483648",
        "1e30", "TRUE", "false", "male", "chef", "GREY", "Empty", "A1", "A1, B2,,C3", "\"quoted, cell\"", "\"open", "\u00e9t\u00e9",
        "\U0001F600", new string('x', 199) + "\U0001F600", "\t", "\\", "\u2028", "\u0001",
    ];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static int Run(int sheets)
    {
        var random = new Random(20261228);
        using var host = new HeadlessHost();
        var (failures, taken, refused) = (0, 0, 0);
        for (var i = 0; i < sheets; i++)
        {
            var csv = Sheet(random);
            try
            {
                var table = LevelSheetConverter.Convert(csv);
                if (table is { RowCount: > 0 })
                {
                    try
                    {
                        var rows = DuskfangLevelContainer.Parse(table.Json).elements;
                        taken++;
                        if (rows.Find(row => LevelRowRules.Refusal(row) is not null) is { } bad)
                        {
                            failures++;
                            Console.WriteLine($"sheet {i}: a row that cannot be dealt was taken: level {bad.level}, x {bad.x}, y {bad.y}");
                        }
                    }
                    catch (JsonException)
                    {
                        refused++;
                    }
                }
            }
#pragma warning disable CA1031 // every escape is what this run looks for
            catch (Exception e)
#pragma warning restore CA1031
            {
                failures++;
                Console.WriteLine($"sheet {i}: {e.GetType().Name}: {e.Message}");
            }

            failures += BrokenLogLines(host, i);
            host.Logs.Clear();
        }

        Console.WriteLine($"{sheets} fuzzed sheets: {taken} taken, {refused} refused by the level reader, the rest not converted: {failures} failures.");
        return failures;
    }

    private static int BrokenLogLines(HeadlessHost host, int sheet)
    {
        var broken = 0;
        foreach (var entry in host.Logs.Entries)
        {
            try
            {
                StrictUtf8.GetByteCount(entry.Text);
            }
            catch (EncoderFallbackException)
            {
                broken++;
                Console.WriteLine($"sheet {sheet}: a log line holds half a character: {entry.Text[..Math.Min(60, entry.Text.Length)]}");
            }
        }

        return broken;
    }

    private static string Sheet(Random random)
    {
        var columns = new List<string> { "level" };
        columns.AddRange(Columns.Where(_ => random.Next(3) > 0).OrderBy(_ => random.Next()));
        var lines = new List<string> { string.Join(',', columns) };
        for (var row = random.Next(0, 8); row > 0; row--)
        {
            lines.Add(string.Join(',', columns.Select(_ => Cells[random.Next(Cells.Length)])));
        }

        return string.Join(random.Next(2) == 0 ? "\n" : "\r\n", lines);
    }
}
