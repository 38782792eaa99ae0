using LevelDesigner.Board;
using LevelDesigner.Content;

namespace LevelDesigner.Review;

/// <summary>
/// Clues that a player meets already knowing what they say: when their card can be deduced, the clues revealed
/// before and the werewolf count imply them. The cards of the last step are left out, since once every card is
/// known no clue can tell anything; so are the open cards, which nothing is known before.
/// </summary>
public static class SpareClues
{
    /// <summary>The cards whose clue carries nothing, and how many cards were weighed.</summary>
    public static (IReadOnlyList<Cell> Spare, int Weighed) Of(Level level, IReadOnlyList<DeductionStep> steps)
    {
        var spare = new List<Cell>();
        var weighed = 0;
        var knowledge = level.Start;
        foreach (var step in steps.Take(steps.Count - 1))
        {
            var revealed = Reasoning.RevealedClues(level, knowledge).ToList();
            foreach (var cell in level.Grid.CellsOf(step.Cells))
            {
                weighed++;
                if (Reasoning.Implies(level, revealed, knowledge, level.CardAt(cell)!.Clue!))
                {
                    spare.Add(cell);
                }
            }
            knowledge = knowledge.Learn(new Logic.Forcing(step.Cells, step.Wolves));
        }
        return (spare, weighed);
    }
}
