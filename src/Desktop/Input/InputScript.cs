using System.Globalization;
using System.Numerics;

namespace Desktop;

/// <summary>One timed line of an input script; positions are window pixels.</summary>
internal abstract record ScriptStep(float At)
{
    public sealed record Tap(float At, Vector2 Position) : ScriptStep(At);

    public sealed record Down(float At, Vector2 Position) : ScriptStep(At);

    public sealed record Move(float At, Vector2 Position) : ScriptStep(At);

    public sealed record Up(float At) : ScriptStep(At);

    public sealed record Drag(float At, Vector2 From, Vector2 To, float Seconds) : ScriptStep(At);

    public sealed record Scroll(float At, Vector2 Delta) : ScriptStep(At);

    public sealed record Pinch(float At, Vector2 Centre, float Factor, float Seconds) : ScriptStep(At);

    public sealed record Back(float At) : ScriptStep(At);

    public sealed record Type(float At, string Text) : ScriptStep(At);

    public sealed record Resize(float At, int Width, int Height) : ScriptStep(At)
    {
        /// <summary>No window side is larger; a script's larger number is taken as this.</summary>
        public const int MaxSide = 16384;

        /// <summary>The size bounded by the display's, when the display reports one (0 when it does not).</summary>
        public (int Width, int Height) Within(int displayWidth, int displayHeight) =>
            (displayWidth > 0 ? Math.Min(Width, displayWidth) : Width, displayHeight > 0 ? Math.Min(Height, displayHeight) : Height);
    }
}

/// <summary>
/// Reads an input script: one step a line, "SECONDS ACTION ARGUMENTS", '#' starting a comment. Actions:
/// tap X Y; down X Y; move X Y; up; drag X1 Y1 X2 Y2 SECONDS; scroll DX DY; pinch X Y FACTOR SECONDS;
/// back; type TEXT; resize WIDTH HEIGHT.
/// </summary>
internal static class InputScript
{
    public static IReadOnlyList<ScriptStep> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var comment = line.IndexOf('#', StringComparison.Ordinal);
            var content = (comment >= 0 ? line[..comment] : line).Trim();
            if (content.Length == 0)
            {
                continue;
            }

            try
            {
                steps.Add(ParseLine(content));
            }
            catch (FormatException e)
            {
                throw new FormatException($"Input script line {i + 1}: {e.Message}", e);
            }
        }

        return [.. steps.OrderBy(s => s.At)];
    }

    private static ScriptStep ParseLine(string line)
    {
        var words = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2)
        {
            throw new FormatException($"'{line}' needs a time and an action.");
        }

        var at = Number(words[0]);
        var action = words[1];
        var rest = words.Length > 2 ? words[2] : "";
        if (action == "type")
        {
            return new ScriptStep.Type(at, rest);
        }

        var n = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray();
        return (action, n.Length) switch
        {
            ("tap", 2) => new ScriptStep.Tap(at, new Vector2(n[0], n[1])),
            ("down", 2) => new ScriptStep.Down(at, new Vector2(n[0], n[1])),
            ("move", 2) => new ScriptStep.Move(at, new Vector2(n[0], n[1])),
            ("up", 0) => new ScriptStep.Up(at),
            ("drag", 5) => new ScriptStep.Drag(at, new Vector2(n[0], n[1]), new Vector2(n[2], n[3]), n[4]),
            ("scroll", 2) => new ScriptStep.Scroll(at, new Vector2(n[0], n[1])),
            ("pinch", 4) => new ScriptStep.Pinch(at, new Vector2(n[0], n[1]), n[2], n[3]),
            ("back", 0) => new ScriptStep.Back(at),
            ("resize", 2) when n[0] >= 1 && n[1] >= 1 => new ScriptStep.Resize(at, Side(n[0]), Side(n[1])),
            _ => throw new FormatException($"'{line}' is not a known action with its arguments."),
        };
    }

    private static int Side(float size) => (int)MathF.Min(size, ScriptStep.Resize.MaxSide);

    private static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"'{word}' is not a number.");
}
