/*
 * Writes a level as a text report: the board, one line per card with its clue and the cells that
 * clue covers, then the judge's verdict. Only an accepted level is also rated, and its deduction
 * steps follow in the order the rater found them. Mark and Say supply the text for a board cell
 * and for a clue.
 */
using LevelDesigner.Board;
using LevelDesigner.Content;
using LevelDesigner.Review;

namespace LevelDesigner;

/// <summary>A level in plain text, for reading its clues and checking its flow by eye.</summary>
public static class LevelPrinter
{
    public static void Print(Level level, NameTable names, TextWriter output)
    {
        var grid = level.Grid;
        output.WriteLine($"level {level.Number}: {grid.Columns} x {grid.Rows}, {level.WolfCount} werewolves, objective \"{level.ObjectiveText}\"");
        // The six leading spaces match the width of the row label below, and both use five
        // characters per column, so the letters stand over their cells.
        output.WriteLine("      " + string.Concat(Enumerable.Range(0, grid.Columns).Select(c => $"{(char)('A' + c)}".PadRight(5))));
        for (var row = 0; row < grid.Rows; row++)
        {
            var cells = Enumerable.Range(0, grid.Columns).Select(c => Mark(level, new Cell(c, row)).PadRight(5));
            output.WriteLine($"  {row + 1,2}  " + string.Concat(cells));
        }
        output.WriteLine("  (W werewolf, v villager, * open, # hole; the number after a card is its place in the deal)");
        var cast = names.NamesOf(level);
        foreach (var card in level.Cards)
        {
            // A card without a clue gives an empty mask and so empty brackets.
            var links = string.Join(" ", grid.CellsOf(card.Clue?.SubjectsIn(level.Village) ?? 0));
            output.WriteLine($"  {card.At,-3} #{grid.IndexOf(card.At),-2} {cast.GetValueOrDefault(card.At, "?"),-8} {card.Portrait.Gender,-6} {card.Portrait.Job,-15} {Say(level, card)}  [{links}]");
        }
        var verdict = LevelJudge.Judge(level, names);
        output.WriteLine($"verdict: {verdict.Outcome} {string.Join("; ", verdict.Problems)}");
        if (verdict.IsAccepted)
        {
            // Rated with the default search depth of 4, so a step that needs more clues is shown
            // as 5.
            var difficulty = DifficultyRater.Rate(level);
            output.WriteLine($"difficulty: depth {difficulty.Depth}, {difficulty.DeepSteps} deep steps");
            foreach (var step in difficulty.Steps)
            {
                output.WriteLine($"  {step.Clues} clue(s): " + string.Join(" ", grid.CellsOf(step.Cells).Select(c => $"{c}{((step.Wolves & grid.Bit(c)) != 0 ? "W" : "v")}")));
            }
        }
    }

    /// <summary>
    /// The first problem replaces the clue text, so a clue that cannot be said is still listed with
    /// its reason.
    /// </summary>
    private static string Say(Level level, Card card) =>
        card.Clue?.ProblemsIn(level.Village, card.At).FirstOrDefault() is { } problem ? $"(cannot be said: {problem})" : level.ClueText(card);

    private static string Mark(Level level, Cell cell)
    {
        var card = level.CardAt(cell);
        if (card is null)
        {
            return "#";
        }
        // An open werewolf at index 12 prints as "W*12", which still leaves a space in the
        // five-character column.
        return (card.IsWerewolf ? "W" : "v") + (card.Open ? "*" : "") + level.Grid.IndexOf(cell);
    }
}
