/*
 * Folds the point into one quadrant about the centre, then combines the overshoot length outside
 * with the negative distance to the nearest edge inside.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

public sealed record RectShape(Rect Rect) : IShape
{
    public Rect Bounds => Rect;

    public bool IsDistanceExact => true;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float SignedDistance(Vector2 p)
    {
        var d = Vector2.Abs(p - Rect.Center) - (Rect.Size / 2f);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }
}
