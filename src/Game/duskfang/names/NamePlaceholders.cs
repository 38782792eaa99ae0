using Engine;

namespace Game.Duskfang;

/// <summary>
/// Fills the name placeholders of a clue: "[" + a position name + "_NAME]" becomes the name of the card there.
/// A position is read upper-cased with every blank removed, so "[b 2_NAME]" names the card at B2.
/// </summary>
public static class NamePlaceholders
{
    public const string Start = "[";
    public const string End = "_NAME]";

    /// <summary>
    /// Replaces the placeholders, the first "[" through the first "_NAME]" each time, until none is left or the
    /// "_NAME]" comes first. A placeholder that names no card becomes empty text and is logged. The loop runs at
    /// most once per placeholder of the original text, so a name that itself looks like a placeholder cannot
    /// keep it going.
    /// </summary>
    public static string Replace(string? text, Func<string, DuskfangLevelElement?> elementAt)
    {
        ArgumentNullException.ThrowIfNull(elementAt);
        if (string.IsNullOrEmpty(text))
        {
            return text ?? "";
        }

        for (var left = Count(text); left > 0 && text.Contains(Start, StringComparison.Ordinal) && text.Contains(End, StringComparison.Ordinal); left--)
        {
            var open = text.IndexOf(Start, StringComparison.Ordinal);
            var close = text.IndexOf(End, StringComparison.Ordinal);
            if (close < open)
            {
                break;
            }

            var placeholder = text[open..(close + End.Length)];
            var position = RemoveBlanks(text[(open + Start.Length)..close].ToUpperInvariant());
            var name = elementAt(position)?.calculateName;
            if (name is null)
            {
                Log.Error($"Empty card at position: {position} -  - ");
            }

            text = text.Replace(placeholder, name ?? "", StringComparison.Ordinal);
        }

        return text;
    }

    private static int Count(string text)
    {
        var count = 0;
        for (var at = text.IndexOf(End, StringComparison.Ordinal); at >= 0; at = text.IndexOf(End, at + End.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    private static string RemoveBlanks(string text) => string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
}
