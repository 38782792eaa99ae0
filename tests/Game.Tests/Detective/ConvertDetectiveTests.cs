/*
 * Checks the converter that turns a pasted text of daily challenges into three sheet files:
 * dialogue, objects and hints. A challenge is read by position: an opener line, a title that is
 * not written out, the dialogue, three object lines, an optional fourth, a date line, then hints
 * until the next opener. Most tests pass a text to Convert, which runs a converter component for
 * one frame, and compare the written files through Output. RemoveBracket and IsDay are also tested
 * directly.
 */
using Engine;
using Game.Detective;
using Harness;

namespace Game.Tests.Detective;

public sealed class ConvertDetectiveTests : IDisposable
{
    /// <summary>
    /// The first challenge has its date straight after three object lines. The second has four
    /// object lines, so the line after them is taken as the date whatever it says.
    /// </summary>
    private const string TwoChallenges = """
        Notes above the first challenge are skipped
        Daily Challenge
        The missing flour
        The mill wheel stopped before dawn.
        Anna (the baker), Bram, Wren
        Mill,Chapel,Well
        Bread, Candle (lit), Bucket
        12/05/2023
        Anna (who else?) worked at the mill.
        Bram, who prayed, was in the chapel.
        Daily Challenge
        The bell at midnight
        The bell rang though the door was locked.
        Hilda, Pip, Sage
        Belfry, Orchard, Bridge
        Midnight, Dusk, Dawn
        Rope, Basket, Key
        any text at all
        Hilda rang the bell.
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets its own host,
    /// disposed after it.
    /// </summary>
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Commas become bars in the object lines but stay in the hints. Spaces around names are kept:
    /// "Anna (the baker), Bram" loses its remark and becomes "Anna | Bram". Dialogue lines carry no
    /// number.
    /// </summary>
    [Fact]
    public void Two_challenges_become_numbered_object_and_hint_lines_and_unnumbered_dialogue()
    {
        Convert(TwoChallenges);

        Assert.Equal("The mill wheel stopped before dawn.\nThe bell rang though the door was locked.\n\n", Output(ConvertDetective.DialogFile));
        Assert.Equal(
            "1|Anna | Bram| Wren\n1|Mill|Chapel|Well\n1|Bread| Candle | Bucket\n" +
            "2|Hilda| Pip| Sage\n2|Belfry| Orchard| Bridge\n2|Midnight| Dusk| Dawn\n2|Rope| Basket| Key\n\n",
            Output(ConvertDetective.ObjectFile));
        Assert.Equal("1|Anna worked at the mill.\n1|Bram, who prayed, was in the chapel.\n2|Hilda rang the bell.\n\n", Output(ConvertDetective.HintFile));
    }

    /// <summary>
    /// The first challenge takes the start id itself and the next one takes one more, so 40 gives
    /// 40 and 41.
    /// </summary>
    [Theory]
    [InlineData(1, "1|a\n1|b\n1|c\n2|d\n2|e\n2|f\n\n")]
    [InlineData(40, "40|a\n40|b\n40|c\n41|d\n41|e\n41|f\n\n")]
    public void Challenges_are_numbered_from_the_start_id(int startId, string objects)
    {
        Convert("Daily Challenge\nt\nd\na\nb\nc\n1/1/2022\nDaily Challenge\nt\nd\nd\ne\nf\n2/1/2022\n", startId);

        Assert.Equal(objects, Output(ConvertDetective.ObjectFile));
    }

    /// <summary>
    /// Once the date has been read, position alone decides: "Mill, Well" is not taken as a fourth
    /// object line, and a second date is kept as a hint.
    /// </summary>
    [Fact]
    public void A_date_right_after_the_third_object_leaves_no_fourth_and_every_later_line_is_a_hint()
    {
        Convert("Daily Challenge\nt\nd\na\nb\nc\n03/04/2023\nMill, Well\n05/06/2023\n");

        Assert.Equal("1|a\n1|b\n1|c\n\n", Output(ConvertDetective.ObjectFile));
        Assert.Equal("1|Mill, Well\n1|05/06/2023\n\n", Output(ConvertDetective.HintFile));
    }

    /// <summary>
    /// "Noon, Dusk (late)" holds no date and becomes the fourth object line; "not a date" then
    /// fills the date's place and is dropped. Taking out a remark at the end of a line leaves the
    /// space before it.
    /// </summary>
    [Fact]
    public void A_line_without_a_date_after_the_third_object_is_the_fourth_and_the_next_is_the_date_whatever_it_holds()
    {
        Convert("Daily Challenge\nt\nd\na\nb\nc\nNoon, Dusk (late)\nnot a date\nhint, with a comma (remark)\n");

        Assert.Equal("1|a\n1|b\n1|c\n1|Noon| Dusk \n\n", Output(ConvertDetective.ObjectFile));
        Assert.Equal("1|hint, with a comma \n\n", Output(ConvertDetective.HintFile));
    }

    /// <summary>
    /// Lines of nothing but white space are passed over before positions are counted, and an opener
    /// may have spaces around it. The second challenge ends after its dialogue, yet still gets its
    /// three object lines, numbered and empty.
    /// </summary>
    [Fact]
    public void Blank_lines_and_carriage_returns_do_not_count_and_both_openers_open_a_challenge()
    {
        Convert("Daily Challenge\r\n   \r\nfirst\r\n\t\r\nd1\r\na\r\nb\r\nc\r\n1/1/2022\r\n  Thử thách hằng ngày  \r\nsecond\r\nd2\r\n");

        Assert.Equal("d1\nd2\n\n", Output(ConvertDetective.DialogFile));
        Assert.Equal("1|a\n1|b\n1|c\n2|\n2|\n2|\n\n", Output(ConvertDetective.ObjectFile));
    }

    /// <summary>
    /// A remark runs from an opening bracket to the first closing one, so "(x (y)" goes and "z)"
    /// stays. One that is never closed takes the rest of the line, and a lone closing bracket is
    /// left. Each of the three passes halves a run of spaces, rounding up: 8 go to 4, 2 and 1, but
    /// 9 go to 5, 3 and 2.
    /// </summary>
    [Theory]
    [InlineData("Anna (the baker), Bram", "Anna , Bram")]
    [InlineData("Anna (the baker) Bram", "Anna Bram")]
    [InlineData("a (x (y) z) b", "a z) b")]
    [InlineData("a (never closed", "a ")]
    [InlineData("a ) b", "a ) b")]
    [InlineData("a        b", "a b")]
    [InlineData("a         b", "a  b")]
    public void Bracketed_remarks_go_and_double_spaces_are_squeezed_three_times(string text, string expected)
    {
        Assert.Equal(expected, ConvertDetective.RemoveBracket(text));
    }

    /// <summary>
    /// The year counts only with a slash before it, and text after it does no harm. A bare 2023 is
    /// no date, and neither is a date in 2024.
    /// </summary>
    [Theory]
    [InlineData("12/05/2022", true)]
    [InlineData("1/1/2023 evening", true)]
    [InlineData("12/05/2024", false)]
    [InlineData("2023", false)]
    public void A_date_line_holds_one_of_the_two_years_after_a_slash(string text, bool expected)
    {
        Assert.Equal(expected, ConvertDetective.IsDay(text));
    }

    [Fact]
    public void The_converter_makes_its_output_folder()
    {
        Assert.False(Directory.Exists(_game.DataPath("Convert")));

        Convert(TwoChallenges);

        Assert.Equal(
            ["sheet_dialog.txt", "sheet_hint.txt", "sheet_object.txt"],
            Directory.GetFiles(_game.DataPath("Convert")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A folder with the hint file's name makes that write fail. The dialogue file is written
    /// before it and exists; the object file comes after it and does not, so the test also fixes
    /// the order of writing.
    /// </summary>
    [Fact]
    public void A_file_that_cannot_be_written_is_logged_and_the_files_after_it_are_not_written()
    {
        Directory.CreateDirectory(_game.DataPath(ConvertDetective.HintFile));

        Convert(TwoChallenges);

        Assert.Single(_game.Errors);
        Assert.True(File.Exists(_game.DataPath(ConvertDetective.DialogFile)));
        Assert.False(File.Exists(_game.DataPath(ConvertDetective.ObjectFile)));
    }

    /// <summary>
    /// With no text assigned the converter stops before it makes the output folder, after logging a
    /// single error.
    /// </summary>
    [Fact]
    public void A_converter_without_sheet_text_logs_and_writes_nothing()
    {
        new SceneObject("Converter").AddComponent<ConvertDetective>();

        _game.Frame();

        Assert.Contains("no sheet text", Assert.Single(_game.Errors), StringComparison.Ordinal);
        Assert.False(Directory.Exists(_game.DataPath("Convert")));
    }

    /// <summary>The converter as the scene holds it: it converts its text when it starts.</summary>
    private void Convert(string text, int startId = 1)
    {
        var converter = new SceneObject("Converter").AddComponent<ConvertDetective>();
        converter.convertData = new TextAsset(text);
        converter.StartId = startId;
        // The converter works when it starts, on this frame, so its text and start id have to be
        // set before it.
        _game.Frame();
    }

    private string Output(string file) => File.ReadAllText(_game.DataPath(file));
}
