/*
 * Checks generated levels against the campaign plan they were made from, then the repeatability of
 * generation, then the clue factory by itself. The first test judges and rates the result with the
 * same LevelJudge and DifficultyRater that other code can use on any level, so a generator that
 * misreports its own work is caught.
 */
using LevelDesigner.Board;
using LevelDesigner.Generation;
using LevelDesigner.Review;

namespace LevelDesigner.Tests;

public class LevelGeneratorTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    [InlineData(40)]
    public void A_generated_level_follows_its_plan_and_is_accepted(int number)
    {
        var plan = Campaign.PlanOf(number);

        var proposal = new LevelGenerator().Generate(plan, seed: 1, attempts: 200);

        Assert.NotNull(proposal);
        var level = proposal.Level;
        var verdict = LevelJudge.Judge(level);
        Assert.True(verdict.IsAccepted);
        Assert.Equal((plan.Columns, plan.Rows), (level.Grid.Columns, level.Grid.Rows));
        Assert.Equal(plan.Holes, System.Numerics.BitOperations.PopCount(level.Grid.Holes));
        Assert.Equal(plan.Wolves, level.WolfCount);
        // The search goes no deeper than the plan, which is enough: a harder step is rated
        // plan.Depth + 1 and fails the equality below.
        var difficulty = DifficultyRater.Rate(level, deepest: plan.Depth);
        Assert.Equal(plan.Depth, difficulty.Depth);
        Assert.InRange(difficulty.DeepSteps, plan.MinDeepSteps, plan.MaxDeepSteps);
        Assert.Empty(SpareClues.Of(level, verdict.Steps).Spare);
    }

    [Fact]
    public void Generation_is_the_same_for_the_same_seed()
    {
        var plan = Campaign.PlanOf(7);

        // A new generator for each run keeps state from the first out of the second, so the seed
        // alone must fix the result.
        var first = new LevelGenerator().Generate(plan, seed: 5, attempts: 50)!;
        var second = new LevelGenerator().Generate(plan, seed: 5, attempts: 50)!;

        Assert.Equal(Content.LevelSource.From(first.Level).ToJson(), Content.LevelSource.From(second.Level).ToJson());
    }

    [Fact]
    public void Every_proposed_clue_is_true_of_the_werewolves()
    {
        var grid = new Grid(4, 5, [new Cell(2, 2)]);
        for (var seed = 0; seed < 20; seed++)
        {
            // One Random drives the portraits, the choice of werewolves and the factory in turn,
            // so the seed in the failure message is enough to replay a case.
            var random = new Random(seed);
            var cells = grid.CellsOf(grid.Cards).ToList();
            var portraits = PortraitPicker.Pick(cells.Count, random);
            var village = new Village(grid, cells.Select((c, i) => (c, i)).ToDictionary(p => p.c, p => portraits[p.i]));
            // Sorting by random draws shuffles the 19 cards (4 × 5 less the hole), and the first
            // six become werewolves.
            var wolves = grid.MaskOf(cells.OrderBy(_ => random.Next()).Take(6));
            // Equal weights give each clue kind a chance to be proposed.
            var mix = new ClueMix(Enum.GetValues<ClueKind>().ToDictionary(k => k, _ => 1), Looseness: 0.5);
            var factory = new ClueFactory(village, wolves, mix, random);

            foreach (var speaker in cells)
            {
                // The factory may propose nothing, and a clue with problems for this speaker is
                // passed over; truth is demanded of the rest.
                if (factory.Propose(speaker) is { } clue && !clue.ProblemsIn(village, speaker).Any())
                {
                    Assert.True(clue.HoldsFor(village, wolves), $"seed {seed}, {speaker}: {clue}");
                }
            }
        }
    }
}
