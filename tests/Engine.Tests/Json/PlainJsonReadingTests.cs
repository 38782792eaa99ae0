/*
 * Feeds JSON literals to PlainJson and checks the values, error paths and messages that come back.
 * The theories name a public field as a string, fetch it by reflection and turn its value into
 * text with Show, so one test body serves fields of many types. Widths supplies the number,
 * character, enum and list fields, and both its reading and its writing test depend on its field
 * names. Failures are told apart by the exception's Path: text that is not JSON has none, while a
 * value that does not fit names its field.
 */
using System.Text.Json;
using static Engine.Tests.Json.Flavours;

namespace Engine.Tests.Json;

/// <summary>How the plain reader meets the text as it streams through it: key spellings and order, where a
/// failure is reported, every scalar width, and texts shared between rows.</summary>
public sealed class PlainJsonReadingTests
{
    /// <summary>
    /// Backed by a byte, so a number past 255 wraps instead of being refused: 257 - 256 = 1, which
    /// reads as Some.
    /// </summary>
    public enum Small : byte
    {
        None,
        Some,
    }

    /// <summary>
    /// Top lies beyond the range of long, so it only survives if the value is carried as an
    /// unsigned 64-bit number in both directions.
    /// </summary>
    public enum Huge : ulong
    {
        None,
        Top = ulong.MaxValue,
    }

    /// <summary>
    /// The field names are also the JSON keys and the strings in the inline data, and their
    /// declaration order is the order of the expected written text. Renaming or moving a field
    /// means changing those too.
    /// </summary>
    public class Widths
    {
        public sbyte tiny;
        public byte octet;
        public short half;
        public ushort unsignedHalf;
        public uint unsignedWhole;
        public ulong unsignedLong;
        /// <summary>
        /// Reads from a text of one character or from a character code: 65 gives A, while "ab" is
        /// refused.
        /// </summary>
        public char letter;
        public double precise;
        public decimal money;
        public Small small;
        public Huge huge;
        public List<Cell> cells = [];
        public List<string?> words = [];
    }

    [Theory]
    // Escaped keys are the keys they spell.
    [InlineData("{\"\\u006cevel\":3}", "level", "3")]
    [InlineData("{\"obj\\u0065ctive\":\"x\",\"\\u007a\":1}", "objective", "x")]
    // Keys in any order; a repeated key takes its last value.
    [InlineData("{\"big\":7,\"weight\":2,\"level\":3,\"side\":1,\"level\":4}", "level", "4")]
    [InlineData("{\"big\":7,\"weight\":2,\"level\":3,\"side\":1,\"level\":4}", "side", "Werewolf")]
    [InlineData("{\"refs\":[2],\"note\":\"n\",\"refs\":[3]}", "refs", "[3]")]
    // A null element of a number list is 0; of a text list, null.
    [InlineData("{\"refs\":[1,null,\" \",3]}", "refs", "[1,0,0,3]")]
    public void Keys_are_matched_by_what_they_spell_in_any_order(string json, string field, string expected)
    {
        var row = PlainJson.FromJson<Row>(json);

        // GetField without flags finds public fields only, so a misspelt name in the inline data
        // ends in a null reference here, not in a failed comparison.
        Assert.Equal(expected, Show(typeof(Row).GetField(field)!.GetValue(row)));
    }

    [Theory]
    [InlineData("[{\"level\":\"abc\"},{]")]
    [InlineData("[{\"level\":\"abc\"}")]
    [InlineData("[{\"level\":\"abc\"}] x")]
    [InlineData("{\"level\":1}]")]
    public void Text_that_is_no_json_is_reported_so_even_after_a_value_that_does_not_fit(string table)
    {
        // In the first three texts "abc" does not fit level, yet the broken syntax further on must
        // win. The last text starts as an object where an array is expected, and there too the
        // stray bracket decides the message.
        var e = Assert.ThrowsAny<JsonException>(() => PlainJson.FromJsonArray<Row>(table, "elements"));

        Assert.StartsWith("The text for Row is not valid JSON: ", e.Message, StringComparison.Ordinal);
        // The fault belongs to the text as a whole, so no field is named.
        Assert.Null(e.Path);
    }

    [Fact]
    public void A_record_nested_deeper_than_the_reader_allows_throws_instead_of_overflowing()
    {
        // The 200 openings and closings balance around a null, so only the depth can be the reason
        // for the refusal.
        var text = string.Concat(Enumerable.Repeat("{\"next\":", 200)) + "null" + new string('}', 200);

        var e = Assert.ThrowsAny<JsonException>(() => PlainJson.FromJson<PlainJsonTests.Loop>(text));
        Assert.Contains("not valid JSON", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("tiny", "-128", "-128")]
    [InlineData("tiny", "128", null)]
    [InlineData("octet", "\"255\"", "255")]
    [InlineData("octet", "-1", null)]
    [InlineData("half", "-32768", "-32768")]
    [InlineData("unsignedHalf", "65536", null)]
    [InlineData("unsignedWhole", "4294967295", "4294967295")]
    [InlineData("unsignedWhole", "4294967296", null)]
    [InlineData("unsignedLong", "18446744073709551615", "18446744073709551615")]
    [InlineData("unsignedLong", "-1", null)]
    [InlineData("letter", "\"é\"", "é")]
    [InlineData("letter", "65", "A")]
    [InlineData("letter", "\"ab\"", null)]
    [InlineData("precise", "\"0.1\"", "0.1")]
    [InlineData("money", "12.345", "12.345")]
    [InlineData("small", "1", "Some")]
    [InlineData("small", "257", "Some")]
    [InlineData("huge", "18446744073709551615", "Top")]
    [InlineData("huge", "-1", null)]
    [InlineData("cells", "[{\"x\":1},null,{\"y\":2}]", "[(1,0),(0,0),(0,2)]")]
    [InlineData("words", "[\"a\",null,3,true]", "[a,null,3,true]")]
    public void Every_scalar_width_reads_within_its_range_and_names_the_field_outside_it(string field, string value, string? expected)
    {
        // The value goes in unquoted, so inline data meant as JSON text brings its own quotes.
        var json = $"{{\"{field}\":{value}}}";

        // A null expectation marks a value the field must refuse.
        if (expected is null)
        {
            var e = Assert.ThrowsAny<JsonException>(() => PlainJson.FromJson<Widths>(json));
            Assert.Equal("$." + field, e.Path);
            return;
        }

        var read = typeof(Widths).GetField(field)!.GetValue(PlainJson.FromJson<Widths>(json));
        // A null in the list of cells shows up as (0,0), the default of the struct, so the list
        // keeps its length of three.
        var shown = read is List<Cell> cells ? "[" + string.Join(",", cells.Select(c => $"({c.x},{c.y})")) + "]" : Show(read);
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void Every_scalar_width_writes_what_it_reads()
    {
        var widths = new Widths
        {
            tiny = -5,
            octet = 200,
            half = -300,
            unsignedHalf = 60000,
            unsignedWhole = 4000000000,
            unsignedLong = ulong.MaxValue,
            letter = 'q',
            precise = 0.1,
            money = 1.25m,
            small = Small.Some,
            huge = Huge.Top,
            cells = [new Cell { x = 1, y = 2 }],
            words = ["a", null],
        };

        // The expected text has enums as their numbers, the char as a one-character text and the
        // null word as an empty text.
        var text = PlainJson.ToJson(widths);

        Assert.Equal(
            "{\"tiny\":-5,\"octet\":200,\"half\":-300,\"unsignedHalf\":60000,\"unsignedWhole\":4000000000,\"unsignedLong\":18446744073709551615,"
            + "\"letter\":\"q\",\"precise\":0.1,\"money\":1.25,\"small\":1,\"huge\":18446744073709551615,\"cells\":[{\"x\":1,\"y\":2}],\"words\":[\"a\",\"\"]}",
            text);
        // Texts are compared, not objects, because the null word comes back as an empty text;
        // writing that again gives the same JSON.
        Assert.Equal(text, PlainJson.ToJson(PlainJson.FromJson<Widths>(text)));
    }

    [Fact]
    public void Short_texts_shared_between_rows_each_read_as_written()
    {
        // Far more distinct short texts than the reader keeps at once, so they meet in its slots; escaped and
        // non-ASCII spellings of the same texts among them.
        var texts = Enumerable.Range(0, 2000).Select(i => $"{(char)('A' + (i % 26))}{i / 26}").ToList();
        // Adds a letter with a combining accent, the empty text, lengths of eight and nine
        // characters, and repeats of "A2", which the range already made at i = 52 (52 % 26 = 0, 52
        // / 26 = 2).
        texts.AddRange(["A\u0301", "é", "", "exactly8", "ninechars", "A2", "A2"]);
        var table = "[" + string.Join(",", texts.Select(t => $"{{\"note\":\"{t}\"}}"))
            + ",{\"note\":\"\\u0041\\u0032\"},{\"note\":\"\\u00e9\"}]";
        // The two escaped rows at the end of the table must come back as the plain texts they
        // spell.
        List<string> expected = [.. texts, "A2", "é"];

        // The second pass reads the same table after the first has run, so a wrong text left over
        // from an earlier read would show.
        for (var pass = 0; pass < 2; pass++)
        {
            Assert.Equal(expected, PlainJson.FromJsonArray<Row>(table, "elements").Select(r => r.note));
        }
    }
}
