/*
 * Reads and writes the same fixtures through `PlainJson` and `GeneralJson` and pins down both
 * results. The theories cover lenient reading of a row, the errors for values that do not fit,
 * malformed text, exact output, round trips and top-level arrays. `Read`, `Write` and `Show` come
 * from the static import of `Flavours` and pick the reader or writer by flavour. Some tests run
 * under a German culture, so that formatting or parsing that follows the current culture would
 * show.
 */
using System.Text.Json;
using static Engine.Tests.Json.Flavours;

namespace Engine.Tests.Json;

/// <summary>The two flavours side by side: where they agree and where they are meant to differ.</summary>
public sealed class JsonFlavourTests
{
    /// <summary>
    /// The last two columns are the expected text in the plain and the general flavour; they differ
    /// just for a null list. The value 9007199254740993 is 2^53 + 1, which a double cannot hold, so
    /// a reader that went through one would fail.
    /// </summary>
    [Theory]
    // Keys the text lacks keep the initial values.
    [InlineData("{}", "objective", "Find [number] Werewolves", "Find [number] Werewolves")]
    [InlineData("{}", "weight", "1.5", "1.5")]
    [InlineData("{}", "refs", "[1]", "[1]")]
    // Unknown keys, also nested ones and ones that differ only in case, are ignored.
    [InlineData("{\"zzz\":{\"deep\":[1,{}]},\"level\":3,\"Level\":9}", "level", "3", "3")]
    // Enums are numbers.
    [InlineData("{\"side\":1}", "side", "Werewolf", "Werewolf")]
    // Lenient scalars.
    [InlineData("{\"note\":12.50}", "note", "12.50", "12.50")]
    [InlineData("{\"note\":false}", "note", "false", "false")]
    [InlineData("{\"open\":2}", "open", "True", "True")]
    [InlineData("{\"open\":-0.5}", "open", "True", "True")]
    [InlineData("{\"open\":0}", "open", "False", "False")]
    [InlineData("{\"open\":\"true\"}", "open", "True", "True")]
    [InlineData("{\"open\":\"false\"}", "open", "False", "False")]
    [InlineData("{\"level\":\"42\"}", "level", "42", "42")]
    [InlineData("{\"level\":\"-7\"}", "level", "-7", "-7")]
    [InlineData("{\"weight\":\"2.5\"}", "weight", "2.5", "2.5")]
    [InlineData("{\"weight\":2.5}", "weight", "2.5", "2.5")]
    [InlineData("{\"big\":\"9007199254740993\"}", "big", "9007199254740993", "9007199254740993")]
    // Nulls: text stays null; a list reads as empty in the plain flavour only.
    [InlineData("{\"note\":null}", "note", "null", "null")]
    [InlineData("{\"refs\":null}", "refs", "[]", "null")]
    public void Both_flavours_read_a_row(string json, string field, string plain, string general)
    {
        // Numbers in text must parse the same whatever the device's culture.
        using var culture = new CultureScope("de-DE");
        // The name must be that of a public field of `Row`; for another name `GetField` returns
        // null.
        var member = typeof(Row).GetField(field)!;

        // Under de-DE the dot is a group separator, so a parse bound to the culture could turn
        // "2.5" into 25.
        Assert.Equal(plain, Show(member.GetValue(Read<Row>(Flavour.Plain, json))));
        Assert.Equal(general, Show(member.GetValue(Read<Row>(Flavour.General, json))));
    }

    [Theory]
    [InlineData(Flavour.Plain, "{\"note\":[1]}", "$.note")]
    [InlineData(Flavour.General, "{\"note\":[1]}", "$.note")]
    [InlineData(Flavour.Plain, "{\"open\":\"yes\"}", "$.open")]
    [InlineData(Flavour.General, "{\"open\":\"yes\"}", "$.open")]
    [InlineData(Flavour.Plain, "{\"level\":\"abc\"}", "$.level")]
    [InlineData(Flavour.General, "{\"level\":\"abc\"}", "$.level")]
    public void A_value_that_fits_no_lenient_rule_throws_naming_its_place(Flavour flavour, string json, string path)
    {
        var e = Assert.ThrowsAny<JsonException>(() => Read<Row>(flavour, json));
        // The message must carry the JSON path, so that a bad value can be found in a large table.
        Assert.Contains(path, e.Message, StringComparison.Ordinal);
    }

    public static TheoryData<Flavour, string> Malformed()
    {
        // The escaped surrogates are spelled out as JSON escapes, while `<lone>` becomes a raw
        // character in the test. The last text is well formed and fails by depth alone: 70 repeats
        // of an array and an object, plus the outer object and the innermost array, make 142
        // levels.
        string[] texts =
        [
            "",
            "{\"name\":\"\\ud800\"}",
            "{\"\\ud800\":1}",
            "{\"\\udc00x\":1}",
            "{\"name\":\"a<lone>b\"}",
            "{\"<lone>\":1}",
            "{\"level\":1} trailing",
            new string('[', 10_000),
            "{\"children\":" + string.Concat(Enumerable.Repeat("[{\"children\":", 70)) + "[]" + string.Concat(Enumerable.Repeat("}]", 70)) + "}",
        ];
        var data = new TheoryData<Flavour, string>();
        // Pairs the nine texts with both flavours, giving 18 cases; a flavour added to the enum
        // joins by itself.
        foreach (var flavour in Enum.GetValues<Flavour>())
        {
            foreach (var text in texts)
            {
                data.Add(flavour, text);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Every_malformed_text_is_one_kind_of_read_failure(Flavour flavour, string text)
    {
        // A lone surrogate does not survive the trip through the test runner's case data, so it is put in here.
        var json = text.Replace("<lone>", "\ud800", StringComparison.Ordinal);
        Assert.ThrowsAny<JsonException>(() => Read<Node>(flavour, json));
        // The empty text is left out because wrapping it gives "[]", a valid empty array. The
        // others stay malformed inside the brackets.
        if (flavour == Flavour.Plain && json.Length > 0)
        {
            Assert.ThrowsAny<JsonException>(() => PlainJson.FromJsonArray<Node>("[" + json + "]", "rows"));
        }
    }

    /// <summary>
    /// The plain text holds the private `[Serialized]` field but no properties, and writes a null
    /// string as "" and a null list as []. The general text keeps nulls and holds the public
    /// properties, even the read-only `Secret`, but not the private field. Both leave out `skipped`
    /// and put the base class's `id` first.
    /// </summary>
    [Theory]
    [InlineData(Flavour.Plain, "{\"id\":1,\"name\":\"q\\\"\\\\\\n\\u0001é<>\",\"missing\":\"\",\"list\":[],\"side\":1,\"fraction\":0.1,\"_secret\":7}")]
    [InlineData(Flavour.General, "{\"id\":1,\"name\":\"q\\\"\\\\\\n\\u0001é<>\",\"missing\":null,\"list\":null,\"side\":1,\"fraction\":0.1,\"Prop\":3,\"Secret\":7}")]
    public void Each_flavour_writes_compactly_in_declaration_order_and_reads_its_text_back_byte_for_byte(Flavour flavour, string expected)
    {
        using var culture = new CultureScope("de-DE");

        var text = Write(flavour, new Sample());

        Assert.Equal(expected, text);
        // Compares text with text, so a value that changed on reading would show in the second
        // writing.
        Assert.Equal(text, Write(flavour, Read<Sample>(flavour, text)));
    }

    [Theory]
    [InlineData(Flavour.Plain)]
    [InlineData(Flavour.General)]
    public void Nested_records_lists_arrays_and_awkward_numbers_round_trip(Flavour flavour)
    {
        // Picks numbers that are easily damaged: a third has no exact decimal form, NaN and
        // infinity have no JSON number, and 16777217 is 2^24 + 1, which a float already rounds to
        // 16777216.
        var tree = new Node
        {
            name = "root",
            cell = new Cell { x = -3, y = 4 },
            sides = [Side.Werewolf, Side.Villager],
            precise = 1.0 / 3.0,
            awkward = float.NaN,
            children =
            [
                new Node { name = "leaf", awkward = 1e-7f, precise = double.MaxValue },
                new Node { name = "other", awkward = float.PositiveInfinity, children = [new Node { awkward = 16777217f }] },
            ],
        };

        var text = Write(flavour, tree);
        var back = Read<Node>(flavour, text);

        Assert.Equal(text, Write(flavour, back));
        // Equal texts alone would also pass if the writer dropped a field both times, so these
        // check the values themselves.
        Assert.Equal(-3, back.cell.x);
        Assert.Equal([Side.Werewolf, Side.Villager], back.sides);
        Assert.Equal(1.0 / 3.0, back.precise);
        Assert.True(float.IsNaN(back.awkward));
        Assert.Equal(1e-7f, back.children[0].awkward);
        Assert.Equal(float.PositiveInfinity, back.children[1].awkward);
        Assert.Equal("other", back.children[1].name);
    }

    /// <summary>
    /// The third row is empty, so its level is 0 and its objective stays the initial one. For a
    /// null table the plain flavour gives an empty list and the general one gives null.
    /// </summary>
    [Theory]
    [InlineData(Flavour.Plain, "[{\"level\":1},{\"level\":2,\"zzz\":0},{}]", "1,2,0")]
    [InlineData(Flavour.General, "[{\"level\":1},{\"level\":2,\"zzz\":0},{}]", "1,2,0")]
    [InlineData(Flavour.Plain, "[]", "")]
    [InlineData(Flavour.General, "[]", "")]
    [InlineData(Flavour.Plain, "null", "")]
    [InlineData(Flavour.General, "null", "null")]
    public void A_top_level_array_reads_through_a_one_key_wrapper(Flavour flavour, string table, string levels)
    {
        // The plain reader takes the array and the key name, while for the general one the test
        // builds the wrapper text itself, such as {"elements":[]}.
        var rows = flavour == Flavour.Plain
            ? PlainJson.FromJsonArray<Row>(table, "elements")
            : GeneralJson.Deserialize<Table>($"{{\"elements\":{table}}}")!.elements;

        // Spells null out, since an empty list already joins to "".
        Assert.Equal(levels, rows is null ? "null" : string.Join(",", rows.Select(r => r.level)));
        Assert.All(rows ?? [], r => Assert.Equal("Find [number] Werewolves", r.objective));
    }
}
