using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A gradient along the line from one point to another; beyond the ends the end colours hold.</summary>
public sealed class LinearGradientPaint(Vector2 from, Vector2 to, Gradient gradient) : Paint
{
    private readonly Vector2 _axis = (to - from) / MathF.Max((to - from).LengthSquared(), 1e-12f);

    public Vector2 From { get; } = from;

    public Gradient Gradient { get; } = gradient;

    /// <summary>Top to bottom over a height.</summary>
    public static LinearGradientPaint Vertical(float top, float bottom, Color topColor, Color bottomColor) =>
        new(new Vector2(0f, top), new Vector2(0f, bottom), new Gradient(topColor, bottomColor));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(Vector2 p) => Gradient.At(Vector2.Dot(p - From, _axis));
}
