/*
 * Covers text from markup to laid-out lines: parsing tags into styled characters, wrapping,
 * shrinking to fit, alignment and reading metrics from a font file. Parser tests turn each
 * character into a short string through Describe. Layout tests build a label with NewLabel, by
 * default on FixedMetrics, where a character is half the font size wide and expected values can be
 * worked out by hand. Tests on the real font compute their expectations from the font's own
 * advances and kerning.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Harness;

namespace Engine.Tests.UI;

public sealed class RichTextTests : IDisposable
{
    // Labels need a runtime to live in, though these ones are never drawn.
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own host
    /// and ends it here.
    /// </summary>
    public void Dispose() => _host.Dispose();

    // Each character reads text|colour|size|vertical offset, "-" for the label's own colour; base size 10.
    [Theory]
    [InlineData("ab", "a|-|10|0 b|-|10|0")]
    [InlineData("<color=#FF000080>a</color>b", "a|#FF000080|10|0 b|-|10|0")]
    [InlineData("<color=\"blue\">a</color>b", "a|#0000FFFF|10|0 b|-|10|0")]
    [InlineData("<color=red>a<size=20>b</color>c</size>d", "a|#FF0000FF|10|0 b|#FF0000FF|20|0 c|-|20|0 d|-|10|0")]
    [InlineData("<size=150%>a<size=+2>b</size></size>c", "a|-|15|0 b|-|17|0 c|-|10|0")]
    [InlineData("5<voffset=10><size=18>th</size></voffset> M", "5|-|10|0 t|-|18|10 h|-|18|10  |-|10|0 M|-|10|0")]
    [InlineData("<voffset=0.5em>a</voffset>", "a|-|10|5")]
    [InlineData("</color>a</size>", "a|-|10|0")]
    [InlineData("<color=red>a", "a|#FF0000FF|10|0")]
    [InlineData("<b>a</b><i>b</i>", "a|-|10|0 b|-|10|0")]
    [InlineData("a<br>b", "a|-|10|0 \n|-|10|0 b|-|10|0")]
    [InlineData("<foo>", "<|-|10|0 f|-|10|0 o|-|10|0 o|-|10|0 >|-|10|0")]
    [InlineData("<color=nope>a", "<|-|10|0 c|-|10|0 o|-|10|0 l|-|10|0 o|-|10|0 r|-|10|0 =|-|10|0 n|-|10|0 o|-|10|0 p|-|10|0 e|-|10|0 >|-|10|0 a|-|10|0")]
    [InlineData("a<b", "a|-|10|0 <|-|10|0 b|-|10|0")]
    public void Tags_style_the_characters_they_enclose(string text, string expected)
    {
        var chars = new List<StyledChar>();
        // Colour and size nest independently: in the case where </color> comes before </size>, "c"
        // loses the red but keeps size 20. Relative sizes build on the enclosing one, 150% of 10
        // being 15 and +2 then 17. Unknown tags, bad colour values and an unclosed "<b" stay as
        // literal text, while a closing tag without an opener disappears.
        RichText.Parse(text, 10f, richText: true, chars, new RichTextStacks());

        Assert.Equal(expected, string.Join(" ", chars.Select(Describe)));
    }

    [Fact]
    public void With_rich_text_off_tags_are_text()
    {
        var chars = new List<StyledChar>();
        RichText.Parse("<b>a", 10f, richText: false, chars, new RichTextStacks());

        Assert.Equal("<b>a", string.Concat(chars.Select(c => (char)c.Codepoint)));
        Assert.Equal("ab", RichText.StripTags("<color=red>a</color><size=3>b"));
    }

    // Size 20 in fixed metrics: every character, spaces too, is 10 wide.
    [Theory]
    [InlineData("", 100f, true, 0)]
    [InlineData("hello", 100f, true, 1)]
    [InlineData("aaa bbb ccc", 75f, true, 2)]
    [InlineData("aaa bbb ccc", 70f, true, 2)]
    [InlineData("aaa bbb ccc", 35f, true, 3)]
    [InlineData("aaa bbb ccc", 35f, false, 1)]
    [InlineData("abcdefghij", 45f, true, 3)]
    [InlineData("a\nb", 100f, true, 2)]
    [InlineData("a\n", 100f, true, 2)]
    [InlineData("a\n\nb", 100f, true, 3)]
    [InlineData("<size=40>aa</size> bb", 45f, true, 2)]
    [InlineData("<color=red>aaa</color> <size=20>bbb</size>", 75f, true, 1)]
    public void Lines_wrap_at_spaces_to_the_rectangles_width(string text, float width, bool wrap, int lines)
    {
        // A line may fill the width exactly: "aaa bbb" is 70 wide and fits in 70. A word too long
        // for a line is broken, so ten characters at width 45 go 4, 4 and 2. A trailing newline
        // opens another line, yet empty text has none.
        var label = NewLabel(text, width);
        label.WordWrap = wrap;

        label.ForceLayout();

        Assert.Equal(lines, label.LineCount);
    }

    [Fact]
    public void A_wrapped_line_starts_with_the_next_word_and_the_count_follows_a_narrower_rectangle()
    {
        var label = NewLabel("aaa bbb ccc", 75f);
        // Glyphs on one line share a pen height, and GroupBy keeps the order of first appearance,
        // so this yields each line's first character. Finding "c" shows that the space at the
        // break does not begin the second line.
        var firstOfLine = label.Glyphs.GroupBy(g => g.Pen.Y).Select(line => (char)line.First().Codepoint);
        Assert.Equal(['a', 'c'], firstOfLine);

        // Neither ForceLayout nor a frame follows, so reading the line count must itself take in a
        // new width or text.
        label.RectTransform.SizeDelta = new Vector2(35f, 100f);
        Assert.Equal(3, label.LineCount);
        label.Text = "aaa";
        Assert.Equal(1, label.LineCount);
    }

    // Size 40 in fixed metrics in a rectangle 100 high: the text shrinks until it fits, never below the floor.
    [Theory]
    [InlineData("Day 100", 100f, false, 20f, 28.57f, 1, false)]
    [InlineData("aaa bbb ccc ddd", 80f, true, 16f, 22.86f, 2, false)]
    [InlineData("Day 100", 100f, false, 32f, 32f, 1, true)]
    [InlineData("Day 100", 100f, false, 0f, 40f, 1, true)]
    [InlineData("Day", 100f, false, 20f, 40f, 1, false)]
    public void A_label_with_a_floor_shrinks_to_fit_its_rectangle(string text, float width, bool wrap, float floor, float largestFitting, int lines, bool overflows)
    {
        var label = NewLabel(text, width, size: 40f);
        label.WordWrap = wrap;
        label.MinFontSize = floor;

        // The fitted size may be up to 5% under the largest that fits, so the search need not be
        // exact. "Day 100" is 3.5 times the font size wide, which gives 100 / 3.5 = 28.57. With a
        // floor of 32 it stops at 32 and overflows at 112 wide; a floor of 0 leaves the size at
        // 40.
        Assert.InRange(label.FittedFontSize, Math.Max(floor, largestFitting * 0.95f), largestFitting);
        Assert.Equal((lines, overflows), (label.LineCount, label.TextSize.X > width + 0.5f || label.TextSize.Y > 100.5f));

        // Fitting must start again from the full font size and not from the last fitted one, or
        // short text would stay small.
        label.Text = "D";
        Assert.Equal(40f, label.FittedFontSize);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, -50f, 35f)]
    [InlineData(TextAlignment.Top, -10f, 35f)]
    [InlineData(TextAlignment.Center, -10f, -2.5f)]
    [InlineData(TextAlignment.BottomRight, 30f, -40f)]
    public void Alignment_places_the_lines_inside_the_rectangle(TextAlignment alignment, float penX, float baseline)
    {
        // Rectangle 100 x 100 around the pivot; "ab" is 20 wide, one line 25 high with an ascent of 15.
        var label = NewLabel("ab", 100f);
        // The rectangle's top is at 50, so a top line has its baseline at 50 - 15 = 35. Centred,
        // the line's top is at 12.5 and its baseline at -2.5. At the bottom right the line's top
        // is at -25, its baseline at -40, and its pen starts at 50 - 20 = 30.
        label.Alignment = alignment;

        var first = label.Glyphs[0];
        Assert.Equal(new Vector2(penX, baseline), first.Pen);
        Assert.Equal(new Vector2(penX + 10f, baseline), label.Glyphs[1].Pen);
    }

    [Fact]
    public void The_game_font_file_gives_its_metrics()
    {
        var font = TestFonts.GameFont;

        // These numbers belong to this particular font file and change if it is replaced. Descent
        // is a positive distance, and ascent plus descent equals the line height: 1974 + 426 =
        // 2400 units.
        Assert.Equal(2000, font.UnitsPerEm);
        Assert.Equal(1974f * 40f / 2000f, font.Ascent(40f), 3);
        Assert.Equal(426f * 40f / 2000f, font.Descent(40f), 3);
        Assert.Equal(2400f * 40f / 2000f, font.LineHeight(40f), 3);
        Assert.True(font.HasGlyph('A'));
        Assert.True(font.HasGlyph('é'));
        Assert.False(font.HasGlyph(0x4E00));
        Assert.True(font.Advance('W', 40f) > font.Advance('i', 40f));
        Assert.True(font.Kerning('A', 'V', 40f) < 0f);
        Assert.Equal(0f, font.Kerning('o', 'o', 40f));
    }

    [Fact]
    public void A_label_measured_with_the_game_font_wraps_where_its_advances_and_kerning_say()
    {
        var font = TestFonts.GameFont;
        const string Word = "Werewolf";
        const string Text = Word + " " + Word;
        var lineWidth = Width(Text, font, 40f);

        // One unit either side of the measured width separates fitting from wrapping, so leaving
        // out kerning or miscounting an advance would show up.
        var fits = NewLabel(Text, lineWidth + 1f, font, 40f);
        var wraps = NewLabel(Text, lineWidth - 1f, font, 40f);

        Assert.Equal(1, fits.LineCount);
        Assert.Equal(lineWidth, fits.TextSize.X, 3);
        Assert.Equal(2, wraps.LineCount);
        // Both wrapped lines hold the same word, so the text's width must equal one word without
        // the space at the break.
        Assert.Equal(Width(Word, font, 40f), wraps.TextSize.X, 3);
    }

    /// <summary>
    /// Pairing the text with itself shifted by one gives each neighbouring pair, so n characters
    /// add n advances and n - 1 kernings.
    /// </summary>
    private static float Width(string text, IFontMetrics font, float size) =>
        text.Sum(c => font.Advance(c, size)) + text.Zip(text.Skip(1)).Sum(p => font.Kerning(p.First, p.Second, size));

    [Fact]
    public void A_file_that_is_not_a_font_is_refused_with_a_clear_reason()
    {
        var error = Assert.Throws<InvalidDataException>(() => TrueTypeFont.Parse(new byte[40], "broken"));
        // The name given to the parser has to appear in the message, so that a failed load can be
        // traced to its font.
        Assert.Contains("broken", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Makes a label outside any canvas, so sizes are in the label's own units with no scaling. The
    /// height is fixed at 100, which the shrinking and alignment expectations depend on.
    /// </summary>
    private static Label NewLabel(string text, float width, IFontMetrics? font = null, float size = 20f)
    {
        var obj = SceneObject.CreateDetached("Label", typeof(RectTransform));
        var rect = (RectTransform)obj.Transform;
        rect.SizeDelta = new Vector2(width, 100f);
        var label = obj.AddComponent<Label>();
        label.Font = font ?? FixedMetrics.Instance;
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, as the expected
    /// strings are compared literally.
    /// </summary>
    private static string Describe(StyledChar c) => string.Create(CultureInfo.InvariantCulture,
        $"{char.ConvertFromUtf32(c.Codepoint)}|{(c.Color is { } color ? color.ToHex() : "-")}|{c.Size}|{c.VerticalOffset}");
}
