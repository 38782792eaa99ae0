using System.Numerics;

namespace Engine;

/// <summary>A shape filled with a paint.</summary>
public sealed record FillLayer(IShape Shape, Paint Paint) : ISpriteRecipe
{
    public void Draw(PixelCanvas canvas) => canvas.Fill(Shape, Paint);
}

/// <summary>A line of a width along a shape's outline.</summary>
public sealed record StrokeLayer(IShape Shape, float Width, Paint Paint) : ISpriteRecipe
{
    public void Draw(PixelCanvas canvas) => canvas.Stroke(Shape, Width, Paint);
}

/// <summary>A soft shadow or glow of a shape.</summary>
public sealed record ShadowLayer(IShape Shape, Color Color, float Blur, Vector2 Offset = default) : ISpriteRecipe
{
    public void Draw(PixelCanvas canvas) => canvas.Shadow(Shape, Color, Blur, Offset);
}
