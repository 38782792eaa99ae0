/*
 * Checks how names are dealt to the cards of a level and when the judge refuses the resulting
 * cast. NameTable keeps a list of men's and a list of women's names; NamesOf walks the level in
 * deal order and takes the next name from the list for each card's gender, wrapping at the end.
 * Passing the table to LevelJudge.Judge adds the name checks to the verdict.
 */
using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Content;
using LevelDesigner.Review;
using static LevelDesigner.Tests.Sketch;

namespace LevelDesigner.Tests;

public class NameTableTests
{
    /// <summary>
    /// One row of cards numbered level 7: the first is the werewolf, the second is open, and each
    /// clue calls the next card a villager, the last one wrapping round to the first.
    /// </summary>
    private static Level Level7(params Gender[] genders) => new(7, new Grid(genders.Length, 1),
        genders.Select((g, i) => new Card(new Cell(i, 0), i == 0 ? Side.Werewolf : Side.Villager, i == 1,
            new Portrait(g, Job.Baker, PortraitColor.Red, Item.None), new CardSideClue(new Cell((i + 1) % genders.Length, 0), Side.Villager))));

    [Fact]
    public void Names_are_handed_out_as_the_game_does_from_each_list_at_the_levels_place()
    {
        var names = new NameTable(["M0", "M1", "M2", "M3", "M4"], ["F0", "F1", "F2"]);

        var cast = names.NamesOf(Level7(Gender.Male, Gender.Female, Gender.Male, Gender.Female, Gender.Female));

        // Each list starts at the level number modulo its length: 7 mod 5 gives M2 and 7 mod 3
        // gives F1. The third woman wraps round to F0.
        Assert.Equal(["M2", "F1", "M3", "F2", "F0"], Enumerable.Range(0, 5).Select(i => cast[new Cell(i, 0)]));
    }

    [Fact]
    public void A_hole_draws_a_womans_name_and_so_shifts_the_names_after_it()
    {
        var level = Level(["v #", "W v"], ["A1"],
            ("A1", new CardSideClue(At("A2"), Side.Werewolf)),
            ("A2", new CardSideClue(At("A1"), Side.Villager)),
            ("B2", new CardSideClue(At("A1"), Side.Villager)));
        var names = new NameTable(["Adam", "Ben"], ["Ida", "Vera", "Zoe"]);

        var cast = names.NamesOf(level);

        // Deal order A1, A2, B1 (the hole), B2; level 1 starts each list at its second name.
        Assert.Equal(["Vera", "Ben", "Zoe", "Ida"], new[] { "A1", "A2", "B1", "B2" }.Select(c => cast[At(c)]));
    }

    /// <summary>
    /// On level 1 the two women, A1 and B2, get the second and third names, so Ida is not dealt.
    /// Letter case is ignored, and sharing only the first letter is allowed.
    /// </summary>
    public static TheoryData<string[], string?> WomensNames => new()
    {
        { ["Ida", "Elsa", "Ella"], "Elsa (A1) and Ella (B2) begin alike" },
        { ["Ida", "Elsa", "ELF"], "Elsa (A1) and ELF (B2) begin alike" },
        { ["Ida", "Bo", "Bob"], "Bo (A1) and Bob (B2) begin alike" },
        { ["Ida", "Elsa", "Emma"], null },
    };

    [Theory]
    [MemberData(nameof(WomensNames))]
    public void A_level_whose_names_begin_with_the_same_two_letters_is_refused(string[] women, string? problem)
    {
        var level = Level(["v W", "v v"], ["A1"],
            ("A1", new CardSideClue(At("B1"), Side.Werewolf)),
            ("A2", new CardSideClue(At("A1"), Side.Villager)),
            ("B1", new CardSideClue(At("A2"), Side.Villager)),
            ("B2", new CardSideClue(At("A1"), Side.Villager)));

        var verdict = LevelJudge.Judge(level, new NameTable(["Adam", "Ben"], women));

        Assert.Equal(problem is null ? Outcome.Accepted : Outcome.NamesAlike, verdict.Outcome);
        Assert.Equal(problem is null ? [] : [problem], verdict.Problems);
    }

    [Fact]
    public void A_card_without_a_gender_is_refused_since_the_game_names_it_by_chance()
    {
        // The last clue calls the werewolf A1 a villager, yet the verdict is about names, so the
        // judge must look at the cast before the truth of clues.
        var level = Level7(Gender.Male, Gender.None);

        var verdict = LevelJudge.Judge(level, new NameTable(["Adam", "Ben"], ["Ida"]));

        Assert.Equal(Outcome.NamesAlike, verdict.Outcome);
        Assert.Equal("B1 has no gender, so the game names it by a coin flip", Assert.Single(verdict.Problems));
    }

    [Fact]
    public void The_table_reads_genders_in_any_letter_case_and_skips_others()
    {
        // Level 7 would start a list of two at its second name, so Kim would show up in the cast
        // if "m" were taken for either gender.
        var names = NameTable.Parse("""[{"id":"1","name":"Adam","gender":"MALE"},{"id":"2","name":"Ida","gender":"Female"},{"id":"3","name":"Kim","gender":"m"}]""");

        var cast = names.NamesOf(Level7(Gender.Male, Gender.Female));

        Assert.Equal(("Adam", "Ida"), (cast[new Cell(0, 0)], cast[new Cell(1, 0)]));
    }
}
