using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Shape drawing: every shape gives its signed distance, which becomes anti-aliased coverage over one canvas
/// pixel (or a soft falloff for shadows), and the paint is composited over what is there. Coordinates are the
/// sprite's native units; the canvas's <see cref="Scale"/> maps them to its pixels.
/// </summary>
public sealed partial class PixelCanvas
{
    /// <summary>Paints the whole canvas.</summary>
    public void Fill(Paint paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        Fill(new RectShape(new Rect(-1f, -1f, (Width / Scale) + 2f, (Height / Scale) + 2f)), paint);
    }

    public void Fill(IShape shape, Paint paint) => Cover(shape, paint, 0f);

    /// <summary>Draws a line of the given width centred on the shape's outline.</summary>
    public void Stroke(IShape shape, float width, Paint paint) => Cover(shape.Outline(width), paint, 0f);

    /// <summary>
    /// Draws the shape with edges that fade out over <paramref name="blur"/> units (a Gaussian-like falloff
    /// centred on the outline), moved by an offset: a soft drop shadow or glow.
    /// </summary>
    public void Shadow(IShape shape, Color color, float blur, Vector2 offset = default) =>
        Cover(offset == Vector2.Zero ? shape : shape.Translated(offset), color, MathF.Max(blur, 0f) * Scale);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cover(IShape shape, Paint paint, float blurPixels)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(paint);
        var bounds = shape.Bounds;
        var pad = 1f + (blurPixels * 1.5f);
        var x0 = Math.Max(0, (int)MathF.Floor((bounds.XMin * Scale) - pad));
        var y0 = Math.Max(0, (int)MathF.Floor((bounds.YMin * Scale) - pad));
        var x1 = Math.Min(Width, (int)MathF.Ceiling((bounds.XMax * Scale) + pad));
        var y1 = Math.Min(Height, (int)MathF.Ceiling((bounds.YMax * Scale) + pad));
        var sigma = blurPixels / 2f;
        if (!shape.IsDistanceExact)
        {
            CoverPixels(shape, paint, sigma, x0, y0, x1, y1);
            return;
        }

        // A tile whose centre lies far enough in or out is wholly in or out: its pixels need no distance of their
        // own, or no work at all. The reach is where the coverage is exactly 0 or 1.
        var reach = (sigma > 0f ? SoftReach * sigma * MathF.Sqrt(2f) : 0.5f) + TileHalfDiagonal + TileMargin;
        for (var ty = y0; ty < y1; ty += Tile)
        {
            var tyEnd = Math.Min(ty + Tile, y1);
            for (var tx = x0; tx < x1; tx += Tile)
            {
                var txEnd = Math.Min(tx + Tile, x1);
                var centre = new Vector2((tx + (Tile / 2f)) / Scale, (ty + (Tile / 2f)) / Scale);
                var distance = shape.SignedDistance(centre) * Scale;
                if (distance >= reach)
                {
                    continue;
                }

                if (distance <= -reach)
                {
                    FillPixels(paint, tx, ty, txEnd, tyEnd);
                }
                else
                {
                    CoverPixels(shape, paint, sigma, tx, ty, txEnd, tyEnd);
                }
            }
        }
    }

    private const int Tile = 8;

    // From a tile's centre to its farthest pixel centre.
    private static readonly float TileHalfDiagonal = ((Tile / 2f) - 0.5f) * MathF.Sqrt(2f);

    // Keeps rounding in the distance from turning a pixel at the very edge of the reach.
    private const float TileMargin = 0.01f;

    // Beyond this many standard deviations (in units of sigma times the square root of two) the soft coverage
    // rounds to exactly 0 or 1.
    private const float SoftReach = 4.5f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CoverPixels(IShape shape, Paint paint, float sigma, int x0, int y0, int x1, int y1)
    {
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale);
                var distance = shape.SignedDistance(p) * Scale;
                var coverage = sigma > 0f ? SoftCoverage(distance, sigma) : Math.Clamp(0.5f - distance, 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, paint.At(p), coverage);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillPixels(Paint paint, int x0, int y0, int x1, int y1)
    {
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                Blend(x, y, paint.At(new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale)), 1f);
            }
        }
    }

    private static float SoftCoverage(float distance, float sigma) => 0.5f * (1f - Erf(distance / (sigma * MathF.Sqrt(2f))));

    // Abramowitz and Stegun 7.1.26: within 1.5e-7, plenty for eight-bit pixels.
    private static float Erf(float x)
    {
        var sign = MathF.Sign(x);
        x = MathF.Abs(x);
        var t = 1f / (1f + (0.3275911f * x));
        var poly = ((((((((1.061405429f * t) - 1.453152027f) * t) + 1.421413741f) * t) - 0.284496736f) * t) + 0.254829592f) * t;
        var y = 1f - (poly * MathF.Exp(-x * x));
        return sign * y;
    }

    /// <summary>The pixels as 8-bit RGBA with the colour multiplied by alpha, so that filtering a texture
    /// never bleeds the colour of transparent pixels into the edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] ToPremultipliedRgba32()
    {
        var bytes = new byte[_rgba.Length];
        for (var i = 0; i < _rgba.Length; i += 4)
        {
            var a = Math.Clamp(_rgba[i + 3], 0f, 1f);
            bytes[i] = ToByte(_rgba[i] * a);
            bytes[i + 1] = ToByte(_rgba[i + 1] * a);
            bytes[i + 2] = ToByte(_rgba[i + 2] * a);
            bytes[i + 3] = ToByte(a);
        }

        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
