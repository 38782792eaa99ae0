/*
 * Builds new shapes by wrapping others and doing arithmetic on their signed distances. Each
 * extension method returns a private record that holds its inner shapes and queries them again on
 * every call, so operations can be nested. Bounds must still hold every point with a negative
 * distance, and a wrapper reports an exact distance only when its inputs do, because the canvas
 * skips or fills whole tiles on that promise.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Shapes made from other shapes: moved, grown or shrunk, joined, cut or overlapped.</summary>
public static class ShapeOperations
{
    public static IShape Translated(this IShape shape, Vector2 offset) => new TranslatedShape(shape, offset);

    /// <summary>Grows the shape by an amount on every side (shrinks it when negative); corners grow round.</summary>
    public static IShape Inflated(this IShape shape, float amount) => new InflatedShape(shape, amount);

    /// <summary>A band of the given width centred on the shape's outline.</summary>
    public static IShape Outline(this IShape shape, float width) => new OutlineShape(shape, width / 2f);

    public static IShape Union(this IShape shape, IShape other) => new UnionShape(shape, other);

    /// <summary>The shape with another cut out of it (a crescent is a circle minus a shifted circle).</summary>
    public static IShape Subtract(this IShape shape, IShape cut) => new SubtractedShape(shape, cut);

    public static IShape Intersect(this IShape shape, IShape other) => new IntersectedShape(shape, other);

    private sealed record TranslatedShape(IShape Inner, Vector2 Offset) : IShape
    {
        public Rect Bounds => new(Inner.Bounds.X + Offset.X, Inner.Bounds.Y + Offset.Y, Inner.Bounds.Width, Inner.Bounds.Height);

        /// <summary>
        /// The point moves back instead of the shape moving forward: with an offset of 5 in X, x =
        /// 12 is sampled at 7.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float SignedDistance(Vector2 p) => Inner.SignedDistance(p - Offset);

        public bool IsDistanceExact => Inner.IsDistanceExact;
    }

    private sealed record InflatedShape(IShape Inner, float Amount) : IShape
    {
        /// <summary>
        /// Shrinking keeps the inner box, which is larger than needed but still holds the shape.
        /// </summary>
        public Rect Bounds => Grow(Inner.Bounds, MathF.Max(Amount, 0f));

        /// <summary>
        /// With an amount of 3, a point 2 outside the inner shape becomes -1, now inside.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float SignedDistance(Vector2 p) => Inner.SignedDistance(p) - Amount;

        public bool IsDistanceExact => Inner.IsDistanceExact;
    }

    private sealed record OutlineShape(IShape Inner, float HalfWidth) : IShape
    {
        public Rect Bounds => Grow(Inner.Bounds, HalfWidth);

        /// <summary>
        /// With a half width of 2, distances 1 and -1 both become -1, while -5 becomes 3, leaving
        /// the middle hollow.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float SignedDistance(Vector2 p) => MathF.Abs(Inner.SignedDistance(p)) - HalfWidth;

        public bool IsDistanceExact => Inner.IsDistanceExact;
    }

    private sealed record UnionShape(IShape A, IShape B) : IShape
    {
        public Rect Bounds => Rect.FromMinMax(Vector2.Min(A.Bounds.Min, B.Bounds.Min), Vector2.Max(A.Bounds.Max, B.Bounds.Max));

        /// <summary>
        /// The smaller distance is negative as soon as either shape holds the point.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float SignedDistance(Vector2 p) => MathF.Min(A.SignedDistance(p), B.SignedDistance(p));

        public bool IsDistanceExact => A.IsDistanceExact && B.IsDistanceExact;
    }

    private sealed record SubtractedShape(IShape A, IShape Cut) : IShape
    {
        /// <summary>
        /// Cutting only removes area, so the first shape's box is enough.
        /// </summary>
        public Rect Bounds => A.Bounds;

        /// <summary>
        /// Negating the cut swaps its inside and outside: -4 in A and -1 in the cut give max(-4, 1)
        /// = 1, outside.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float SignedDistance(Vector2 p) => MathF.Max(A.SignedDistance(p), -Cut.SignedDistance(p));

        public bool IsDistanceExact => A.IsDistanceExact && Cut.IsDistanceExact;
    }

    private sealed record IntersectedShape(IShape A, IShape B) : IShape
    {
        public Rect Bounds => A.Bounds.Intersect(B.Bounds);

        /// <summary>
        /// The larger distance is negative only where both are, which is also why the overlap of
        /// the boxes suffices.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float SignedDistance(Vector2 p) => MathF.Max(A.SignedDistance(p), B.SignedDistance(p));

        public bool IsDistanceExact => A.IsDistanceExact && B.IsDistanceExact;
    }

    /// <summary>
    /// The origin moves once and the size grows twice, so a width of 10 grown by 2 becomes 14.
    /// </summary>
    internal static Rect Grow(Rect r, float amount) => new(r.X - amount, r.Y - amount, r.Width + (amount * 2f), r.Height + (amount * 2f));
}
