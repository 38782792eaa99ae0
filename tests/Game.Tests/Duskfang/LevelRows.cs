/*
 * Builds the JSON text of level and name tables for the tests, so they can state just the keys
 * they care about. Row and NameRow make single objects and Table joins them into an array; Names
 * does both for a whole name table. The private helpers turn one key and value into text, and the
 * nullable ones add nothing for null, which lets tests check the defaults a reader fills in.
 */
using System.Globalization;
using System.Text;

namespace Game.Tests.Duskfang;

/// <summary>Small hand-made level and name tables, written as the level designer and the sheet import write them.</summary>
public static class LevelRows
{
    /// <summary>One row of the level table; keys left at null are omitted, so the row reads their defaults.</summary>
    public static string Row(
        int level,
        int x,
        int y,
        bool? good = null,
        string? clue = null,
        bool? open = null,
        string? name = null,
        int? gender = null,
        int? job = null,
        int? item = null,
        int? color = null,
        string[]? links = null,
        string[]? relationships = null,
        string? objective = null)
    {
        // Level and position are written for all rows, while the keys after them depend on the
        // arguments.
        var keys = new List<string>
        {
            Pair("level", level),
            Pair("x", x),
            Pair("y", y),
        };
        Add(keys, "good", good);
        Add(keys, "open", open);
        AddText(keys, "clue", clue);
        AddText(keys, "name", name);
        AddText(keys, "objective", objective);
        Add(keys, "gender", gender);
        Add(keys, "job", job);
        Add(keys, "item", item);
        Add(keys, "color", color);
        // Null leaves the key out, but an empty array is written as [], so the two cases can be
        // tested apart.
        if (links is not null)
        {
            keys.Add("\"links\":" + Texts(links));
        }

        if (relationships is not null)
        {
            keys.Add("\"relationships\":" + Texts(relationships));
        }

        return "{" + string.Join(",", keys) + "}";
    }

    /// <summary>
    /// Without rows the result is "[]", a valid empty table.
    /// </summary>
    public static string Table(params string[] rows) => "[" + string.Join(",\n", rows) + "]";

    /// <summary>A name table: male names, then female names, each row with the gender text given.</summary>
    public static string Names(IEnumerable<string> male, IEnumerable<string> female, string maleGender = "male", string femaleGender = "female")
    {
        // The ids count from zero within each group, m0, m1 and f0, f1, and don't depend on the
        // gender text, so a test can pass an unknown gender and still get distinct ids.
        var rows = male.Select((n, i) => NameRow($"m{i}", n, maleGender))
            .Concat(female.Select((n, i) => NameRow($"f{i}", n, femaleGender)));
        return Table([.. rows]);
    }

    /// <summary>
    /// With two dollar signs only double braces insert a value, so the single ones stay as JSON.
    /// The texts go in as given and must not contain quotes or backslashes.
    /// </summary>
    public static string NameRow(string id, string name, string gender) => $$"""{"id":"{{id}}","name":"{{name}}","gender":"{{gender}}"}""";

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign valid JSON on any machine.
    /// </summary>
    private static string Pair(string key, int value) => $"\"{key}\":{value.ToString(CultureInfo.InvariantCulture)}";

    private static void Add(List<string> keys, string key, int? value)
    {
        // Only null is skipped; a 0 is written out.
        if (value is { } v)
        {
            keys.Add(Pair(key, v));
        }
    }

    private static void Add(List<string> keys, string key, bool? value)
    {
        if (value is { } v)
        {
            // JSON needs true and false in small letters, while C# would print them as True and
            // False.
            keys.Add($"\"{key}\":{(v ? "true" : "false")}");
        }
    }

    private static void AddText(List<string> keys, string key, string? value)
    {
        if (value is not null)
        {
            keys.Add($"\"{key}\":{Quote(value)}");
        }
    }

    private static string Texts(string[] values) => "[" + string.Join(",", values.Select(Quote)) + "]";

    /// <summary>
    /// Escapes the two characters that would end or alter the JSON string, so a"b becomes "a\"b".
    /// Others are copied as they are, so line breaks and control characters don't belong in the
    /// value.
    /// </summary>
    private static string Quote(string value)
    {
        var text = new StringBuilder("\"");
        foreach (var c in value)
        {
            text.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                _ => c.ToString(),
            });
        }

        return text.Append('"').ToString();
    }
}
