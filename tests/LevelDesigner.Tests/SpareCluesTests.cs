using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Review;
using static LevelDesigner.Tests.Sketch;

namespace LevelDesigner.Tests;

public class SpareCluesTests
{
    [Fact]
    public void A_clue_that_only_repeats_what_was_revealed_before_its_card_carries_nothing()
    {
        // A1 settles A2 and B1 together; A2 then repeats A1's news about B1, while B1's clue is news.
        var level = Level(
            ["v v v", "v W W"],
            ["A1"],
            ("A1", new AmongClue([At("A2"), At("B1")], Quantity.Exactly(0))),
            ("A2", new CardSideClue(At("B1"), Side.Villager)),
            ("B1", new CardSideClue(At("C1"), Side.Villager)),
            ("C1", new PairClue(At("B2"), At("C2"), Pairing.Same)),
            ("B2", new CardSideClue(At("C2"), Side.Werewolf)),
            ("C2", new CardSideClue(At("B2"), Side.Werewolf)));
        var verdict = LevelJudge.Judge(level);

        var (spare, weighed) = SpareClues.Of(level, verdict.Steps);

        Assert.Equal(Outcome.Accepted, verdict.Outcome);
        Assert.Equal([At("A2")], spare);
        // Neither the open card nor the last step is weighed: B1 tells C1, and the werewolf count does the rest.
        Assert.Equal(2, weighed);
    }
}
