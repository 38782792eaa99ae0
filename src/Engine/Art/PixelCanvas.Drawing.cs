using System.Numerics;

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
