using System.Globalization;

namespace LevelDesigner.Board;

/// <summary>A grid position: column from 0 (letter A), row from 0 (number 1).</summary>
public readonly record struct Cell(int Column, int Row)
{
    /// <summary>The position name the game uses, such as "B2".</summary>
    public string Name => string.Create(CultureInfo.InvariantCulture, $"{(char)('A' + Column)}{Row + 1}");

    /// <summary>The clue placeholder that the game replaces with the card's name.</summary>
    public string Placeholder => $"[{Name}_NAME]";

    public override string ToString() => Name;

    public static Cell Parse(string name)
    {
        if (!TryParse(name, out var cell))
        {
            throw new FormatException($"'{name}' is not a card position such as B2");
        }
        return cell;
    }

    public static bool TryParse(string? name, out Cell cell)
    {
        cell = default;
        if (name is null || name.Length < 2)
        {
            return false;
        }
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'Z'
            || !int.TryParse(name.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            || number < 1)
        {
            return false;
        }
        cell = new Cell(letter - 'A', number - 1);
        return true;
    }
}
