/*
 * Checks how DifficultyRater splits a level into ordered deduction steps and rates each by how
 * many facts must be combined, the total werewolf count being one such fact. Both tests use the
 * same four-card row, once with the default search and once with a search cut short.
 */
using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Review;
using static LevelDesigner.Tests.Sketch;

namespace LevelDesigner.Tests;

public class DifficultyRaterTests
{
    [Fact]
    public void A_step_that_needs_a_clue_and_the_werewolf_count_together_is_rated_two()
    {
        // A1 says one of B1 and C1 is a werewolf; with one werewolf in all, D1 must be a villager.
        var level = Level(
            ["v v W v"],
            ["A1"],
            ("A1", new AmongClue([At("B1"), At("C1")], Quantity.Exactly(1))),
            ("D1", new CardSideClue(At("C1"), Side.Werewolf)),
            ("C1", new CardSideClue(At("A1"), Side.Villager)),
            ("B1", new CardSideClue(At("A1"), Side.Villager)));

        var difficulty = DifficultyRater.Rate(level);

        // Each step lists the cells deduced, the werewolves among them and the rating. Once D1 is
        // open, its clue alone gives C1, and B1 then follows from a single fact too. The depth is
        // the highest rating, 2, reached by the D1 step alone.
        Assert.Equal(
            [
                new DeductionStep(Mask(level, "D1"), 0, 2),
                new DeductionStep(Mask(level, "C1"), Mask(level, "C1"), 1),
                new DeductionStep(Mask(level, "B1"), 0, 1),
            ],
            difficulty.Steps);
        Assert.Equal(2, difficulty.Depth);
        Assert.Equal(1, difficulty.DeepSteps);
    }

    [Fact]
    public void A_step_deeper_than_the_search_is_rated_one_above_it()
    {
        var level = Level(
            ["v v W v"],
            ["A1"],
            ("A1", new AmongClue([At("B1"), At("C1")], Quantity.Exactly(1))),
            ("D1", new CardSideClue(At("C1"), Side.Werewolf)),
            ("C1", new CardSideClue(At("A1"), Side.Villager)),
            ("B1", new CardSideClue(At("A1"), Side.Villager)));

        // The search stops at one fact, but D1 needs two, so the step is rated 1 + 1 = 2.
        var difficulty = DifficultyRater.Rate(level, deepest: 1);

        Assert.Equal(2, difficulty.Steps[0].Clues);
        Assert.Equal(Mask(level, "D1"), difficulty.Steps[0].Cells);
    }
}
