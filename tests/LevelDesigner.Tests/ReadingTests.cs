/*
 * Covers how clues are worded and what happens when a neighbour clue is read without the
 * diagonals. The first tests send boards through LevelJudge.Judge, which must find them sound
 * under the full reading and then weigh the narrower one. The others call PhrasingsFor with a
 * Speech, which says who is talking, and compare the whole list of wordings. The last test pins
 * the two neighbour masks of the grid on which the two readings rest.
 */
using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Review;
using static LevelDesigner.Tests.Sketch;

namespace LevelDesigner.Tests;

/// <summary>Clue texts a careful player could take another way: the level must hold under that reading too.</summary>
public class ReadingTests
{
    [Fact]
    public void A_neighbour_clue_false_without_its_diagonals_is_refused_naming_the_reading()
    {
        // A1's werewolf is B2's only neighbour, and only diagonally.
        var level = Level(
            ["W v", "v v"],
            ["B2"],
            ("B2", new CardSideClue(At("B1"), Side.Villager)),
            ("B1", new CardSideClue(At("A2"), Side.Villager)),
            ("A2", new NeighbourCountClue(At("B2"), Quantity.Exactly(1))),
            ("A1", new PairClue(At("B1"), At("A2"), Pairing.Same)));

        var verdict = LevelJudge.Judge(level);

        Assert.Equal(Outcome.Ambiguous, verdict.Outcome);
        Assert.Equal(
            "the clue on A2 can also be read counting only the cards beside, above and below B2, and so read it is false: [B2_NAME] has exactly one werewolf neighbour.",
            Assert.Single(verdict.Problems));
    }

    public static TheoryData<Clue, Outcome> NeighboursWithoutDiagonals => new()
    {
        // Read as the four beside, A1's clue leaves B2 open, and nothing else settles it.
        { new PairClue(At("A1"), At("A2"), Pairing.Same), Outcome.Ambiguous },
        // B2 settled another way: the level holds under either reading.
        { new CardSideClue(At("B2"), Side.Villager), Outcome.Accepted },
    };

    [Theory]
    [MemberData(nameof(NeighboursWithoutDiagonals))]
    public void A_level_must_be_finished_without_guessing_also_by_a_player_who_leaves_out_the_diagonals(Clue onB1, Outcome outcome)
    {
        // With diagonals A1's clue clears B1, A2 and B2, and B2 then names C1. Without them it
        // clears only B1 and A2, whose pair clues compare known villagers, so it depends on the
        // clue given to B1 whether B2 can still be reached.
        var level = Level(
            ["v v W", "v v v"],
            ["A1"],
            ("A1", new NeighbourCountClue(At("A1"), Quantity.Exactly(0))),
            ("B1", onB1),
            ("A2", new PairClue(At("A1"), At("B1"), Pairing.Same)),
            ("B2", new CardSideClue(At("C1"), Side.Werewolf)),
            ("C1", new CardSideClue(At("C2"), Side.Villager)),
            ("C2", new CardSideClue(At("C1"), Side.Werewolf)));

        var verdict = LevelJudge.Judge(level);

        Assert.Equal(outcome, verdict.Outcome);
        // The accepted case has no problem to inspect.
        if (outcome == Outcome.Ambiguous)
        {
            Assert.Contains("nothing follows for B2, C1, C2, so the player must guess", Assert.Single(verdict.Problems), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("B2", "I have exactly one werewolf neighbour.")]
    [InlineData("A1", "[B2_NAME] has exactly one werewolf neighbour.")]
    public void A_neighbour_count_has_one_wording(string speaker, string text)
    {
        var level = Level(["W v", "v v"], ["B2"]);

        var phrasings = new NeighbourCountClue(At("B2"), Quantity.Exactly(1)).PhrasingsFor(new Speech(level.Village, At(speaker)));

        Assert.Equal([text], phrasings);
    }

    [Theory]
    [InlineData(Pairing.Same, "[A1_NAME] and I are on the same side.", "[A1_NAME] and I are both villagers or both werewolves.")]
    [InlineData(Pairing.Different, "[A1_NAME] and I are on different sides.", "Exactly one of [A1_NAME] and me is a werewolf.")]
    public void A_card_speaks_of_its_side_as_a_side_in_the_game_never_as_a_place_beside_it(Pairing sides, string first, string second)
    {
        var level = Level(["v v"], ["A1"]);

        // B1 speaks and belongs to the pair, so it appears as "I" or "me". The wording does not
        // depend on the truth: both cards are villagers, yet the Different clue is phrased as
        // well.
        var phrasings = new PairClue(At("A1"), At("B1"), sides).PhrasingsFor(new Speech(level.Village, At("B1")));

        Assert.Equal([first, second], phrasings);
    }

    [Fact]
    public void A_villager_is_never_called_one_to_trust_which_would_read_as_a_word_on_their_clue()
    {
        // Every clue tells the truth, werewolves' too, so "trust" would say nothing about a side.
        var level = Level(["v v"], ["A1"]);

        var phrasings = new CardSideClue(At("B1"), Side.Villager).PhrasingsFor(new Speech(level.Village, At("A1")));

        // The full list is compared, so adding a wording, or changing the order that a card's
        // phrasing number relies on, fails here.
        Assert.Equal(["[B1_NAME] is a villager.", "[B1_NAME] is innocent."], phrasings);
    }

    [Fact]
    public void Side_neighbours_leave_out_the_diagonals_and_the_holes()
    {
        var level = Level(["v v v", "v v #", "v v v"], ["A1"]);

        // B2 has four cells beside it and four diagonal ones. The hole at C2 drops out of both
        // masks, which leaves three and seven.
        Assert.Equal(Mask(level, "B1", "A2", "B3"), level.Grid.SideNeighbours(At("B2")));
        Assert.Equal(Mask(level, "A1", "B1", "C1", "A2", "A3", "B3", "C3"), level.Grid.Neighbours(At("B2")));
    }
}
