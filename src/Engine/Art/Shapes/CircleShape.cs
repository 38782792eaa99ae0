/*
 * Takes the distance to the centre less the radius, so the centre itself gives minus the radius
 * and the outline zero.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

public sealed record CircleShape(Vector2 Center, float Radius) : IShape
{
    public Rect Bounds => new(Center.X - Radius, Center.Y - Radius, Radius * 2f, Radius * 2f);

    public bool IsDistanceExact => true;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float SignedDistance(Vector2 p) => Vector2.Distance(p, Center) - Radius;
}
