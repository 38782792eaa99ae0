using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A line from A to B with round ends; its radius is half the line's width.</summary>
public sealed record CapsuleShape(Vector2 A, Vector2 B, float Radius) : IShape
{
    public Rect Bounds => Rect.FromMinMax(Vector2.Min(A, B) - new Vector2(Radius), Vector2.Max(A, B) + new Vector2(Radius));

    public bool IsDistanceExact => true;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float SignedDistance(Vector2 p) => Segment.Distance(p, A, B) - Radius;
}
