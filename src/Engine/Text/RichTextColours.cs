namespace Engine;

/// <summary>
/// The colour names rich text understands (&lt;color=blue&gt;) and the colours they stand for. Every runtime
/// starts with the plain web values; a game gives the names it writes in its texts its own palette's values.
/// </summary>
public sealed class RichTextColours
{
    private static readonly (string Name, string Hex)[] Defaults =
    [
        ("black", "#000000"),
        ("white", "#FFFFFF"),
        ("red", "#FF0000"),
        ("green", "#00FF00"),
        ("blue", "#0000FF"),
        ("yellow", "#FFFF00"),
        ("orange", "#FF8000"),
        ("purple", "#A020F0"),
        ("grey", "#808080"),
        ("gray", "#808080"),
        ("lightblue", "#ADD8E6"),
    ];

    private readonly Dictionary<string, Color> _named = new(StringComparer.OrdinalIgnoreCase);

    public RichTextColours()
    {
        foreach (var (name, hex) in Defaults)
        {
            _named[name] = Color.FromHex(hex);
        }
    }

    /// <summary>The plain values, for text read outside any runtime.</summary>
    internal static RichTextColours Plain { get; } = new();

    /// <summary>Gives a name a colour, in place of its plain value or as a new name.</summary>
    public void Set(string name, Color colour)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        _named[name] = colour;
    }

    internal bool TryGet(ReadOnlySpan<char> name, out Color colour) =>
        _named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out colour);
}
