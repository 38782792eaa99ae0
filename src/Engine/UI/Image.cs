using System.Numerics;

namespace Engine;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine parts: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part of the sprite, <see cref="Image.FillAmount"/> of it from the fill origin.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
}

/// <summary>Where a fill starts: for a horizontal fill 0 is the left edge and 1 the right; for a vertical one 0 is the bottom and 1 the top.</summary>
public enum FillOrigin
{
    LeftOrBottom,
    RightOrTop,
}

/// <summary>A sprite (or a plain colour without one) drawn over the rectangle.</summary>
public class Image : Graphic
{
    [Serialized]
    private Sprite? _sprite;

    [Serialized]
    private Sprite? _overrideSprite;

    [Serialized]
    private ImageType _type;

    [Serialized]
    private FillMethod _fillMethod;

    [Serialized]
    private FillOrigin _fillOrigin;

    [Serialized]
    private float _fillAmount = 1f;

    [Serialized]
    private bool _preserveAspect;

    [Serialized]
    private bool _fillCenter = true;

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    /// <summary>Drawn in place of <see cref="Sprite"/> while set, leaving the sprite itself as it is.</summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite;
        set => _overrideSprite = value;
    }

    /// <summary>What the image draws: the override sprite when one is set, else the sprite.</summary>
    public Sprite? ActiveSprite => _overrideSprite ?? _sprite;

    public ImageType Type
    {
        get => _type;
        set => _type = value;
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => _fillMethod = value;
    }

    public FillOrigin FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = value;
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>A simple image keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => _preserveAspect = value;
    }

    /// <summary>Whether a sliced image draws its middle part.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => _fillCenter = value;
    }

    /// <summary>Sizes the rectangle to the sprite's pixels (anchors collapse to the lower one).</summary>
    public override void SetNativeSize()
    {
        if (ActiveSprite is not { } sprite || Transform is not RectTransform rect)
        {
            return;
        }

        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(sprite.Width, sprite.Height);
    }

    protected override void PopulateDraw(DrawList list, in CanvasDrawContext context)
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }

        var m = rect.LocalToWorld;
        var r = rect.Rect;
        var color = DrawColor;
        switch (_type)
        {
            case ImageType.Sliced when ActiveSprite is { } sliced && sliced.Border != Vector4.Zero:
                DrawSliced(list, context, m, r, color);
                break;
            case ImageType.Filled:
                DrawFilled(list, context, m, r, color);
                break;
            default:
                list.AddQuad(context, m, _preserveAspect ? Fit(r) : r, CanvasDraw.FullUv, color, ActiveSprite, SceneObject);
                break;
        }
    }

    private Rect Fit(Rect r)
    {
        var sprite = ActiveSprite;
        if (sprite is null || sprite.Width <= 0 || sprite.Height <= 0 || r.Width <= 0f || r.Height <= 0f)
        {
            return r;
        }

        var spriteRatio = sprite.Width / (float)sprite.Height;
        if (r.Width / r.Height > spriteRatio)
        {
            var w = r.Height * spriteRatio;
            return new Rect(r.X + ((r.Width - w) * 0.5f), r.Y, w, r.Height);
        }

        var h = r.Width / spriteRatio;
        return new Rect(r.X, r.Y + ((r.Height - h) * 0.5f), r.Width, h);
    }

    private void DrawFilled(DrawList list, in CanvasDrawContext context, in Matrix4x4 m, Rect r, Color color)
    {
        var f = _fillAmount;
        if (f <= 0f)
        {
            return;
        }

        Rect part;
        Vector4 uv;
        var fromStart = _fillOrigin == FillOrigin.LeftOrBottom;
        if (_fillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * f;
            part = fromStart ? r with { Width = w } : new Rect(r.XMax - w, r.Y, w, r.Height);
            uv = fromStart ? new Vector4(0f, 0f, f, 1f) : new Vector4(1f - f, 0f, 1f, 1f);
        }
        else
        {
            var h = r.Height * f;
            part = fromStart ? r with { Height = h } : new Rect(r.X, r.YMax - h, r.Width, h);

            // v runs downwards: the bottom of the sprite is v = 1.
            uv = fromStart ? new Vector4(0f, 1f - f, 1f, 1f) : new Vector4(0f, 0f, 1f, f);
        }

        list.AddQuad(context, m, part, uv, color, ActiveSprite, SceneObject);
    }

    private void DrawSliced(DrawList list, in CanvasDrawContext context, in Matrix4x4 m, Rect r, Color color)
    {
        var sprite = ActiveSprite!;
        var border = sprite.Border; // left, bottom, right, top in sprite pixels
        var left = border.X;
        var bottom = border.Y;
        var right = border.Z;
        var top = border.W;

        // A rectangle smaller than the borders shrinks them in proportion, as the corners must still meet.
        if (left + right > r.Width && left + right > 0f)
        {
            var k = r.Width / (left + right);
            left *= k;
            right *= k;
        }

        if (bottom + top > r.Height && bottom + top > 0f)
        {
            var k = r.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }

        Span<float> xs = [r.XMin, r.XMin + left, r.XMax - right, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + bottom, r.YMax - top, r.YMax];
        Span<float> us = [0f, border.X / sprite.Width, 1f - (border.Z / sprite.Width), 1f];

        // v runs downwards, so the bottom band of the sprite is near v = 1.
        Span<float> vs = [1f, 1f - (border.Y / sprite.Height), border.W / sprite.Height, 0f];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !_fillCenter)
                {
                    continue;
                }

                var part = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                var uv = new Vector4(us[col], vs[row + 1], us[col + 1], vs[row]);
                list.AddQuad(context, m, part, uv, color, sprite, SceneObject);
            }
        }
    }
}
