/*
 * Checks how the game mode's readers turn JSON tables into story steps, board rows, connect rules,
 * hints, dialogue and questions. Each reader test writes a small table through the inherited
 * WriteTable, calls one Load method on Mode, and compares the result with the rows it wrote.
 * Tables mix rows of several levels or ids, so a reader that skips its filter or loses table order
 * fails. A few tests skip the files and feed a single parsed row to the static GetName and
 * GetNumberObject. The table must be written before the Load call, because the reader takes the
 * file as it stands at that moment.
 */
using System.Text.Json;
using Engine;
using Game.Detective;

namespace Game.Tests.Detective;

public sealed class DetectiveTablesTests : DetectiveTableFixture
{
    [Fact]
    public void A_story_level_takes_its_rows_in_order_and_the_first_non_zero_dialogue_question_and_person()
    {
        // Level 5 owns the first, third and fourth rows. Its dialog values run 0, 7, 9, its
        // question values 3, 0, 4 and its person values 0, 2, 3, so the first non-zero ones are 7,
        // 3 and 2, each found in a different place from a plain "first row" or "last row" pick.
        WriteTable("StoryLevel", """
            [{"storylevel": 5, "level": 50, "dialog": 0, "question": 3, "person": 0, "guide": "first"},
             {"storylevel": 6, "level": 60, "dialog": 1, "question": 1, "person": 1},
             {"storylevel": 5, "level": 51, "dialog": 7, "question": 0, "person": 2},
             {"storylevel": 5, "level": 52, "dialog": 9, "question": 4, "person": 3, "guide": "third"}]
            """);

        // The steps are returned, while the three ids are left on Mode as a side effect, so they
        // have to be read before another story level is loaded.
        var steps = Mode.LoadStoryLevel(5);

        Assert.Equal([50, 51, 52], steps.Select(s => s.level));
        // The second step has no guide column, which reads as an empty string and not as null.
        Assert.Equal(["first", "", "third"], steps.Select(s => s.guide));
        Assert.Equal((7, 3, 2), (Mode.IdDialog, Mode.IdQuestion, Mode.IdPerson));
    }

    [Fact]
    public void A_story_level_without_rows_gives_no_steps_and_clears_the_ids_of_the_one_before()
    {
        WriteTable("StoryLevel", """[{"storylevel": 1, "level": 10, "dialog": 2, "question": 3, "person": 1}]""");
        // This load leaves the ids at 2, 3 and 1. Without it the zeros checked below would also
        // hold on a mode that had never loaded anything, and the reset would go unproved.
        Mode.LoadStoryLevel(1);

        var steps = Mode.LoadStoryLevel(99);

        Assert.Empty(steps);
        Assert.Equal((0, 0, 0), (Mode.IdDialog, Mode.IdQuestion, Mode.IdPerson));
    }

    [Fact]
    public void A_board_takes_its_object_rows_in_table_order_with_absent_columns_empty()
    {
        // The level 3 row stands between the two of level 2 to prove the filter, and the last row
        // carries a column the row type does not know, which must be ignored and not fail the
        // read.
        WriteTable("Object", """
            [{"level": 2, "object1": "Anna", "object2": "Bram"},
             {"level": 3, "object1": "Mill"},
             {"level": 2, "object3": "Well", "unknown": 1}]
            """);

        var rows = Mode.LoadLevel(2, isConnect: false);

        Assert.Equal(2, rows.Count);
        Assert.Equal(["Anna", "Bram", ""], Columns(rows[0], 3));
        Assert.Equal(["", "", "Well"], Columns(rows[1], 3));
    }

    [Fact]
    public void The_connect_form_of_the_board_reader_reads_the_connect_table_as_object_rows()
    {
        // Both tables hold a row for level 1, so only the text of object1 tells which of them was
        // read.
        WriteTable("Object", """[{"level": 1, "object1": "from Object"}]""");
        // The condition column has no place in an object row, yet the row still has to load with
        // its object columns intact.
        WriteTable("Connect", """[{"level": 1, "object1": "from Connect", "object2": "Mill", "condition": "CONNECT"}]""");

        var rows = Mode.LoadLevel(1, isConnect: true);

        Assert.Equal(["from Connect", "Mill"], Columns(Assert.Single(rows), 2));
    }

    /// <summary>
    /// The index counts from 0 while the column names count from 1, so object9 is index 8. Indexes
    /// 9 and -1 lie just outside the nine columns and give an empty name instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("""{"object1": "  Anna  "}""", 0, "Anna")]
    [InlineData("""{"object9": "\tWell "}""", 8, "Well")]
    [InlineData("""{"object3": "Mill"}""", 0, "")]
    [InlineData("""{"object3": "   "}""", 2, "")]
    [InlineData("""{"object1": "Anna"}""", 9, "")]
    [InlineData("""{"object1": "Anna"}""", -1, "")]
    public void An_item_name_is_its_column_trimmed_and_empty_outside_the_nine_columns(string row, int index, string expected)
    {
        Assert.Equal(expected, DetectiveGameMode.GetName(Row(row), index));
    }

    /// <summary>
    /// The result is the number of the last filled column counted from 1, not how many are filled:
    /// object1, object2 and object5 give 5. A column of spaces counts here although GetName trims
    /// it to an empty name, and a row without objects gives 0.
    /// </summary>
    [Theory]
    [InlineData("""{"object3": "Mill"}""", 3)]
    [InlineData("""{"object1": "a", "object2": "b", "object5": "e"}""", 5)]
    [InlineData("""{"object1": "a", "object9": "   "}""", 9)]
    [InlineData("""{"level": 4}""", 0)]
    public void The_last_filled_column_counts_white_space_as_filled(string row, int expected)
    {
        Assert.Equal(expected, DetectiveGameMode.GetNumberObject(Row(row)));
    }

    [Fact]
    public void A_row_with_only_its_third_column_filled_holds_one_item_there()
    {
        var row = Row("""{"object3": "Mill"}""");

        // Walks the columns as a board would and keeps the number of each named one, so a gap at
        // the front must not shift Mill from column 3 to column 1.
        var items = Enumerable.Range(0, DetectiveLevelElement.Columns)
            .Select(i => (Column: i + 1, Name: DetectiveGameMode.GetName(row, i)))
            .Where(c => c.Name.Length > 0);

        Assert.Equal([(3, "Mill")], items);
    }

    [Fact]
    public void Connect_rows_of_the_board_come_in_table_order_with_their_names_trimmed()
    {
        // The \t and \n stay as written in the raw string and become a real tab and line break
        // only when the JSON is parsed, so the trim is tested on more than spaces.
        WriteTable("Connect", """
            [{"level": 7, "object1": "  Anna ", "object2": "\tMill\n", "condition": "CONNECT", "require": true},
             {"level": 8, "object1": "Other", "object2": "Board", "condition": "BLOCK"},
             {"level": 7, "object1": "Bram", "object2": " Well", "condition": "BLOCK", "require": false}]
            """);

        var rules = Mode.LoadConnect(7);

        Assert.Equal(
            [("Anna", "Mill", "CONNECT", true), ("Bram", "Well", "BLOCK", false)],
            rules.Select(r => (r.object1, r.object2, r.condition, r.require)));
    }

    [Fact]
    public void Hint_rows_of_the_board_come_in_table_order_as_written()
    {
        // The stray spaces are deliberate: hint fields must come back untrimmed, unlike the names
        // of connect rows, so whoever compares them with board items has to trim them.
        WriteTable("Hint", """
            [{"level": 3, "hint": "Anna baked.", "condition": " false ", "object1": " Anna ", "objectNegative9": "Well "},
             {"level": 4, "hint": "elsewhere"},
             {"level": 3, "hint": "Bram prayed."}]
            """);

        var hints = Mode.LoadHint(3);

        Assert.Equal(["Anna baked.", "Bram prayed."], hints.Select(h => h.hint));
        Assert.Equal((" false ", " Anna ", "Well "), (hints[0].condition, hints[0].object1, hints[0].objectNegative9));
        Assert.Equal(("", ""), (hints[1].condition, hints[1].object1));
    }

    /// <summary>
    /// The fourth row belongs to id 1 but has no talk, and it still yields an empty line, hence
    /// three lines for id 1. Id 5 has no rows and gives an empty list, not null.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "one", "two", "" })]
    [InlineData(2, new[] { "other" })]
    [InlineData(5, new string[0])]
    public void A_dialogue_is_the_talk_of_its_rows_in_table_order(int id, string[] expected)
    {
        WriteTable("Dialog", """
            [{"id": 1, "talk": "one"}, {"id": 2, "talk": "other"}, {"id": 1, "talk": "two"}, {"id": 1}]
            """);

        Assert.Equal(expected, Mode.LoadDialog(id));
    }

    [Fact]
    public void A_question_gathers_its_answers_the_marked_answer_and_its_icon_rows()
    {
        // The last row of id 1 fills object columns, which makes it an icon row: its choose text
        // is dropped, its empty object2 is left out, and " Rope" keeps its leading space.
        WriteTable("Question", """
            [{"id": 1, "question": "Who rang the bell?", "choose": "Pip"},
             {"id": 2, "question": "Elsewhere", "choose": "x", "result": true},
             {"id": 1, "choose": "Hilda", "result": true},
             {"id": 1, "object1": " Rope", "object2": "", "object3": "Key", "choose": "ignored"}]
            """);

        var question = Mode.LoadQuestion(1);

        Assert.Equal("Who rang the bell?", question.question);
        Assert.Equal(["Pip", "Hilda"], question.chooses);
        // The index counts the answers of this question alone, so Hilda is 1 although she stands
        // in the third row of the table.
        Assert.Equal(1, question.result);
        Assert.Equal([" Rope", "Key"], Assert.Single(question.collections));
    }

    /// <summary>
    /// In the second case both a and c are marked and the later one wins, giving 2. In the third
    /// the icon row takes no place among the answers, so b is 1 and not 2.
    /// </summary>
    [Theory]
    [InlineData("""[{"id": 1, "choose": "a"}, {"id": 1, "choose": "b"}]""", 0)]
    [InlineData("""[{"id": 1, "choose": "a", "result": true}, {"id": 1, "choose": "b"}, {"id": 1, "choose": "c", "result": true}]""", 2)]
    [InlineData("""[{"id": 1, "object1": "icon"}, {"id": 1, "choose": "a"}, {"id": 1, "choose": "b", "result": true}]""", 1)]
    public void The_right_answer_is_the_last_marked_choice_and_the_first_without_a_mark(string table, int expected)
    {
        WriteTable("Question", table);

        Assert.Equal(expected, Mode.LoadQuestion(1).result);
    }

    [Fact]
    public void A_later_question_text_replaces_an_earlier_one_and_an_empty_answer_still_counts()
    {
        // The middle row has an empty question, which must not wipe "first", and an empty choose,
        // which must still take a place so that the answers after it keep their index.
        WriteTable("Question", """
            [{"id": 4, "question": "first", "choose": "a"},
             {"id": 4, "question": "", "choose": ""},
             {"id": 4, "question": "second", "choose": "c"}]
            """);

        var question = Mode.LoadQuestion(4);

        Assert.Equal("second", question.question);
        Assert.Equal(["a", "", "c"], question.chooses);
    }

    [Fact]
    public void A_question_id_without_rows_gives_an_empty_question()
    {
        WriteTable("Question", """[{"id": 1, "question": "q", "choose": "a"}]""");

        var question = Mode.LoadQuestion(9);

        Assert.Equal(("", 0), (question.question, question.result));
        Assert.Empty(question.chooses);
        Assert.Empty(question.collections);
    }

    [Fact]
    public void Every_read_takes_the_table_anew()
    {
        WriteTable("Dialog", """[{"id": 1, "talk": "before"}]""");
        var before = Mode.LoadDialog(1);
        // Overwrites the same file between two reads of the same id, so a table cached after the
        // first read would give "before" again.
        WriteTable("Dialog", """[{"id": 1, "talk": "after"}]""");

        Assert.Equal(["before"], before);
        Assert.Equal(["after"], Mode.LoadDialog(1));
    }

    [Fact]
    public void A_table_that_does_not_parse_stops_the_read_with_its_wrapper_key()
    {
        // The object is complete but the closing bracket of the array is missing, which makes the
        // whole table invalid.
        WriteTable("Hint", """[{"level": 1, "hint": "unclosed"}""");

        // ThrowsAny also accepts types derived from JsonException, which the JSON reader may throw
        // for malformed text.
        var e = Assert.ThrowsAny<JsonException>(() => Mode.LoadHint(1));

        Assert.Contains("DetectiveHintElement", e.Message, StringComparison.Ordinal);
    }

    private static DetectiveLevelElement Row(string json) => PlainJson.FromJson<DetectiveLevelElement>(json);

    /// <summary>
    /// Reads the columns as stored, by index from 0 and without the trimming GetName does, so tests
    /// can see the difference between an absent column and a filled one.
    /// </summary>
    private static IEnumerable<string?> Columns(DetectiveLevelElement row, int count) => Enumerable.Range(0, count).Select(row.Column);
}
