using System.Numerics;

namespace Engine;

/// <summary>
/// A text graphic with rich-text tags (colour, size, vertical offset; see <see cref="RichText"/>), alignment
/// and word wrap, measured with the game's font metrics. The layout is redone only when the text, its style
/// or the rectangle's size changes; <see cref="ForceLayout"/> brings it up to date at once.
/// </summary>
public class Label : Graphic
{
    [Serialized]
    private string _text = "";

    [Serialized]
    private float _fontSize = 36f;

    [Serialized]
    private TextAlignment _alignment = TextAlignment.TopLeft;

    [Serialized]
    private bool _wordWrap = true;

    [Serialized]
    private bool _richText = true;

    [Serialized]
    private float _lineSpacing = 1f;

    [Serialized]
    private IFontMetrics? _font;

    [Serialized]
    private float _minFontSize;

    private readonly List<StyledChar> _chars = [];
    // Scratch for the parse, shared by every label of the thread: once grown for the deepest tags, no label grows
    // its own the first time it meets a tag.
    [ThreadStatic]
    private static RichTextStacks? t_stacks;

    private readonly TextLayout _layout = new();
    private bool _dirty = true;
    private Vector2 _laidOutSize;
    private IFontMetrics? _laidOutFont;
    private float _fittedSize;

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    /// <summary>The em size in canvas units, before size tags.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public bool WordWrap
    {
        get => _wordWrap;
        set => Set(ref _wordWrap, value);
    }

    /// <summary>
    /// When above 0, the text is set smaller, as far down as this size, until it fits its rectangle (wrapped to its
    /// width when <see cref="WordWrap"/> is on); at this size it is laid out as it comes.
    /// </summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, value);
    }

    /// <summary>The em size the text is laid out at: <see cref="FontSize"/>, or smaller to fit.</summary>
    public float FittedFontSize
    {
        get
        {
            EnsureLayout();
            return _fittedSize;
        }
    }

    /// <summary>When off, tags are shown as text.</summary>
    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    /// <summary>A factor on the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>The font's metrics; the runtime's font when not set.</summary>
    public IFontMetrics Font
    {
        get => _font ?? FontLibrary.Default;
        set
        {
            _font = value;
            _dirty = true;
        }
    }

    /// <summary>The number of lines the text takes, wrapped to the rectangle's width.</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _layout.LineCount;
        }
    }

    /// <summary>The width and height the text takes (widest line, all lines).</summary>
    public Vector2 TextSize
    {
        get
        {
            EnsureLayout();
            return _layout.Size;
        }
    }

    /// <summary>The glyphs as laid out, in local space.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs
    {
        get
        {
            EnsureLayout();
            return _layout.Glyphs;
        }
    }

    /// <summary>The width of the text on one line, without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            var probe = new TextLayout();
            probe.Build(ParsedChars(_fontSize), Font, default, _alignment, wrap: false, _lineSpacing);
            return probe.Size.X;
        }
    }

    /// <summary>Brings the layout up to date now (line count, glyph places), as drawing would.</summary>
    public void ForceLayout()
    {
        _dirty = true;
        EnsureLayout();
    }

    protected internal override void OnCloned()
    {
        _dirty = true;
        base.OnCloned();
    }

    protected override void PopulateDraw(DrawList list, in CanvasDrawContext context)
    {
        EnsureLayout();
        if (Transform is not RectTransform rect)
        {
            return;
        }

        var m = rect.LocalToWorld;
        var baseColor = DrawColor;
        var glyphs = _layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var color = g.Color is { } tag ? new Color(tag.R * Tint.R, tag.G * Tint.G, tag.B * Tint.B, tag.A * baseColor.A) : baseColor;
            list.AddGlyph(context, m, g.Pen, g.Codepoint, g.Size, color, SceneObject);
        }
    }

    private void EnsureLayout()
    {
        var rect = (Transform as RectTransform)?.Rect ?? default;
        var font = Font;
        if (!_dirty && rect.Size == _laidOutSize && ReferenceEquals(font, _laidOutFont))
        {
            return;
        }

        _fittedSize = _fontSize;
        _layout.Build(ParsedChars(_fittedSize), font, rect, _alignment, _wordWrap, _lineSpacing);
        while (_fittedSize > _minFontSize && _minFontSize > 0f && Overflows(rect))
        {
            _fittedSize = MathF.Max(_minFontSize, _fittedSize - MathF.Max(1f, _fittedSize * 0.04f));
            _layout.Build(ParsedChars(_fittedSize), font, rect, _alignment, _wordWrap, _lineSpacing);
        }

        _laidOutSize = rect.Size;
        _laidOutFont = font;
        _dirty = false;
    }

    private bool Overflows(Rect rect) => _layout.Size.X > rect.Width + 0.5f || _layout.Size.Y > rect.Height + 0.5f;

    private List<StyledChar> ParsedChars(float size)
    {
        Engine.RichText.Parse(_text, size, _richText, _chars, t_stacks ??= new RichTextStacks(), SceneObject.Runtime.TextColours);
        return _chars;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }
}
