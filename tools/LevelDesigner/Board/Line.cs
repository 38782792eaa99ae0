/*
 * Names one row or column by axis and zero-based index, and converts it to and from the text form
 * that counts rows from 1 and letters columns from A. Label and AxisWord build the text in
 * ToString, and Parse reads the same form back, so a change to one side needs the matching change
 * in the other.
 */
using System.Globalization;

namespace LevelDesigner.Board;

public enum Axis
{
    Row,
    Column,
}

/// <summary>A whole row or column of the grid, written "row 2" or "column B".</summary>
public readonly record struct Line(Axis Axis, int Index)
{
    public string Label => Axis == Axis.Row
        ? (Index + 1).ToString(CultureInfo.InvariantCulture)
        : ((char)('A' + Index)).ToString();

    /// <summary>"row 2" or "column B", as a clue says it.</summary>
    public override string ToString() => $"{AxisWord} {Label}";

    public string AxisWord => Axis == Axis.Row ? "row" : "column";

    public bool Contains(Cell cell) => Axis == Axis.Row ? cell.Row == Index : cell.Column == Index;

    public static Line Of(Cell cell, Axis axis) => new(axis, axis == Axis.Row ? cell.Row : cell.Column);

    /// <summary>
    /// Index is one less than the number shown, so "row 2" gives index 1 and "column B" gives 'B' -
    /// 'A' = 1. Words and column letters are case-sensitive, and "row 0" throws like other
    /// unreadable text.
    /// </summary>
    public static Line Parse(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length == 2)
        {
            if (parts[0] == "row" && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var row) && row >= 1)
            {
                return new Line(Axis.Row, row - 1);
            }
            if (parts[0] == "column" && parts[1].Length == 1 && char.IsAsciiLetterUpper(parts[1][0]))
            {
                return new Line(Axis.Column, parts[1][0] - 'A');
            }
        }
        throw new FormatException($"'{text}' is not a line such as \"row 2\" or \"column B\"");
    }
}
