using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// How finely a sprite must be rasterised for the way it is drawn: screen pixels per sprite pixel, read from a
/// quad, and rounded up to a few steps so that a sprite drawn at many slightly different sizes (a punch, a
/// tween) is rasterised again only rarely.
/// </summary>
internal static class SpriteScale
{
    /// <summary>Steps per doubling of the scale.</summary>
    private const float StepsPerOctave = 4f;
    private const float Minimum = 0.125f;
    private const float Edge = 1e-3f;

    public const int MaxTextureSide = 4096;

    /// <summary>
    /// Screen pixels per sprite pixel along the quad's edges. A side of a sliced sprite stretches its middle, so
    /// only an axis whose region reaches the sprite's edge (where the unstretched border lies) tells the scale;
    /// a quad that reaches no edge (the middle of a sliced panel) tells nothing.
    /// </summary>
    public static float? Estimate(in DrawCommand quad, Sprite sprite)
    {
        var uv = quad.Uv;
        var sliced = sprite.Border != Vector4.Zero;
        var texelsX = MathF.Abs(uv.Z - uv.X) * sprite.Width;
        var texelsY = MathF.Abs(uv.W - uv.Y) * sprite.Height;
        var along = float.NaN;
        var across = float.NaN;
        if (texelsX > 0f && (!sliced || TouchesEdge(uv.X, uv.Z)))
        {
            along = Vector2.Distance(quad.P0, quad.P1) / texelsX;
        }

        if (texelsY > 0f && (!sliced || TouchesEdge(uv.Y, uv.W)))
        {
            across = Vector2.Distance(quad.P0, quad.P3) / texelsY;
        }

        // A smooth picture stretched out loses nothing when filtered up along its stretch; an edged one would blur.
        var scale = sprite.Smooth ? MinKnown(along, across) : MaxKnown(along, across);
        return scale > 0f ? scale : null;
    }

    /// <summary>The scale a texture is made at: the next step up, within what a texture can hold.</summary>
    public static float Bucket(float scale, Sprite sprite)
    {
        var stepped = MathF.Pow(2f, MathF.Ceiling((MathF.Log2(MathF.Max(scale, Minimum)) * StepsPerOctave) - Edge) / StepsPerOctave);
        var largest = MaxTextureSide / (float)Math.Max(sprite.Width, sprite.Height);
        return MathF.Min(stepped, largest);
    }

    public static (int Width, int Height) PixelSize(Sprite sprite, float scale) =>
        (Math.Clamp((int)MathF.Ceiling(sprite.Width * scale), 1, MaxTextureSide), Math.Clamp((int)MathF.Ceiling(sprite.Height * scale), 1, MaxTextureSide));

    private static float MaxKnown(float a, float b) => float.IsNaN(a) ? b : float.IsNaN(b) ? a : MathF.Max(a, b);

    private static float MinKnown(float a, float b) => float.IsNaN(a) ? b : float.IsNaN(b) ? a : MathF.Min(a, b);

    private static bool TouchesEdge(float a, float b) => MathF.Min(a, b) <= Edge || MathF.Max(a, b) >= 1f - Edge;
}
