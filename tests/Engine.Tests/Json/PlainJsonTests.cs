/*
 * Pins down what PlainJson carries between text and objects: which fields take part, what happens
 * to values the text lacks, and which texts and types it refuses. Small record types declared here
 * start with values that differ from those in the JSON, so a field that was skipped can be told
 * from one that was read. Malformed text and unfit values must raise a JsonException, while
 * unsuitable types raise an ArgumentException.
 */
using System.Text.Json;

namespace Engine.Tests.Json;

public sealed class PlainJsonTests
{
    /// <summary>
    /// Only row and after travel. The others are left out for their type or for being readonly, and
    /// keep the values set here whatever the text says.
    /// </summary>
    [Serializable]
    public class Holder
    {
        public Row row = new() { level = 5, note = "kept" };
        public Unmarked unmarked = new();
        public Dictionary<string, int> lookup = new() { ["a"] = 1 };
        public DateTime when;
        public int? maybe;
        public readonly int fixedValue = 4;
        public int after = 1;
    }

    /// <summary>
    /// Has no Serializable attribute, which keeps it out as a field of Holder but not as a record
    /// read at the top.
    /// </summary>
    public class Unmarked
    {
        public int value = 2;
    }

    /// <summary>
    /// Can nest to any depth or point at itself, which serves the tests of the reader's and the
    /// writer's limits.
    /// </summary>
    [Serializable]
    public class Loop
    {
        public Loop? next;
    }

    [Fact]
    public void Overwrite_keeps_the_values_the_text_lacks_also_inside_nested_records()
    {
        // 8 and 9 differ from the starting values 1 and 1.5, so replacing the holder or its row
        // with a new object would be noticed.
        var holder = new Holder { after = 8 };
        holder.row.weight = 9f;

        PlainJson.FromJsonOverwrite("{\"row\":{\"level\":6}}", holder);

        Assert.Equal(8, holder.after);
        Assert.Equal(6, holder.row.level);
        Assert.Equal(9f, holder.row.weight);
        Assert.Equal("kept", holder.row.note);
    }

    [Fact]
    public void Private_fields_travel_only_when_marked()
    {
        // The text offers 1 for both skipped and Prop; their starting values 9 and 3 must survive.
        var sample = PlainJson.FromJson<Sample>("{\"_secret\":5,\"skipped\":1,\"Prop\":1}");

        Assert.Equal(5, sample.Secret);
        Assert.Equal(9, sample.skipped);
        Assert.Equal(3, sample.Prop);
    }

    [Fact]
    public void Fields_of_types_the_flavour_cannot_hold_are_left_out_both_ways()
    {
        // The row's part is written by PlainJson itself, so this check is about the fields of
        // Holder and does not change when Row gains a field.
        Assert.Equal("{\"row\":" + PlainJson.ToJson(new Holder().row) + ",\"after\":1}", PlainJson.ToJson(new Holder()));

        var read = PlainJson.FromJson<Holder>("{\"unmarked\":{\"value\":7},\"lookup\":{\"b\":2},\"fixedValue\":0,\"maybe\":3}");
        Assert.Equal(2, read.unmarked.value);
        Assert.Equal(["a"], read.lookup.Keys);
        Assert.Equal(4, read.fixedValue);
        Assert.Null(read.maybe);

        // At the top, a record needs no mark; that must not change how the same type is treated as a field.
        Assert.Equal(7, PlainJson.FromJsonArray<Unmarked>("[{\"value\":7}]", "elements")[0].value);
        // Read after the same type was accepted at the top, so the order of these two calls
        // matters: anything remembered about the type from the first must not leak into the
        // second.
        Assert.Equal(2, PlainJson.FromJson<Holder>("{\"unmarked\":{\"value\":7}}").unmarked.value);
    }

    [Fact]
    public void Blank_text_and_null_leave_a_number_or_bool_as_it_was()
    {
        var row = PlainJson.FromJson<Row>("{\"level\":\"\",\"weight\":null,\"open\":\" \",\"side\":null}");

        Assert.Equal(0, row.level);
        // 1.5 is the value a new Row starts with; a null that counted as zero would show here.
        Assert.Equal(1.5f, row.weight);
        Assert.False(row.open);
        Assert.Equal(Side.Villager, row.side);
    }

    [Fact]
    public void A_table_written_as_a_top_level_array_reads_back_whole()
    {
        Row[] rows = [new() { level = 1, side = Side.Werewolf }, new() { level = 2, refs = null }];

        var text = PlainJson.ToJsonArray(rows);
        var back = PlainJson.FromJsonArray<Row>(text, "elements");

        Assert.StartsWith("[{\"level\":1,", text, StringComparison.Ordinal);
        Assert.Equal(text, PlainJson.ToJsonArray(back));
        // The null list was written as an empty one, so it does not come back as null. That is why
        // the tables are compared as text.
        Assert.Empty(back[1].refs!);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"level\":}")]
    [InlineData("{\"level\":1}}")]
    [InlineData("{\"level\":1,}")]
    [InlineData("{'level':1}")]
    [InlineData("[{\"level\":1}]")]
    [InlineData("7")]
    public void Text_that_is_no_json_object_throws_a_json_exception_naming_the_record(string text)
    {
        var e = Assert.ThrowsAny<JsonException>(() => PlainJson.FromJson<Row>(text));
        Assert.Contains(nameof(Row), e.Message, StringComparison.Ordinal);
        // The general reader must refuse the same texts, including the last two, which are valid
        // JSON but not objects.
        Assert.ThrowsAny<JsonException>(() => GeneralJson.Deserialize<Row>(text));
    }

    [Theory]
    [InlineData("[{\"level\":\"abc\"}]", "$.elements[0].level")]
    [InlineData("[{},{\"level\":1.5}]", "$.elements[1].level")]
    [InlineData("[{\"level\":3000000000}]", "$.elements[0].level")]
    [InlineData("[{\"open\":\"yes\"}]", "$.elements[0].open")]
    [InlineData("[{\"refs\":5}]", "$.elements[0].refs")]
    [InlineData("[{\"refs\":[1,\"x\"]}]", "$.elements[0].refs[1]")]
    [InlineData("[{\"note\":{}}]", "$.elements[0].note")]
    [InlineData("{\"level\":1}", "$.elements")]
    public void A_value_that_does_not_fit_throws_saying_where(string table, string path)
    {
        // The name passed in stands for the top-level array in the path, so a fault in the second
        // row reads $.elements[1].level. A top level that is no array is reported at $.elements
        // itself.
        var e = Assert.ThrowsAny<JsonException>(() => PlainJson.FromJsonArray<Row>(table, "elements"));

        Assert.Equal(path, e.Path);
        Assert.Contains(path, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The new field stands beside the inherited one, so a single key "id" would have two fields to
    /// go to.
    /// </summary>
    public class Hiding : Keyed
    {
        public new int id = 2;
    }

    [Fact]
    public void A_field_hiding_a_base_field_is_refused_every_time_not_just_the_first()
    {
        Assert.Throws<ArgumentException>(() => PlainJson.ToJson(new Hiding()));
        // By now the type has been refused once by the writer; the refusal must hold on later use
        // and for reading too.
        Assert.Throws<ArgumentException>(() => PlainJson.FromJson<Hiding>("{\"id\":3}"));
    }

    [Fact]
    public void A_record_that_refers_back_to_itself_throws_instead_of_overflowing()
    {
        var loop = new Loop();
        loop.next = loop;

        // A stack overflow cannot be caught in .NET and would end the whole test run, so the
        // writer has to stop by itself.
        Assert.ThrowsAny<JsonException>(() => PlainJson.ToJson(loop));
    }

    [Fact]
    public void A_top_level_struct_is_read_and_lists_are_refused_as_records()
    {
        Assert.Equal(4, PlainJson.FromJson<Cell>("{\"y\":4}").y);
        Assert.Throws<ArgumentException>(() => PlainJson.FromJson<List<Row>>("{}"));
        // A struct passed as an argument is a copy, so values written into it would never reach
        // the caller.
        Assert.Throws<ArgumentException>(() => PlainJson.FromJsonOverwrite("{}", new Cell()));
    }
}
