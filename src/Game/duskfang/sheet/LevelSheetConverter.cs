using System.Text;
using Engine;

namespace Game.Duskfang;

/// <summary>The level table converted from the sheet: the JSON array text and the number of rows in it.</summary>
internal sealed record LevelSheetTable(string Json, int RowCount);

/// <summary>
/// Turns the level-design sheet's CSV into the text of the level table, one JSON object per data line with
/// a level, its keys in the fixed column order below whatever order the sheet's header has. Reports its
/// progress to the log, as the designers follow an import there.
/// </summary>
internal static class LevelSheetConverter
{
    /// <summary>The columns the table takes from the sheet, in the order their keys are written.</summary>
    public static readonly IReadOnlyList<string> Columns =
    [
        "level", "x", "y", "position", "objective", "relationships", "name", "links", "job", "color", "item", "gender", "clue", "open", "good",
    ];

    private const int LevelColumn = 0;

    /// <summary>The table, or nothing (logged) when the text has no line after its header.</summary>
    /// <exception cref="FormatException">A row with a level cell to read has none, or the header has no "level".</exception>
    public static LevelSheetTable? Convert(string csv)
    {
        ArgumentNullException.ThrowIfNull(csv);
        Log.Info("Starting CSV processing...");
        Log.Info($"Raw CSV data length: {csv.Length}");
        Log.Info("First 200 characters of CSV:\n" + Head(csv, 200));

        var lines = LevelSheetCsv.SplitLines(csv);
        Log.Info($"Found {lines.Length} lines after splitting");
        if (lines.Length < 2)
        {
            Log.Error("CSV data is empty or has no data rows");
            return null;
        }

        var headers = LevelSheetCsv.ParseRow(lines[0]);
        Log.Info("Headers found: " + string.Join(", ", headers));
        var positions = FindColumns(headers);

        var json = new StringBuilder("[\n");
        var rows = 0;
        for (var j = 1; j < lines.Length; j++)
        {
            var cells = LevelSheetCsv.ParseRow(lines[j]);
            if (Array.TrueForAll(cells, string.IsNullOrWhiteSpace))
            {
                Log.Info($"Skipping empty row {j}");
                continue;
            }

            if (LevelCell(cells, positions[LevelColumn], j).Length == 0)
            {
                Log.Info($"Skipping row {j} - no level value");
                continue;
            }

            json.Append(rows == 0 ? "  " : ",\n  ");
            AppendRow(json, cells, positions);
            rows++;
        }

        var text = json.Append("\n]").ToString();
        Log.Info($"Successfully processed {rows} rows");
        Log.Info("Generated JSON (first 500 chars):\n" + Head(text, 500));
        return new LevelSheetTable(text, rows);
    }

    /// <summary>At most the first <paramref name="length"/> characters, never half of a surrogate pair: a log
    /// line must stay whole text.</summary>
    public static string Head(string text, int length) =>
        text.Length <= length ? text : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    /// <summary>Each column's header position: the first header cell equal to its name, case and blanks counting.</summary>
    private static int[] FindColumns(string[] headers)
    {
        var positions = new int[Columns.Count];
        for (var c = 0; c < Columns.Count; c++)
        {
            positions[c] = Array.IndexOf(headers, Columns[c]);
            if (positions[c] < 0)
            {
                Log.Warning("Column '" + Columns[c] + "' not found in headers");
            }
        }

        return positions;
    }

    private static string LevelCell(string[] cells, int position, int row)
    {
        if (position < 0)
        {
            throw new FormatException("The header has no column 'level'.");
        }

        return position < cells.Length
            ? cells[position]
            : throw new FormatException($"Row {row} has no cell in the column 'level'.");
    }

    private static void AppendRow(StringBuilder json, string[] cells, int[] positions)
    {
        json.Append('{');
        var first = true;
        for (var c = 0; c < Columns.Count; c++)
        {
            var position = positions[c];
            if (position < 0 || position >= cells.Length)
            {
                continue;
            }

            if (!first)
            {
                json.Append(',');
            }

            LevelSheetJson.AppendString(json, Columns[c]).Append(':');
            LevelSheetCell.AppendValue(json, Columns[c], cells[position].Trim());
            first = false;
        }

        json.Append('}');
    }
}
