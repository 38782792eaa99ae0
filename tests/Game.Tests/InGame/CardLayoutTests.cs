/*
 * Checks CardLayout.Calculate, which turns level rows into cells with a position, a scale and a
 * card size. The grid reaches to the largest x and y among the rows, is fitted into the board at
 * the card's aspect and is centred on zero. Cells that no row names are filled in. Results are
 * rounded to three decimals before they are compared.
 */
using System.Numerics;
using Game.Duskfang;

namespace Game.Tests.InGame;

public sealed class CardLayoutTests
{
    private static readonly Vector2 Board = new(900f, 600f);
    private static readonly Vector2 CardSize = new(200f, 300f);

    private static DuskfangLevelElement Row(int x, int y, bool good = false) => new() { x = x, y = y, good = good, clue = "c", name = "n" };

    /// <summary>
    /// Adding 0f turns a negative zero into a plain one, so results and failure messages never show
    /// -0.
    /// </summary>
    private static float Round(float v) => MathF.Round(v, 3) + 0f;

    private static Vector2 Round(Vector2 v) => new(Round(v.X), Round(v.Y));

    private static List<DuskfangLevelElement> Rows(params (int X, int Y)[] cells) => [.. cells.Select(c => Row(c.X, c.Y))];

    [Fact]
    public void Cells_keep_the_card_aspect_touch_and_sit_centred_column_by_column()
    {
        // Height sets the size here: two rows in 600 give cards of 300 by 200, so three columns
        // need 600 of the 900 available. The outer columns then sit at -200 and 200 and the rows
        // at 150 and -150. Input runs row by row, yet the keys come out column by column.
        var layout = CardLayout.Calculate(Rows((0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1)), Board, CardSize);

        Assert.Equal([(0, 0), (0, 1), (1, 0), (1, 1), (2, 0), (2, 1)], layout.Keys);
        Assert.Equal(
            [new(-200f, 150f), new(-200f, -150f), new(0f, 150f), new(0f, -150f), new(200f, 150f), new(200f, -150f)],
            layout.Values.Select(c => Round(c.Position)));
        Assert.All(layout.Values, c => Assert.Equal((new Vector2(1f, 1f), 200f, 300f), (Round(c.Scale), Round(c.CardWidth), Round(c.CardHeight))));
    }

    [Fact]
    public void Cells_no_row_names_get_filler_villagers_without_clue_or_name()
    {
        // Largest x 2 and largest y 1 span three columns by two rows. Two of the six cells are
        // named, and four are left for fillers.
        var rows = Rows((0, 0), (2, 1));

        var layout = CardLayout.Calculate(rows, Board, CardSize);

        Assert.Equal(6, layout.Count);
        // The layout hands on the caller's own row objects and no copies.
        Assert.Same(rows[0], layout[(0, 0)].LevelElement);
        Assert.Same(rows[1], layout[(2, 1)].LevelElement);
        var fillers = layout.Where(c => c.Key is not (0, 0) and not (2, 1)).ToList();
        Assert.Equal(4, fillers.Count);
        Assert.All(fillers, f => Assert.Equal(
            (f.Key.Column, f.Key.Row, true, false, "", "", ""),
            (f.Value.LevelElement.x, f.Value.LevelElement.y, f.Value.LevelElement.good, f.Value.LevelElement.open, f.Value.LevelElement.clue, f.Value.LevelElement.name, f.Value.LevelElement.calculateName)));
    }

    /// <summary>
    /// The tighter side decides. A height of 600 allows a width of 400 at the aspect 2 to 3, a
    /// scale of 2. A width of 300 allows a height of 450, a scale of 1.5.
    /// </summary>
    [Theory]
    [InlineData(900f, 600f, 400f, 600f)]
    [InlineData(300f, 900f, 300f, 450f)]
    public void A_single_row_fills_the_fitted_board_at_its_centre(float boardWidth, float boardHeight, float cellWidth, float cellHeight)
    {
        var cell = Assert.Single(CardLayout.Calculate(Rows((0, 0)), new Vector2(boardWidth, boardHeight), CardSize).Values);

        Assert.Equal((Vector2.Zero, cellWidth, cellHeight, Round(cellWidth / CardSize.X)), (Round(cell.Position), Round(cell.CardWidth), Round(cell.CardHeight), Round(cell.Scale.X)));
    }

    [Fact]
    public void Rows_off_the_grid_get_no_cell_and_the_later_of_two_rows_in_a_cell_wins()
    {
        // Column -1 is dropped without shifting the others, and of the two rows for (1, 0) the
        // last in the list is kept.
        var rows = new List<DuskfangLevelElement> { Row(-1, 0), Row(0, 0), Row(1, 0), Row(1, 0, good: true) };

        var layout = CardLayout.Calculate(rows, Board, CardSize);

        Assert.Equal([(0, 0), (1, 0)], layout.Keys);
        Assert.Same(rows[3], layout[(1, 0)].LevelElement);
    }
}
