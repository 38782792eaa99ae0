using System.Text;

namespace Game.Duskfang;

/// <summary>
/// The level-design sheet's CSV export as the import reads it: lines end at every line feed or carriage return
/// (so a cell never spans lines), and a line's cells end at commas outside double quotes.
/// </summary>
internal static class LevelSheetCsv
{
    private static readonly char[] LineEnds = ['\n', '\r'];

    /// <summary>The non-empty lines: CR LF ends and blank lines leave nothing behind.</summary>
    public static string[] SplitLines(string csv) => csv.Split(LineEnds, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The cells of one line, at least one. A double quote switches quoting on or off wherever it stands and is
    /// not kept; inside quotes a doubled double quote stands for one.
    /// </summary>
    public static string[] ParseRow(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"')
            {
                if (quoted && i + 1 < line.Length && line[i + 1] == '"')
                {
                    cell.Append('"');
                    i++;
                }
                else
                {
                    quoted = !quoted;
                }
            }
            else if (c == ',' && !quoted)
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else
            {
                cell.Append(c);
            }
        }

        cells.Add(cell.ToString());
        return [.. cells];
    }
}
