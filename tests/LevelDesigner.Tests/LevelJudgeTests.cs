/*
 * Checks which outcome, problem text and deduction steps a level earns from the judge. Each test
 * draws a small board with the Sketch helpers, which attach clues to cards by position, passes it
 * to LevelJudge.Judge and reads the verdict. A deduction step pairs the mask of cells settled
 * together with the mask of the werewolves among them, so a second mask of 0 means that all of
 * them are villagers. A board should carry just the defect under test, since another one could
 * change the outcome or add a problem.
 */
using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Logic;
using LevelDesigner.Review;
using static LevelDesigner.Tests.Sketch;

namespace LevelDesigner.Tests;

public class LevelJudgeTests
{
    [Fact]
    public void A_sound_board_is_accepted_with_its_deduction_order()
    {
        // The clues are read in a chain from the open A1: it clears B2, B2 sets B1 against A1, B1
        // allows row 1 just one werewolf and so clears C1, and C1 names C2.
        var level = Level(
            ["v W v", "v v W"],
            ["A1"],
            ("A1", new CardSideClue(At("B2"), Side.Villager)),
            ("B2", new PairClue(At("B1"), At("A1"), Pairing.Different)),
            ("B1", new LineCountClue(Line.Parse("row 1"), Quantity.Exactly(1))),
            ("C1", new CardSideClue(At("C2"), Side.Werewolf)),
            ("A2", new LineCountClue(Line.Parse("column A"), Quantity.Exactly(0))),
            ("C2", new LineCountClue(Line.Parse("column C"), Quantity.Exactly(1))));

        var verdict = LevelJudge.Judge(level);

        Assert.Equal(Outcome.Accepted, verdict.Outcome);
        Assert.Empty(verdict.Problems);
        // The last step settles two cells at once. C1's clue makes C2 a werewolf, and as B1 and C2
        // are then both of the board's two werewolves, A2 must be a villager before its own clue
        // is read.
        Assert.Equal(
            [
                new DeductionStep(Mask(level, "B2"), 0),
                new DeductionStep(Mask(level, "B1"), Mask(level, "B1")),
                new DeductionStep(Mask(level, "C1"), 0),
                new DeductionStep(Mask(level, "A2", "C2"), Mask(level, "C2")),
            ],
            verdict.Steps);
    }

    [Fact]
    public void A_board_that_can_only_be_finished_by_guessing_is_rejected()
    {
        // A2's clue would settle A2 against B1, but nothing forces A2 before it is revealed.
        var level = Level(
            ["v W", "v v"],
            ["A1"],
            ("A1", new AmongClue([At("A2"), At("B1")], Quantity.Exactly(1))),
            ("B2", new PairClue(At("A1"), At("B2"), Pairing.Same)),
            ("A2", new CardSideClue(At("B1"), Side.Werewolf)),
            ("B1", new CardSideClue(At("A1"), Side.Villager)));

        var verdict = LevelJudge.Judge(level);

        Assert.Equal(Outcome.NeedsGuess, verdict.Outcome);
        // A1's clue places the single werewolf in A2 or B1, which clears B2. B2's clue then only
        // compares two known villagers, so the steps end here.
        Assert.Equal([new DeductionStep(Mask(level, "B2"), 0)], verdict.Steps);
        Assert.Contains("A2, B1", Assert.Single(verdict.Problems));
    }

    [Fact]
    public void A_board_with_two_solutions_is_rejected()
    {
        // With the werewolf on A2 or on B1 all four clues hold, because the clues on those two
        // cards speak only of A1 and B2, villagers either way.
        var level = Level(
            ["v W", "v v"],
            ["A1"],
            ("A1", new AmongClue([At("A2"), At("B1")], Quantity.Exactly(1))),
            ("B2", new PairClue(At("A1"), At("B2"), Pairing.Same)),
            ("A2", new CardSideClue(At("A1"), Side.Villager)),
            ("B1", new CardSideClue(At("B2"), Side.Villager)));

        Assert.Equal(Outcome.NotUnique, LevelJudge.Judge(level).Outcome);
    }

    [Fact]
    public void A_board_with_a_false_clue_is_rejected_naming_the_clue()
    {
        // Only A1's clue is untrue, as B1 is the werewolf, so the verdict must name that clue and
        // no other.
        var level = Level(
            ["v W", "v v"],
            ["A1"],
            ("A1", new CardSideClue(At("B1"), Side.Villager)),
            ("B1", new CardSideClue(At("A2"), Side.Villager)),
            ("A2", new CardSideClue(At("B2"), Side.Villager)),
            ("B2", new CardSideClue(At("A1"), Side.Villager)));

        var verdict = LevelJudge.Judge(level);

        Assert.Equal(Outcome.FalseClue, verdict.Outcome);
        Assert.Equal("the clue on A1 is false: " + level.ClueText(level.CardAt(At("A1"))!), Assert.Single(verdict.Problems));
    }

    /// <summary>
    /// Each row gives the position, the clue put there and a part of the expected problem. The rows
    /// fit the board of the theory below: two rows, a hole at C1 and only bakers, so row 3 does not
    /// exist and there are no pilots to count.
    /// </summary>
    public static TheoryData<string, Clue?, string> MalformedClues => new()
    {
        { "B1", null, "B1 has no clue" },
        { "B1", new CardSideClue(At("B1"), Side.Werewolf), "cannot vouch for itself" },
        { "B1", new CardSideClue(At("C1"), Side.Werewolf), "C1 is not a card" },
        { "B1", new LineCountClue(Line.Parse("row 3"), Quantity.Exactly(0)), "row 3 is not a line of this board" },
        { "B1", new LineComparisonClue(Line.Parse("row 1"), Line.Parse("column A"), Relation.Same), "two different rows" },
        { "B1", new BetweenCountClue(At("A1"), At("B2"), Quantity.Exactly(0)), "do not share a line" },
        { "B1", new JobCountClue(Job.Casual, Quantity.Exactly(0)), "cannot single out" },
        { "B1", new JobCountClue(Job.Pilot, Quantity.Exactly(0)), "at least two cards" },
        { "B1", new AmongClue([At("A1"), At("A1")], Quantity.Exactly(0)), "two different cards" },
        { "B1", new AmongClue([At("A1"), At("A2"), At("B2"), At("C2")], Quantity.Exactly(1)), "characters long" },
    };

    [Theory]
    [MemberData(nameof(MalformedClues))]
    public void A_clue_that_cannot_stand_on_the_board_makes_the_level_malformed(string at, Clue? clue, string problem)
    {
        // The other four clues are true and well formed, so the clue on B1 is what makes the level
        // malformed. A null clue passes through Sketch unchanged and leaves the card without one.
        var level = Level(
            ["v W #", "v v v"],
            ["A1"],
            ("A1", new CardSideClue(At("B1"), Side.Werewolf)),
            (at, clue!),
            ("A2", new CardSideClue(At("A1"), Side.Villager)),
            ("B2", new CardSideClue(At("A1"), Side.Villager)),
            ("C2", new CardSideClue(At("A1"), Side.Villager)));

        var verdict = LevelJudge.Judge(level);

        Assert.Equal(Outcome.Malformed, verdict.Outcome);
        Assert.Contains(verdict.Problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_phrasing_the_clue_does_not_have_makes_the_level_malformed()
    {
        // Built by hand because Sketch gives every card phrasing 0. Phrasings count from 0, so
        // with three of them 3 is the first number out of range.
        var level = new Content.Level(1, new Grid(2, 1),
        [
            new Content.Card(At("A1"), Side.Villager, true, new Portrait(Gender.Male, Job.Chef, PortraitColor.Red, Item.None), new CardSideClue(At("B1"), Side.Werewolf), Phrasing: 3),
            new Content.Card(At("B1"), Side.Werewolf, false, new Portrait(Gender.Male, Job.Chef, PortraitColor.Red, Item.None), new CardSideClue(At("A1"), Side.Villager)),
        ]);

        var verdict = LevelJudge.Judge(level);

        Assert.Equal(Outcome.Malformed, verdict.Outcome);
        Assert.Equal("the clue on A1 has 3 phrasings, not a phrasing 3", Assert.Single(verdict.Problems));
    }
}
