/*
 * Maps a position to a colour by finding the neighbouring stops around it and mixing them. The
 * constructor sorts the stops once, and the lookup relies on that order. Positions before the
 * first stop or past the last take that stop's colour.
 */
using System.Runtime.CompilerServices;

namespace Engine;

public readonly record struct GradientStop(float Offset, Color Color);

/// <summary>
/// Colour stops along 0..1. Between stops the colours mix with their alpha applied first, so fading a colour
/// to transparent never passes through grey.
/// </summary>
public sealed class Gradient
{
    private readonly GradientStop[] _stops;

    public Gradient(params GradientStop[] stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        if (stops.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        }

        // The sort is stable, so stops sharing an offset keep their given order and form a hard
        // edge.
        _stops = [.. stops.OrderBy(s => s.Offset)];
    }

    public Gradient(Color from, Color to)
        : this(new GradientStop(0f, from), new GradientStop(1f, to))
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color At(float t)
    {
        if (t <= _stops[0].Offset)
        {
            return _stops[0].Color;
        }

        for (var i = 1; i < _stops.Length; i++)
        {
            var b = _stops[i];
            if (t <= b.Offset)
            {
                var a = _stops[i - 1];
                var span = b.Offset - a.Offset;
                // With stops at 0.2 and 0.6, t = 0.3 mixes a quarter of the way.
                return MixPremultiplied(a.Color, b.Color, span > 0f ? (t - a.Offset) / span : 1f);
            }
        }

        return _stops[^1].Color;
    }

    private static Color MixPremultiplied(Color a, Color b, float t)
    {
        var alpha = a.A + ((b.A - a.A) * t);
        // Returning early keeps the division by alpha below from dividing by zero.
        if (alpha <= 0f)
        {
            return Color.Clear;
        }

        // Opaque red halfway to clear gives alpha 0.5 and red 0.5 / 0.5 = 1, so the hue holds.
        float Channel(float ca, float cb) => ((ca * a.A) + (((cb * b.A) - (ca * a.A)) * t)) / alpha;
        return new Color(Channel(a.R, b.R), Channel(a.G, b.G), Channel(a.B, b.B), alpha);
    }
}
