using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

public sealed record EllipseShape(Vector2 Center, Vector2 Radii) : IShape
{
    public Rect Bounds => new(Center.X - Radii.X, Center.Y - Radii.Y, Radii.X * 2f, Radii.Y * 2f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float SignedDistance(Vector2 p)
    {
        // The implicit function scaled by its gradient: exact on the outline, close enough nearby for edge
        // coverage, which is all the rasteriser needs.
        var q = p - Center;
        var k0 = (q / Radii).Length();
        var k1 = (q / (Radii * Radii)).Length();
        if (k1 <= 0f)
        {
            return -MathF.Min(Radii.X, Radii.Y);
        }

        return k0 * (k0 - 1f) / k1;
    }
}
