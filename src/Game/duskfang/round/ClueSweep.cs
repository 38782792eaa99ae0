using System.Text;

namespace Game.Duskfang;

/// <summary>
/// The colour sweep over a revealed clue: after a pause, one visible character more is coloured every step,
/// then the whole clue stays coloured for a pause and goes back to plain. Visible characters are those that
/// are not white space and not inside a tag, a tag running from a "&lt;" through the next "&gt;".
/// </summary>
public static class ClueSweep
{
    public const string Colour = "blue";
    public const float HoldSeconds = 2f;
    public const float StepSeconds = 0.02f;

    public static List<int> VisibleIndices(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var visible = new List<int>();
        for (var i = 0; i < text.Length; i++)
        {
            var tagEnd = text[i] == '<' ? text.IndexOf('>', i) : -1;
            if (tagEnd >= 0)
            {
                i = tagEnd;
            }
            else if (!char.IsWhiteSpace(text[i]))
            {
                visible.Add(i);
            }
        }

        return visible;
    }

    /// <summary>The text coloured from its first visible character through its k-th (from 0); tags within stay as they are.</summary>
    public static string Coloured(string text, IReadOnlyList<int> visible, int k)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(visible);
        var start = visible[0];
        var end = visible[k] + 1;
        return new StringBuilder(text.Length + 24)
            .Append(text, 0, start)
            .Append("<color=\"").Append(Colour).Append("\">")
            .Append(text, start, end - start)
            .Append("</color>")
            .Append(text, end, text.Length - end)
            .ToString();
    }

    /// <summary>Every step's text of the sweep over a clue, in order, made at once.</summary>
    public static string[] Steps(string text)
    {
        var visible = VisibleIndices(text);
        var steps = new string[visible.Count];
        for (var k = 0; k < steps.Length; k++)
        {
            steps[k] = Coloured(text, visible, k);
        }

        return steps;
    }
}
