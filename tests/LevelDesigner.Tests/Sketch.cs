using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Content;

namespace LevelDesigner.Tests;

/// <summary>
/// Small levels drawn as text, one string per row with cells apart: W a werewolf, v a villager, # a hole.
/// Open cards are listed by position. Portraits alternate women and men; every card is a baker unless a job is given; every clue is said in its first phrasing.
/// </summary>
internal static class Sketch
{
    public static Level Level(string[] rows, string[] open, params (string At, Clue Clue)[] clues) =>
        Level(rows, open, new Dictionary<string, Job>(), clues);

    public static Level Level(string[] rows, string[] open, IReadOnlyDictionary<string, Job> jobs, params (string At, Clue Clue)[] clues)
    {
        var marks = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var holes = new List<Cell>();
        var cards = new List<Card>();
        for (var row = 0; row < marks.Length; row++)
        {
            for (var column = 0; column < marks[row].Length; column++)
            {
                var cell = new Cell(column, row);
                if (marks[row][column] == "#")
                {
                    holes.Add(cell);
                    continue;
                }
                var side = marks[row][column] == "W" ? Side.Werewolf : Side.Villager;
                var gender = (row + column) % 2 == 0 ? Gender.Female : Gender.Male;
                var job = jobs.GetValueOrDefault(cell.Name, Job.Baker);
                var clue = clues.FirstOrDefault(c => c.At == cell.Name).Clue;
                cards.Add(new Card(cell, side, open.Contains(cell.Name), new Portrait(gender, job, PortraitColor.Blue, Item.None), clue, Phrasing: 0));
            }
        }
        return new Level(1, new Grid(marks[0].Length, marks.Length, holes), cards);
    }

    public static Cell At(string name) => Cell.Parse(name);

    public static ulong Mask(Level level, params string[] cells) => level.Grid.MaskOf(cells.Select(Cell.Parse));
}
