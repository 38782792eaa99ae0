using System.Collections;
using System.Globalization;

namespace Engine.Tests.Json;

public enum Flavour
{
    Plain,
    General,
}

public enum Side
{
    Villager,
    Werewolf,
}

/// <summary>A flat table row with initial values that a reader must keep when the text lacks their keys.</summary>
[Serializable]
public class Row
{
    public int level;
    public string objective = "Find [number] Werewolves";
    public Side side;
    public bool open;
    public float weight = 1.5f;
    public string? note;
    public List<int>? refs = [1];
    public long big;
}

public class Table
{
    public List<Row>? elements = [];
}

[Serializable]
public class Keyed
{
    public int id = 1;
}

/// <summary>Members of every kind the two flavours treat differently, including a base class and nulls.</summary>
public class Sample : Keyed
{
    public string name = "q\"\\\n\u0001é<>";
    public string? missing;
    public List<int>? list;
    public Side side = Side.Werewolf;
    public float fraction = 0.1f;
    [Serialized]
    private int _secret = 7;
    [NonSerialized]
    public int skipped = 9;

    public int Prop { get; set; } = 3;

    public int Secret => _secret;
}

[Serializable]
public struct Cell
{
    public int x;
    public int y;
}

[Serializable]
public class Node
{
    public string name = "";
    public Cell cell;
    public Side[] sides = [];
    public List<Node> children = [];
    public double precise;
    public float awkward;
}

public static class Flavours
{
    public static T Read<T>(Flavour flavour, string json) => flavour == Flavour.Plain
        ? PlainJson.FromJson<T>(json)
        : GeneralJson.Deserialize<T>(json)!;

    public static string Write(Flavour flavour, object value) => flavour == Flavour.Plain
        ? PlainJson.ToJson(value)
        : GeneralJson.Serialize(value);

    /// <summary>A field's value as comparable text: lists as [a,b], null as "null", numbers invariant.</summary>
    public static string Show(object? value) => value switch
    {
        null => "null",
        string s => s,
        IEnumerable items => "[" + string.Join(",", items.Cast<object?>().Select(Show)) + "]",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}

/// <summary>Runs a test under another culture, one that writes decimal commas.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
