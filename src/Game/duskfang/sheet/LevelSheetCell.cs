using System.Globalization;
using System.Text;

namespace Game.Duskfang;

/// <summary>
/// How one trimmed cell of the level sheet becomes a JSON value. The cell decides the type, not the column:
/// TRUE and FALSE in any case are booleans and whole 32-bit numbers are numbers in every column; only the list
/// columns and the enumeration columns read a cell their own way.
/// </summary>
internal static class LevelSheetCell
{
    public static void AppendValue(StringBuilder json, string column, string cell)
    {
        if (column is "links" or "relationships")
        {
            LevelSheetJson.AppendStrings(json, ListItems(cell));
            return;
        }

        var upper = cell.ToUpperInvariant();
        if (upper is "TRUE" or "FALSE")
        {
            LevelSheetJson.AppendBool(json, upper == "TRUE");
        }
        else if (int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            LevelSheetJson.AppendNumber(json, number);
        }
        else if (EnumerationNumber(column, cell) is { } member)
        {
            LevelSheetJson.AppendNumber(json, member);
        }
        else
        {
            LevelSheetJson.AppendString(json, cell);
        }
    }

    /// <summary>
    /// The member a cell names, by name only and ignoring case; empty text, "NONE" and text that names no
    /// member give the zero member. Numbers and comma lists are not names here.
    /// </summary>
    public static TEnum ParseEnumeration<TEnum>(string? text) where TEnum : struct, Enum
    {
        if (string.IsNullOrEmpty(text) || text.Equals("NONE", StringComparison.OrdinalIgnoreCase))
        {
            return default;
        }

        foreach (var member in Enum.GetValues<TEnum>())
        {
            if (text.Equals(member.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                return member;
            }
        }

        return default;
    }

    /// <summary>The pieces of a list cell between commas, trimmed, empty ones dropped.</summary>
    private static IEnumerable<string> ListItems(string cell) =>
        cell.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static int? EnumerationNumber(string column, string cell) => column switch
    {
        "job" => (int)ParseEnumeration<DuskfangJob>(cell),
        "color" => (int)ParseEnumeration<DuskfangColor>(cell),
        "item" => (int)ParseEnumeration<DuskfangItem>(cell),
        "gender" => (int)ParseEnumeration<DuskfangGender>(cell),
        _ => null,
    };
}
