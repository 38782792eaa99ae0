using System.Text;
using Game.Framework;
using Services;

namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class DuskfangGoogleSheetHelper
{
    public static string[] ParseCSVRow(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return LevelSheetCsv.ParseRow(line);
    }

    public static DuskfangJob ParseJobValue(string? text) => LevelSheetCell.ParseEnumeration<DuskfangJob>(text);

    public static DuskfangColor ParseColorValue(string? text) => LevelSheetCell.ParseEnumeration<DuskfangColor>(text);

    public static DuskfangItem ParseItemValue(string? text) => LevelSheetCell.ParseEnumeration<DuskfangItem>(text);

    public static DuskfangGender ParseGenderValue(string? text) => LevelSheetCell.ParseEnumeration<DuskfangGender>(text);

    /// <summary>The text's content for a JSON string; the caller adds the quotes.</summary>
    public static string EscapeJsonString(string? text) => LevelSheetJson.Escape(text);

    /// <summary>A list cell's pieces between commas, trimmed; empty text and "NONE" give none.</summary>
    public static string[] ParseArrayValue(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Equals("NONE", StringComparison.OrdinalIgnoreCase))
        {
            return [];
        }

        return [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(piece => piece.Trim())];
    }

    /// <summary>Rows as one line of JSON with the enumerations by member name.</summary>
    public static string ConvertToJsonFormat(List<DuskfangLevelElement> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var json = new StringBuilder("[");
        for (var i = 0; i < rows.Count; i++)
        {
            if (i > 0)
            {
                json.Append(',');
            }

            AppendElement(json, rows[i]);
        }

        return json.Append(']').ToString();
    }
}
