using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A rectangle with rounded corners; radii run top-left, top-right, bottom-right, bottom-left.</summary>
public sealed record RoundedRectShape(Rect Rect, Vector4 Radii) : IShape
{
    public RoundedRectShape(Rect rect, float radius)
        : this(rect, new Vector4(radius))
    {
    }

    public Rect Bounds => Rect;

    // Corners of different radii make the distance jump where the quadrants meet.
    public bool IsDistanceExact => Radii.X == Radii.Y && Radii.Y == Radii.Z && Radii.Z == Radii.W;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float SignedDistance(Vector2 p)
    {
        var half = Rect.Size / 2f;
        var q = p - Rect.Center;
        var r = q.Y < 0f
            ? (q.X < 0f ? Radii.X : Radii.Y)
            : (q.X < 0f ? Radii.W : Radii.Z);
        r = MathF.Min(r, MathF.Min(half.X, half.Y));
        var d = Vector2.Abs(q) - half + new Vector2(r);
        var outside = Vector2.Max(d, Vector2.Zero).Length();
        return outside + MathF.Min(MathF.Max(d.X, d.Y), 0f) - r;
    }
}
