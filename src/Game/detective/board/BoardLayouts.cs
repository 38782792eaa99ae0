using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The anchors of the board's three layouts, nine per category row, in the board's own frame (its centre at 0, 0).
/// Row 1's items stand as parchment tiles with their slot tags to the right, in lines of three; the later rows'
/// items are tags in lines further down. The small layouts are for rows with few items, drawn at 1.2.
/// </summary>
public static class BoardLayouts
{
    /// <summary>The middle of a row-1 tile with its tags stands this far right of its anchor.</summary>
    private const float TileCentre = 75f;

    public static DectectiveGameMode Normal(UINode board) => Layout(board, "Normal",
        Tiles(440f, 170f, 330f),
        Tags(-150f, 9, 114f, 0f),
        Tags(-260f, 9, 114f, 0f),
        Tags(-360f, 9, 114f, 0f));

    public static DectectiveGameMode SmallThreeRows(UINode board) => Layout(board, "Small3",
        Tiles(370f, 240f, 330f),
        Tags(-120f, 5, 200f, 110f),
        Tags(-330f, 5, 200f, 110f));

    public static DectectiveGameMode SmallFourRows(UINode board) => Layout(board, "Small4",
        Tiles(370f, 240f, 330f),
        Tags(80f, 3, 300f, 110f),
        Tags(-130f, 3, 300f, 110f),
        Tags(-300f, 3, 300f, 110f));

    private static DectectiveGameMode Layout(UINode board, string name, params Vector2[][] rows)
    {
        var root = board.Child(name).Size(MenuInGameDetectiveTemplate.BoardWidth, MenuInGameDetectiveTemplate.BoardHeight);
        var layout = new DectectiveGameMode { UI = root.Inactive() };
        for (var r = 0; r < rows.Length; r++)
        {
            var row = new DectectiveClass();
            for (var j = 0; j < rows[r].Length; j++)
            {
                row.DetectiveObjects.Add(root.Child($"Row{r + 1}Anchor{j + 1}").Size(10f, 10f).At(rows[r][j].X, rows[r][j].Y).Rect);
            }

            layout.DectectiveClasses.Add(row);
        }

        return layout;
    }

    // Lines of three tiles from the top.
    private static Vector2[] Tiles(float top, float lineStep, float step) =>
        [.. Enumerable.Range(0, 9).Select(i => new Vector2(LineX(i % 3, 3, step) - TileCentre, top - (i / 3 * lineStep)))];

    // Lines of tags; past the first line, every further line steps down.
    private static Vector2[] Tags(float top, int perLine, float step, float lineStep) =>
        [.. Enumerable.Range(0, 9).Select(i => new Vector2(LineX(i % perLine, perLine, step), top - (i / perLine * lineStep)))];

    private static float LineX(int index, int count, float step) => (index - ((count - 1) / 2f)) * step;
}
