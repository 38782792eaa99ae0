/*
 * Measures a point against a closed outline: the size of the distance is the smallest over the
 * edges, and its sign comes from counting edge crossings. The constructor copies the points and
 * works out the bounds once. The factory methods only place corners by angle and go through that
 * same constructor.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A closed polygon (convex or not, either winding); inside follows the even-odd rule.</summary>
public sealed class PolygonShape : IShape
{
    private readonly Vector2[] _points;

    public PolygonShape(IEnumerable<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        // Copied so that later changes to the caller's collection cannot put the points out of
        // step with the bounds.
        _points = [.. points];
        if (_points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }

        var min = _points[0];
        var max = _points[0];
        foreach (var v in _points)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }

        Bounds = Rect.FromMinMax(min, max);
    }

    public IReadOnlyList<Vector2> Points => _points;

    public Rect Bounds { get; }

    /// <summary>A regular polygon; the first corner points up, then they run clockwise.</summary>
    public static PolygonShape Regular(Vector2 center, float radius, int sides, float rotationDegrees = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        return new PolygonShape(Enumerable.Range(0, sides).Select(i => Corner(center, radius, (360f * i / sides) + rotationDegrees)));
    }

    /// <summary>A star of alternating outer and inner corners, the first outer one pointing up.</summary>
    public static PolygonShape Star(Vector2 center, float outerRadius, float innerRadius, int points, float rotationDegrees = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points, 2);
        // Five points make ten corners 36 degrees apart, even ones on the outer radius.
        return new PolygonShape(Enumerable.Range(0, points * 2)
            .Select(i => Corner(center, i % 2 == 0 ? outerRadius : innerRadius, (180f * i / points) + rotationDegrees)));
    }

    public bool IsDistanceExact => true;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float SignedDistance(Vector2 p)
    {
        var best = float.MaxValue;
        var inside = false;
        // j trails i by one and starts at the last point, which brings in the closing edge.
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
        {
            var a = _points[j];
            var b = _points[i];
            best = MathF.Min(best, Segment.Distance(p, a, b));
            // Counts edges crossed by a ray towards positive X. A horizontal edge fails the first
            // test, so the division never sees a zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }

        return inside ? -best : best;
    }

    private static Vector2 Corner(Vector2 center, float radius, float degreesFromUp)
    {
        var radians = degreesFromUp * Mathf.Deg2Rad;
        // Zero degrees gives (0, -1), which is up because y grows downwards; 90 gives (1, 0).
        return center + (new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * radius);
    }
}
