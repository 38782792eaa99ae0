/*
 * Checks how the placeholders in a clue turn into card names, how positions are written and looked
 * up, and which names the cards receive. The tests deal a small board with Play and read the
 * labels of the cards, or ask the mode for a card by its position name. Names depend on the level
 * number and on the order of the rows for each gender, so changing either changes the expected
 * texts.
 */
using Engine;
using Game.Duskfang;
using Harness;
using static Game.Tests.Duskfang.LevelRows;

namespace Game.Tests.Duskfang;

public sealed class CluePlaceholderTests : RoundFixture
{
    // Both name lists (four male, three female) start at their first name on level 12.
    private const int Level = 12;

    /// <summary>
    /// Clue, shown text and number of logged errors. An unknown position such as C3 becomes empty
    /// text and logs once per placeholder, while A2 exists without a name and logs nothing. In
    /// "[note] [A1_NAME]" everything from the first bracket on is taken as one placeholder, so the
    /// whole text disappears with one error.
    /// </summary>
    public static TheoryData<string, string, int> Clues => new()
    {
        { "Ask [B2_NAME] or [b 2_NAME].", "Ask Bob or Bob.", 0 },
        { "[A1_NAME] trusts [B2_NAME].", "Ada trusts Bob.", 0 },
        { "Ask [C3_NAME] or [c 3_NAME].", "Ask  or .", 2 },
        { "[note] [A1_NAME]", "", 1 },
        { "see A_NAME] and [B1_NAME]", "see A_NAME] and [B1_NAME]", 0 },
        { "[A2_NAME] is not on the board.", " is not on the board.", 0 },
        { "No names here.", "No names here.", 0 },
        { "", "", 0 },
    };

    // A1 is Ada, B2 is Bob; A2 is a filler without a name, and the grid has no C3.
    [Theory]
    [MemberData(nameof(Clues))]
    public void A_clue_shows_the_names_of_the_cards_its_placeholders_name(string clue, string shown, int errors)
    {
        Play(Level, Row(Level, 0, 0, good: true, gender: Female), Row(Level, 1, 0, good: true, gender: Female, clue: clue, open: true), Row(Level, 1, 1, good: true, gender: Male));

        Assert.Equal(shown, At("B1").TextClue!.Text);
        Assert.Equal(errors, Game.Logs.Matching(LogLevel.Error, "Empty card at position: ").Count);
    }

    [Fact]
    public void A_placeholder_that_names_no_card_logs_its_position()
    {
        Play(Level, Row(Level, 0, 0, good: true, clue: "[c 3_NAME]!"));

        Assert.Equal("!", At("A1").TextClue!.Text);
        // The logged position is normalised: "c 3" appears as C3, without the space and in upper
        // case.
        Game.Logs.ExpectOnce(LogLevel.Error, "Empty card at position: C3 -  - ");
    }

    [Fact]
    public void A_name_that_looks_like_a_placeholder_is_written_once_and_the_replacing_ends()
    {
        UseNames(["[A1_NAME]"], ["Ada"]);

        // The replacement equals the placeholder itself. Searching the result again from the start
        // would find it each time and never end.
        Play(Level, Row(Level, 0, 0, good: true, gender: Male, clue: "I am [A1_NAME]."));

        Assert.Equal("I am [A1_NAME].", At("A1").TextClue!.Text);
    }

    [Fact]
    public void A_placeholder_may_name_any_card_of_the_grid_also_one_dealt_after_it()
    {
        // A1 is dealt before C1, so its clue can only be filled in correctly once C1 has its name.
        Play(Level, Row(Level, 0, 0, good: true, gender: Female, clue: "[C1_NAME] is a villager."), Row(Level, 2, 0, good: true, gender: Male));

        Assert.Equal("Bob is a villager.", At("A1").TextClue!.Text);
    }

    /// <summary>
    /// The letter is counted on from A and the row is y + 1, so (3, 9) gives D10. Past Z comes the
    /// next character of the code table, so column 26 reads "[".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "A1")]
    [InlineData(3, 9, "D10")]
    [InlineData(2, 4, "C5")]
    [InlineData(25, 0, "Z1")]
    [InlineData(26, 0, "[1")]
    public void Positions_are_named_by_column_letter_and_row_number(int x, int y, string name) => Assert.Equal(name, PositionName.Of(x, y));

    [Theory]
    [InlineData("d2", true)]
    [InlineData("D2", true)]
    [InlineData("D 2", true)]
    [InlineData("D+2", true)]
    [InlineData("D2 ", true)]
    [InlineData("D", false)]
    [InlineData("Dx", false)]
    [InlineData("2D", false)]
    [InlineData("", false)]
    [InlineData("E2", false)]
    public void A_card_is_found_by_its_position_name_in_any_letter_case(string name, bool found)
    {
        // The second row puts a card at x 3, y 1, which is D2. "E2" is well formed but lies one
        // column outside this board.
        Play(Level, Row(Level, 0, 0, good: true), Row(Level, 3, 1, good: true, gender: Male));

        var card = Mode.FindCardByPositionName(name);

        Assert.Equal(found, card is not null);
        // The position is compared only when a card is expected, so a null card is not
        // dereferenced.
        Assert.True(!found || card!.GetPosition() == (3, 1));
    }

    [Fact]
    public void The_position_label_of_a_card_names_its_cell()
    {
        Play(Level, Row(Level, 0, 0, good: true), Row(Level, 2, 4, good: true));

        Assert.Equal("C5", At("C5").TextPosition!.Text);
        Assert.Equal("A1", At("A1").TextPosition!.Text);
        // B3 has no row of its own; the cells between the dealt ones carry labels too.
        Assert.Equal("B3", At("B3").TextPosition!.Text);
    }

    [Fact]
    public void The_cards_show_the_names_handed_out_for_their_genders_from_the_level_offset()
    {
        // Level 5: the male list (Bob, Cal, Dan, Eli) starts at 5 mod 4 = 1, the female (Ada, Bea, Cy) at 5 mod 3 = 2.
        Play(5, Row(5, 0, 0, gender: Male), Row(5, 1, 0, gender: Female), Row(5, 2, 0, gender: Male), Row(5, 3, 0, gender: Female));

        // Single fails if the name labels of one card differ from each other.
        var shown = Mode.Cards.Select(c => c.TextName.Select(l => l.Text).Distinct().Single());

        // The male names run on from Cal to Dan, and the female ones wrap from Cy, the last, to
        // Ada.
        Assert.Equal(["Cal", "Cy", "Dan", "Ada"], shown);
    }
}
