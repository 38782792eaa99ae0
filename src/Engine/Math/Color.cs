/*
 * An immutable colour value with blending, tinting and conversion to and from hex text. Arithmetic
 * does not clamp, so components can leave 0..1; only ToHex forces them back into range.
 */
using System.Globalization;

namespace Engine;

/// <summary>A linear RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>
    /// With t outside 0..1 this extrapolates: from 0 to 1 at t = 2 gives 2.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => new(
        a.R + ((b.R - a.R) * t),
        a.G + ((b.G - a.G) * t),
        a.B + ((b.B - a.B) * t),
        a.A + ((b.A - a.A) * t));

    /// <summary>
    /// Multiplies alpha too, so two half-transparent colours give 0.25; White leaves a colour
    /// unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length != 6 && s.Length != 8)
        {
            throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        }

        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        if (s.Length == 6)
        {
            // Moves RGB up to make room for an opaque alpha: FF8000 becomes FF8000FF, read below
            // as 1, 128/255, 0, 1.
            v = (v << 8) | 0xFF;
        }

        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>
    /// Null still throws, as only FormatException is caught. On failure the colour is all zeros,
    /// alpha included.
    /// </summary>
    public static bool TryParseHex(string hex, out Color color)
    {
        try
        {
            color = FromHex(hex);
            return true;
        }
        catch (FormatException)
        {
            color = default;
            return false;
        }
    }

    /// <summary>
    /// Always writes eight digits; 0.5 gives 127.5, rounded to 128, or 80.
    /// </summary>
    public string ToHex() => string.Create(CultureInfo.InvariantCulture,
        $"#{(int)MathF.Round(Math.Clamp(R, 0, 1) * 255):X2}{(int)MathF.Round(Math.Clamp(G, 0, 1) * 255):X2}{(int)MathF.Round(Math.Clamp(B, 0, 1) * 255):X2}{(int)MathF.Round(Math.Clamp(A, 0, 1) * 255):X2}");
}
