using System.Numerics;

namespace Engine;

/// <summary>The drop shadow under a panel: colour, blur and how far it falls.</summary>
public sealed record ShadowStyle(Color Color, float Blur, Vector2 Offset);

/// <summary>
/// A rounded card: an optional soft shadow, a body filled with a paint and an optional border inside its edge.
/// The sprite leaves room around the body for the shadow, and <see cref="SliceBorder"/> gives the border that
/// keeps the corners crisp when the panel is drawn sliced at any size.
/// </summary>
public sealed record RoundedPanelRecipe(int Width, int Height, float CornerRadius, Paint Fill) : ISpriteRecipe
{
    /// <summary>A panel whose body is exactly the given size, with the sprite grown around it for the shadow.</summary>
    public static RoundedPanelRecipe AroundBody(int bodyWidth, int bodyHeight, float cornerRadius, Paint fill, ShadowStyle? shadow)
    {
        var margin = MarginFor(shadow);
        return new RoundedPanelRecipe(bodyWidth + (int)(margin.X + margin.Z), bodyHeight + (int)(margin.Y + margin.W), cornerRadius, fill) { Shadow = shadow };
    }

    public float BorderWidth { get; init; }

    public Paint? BorderPaint { get; init; }

    public ShadowStyle? Shadow { get; init; }

    /// <summary>Room left on each side of the body (left, top, right, bottom) for the shadow to fade out.</summary>
    public Vector4 Margin => MarginFor(Shadow);

    /// <summary>The body inside the sprite, in native units.</summary>
    public Rect Body
    {
        get
        {
            var m = Margin;
            return new Rect(m.X, m.Y, Width - m.X - m.Z, Height - m.Y - m.W);
        }
    }

    /// <summary>The slicing border in the sprite's order (left, bottom, right, top).</summary>
    public Vector4 SliceBorder
    {
        get
        {
            var m = Margin;
            var corner = MathF.Ceiling(MathF.Max(CornerRadius, BorderWidth) + 1f);
            return new Vector4(m.X + corner, m.W + corner, m.Z + corner, m.Y + corner);
        }
    }

    private static Vector4 MarginFor(ShadowStyle? shadow)
    {
        if (shadow is null)
        {
            return Vector4.Zero;
        }

        var spread = shadow.Blur * 1.5f;
        return new Vector4(
            MathF.Ceiling(MathF.Max(0f, spread - shadow.Offset.X)),
            MathF.Ceiling(MathF.Max(0f, spread - shadow.Offset.Y)),
            MathF.Ceiling(MathF.Max(0f, spread + shadow.Offset.X)),
            MathF.Ceiling(MathF.Max(0f, spread + shadow.Offset.Y)));
    }

    public Sprite ToSprite(string name) => new(name, Width, Height, this, SliceBorder);

    public void Draw(PixelCanvas canvas)
    {
        var body = new RoundedRectShape(Body, CornerRadius);
        if (Shadow is { } shadow)
        {
            canvas.Shadow(body, shadow.Color, shadow.Blur, shadow.Offset);
        }

        canvas.Fill(body, Fill);
        if (BorderWidth > 0f && BorderPaint is { } border)
        {
            canvas.Stroke(body.Inflated(-BorderWidth / 2f), BorderWidth, border);
        }
    }
}
