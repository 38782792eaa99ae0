using System.Numerics;

namespace Engine;

/// <summary>
/// The swing of a punch: half-sine swings, alternating in direction, each weaker than the one before, ending
/// exactly at rest. The backward swings are scaled by the elasticity.
/// </summary>
internal static class PunchWave
{
    /// <summary>Half-swings of a punch: its vibrato per second times its length, at least one.</summary>
    public static int Swings(float vibrato, float duration) => Math.Max(1, (int)MathF.Round(vibrato * duration));

    /// <summary>The share of the punch vector applied at progress t (0..1).</summary>
    public static float At(float t, int swings, float elasticity)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }

        var x = t * swings;
        var swing = (int)x;
        var amplitude = 1f - (swing / (float)swings);
        var direction = (swing & 1) == 0 ? 1f : -elasticity;
        return amplitude * direction * MathF.Sin(MathF.PI * (x - swing));
    }
}

/// <summary>
/// The path of a shake: a run of random offsets visited in straight lines, from rest back to rest. Each offset
/// points roughly away from the one before: its angle turns half a circle, give or take the randomness in
/// degrees. The angle swings x and y by the strength's x and y; z follows the x swing.
/// </summary>
internal static class ShakePath
{
    /// <summary>Legs of a shake: its vibrato per second times its length, at least two so it leaves rest.</summary>
    public static int Legs(float vibrato, float duration) => Math.Max(2, (int)MathF.Round(vibrato * duration));

    public static void Build(Span<Vector4> points, Vector4 strength, float randomness, bool fadeOut, RandomSource random)
    {
        var legs = points.Length - 1;
        points[0] = Vector4.Zero;
        points[legs] = Vector4.Zero;
        var angle = random.Range(0f, 360f);
        for (var k = 1; k < legs; k++)
        {
            if (k > 1)
            {
                angle += 180f + random.Range(-randomness, randomness);
            }

            var magnitude = fadeOut ? 1f - (k / (float)legs) : 1f;
            var (sin, cos) = MathF.SinCos(angle * Mathf.Deg2Rad);
            points[k] = new Vector4(cos * strength.X, sin * strength.Y, cos * strength.Z, 0f) * magnitude;
        }
    }

    public static Vector4 At(ReadOnlySpan<Vector4> points, float t)
    {
        var legs = points.Length - 1;
        if (t <= 0f || t >= 1f)
        {
            return Vector4.Zero;
        }

        var x = t * legs;
        var leg = (int)x;
        return Vector4.Lerp(points[leg], points[leg + 1], x - leg);
    }
}
