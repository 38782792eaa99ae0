using System.Globalization;

namespace Engine;

/// <summary>One visible character of rich text with the style its tags give it.</summary>
public readonly record struct StyledChar(int Codepoint, Color? Color, float Size, float VerticalOffset);

/// <summary>
/// Reads rich text: &lt;color=#RRGGBB[AA]&gt; or a colour name (quoted or not), &lt;size=N&gt; (also N%, +N, -N, Nem,
/// Npx), &lt;voffset=N&gt; (also Nem, Npx), &lt;br&gt;, and the style tags b, i, u and s, which are accepted and have no
/// effect of their own. Each kind of tag keeps its own stack, so a closing tag ends the innermost tag of its kind
/// whatever was opened after it: mis-nested tags mean what they say. A closing tag with nothing open is dropped;
/// anything in angle brackets that is not one of these tags is shown as text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Fills <paramref name="output"/> with the characters of the text; line breaks come out as '\n'. Colour names
    /// mean what <paramref name="colours"/> says, the plain web values without it.
    /// </summary>
    public static void Parse(string text, float baseSize, bool richText, List<StyledChar> output, RichTextStacks stacks, RichTextColours? colours = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(stacks);
        output.Clear();
        stacks.Clear();
        var span = text.AsSpan();
        var i = 0;
        while (i < span.Length)
        {
            if (richText && span[i] == '<')
            {
                var close = span[(i + 1)..].IndexOf('>');
                if (close >= 0 && TryApplyTag(span.Slice(i + 1, close), baseSize, stacks, output, colours ?? RichTextColours.Plain))
                {
                    i += close + 2;
                    continue;
                }
            }

            int codepoint;
            if (char.IsHighSurrogate(span[i]) && i + 1 < span.Length && char.IsLowSurrogate(span[i + 1]))
            {
                codepoint = char.ConvertToUtf32(span[i], span[i + 1]);
                i += 2;
            }
            else
            {
                codepoint = span[i] == '\r' ? '\n' : span[i];
                i++;
                if (codepoint == '\n' && span[i - 1] == '\r' && i < span.Length && span[i] == '\n')
                {
                    i++;
                }
            }

            output.Add(new StyledChar(codepoint, stacks.Color, stacks.Size(baseSize), stacks.VerticalOffset));
        }
    }

    /// <summary>The text without its tags (what a player reads).</summary>
    public static string StripTags(string text)
    {
        var chars = new List<StyledChar>();
        Parse(text, 1f, true, chars, new RichTextStacks());
        var builder = new System.Text.StringBuilder(chars.Count);
        foreach (var c in chars)
        {
            builder.Append(char.ConvertFromUtf32(c.Codepoint));
        }

        return builder.ToString();
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag, float baseSize, RichTextStacks stacks, List<StyledChar> output, RichTextColours colours)
    {
        var closing = tag.Length > 0 && tag[0] == '/';
        var body = closing ? tag[1..] : tag;
        var eq = body.IndexOf('=');
        var name = (eq >= 0 ? body[..eq] : body).Trim();
        var value = eq >= 0 ? Unquote(body[(eq + 1)..].Trim()) : [];
        if (closing)
        {
            if (eq >= 0)
            {
                return false;
            }

            return name switch
            {
                "color" or "colour" => Pop(stacks.Colors),
                "size" => Pop(stacks.Sizes),
                "voffset" => Pop(stacks.Offsets),
                "b" or "i" or "u" or "s" => true,
                _ => false,
            };
        }

        switch (name)
        {
            case "color" or "colour" when TryParseColor(value, colours, out var color):
                stacks.Colors.Add(color);
                return true;
            case "size" when TryParseSize(value, stacks.Size(baseSize), baseSize, out var size):
                stacks.Sizes.Add(size);
                return true;
            case "voffset" when TryParseLength(value, stacks.Size(baseSize), out var offset):
                stacks.Offsets.Add(offset);
                return true;
            case "br" when eq < 0:
                output.Add(new StyledChar('\n', stacks.Color, stacks.Size(baseSize), stacks.VerticalOffset));
                return true;
            case "b" or "i" or "u" or "s" when eq < 0:
                return true;
            default:
                return false;
        }
    }

    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
        {
            stack.RemoveAt(stack.Count - 1);
        }

        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    private static bool TryParseColor(ReadOnlySpan<char> value, RichTextColours colours, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            {
                if (hex.Length == 6)
                {
                    v = (v << 8) | 0xFF;
                }

                color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
                return true;
            }

            color = default;
            return false;
        }

        return colours.TryGet(value, out color);
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, float current, float baseSize, out float size)
    {
        size = 0f;
        if (value.EndsWith("%"))
        {
            if (!TryNumber(value[..^1], out var percent))
            {
                return false;
            }

            size = baseSize * percent / 100f;
            return size > 0f;
        }

        if (value.Length > 0 && (value[0] == '+' || value[0] == '-'))
        {
            if (!TryNumber(value, out var delta))
            {
                return false;
            }

            size = current + delta;
            return size > 0f;
        }

        return TryParseLength(value, baseSize, out size) && size > 0f;
    }

    private static bool TryParseLength(ReadOnlySpan<char> value, float em, out float length)
    {
        var scale = 1f;
        if (value.EndsWith("em"))
        {
            scale = em;
            value = value[..^2];
        }
        else if (value.EndsWith("px"))
        {
            value = value[..^2];
        }

        var ok = TryNumber(value, out var n);
        length = n * scale;
        return ok;
    }

    private static bool TryNumber(ReadOnlySpan<char> value, out float n) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out n) && float.IsFinite(n);
}

/// <summary>The open tags while rich text is read; one per label, reused.</summary>
public sealed class RichTextStacks
{
    // Room for tags nested a few deep, so the first tags met grow nothing.
    internal List<Color> Colors { get; } = new(4);

    internal List<float> Sizes { get; } = new(4);

    internal List<float> Offsets { get; } = new(4);

    internal Color? Color => Colors.Count > 0 ? Colors[^1] : null;

    internal float VerticalOffset => Offsets.Count > 0 ? Offsets[^1] : 0f;

    internal float Size(float baseSize) => Sizes.Count > 0 ? Sizes[^1] : baseSize;

    internal void Clear()
    {
        Colors.Clear();
        Sizes.Clear();
        Offsets.Clear();
    }
}
