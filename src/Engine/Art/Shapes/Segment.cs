/*
 * Finds the distance to a segment by projecting the point onto its line and clamping to the ends;
 * a zero-length segment acts as a point.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

internal static class Segment
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + (ab * t));
    }
}
