using System.Globalization;
using System.Text.Json;

namespace Game.Duskfang;

/// <summary>
/// What a row of the level table must hold for a board to be dealt of it: a level from 1, and a cell inside the
/// largest grid the layout can show, 26 columns (position names run from A to Z) by 26 rows. A larger number
/// would make the deal build a cell for every position up to it, which no memory or frame could hold.
/// </summary>
public static class LevelRowRules
{
    public const int MaxColumns = 26;

    public const int MaxRows = 26;

    /// <exception cref="JsonException">A row breaks a rule; the message names the first one and why.</exception>
    public static void Check(IReadOnlyList<DuskfangLevelElement> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        for (var i = 0; i < rows.Count; i++)
        {
            if (Refusal(rows[i]) is { } reason)
            {
                throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"Row {i + 1} cannot be dealt: {reason}."));
            }
        }
    }

    /// <summary>Why the row cannot be dealt; null when it can.</summary>
    public static string? Refusal(DuskfangLevelElement row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row switch
        {
            { level: < 1 } => string.Create(CultureInfo.InvariantCulture, $"its level is {row.level}, and levels start at 1"),
            { x: >= MaxColumns } => string.Create(CultureInfo.InvariantCulture, $"its x is {row.x}, past the last of {MaxColumns} columns"),
            { y: >= MaxRows } => string.Create(CultureInfo.InvariantCulture, $"its y is {row.y}, past the last of {MaxRows} rows"),
            _ => null,
        };
    }
}
