using System.Globalization;
using LevelDesigner.Logic;

namespace LevelDesigner.Clues;

public enum QuantityKind
{
    Exactly,
    AtLeast,
    AtMost,
    Odd,
    Even,
}

/// <summary>
/// How many werewolves a clue allows, with the words that say it; written "exactly 2", "at least 1",
/// "at most 1", "odd" or "even" in level sources.
/// </summary>
public readonly record struct Quantity(QuantityKind Kind, int Value)
{
    public static Quantity Exactly(int count) => new(QuantityKind.Exactly, count);

    public static Quantity AtLeast(int count) => new(QuantityKind.AtLeast, count);

    public static Quantity AtMost(int count) => new(QuantityKind.AtMost, count);

    public static readonly Quantity Odd = new(QuantityKind.Odd, 0);

    public static readonly Quantity Even = new(QuantityKind.Even, 0);

    public bool Allows(int count) => Kind switch
    {
        QuantityKind.Exactly => count == Value,
        QuantityKind.AtLeast => count >= Value,
        QuantityKind.AtMost => count <= Value,
        QuantityKind.Odd => count % 2 == 1,
        _ => count % 2 == 0,
    };

    /// <summary>The allowed counts as a bit mask (bit n for n werewolves).</summary>
    public ulong AllowedCounts => Enumerable.Range(0, CountRange.MaxCount + 1)
        .Where(Allows)
        .Aggregate(0UL, (mask, n) => mask | CountRange.Exactly(n));

    /// <summary>Whether the phrase takes a verb in the singular: "there is exactly one werewolf".</summary>
    public bool IsSingular => Kind is QuantityKind.Odd or QuantityKind.Even || Value == 1;

    /// <summary>"is" or "are", agreeing with the phrase.</summary>
    public string Be => IsSingular ? "is" : "are";

    /// <summary>The amount said with a noun: "exactly two werewolves", "no werewolves", "an odd number of werewolves".</summary>
    public string Of(Noun noun) => Kind switch
    {
        QuantityKind.Exactly when Value == 0 => $"no {noun.Many}",
        QuantityKind.Exactly => $"exactly {Wording.Number(Value)} {noun.For(Value)}",
        QuantityKind.AtLeast => $"at least {Wording.Number(Value)} {noun.For(Value)}",
        QuantityKind.AtMost => $"at most {Wording.Number(Value)} {noun.For(Value)}",
        QuantityKind.Odd => $"an odd number of {noun.Many}",
        _ => $"an even number of {noun.Many}",
    };

    public override string ToString() => Kind switch
    {
        QuantityKind.Exactly => string.Create(CultureInfo.InvariantCulture, $"exactly {Value}"),
        QuantityKind.AtLeast => string.Create(CultureInfo.InvariantCulture, $"at least {Value}"),
        QuantityKind.AtMost => string.Create(CultureInfo.InvariantCulture, $"at most {Value}"),
        QuantityKind.Odd => "odd",
        _ => "even",
    };

    public static Quantity Parse(string text)
    {
        if (text == "odd")
        {
            return Odd;
        }
        if (text == "even")
        {
            return Even;
        }
        foreach (var (prefix, kind) in Prefixes)
        {
            if (text.StartsWith(prefix, StringComparison.Ordinal)
                && int.TryParse(text.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            {
                return new Quantity(kind, value);
            }
        }
        throw new FormatException($"'{text}' is not an amount such as \"exactly 2\", \"at least 1\", \"at most 1\", \"odd\" or \"even\"");
    }

    private static readonly (string Prefix, QuantityKind Kind)[] Prefixes =
    [
        ("exactly ", QuantityKind.Exactly),
        ("at least ", QuantityKind.AtLeast),
        ("at most ", QuantityKind.AtMost),
    ];
}

/// <summary>A noun in the singular and the plural.</summary>
public sealed record Noun(string One, string Many)
{
    public static readonly Noun Werewolf = new("werewolf", "werewolves");

    public static readonly Noun WerewolfNeighbour = new("werewolf neighbour", "werewolf neighbours");

    public string For(int count) => count == 1 ? One : Many;
}
