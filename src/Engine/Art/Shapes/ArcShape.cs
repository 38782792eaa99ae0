using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A band of the given thickness along a circle of the given radius, from a start angle through a sweep, with
/// round ends. Angles are in degrees, 0 pointing right and growing clockwise on screen; a full sweep is a ring.
/// </summary>
public sealed record ArcShape(Vector2 Center, float Radius, float Thickness, float StartDegrees = 0f, float SweepDegrees = 360f) : IShape
{
    public static ArcShape Ring(Vector2 center, float radius, float thickness) => new(center, radius, thickness);

    public Rect Bounds
    {
        get
        {
            var outer = Radius + (Thickness / 2f);
            return new Rect(Center.X - outer, Center.Y - outer, outer * 2f, outer * 2f);
        }
    }

    // A partial sweep jumps from the band to its end caps.
    public bool IsDistanceExact => MathF.Abs(SweepDegrees) >= 360f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float SignedDistance(Vector2 p)
    {
        var q = p - Center;
        var band = MathF.Abs(q.Length() - Radius) - (Thickness / 2f);
        var sweep = MathF.Abs(SweepDegrees);
        if (sweep >= 360f)
        {
            return band;
        }

        var start = SweepDegrees >= 0f ? StartDegrees : StartDegrees + SweepDegrees;
        var angle = (MathF.Atan2(q.Y, q.X) * Mathf.Rad2Deg) - start;
        angle -= 360f * MathF.Floor(angle / 360f);
        if (angle <= sweep)
        {
            return band;
        }

        var toStart = Vector2.Distance(q, PointAt(start));
        var toEnd = Vector2.Distance(q, PointAt(start + sweep));
        return MathF.Min(toStart, toEnd) - (Thickness / 2f);
    }

    private Vector2 PointAt(float degrees)
    {
        var radians = degrees * Mathf.Deg2Rad;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * Radius;
    }
}
