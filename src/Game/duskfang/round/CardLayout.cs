using System.Numerics;

namespace Game.Duskfang;

/// <summary>
/// Fits a level's grid into the board: cells keep the card's aspect and touch along the side that fills up,
/// the block of cells is centred, and cells that no row names get a filler villager. The cells come column by
/// column, each from its top row down, which is the order the cards are dealt in.
/// </summary>
public static class CardLayout
{
    public static OrderedDictionary<(int Column, int Row), CardLayoutInfo> Calculate(IReadOnlyList<DuskfangLevelElement> rows, Vector2 board, Vector2 card)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var maxX = Math.Max(0, rows.Count == 0 ? 0 : rows.Max(r => r.x));
        var maxY = Math.Max(0, rows.Count == 0 ? 0 : rows.Max(r => r.y));
        var cols = maxX + 1;
        var lines = maxY + 1;

        var cellW = board.X / cols;
        var cellH = board.Y / lines;
        var aspect = card.X / card.Y;
        if (cellW / cellH > aspect)
        {
            cellW = cellH * aspect;
        }
        else
        {
            cellH = cellW / aspect;
        }

        var scale = cellW / card.X;
        var spacing = MathF.Min((board.X - (cellW * cols)) / (maxX + 2), (board.Y - (cellH * lines)) / (maxY + 2));
        var x0 = (-board.X / 2f) + ((board.X - ((cellW * cols) + (spacing * maxX))) / 2f) + (cellW / 2f);
        var y0 = (board.Y / 2f) - ((board.Y - ((cellH * lines) + (spacing * maxY))) / 2f) - (cellH / 2f);

        var byCell = new Dictionary<(int, int), DuskfangLevelElement>();
        foreach (var row in rows)
        {
            byCell[(row.x, row.y)] = row;
        }

        var layout = new OrderedDictionary<(int Column, int Row), CardLayoutInfo>();
        for (var i = 0; i <= maxX; i++)
        {
            for (var j = 0; j <= maxY; j++)
            {
                layout.Add((i, j), new CardLayoutInfo
                {
                    Position = new Vector2(x0 + ((cellW + spacing) * i), y0 - ((cellH + spacing) * j)),
                    Scale = new Vector2(scale, scale),
                    CardWidth = cellW,
                    CardHeight = cellH,
                    LevelElement = byCell.GetValueOrDefault((i, j)) ?? Filler(i, j),
                });
            }
        }

        return layout;
    }

    // A villager that must be revealed like any card, with no clue and no name.
    private static DuskfangLevelElement Filler(int x, int y) => new() { x = x, y = y, good = true, clue = "", name = "", open = false };
}
