/*
 * Pins down what clues mean and how they read, on small villages drawn as text with lettered
 * columns and numbered rows. Clues are asked for four things: HoldsFor tells whether they are true
 * of a set of werewolves, SubjectsIn gives the mask of cards they count, MeaningIn the constraints
 * the solver reasons with, and PhrasingsFor the sentences a given speaker may say. Two data tables
 * feed the theories that follow them, both over the Diagonal village. Runs serves the connected
 * clue, whose truth is stricter than its meaning to the solver.
 */
using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Logic;
using static LevelDesigner.Tests.Sketch;

namespace LevelDesigner.Tests;

public class ClueTests
{
    // W v v      A diagonal of werewolves: one in every row and column.
    // v W v
    // v v W
    private static readonly Content.Level Diagonal = Level(["W v v", "v W v", "v v W"], ["A2"]);

    // W W v      Two werewolves side by side in row 1, two apart in row 3, none in row 2.
    // v v v
    // W v W
    private static readonly Content.Level Runs = Level(["W W v", "v v v", "W v W"], ["A2"]);

    /// <summary>
    /// Each row pairs a clue with its truth on the diagonal. Neighbours include diagonal ones: B2
    /// has two werewolf neighbours, A1 and C3, and B1 also has two, A1 and B2, so "at most one" is
    /// false there. A between clue leaves out its ends: A1 is a werewolf, yet the count between A1
    /// and C1 is 0, as B1 alone is counted. The gender rows rest on all three werewolves being
    /// women in this sketch.
    /// </summary>
    public static TheoryData<Clue, bool> DiagonalTruths => new()
    {
        { new CardSideClue(At("B2"), Side.Werewolf), true },
        { new CardSideClue(At("B1"), Side.Werewolf), false },
        { new LineCountClue(Line.Parse("row 1"), Quantity.Exactly(1)), true },
        { new LineCountClue(Line.Parse("column C"), Quantity.AtLeast(2)), false },
        { new LineCountClue(Line.Parse("row 2"), Quantity.Odd), true },
        { new NeighbourCountClue(At("B2"), Quantity.Exactly(2)), true },
        { new NeighbourCountClue(At("A1"), Quantity.Exactly(1)), true },
        { new NeighbourCountClue(At("B1"), Quantity.AtMost(1)), false },
        { new BetweenCountClue(At("A1"), At("C1"), Quantity.Exactly(0)), true },
        { new BetweenCountClue(At("B1"), At("B3"), Quantity.Exactly(1)), true },
        { new AmongClue([At("A1"), At("B1"), At("C1")], Quantity.Exactly(1)), true },
        { new AmongClue([At("A1"), At("B2")], Quantity.AtMost(1)), false },
        { new PairClue(At("A1"), At("C3"), Pairing.Same), true },
        { new PairClue(At("A1"), At("B1"), Pairing.Same), false },
        { new PairClue(At("A1"), At("B1"), Pairing.Different), true },
        { new LineComparisonClue(Line.Parse("row 1"), Line.Parse("row 3"), Relation.Same), true },
        { new LineComparisonClue(Line.Parse("column A"), Line.Parse("column B"), Relation.More), false },
        { new GenderCountClue(Gender.Female, Quantity.Exactly(3)), true },
        { new GenderCountClue(Gender.Male, Quantity.Exactly(0)), true },
    };

    [Theory]
    [MemberData(nameof(DiagonalTruths))]
    public void A_clue_holds_exactly_when_its_statement_is_true(Clue clue, bool holds) =>
        Assert.Equal(holds, clue.HoldsFor(Diagonal.Village, Diagonal.Wolves));

    /// <summary>
    /// Row 1 has two werewolves side by side, row 3 has two with B3 between them, and row 2 has
    /// none, which makes the clue false rather than trivially true.
    /// </summary>
    [Theory]
    [InlineData("row 1", true)]
    [InlineData("row 3", false)]
    [InlineData("row 2", false)]
    public void Connected_werewolves_must_be_two_or_more_without_a_gap(string line, bool holds) =>
        Assert.Equal(holds, new ConnectedClue(Line.Parse(line)).HoldsFor(Runs.Village, Runs.Wolves));

    /// <summary>
    /// The solver must allow more than the truth test does. HoldsFor is false for row 2 with no
    /// werewolves, but the constraints from MeaningIn have to accept both a lone werewolf at B2 and
    /// the empty mask 0. If they demanded two, the solver would call cards forced that a player
    /// reading "all are connected" could not be sure of.
    /// </summary>
    [Fact]
    public void The_solver_reads_connected_werewolves_at_the_weakest_so_a_single_one_is_not_ruled_out()
    {
        var meaning = new ConnectedClue(Line.Parse("row 2")).MeaningIn(Runs.Village);

        Assert.All(meaning, c => Assert.True(c.Holds(Mask(Runs, "B2"))));
        Assert.All(meaning, c => Assert.True(c.Holds(0)));
    }

    /// <summary>
    /// The werewolves are A1 and A2, the monks A1 and B2. A2 is a werewolf of another job, so the
    /// count is one if it is left out and "exactly one" would fail if it were counted.
    /// </summary>
    [Fact]
    public void A_job_clue_counts_only_the_cards_of_that_job()
    {
        var level = Level(["W v", "W v"], ["B1"], new Dictionary<string, Job> { ["A1"] = Job.Monk, ["B2"] = Job.Monk });

        var clue = new JobCountClue(Job.Monk, Quantity.Exactly(1));

        Assert.Equal(Mask(level, "A1", "B2"), clue.SubjectsIn(level.Village));
        Assert.True(clue.HoldsFor(level.Village, level.Wolves));
    }

    /// <summary>
    /// B1 is the hole. B2 therefore has four neighbours instead of five, row 1 has two cards
    /// instead of three, and nothing is left between A1 and C1, which gives the empty mask. B2 is
    /// not among its own neighbours.
    /// </summary>
    [Fact]
    public void Holes_are_left_out_of_what_a_clue_counts()
    {
        var level = Level(["v # v", "W W v"], ["A1"]);

        Assert.Equal(Mask(level, "A1", "C1", "A2", "C2"), new NeighbourCountClue(At("B2"), Quantity.Exactly(1)).SubjectsIn(level.Village));
        Assert.Equal(Mask(level, "A1", "C1"), new LineCountClue(Line.Parse("row 1"), Quantity.Exactly(0)).SubjectsIn(level.Village));
        Assert.Equal(0UL, new BetweenCountClue(At("A1"), At("C1"), Quantity.Exactly(0)).SubjectsIn(level.Village));
    }

    /// <summary>
    /// Each row holds a clue, the card that speaks it and the expected first sentence. The sentence
    /// need not be true of the village: "Row 2 has no werewolves" is expected although B2 is one. A
    /// speaker who is part of the clue becomes "I" or "me" instead of a placeholder. The among clue
    /// words its extremes specially: zero of two reads "Neither ... nor", two of two reads "both".
    /// </summary>
    public static TheoryData<Clue, string, string> FirstPhrasings => new()
    {
        { new CardSideClue(At("B2"), Side.Werewolf), "A1", "[B2_NAME] is a werewolf." },
        { new CardSideClue(At("B2"), Side.Villager), "A1", "[B2_NAME] is a villager." },
        { new LineCountClue(Line.Parse("row 2"), Quantity.Exactly(0)), "A1", "Row 2 has no werewolves." },
        { new LineCountClue(Line.Parse("column C"), Quantity.Exactly(1)), "A1", "Column C has exactly one werewolf." },
        { new LineCountClue(Line.Parse("row 1"), Quantity.AtLeast(2)), "A1", "Row 1 has at least two werewolves." },
        { new NeighbourCountClue(At("B2"), Quantity.Odd), "A1", "[B2_NAME] has an odd number of werewolf neighbours." },
        { new NeighbourCountClue(At("A1"), Quantity.Exactly(2)), "A1", "I have exactly two werewolf neighbours." },
        { new BetweenCountClue(At("A1"), At("A3"), Quantity.Exactly(1)), "C1", "There is exactly one werewolf between [A1_NAME] and [A3_NAME]." },
        { new BetweenCountClue(At("A1"), At("A3"), Quantity.Exactly(2)), "A3", "There are exactly two werewolves between me and [A1_NAME]." },
        { new JobCountClue(Job.FlightAttendant, Quantity.AtMost(1)), "A1", "There is at most one werewolf among the flight attendants." },
        { new GenderCountClue(Gender.Female, Quantity.Even), "A1", "There is an even number of werewolves among the women." },
        { new AmongClue([At("A2"), At("B2")], Quantity.Exactly(0)), "A1", "Neither [A2_NAME] nor [B2_NAME] is a werewolf." },
        { new AmongClue([At("A2"), At("B2"), At("C2")], Quantity.Exactly(1)), "A1", "Exactly one of [A2_NAME], [B2_NAME] and [C2_NAME] is a werewolf." },
        { new AmongClue([At("A2"), At("B2"), At("C2")], Quantity.AtLeast(2)), "A1", "At least two of [A2_NAME], [B2_NAME] and [C2_NAME] are werewolves." },
        { new AmongClue([At("A2"), At("B2")], Quantity.Exactly(2)), "A1", "[A2_NAME] and [B2_NAME] are both werewolves." },
        { new PairClue(At("A1"), At("C3"), Pairing.Same), "B2", "[A1_NAME] and [C3_NAME] are on the same side." },
        { new PairClue(At("A1"), At("C3"), Pairing.Different), "C3", "[A1_NAME] and I are on different sides." },
        { new LineComparisonClue(Line.Parse("row 1"), Line.Parse("row 3"), Relation.More), "B2", "Row 1 has more werewolves than row 3." },
        { new LineComparisonClue(Line.Parse("column A"), Line.Parse("column B"), Relation.Same), "C1", "Column A and column B have the same number of werewolves." },
        { new ConnectedClue(Line.Parse("column B")), "A1", "All werewolves in column B are connected." },
    };

    /// <summary>
    /// Index 0 makes the order of the phrasings part of the check, so putting a new wording first
    /// breaks these rows while appending one does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstPhrasings))]
    public void A_clue_says_what_it_means(Clue clue, string speaker, string text) =>
        Assert.Equal(text, clue.PhrasingsFor(new Speech(Diagonal.Village, At(speaker)))[0]);

    /// <summary>
    /// B2 lies in row 2 and in column B, so either line may be called "my". The wording may stand
    /// anywhere in the list, hence Contains instead of a fixed index.
    /// </summary>
    [Theory]
    [InlineData("row 2", "B2", "My row has exactly one werewolf.")]
    [InlineData("column B", "B2", "My column has exactly one werewolf.")]
    public void A_card_in_the_line_it_speaks_of_may_call_it_its_own(string line, string speaker, string text) =>
        Assert.Contains(text, new LineCountClue(Line.Parse(line), Quantity.Exactly(1)).PhrasingsFor(new Speech(Diagonal.Village, At(speaker))));

    /// <summary>
    /// Swapping the two lines must also swap the relation: "row 1 has more than row 3" becomes "row
    /// 3 has fewer than row 1".
    /// </summary>
    [Fact]
    public void Comparisons_also_say_the_mirror_of_their_relation()
    {
        var phrasings = new LineComparisonClue(Line.Parse("row 1"), Line.Parse("row 3"), Relation.More)
            .PhrasingsFor(new Speech(Diagonal.Village, At("B2")));

        Assert.Contains("Row 3 has fewer werewolves than row 1.", phrasings);
    }

    /// <summary>
    /// B3 speaks because it is neither end of the clue; an end would say "me" and lose its
    /// placeholder. Sorting lets a sentence name the ends in either order, while a missing, extra
    /// or repeated card still fails the comparison.
    /// </summary>
    [Fact]
    public void Every_phrasing_names_cards_only_through_placeholders_of_the_cards_it_mentions()
    {
        var clue = new BetweenCountClue(At("A1"), At("C1"), Quantity.Exactly(0));

        foreach (var text in clue.PhrasingsFor(new Speech(Diagonal.Village, At("B3"))))
        {
            var placeholders = System.Text.RegularExpressions.Regex.Matches(text, @"\[([A-Z]\d+)_NAME\]").Select(m => m.Groups[1].Value);
            Assert.Equal(["A1", "C1"], placeholders.Order());
        }
    }
}
