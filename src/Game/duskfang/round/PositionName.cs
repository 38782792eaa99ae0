using System.Globalization;

namespace Game.Duskfang;

/// <summary>
/// Grid positions as the clues name them: the column letter from "A" and the row number from 1, so column 0,
/// row 0 is "A1". Columns past 25 get the characters after "Z".
/// </summary>
public static class PositionName
{
    public static string Of(int x, int y) => string.Create(CultureInfo.InvariantCulture, $"{(char)('A' + x)}{y + 1}");

    /// <summary>
    /// Reads a name in any letter case; the number may carry blanks around it and a sign. A name shorter than
    /// two characters, or whose rest is no number, names no position.
    /// </summary>
    public static bool TryParse(string? name, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (name is null || name.Length < 2
            || !int.TryParse(name.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var row))
        {
            return false;
        }

        x = char.ToUpperInvariant(name[0]) - 'A';
        y = row - 1;
        return true;
    }
}
