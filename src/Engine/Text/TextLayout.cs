using System.Numerics;

namespace Engine;

public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>One glyph placed by the layout: the pen on the baseline, in the label's local space.</summary>
public readonly record struct PlacedGlyph(Vector2 Pen, int Codepoint, float Size, Color? Color);

/// <summary>
/// Breaks styled characters into lines and places every glyph: words wrap at spaces when a line would pass the
/// width (a word longer than the width breaks between letters), '\n' always breaks, and each line takes the
/// height of its largest character. Lines are aligned within the rectangle.
/// </summary>
public sealed class TextLayout
{
    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<Line> _lines = [];

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public int LineCount => _lines.Count;

    /// <summary>The widest line and the total height.</summary>
    public Vector2 Size { get; private set; }

    public void Build(List<StyledChar> chars, IFontMetrics font, Rect rect, TextAlignment alignment, bool wrap, float lineSpacing)
    {
        ArgumentNullException.ThrowIfNull(chars);
        ArgumentNullException.ThrowIfNull(font);
        _glyphs.Clear();
        _lines.Clear();
        if (chars.Count == 0)
        {
            Size = Vector2.Zero;
            return;
        }

        BreakLines(chars, font, wrap ? rect.Width : float.PositiveInfinity);
        Place(chars, font, rect, alignment, lineSpacing);
    }

    private void BreakLines(List<StyledChar> chars, IFontMetrics font, float maxWidth)
    {
        var start = 0;
        while (start <= chars.Count)
        {
            var x = 0f;
            var lastBreak = -1;
            var end = start;
            var broke = false;
            for (; end < chars.Count; end++)
            {
                var c = chars[end];
                if (c.Codepoint == '\n')
                {
                    _lines.Add(new Line(start, end, end + 1));
                    start = end + 1;
                    broke = true;
                    break;
                }

                var advance = Advance(chars, end, font);
                if (c.Codepoint != ' ' && x + GlyphWidth(c, font, advance) > maxWidth && end > start)
                {
                    // Wrap at the last space of the line; a single long word breaks before this letter.
                    var cut = lastBreak > start ? lastBreak : end;
                    var next = cut;
                    while (next < chars.Count && chars[next].Codepoint == ' ')
                    {
                        next++;
                    }

                    _lines.Add(new Line(start, cut, next));
                    start = next;
                    broke = true;
                    break;
                }

                if (c.Codepoint == ' ')
                {
                    lastBreak = end;
                }

                x += advance;
            }

            if (!broke)
            {
                if (end > start || _lines.Count == 0 || chars[^1].Codepoint == '\n')
                {
                    _lines.Add(new Line(start, chars.Count, chars.Count));
                }

                return;
            }
        }
    }

    private void Place(List<StyledChar> chars, IFontMetrics font, Rect rect, TextAlignment alignment, float lineSpacing)
    {
        var heights = 0f;
        var widest = 0f;
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var size = MaxSize(chars, line);
            var width = LineWidth(chars, line, font);
            _lines[i] = line with { Width = width, Ascent = font.Ascent(size), Height = font.LineHeight(size) * lineSpacing };
            heights += _lines[i].Height;
            widest = MathF.Max(widest, width);
        }

        Size = new Vector2(widest, heights);
        var top = Vertical(alignment) switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (heights * 0.5f),
            _ => rect.YMin + heights,
        };
        foreach (var line in _lines)
        {
            var baseline = top - line.Ascent;
            var x = Horizontal(alignment) switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - (line.Width * 0.5f),
                _ => rect.XMax - line.Width,
            };
            for (var i = line.Start; i < line.End; i++)
            {
                var c = chars[i];
                if (c.Codepoint != ' ' && c.Codepoint != '\t')
                {
                    _glyphs.Add(new PlacedGlyph(new Vector2(x, baseline + c.VerticalOffset), c.Codepoint, c.Size, c.Color));
                }

                x += Advance(chars, i, font);
            }

            top -= line.Height;
        }
    }

    private static float MaxSize(List<StyledChar> chars, Line line)
    {
        var size = 0f;
        for (var i = line.Start; i < line.End; i++)
        {
            size = MathF.Max(size, chars[i].Size);
        }

        if (size > 0f)
        {
            return size;
        }

        // An empty line is as tall as the line break that made it.
        var probe = Math.Min(line.Start, chars.Count - 1);
        return probe >= 0 ? chars[probe].Size : 0f;
    }

    private static float LineWidth(List<StyledChar> chars, Line line, IFontMetrics font)
    {
        var end = line.End;
        while (end > line.Start && chars[end - 1].Codepoint == ' ')
        {
            end--;
        }

        var w = 0f;
        for (var i = line.Start; i < end; i++)
        {
            // The last letter's kerning with what follows it off the line does not count.
            w += i == end - 1 ? font.Advance(chars[i].Codepoint, chars[i].Size) : Advance(chars, i, font);
        }

        return w;
    }

    private static float Advance(List<StyledChar> chars, int i, IFontMetrics font)
    {
        var c = chars[i];
        var advance = font.Advance(c.Codepoint, c.Size);
        if (i + 1 < chars.Count && chars[i + 1].Size == c.Size)
        {
            advance += font.Kerning(c.Codepoint, chars[i + 1].Codepoint, c.Size);
        }

        return advance;
    }

    // A letter only has to fit by its advance; kerning with the next letter does not push it onto a new line.
    private static float GlyphWidth(StyledChar c, IFontMetrics font, float advance) => MathF.Max(advance, font.Advance(c.Codepoint, c.Size));

    private static int Horizontal(TextAlignment a) => (int)a % 3;

    private static int Vertical(TextAlignment a) => (int)a / 3;

    /// <summary>Characters [Start, End) are drawn; the next line begins at Next (after a break or wrapped spaces).</summary>
    private readonly record struct Line(int Start, int End, int Next, float Width = 0f, float Ascent = 0f, float Height = 0f);
}
