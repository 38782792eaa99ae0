using System.Numerics;

namespace LevelDesigner.Board;

/// <summary>
/// The shape of a level: its columns, rows and holes. Sets of cells are bit masks indexed in deal order
/// (column by column, each from the top), which is also the order of the game's card list.
/// </summary>
public sealed class Grid
{
    public const int MaxCells = 64;

    public Grid(int columns, int rows, IEnumerable<Cell>? holes = null)
    {
        if (columns < 1 || rows < 1 || columns > 26 || columns * rows > MaxCells)
        {
            throw new ArgumentException($"a grid of {columns} x {rows} is not supported");
        }
        Columns = columns;
        Rows = rows;
        All = columns * rows == MaxCells ? ulong.MaxValue : (1UL << (columns * rows)) - 1;
        foreach (var hole in holes ?? [])
        {
            Holes |= Bit(hole);
        }
    }

    public int Columns { get; }

    public int Rows { get; }

    public ulong All { get; }

    /// <summary>The "Empty" cells: dealt face down, never revealed, never counted.</summary>
    public ulong Holes { get; }

    /// <summary>Every cell that holds a real card.</summary>
    public ulong Cards => All & ~Holes;

    public int CardCount => BitOperations.PopCount(Cards);

    public bool Contains(Cell cell) =>
        cell.Column >= 0 && cell.Column < Columns && cell.Row >= 0 && cell.Row < Rows;

    public bool IsHole(Cell cell) => (Holes & Bit(cell)) != 0;

    public bool IsCard(Cell cell) => Contains(cell) && !IsHole(cell);

    public int IndexOf(Cell cell) => cell.Column * Rows + cell.Row;

    public Cell CellAt(int index) => new(index / Rows, index % Rows);

    public ulong Bit(Cell cell)
    {
        if (!Contains(cell))
        {
            throw new ArgumentOutOfRangeException(nameof(cell), $"{cell} lies outside the {Columns} x {Rows} grid");
        }
        return 1UL << IndexOf(cell);
    }

    public ulong MaskOf(IEnumerable<Cell> cells)
    {
        var mask = 0UL;
        foreach (var cell in cells)
        {
            mask |= Bit(cell);
        }
        return mask;
    }

    /// <summary>The cells of a mask in deal order.</summary>
    public IEnumerable<Cell> CellsOf(ulong mask)
    {
        while (mask != 0)
        {
            var index = BitOperations.TrailingZeroCount(mask);
            yield return CellAt(index);
            mask &= mask - 1;
        }
    }

    public IEnumerable<Cell> AllCells => CellsOf(All);

    public bool Contains(Line line) =>
        line.Index >= 0 && line.Index < (line.Axis == Axis.Row ? Rows : Columns);

    /// <summary>The cells of a line in order, left to right or top to bottom, holes included.</summary>
    public IReadOnlyList<Cell> CellsOf(Line line)
    {
        if (!Contains(line))
        {
            throw new ArgumentOutOfRangeException(nameof(line), $"{line} lies outside the {Columns} x {Rows} grid");
        }
        return line.Axis == Axis.Row
            ? [.. Enumerable.Range(0, Columns).Select(c => new Cell(c, line.Index))]
            : [.. Enumerable.Range(0, Rows).Select(r => new Cell(line.Index, r))];
    }

    /// <summary>The cards of a line, holes left out.</summary>
    public ulong CardsOf(Line line) => MaskOf(CellsOf(line)) & Cards;

    /// <summary>The up to eight cards around a cell, diagonals included.</summary>
    public ulong Neighbours(Cell cell) => Around(cell, diagonals: true);

    /// <summary>The up to four cards beside, above and below a cell.</summary>
    public ulong SideNeighbours(Cell cell) => Around(cell, diagonals: false);

    private ulong Around(Cell cell, bool diagonals)
    {
        var mask = 0UL;
        for (var dc = -1; dc <= 1; dc++)
        {
            for (var dr = -1; dr <= 1; dr++)
            {
                var other = new Cell(cell.Column + dc, cell.Row + dr);
                if ((dc != 0 || dr != 0) && (diagonals || dc == 0 || dr == 0) && Contains(other))
                {
                    mask |= Bit(other);
                }
            }
        }
        return mask & Cards;
    }

    /// <summary>Whether two cells share a row or a column with at least one cell between them.</summary>
    public static bool HaveCellsBetween(Cell from, Cell to) =>
        (from.Row == to.Row && Math.Abs(from.Column - to.Column) > 1)
        || (from.Column == to.Column && Math.Abs(from.Row - to.Row) > 1);

    /// <summary>The cards strictly between two cells of one row or column.</summary>
    public ulong Between(Cell from, Cell to)
    {
        if (!HaveCellsBetween(from, to))
        {
            throw new ArgumentException($"{from} and {to} do not share a line with cards between them");
        }
        var axis = from.Row == to.Row ? Axis.Row : Axis.Column;
        var cells = CellsOf(Line.Of(from, axis));
        var (low, high) = axis == Axis.Row
            ? (Math.Min(from.Column, to.Column), Math.Max(from.Column, to.Column))
            : (Math.Min(from.Row, to.Row), Math.Max(from.Row, to.Row));
        return MaskOf(cells.Skip(low + 1).Take(high - low - 1)) & Cards;
    }
}
