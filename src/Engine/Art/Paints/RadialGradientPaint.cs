using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A gradient from a centre outwards to an (elliptic) radius; beyond it the last colour holds.</summary>
public sealed class RadialGradientPaint(Vector2 center, Vector2 radii, Gradient gradient) : Paint
{
    public RadialGradientPaint(Vector2 center, float radius, Gradient gradient)
        : this(center, new Vector2(radius), gradient)
    {
    }

    public Vector2 Center { get; } = center;

    public Vector2 Radii { get; } = radii;

    public Gradient Gradient { get; } = gradient;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(Vector2 p) => Gradient.At(((p - Center) / Radii).Length());
}
