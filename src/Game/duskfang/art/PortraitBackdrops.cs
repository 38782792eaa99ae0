using System.Numerics;
using Engine;
using static Game.Duskfang.Shapes;

namespace Game.Duskfang;

/// <summary>
/// The colour layer of a portrait: the rounded window the character stands in, lit from the middle, plain or
/// with a light pattern. Mix is a band of every colour.
/// </summary>
public static class PortraitBackdrops
{
    private const float Inset = 4f;
    private const float Radius = 40f;

    /// <summary>The rounded window every layer stays inside.</summary>
    public static IShape Window => Box(Inset, Inset, PortraitPalette.Size - (2 * Inset), PortraitPalette.Size - (2 * Inset), Radius);

    /// <summary>The two looks of a colour: plain, and with a pattern of soft dots.</summary>
    public static Sketch[] For(DuskfangColor color) => [Plain(color), Dotted(color)];

    private static Sketch Plain(DuskfangColor color) => Lit(color).Stroke(Window.Inflated(-1.5f), Sketch.InkWidth, Sketch.Ink);

    private static Sketch Dotted(DuskfangColor color)
    {
        var sketch = Lit(color);
        var dot = PortraitPalette.Of(color).Lighter(0.35f).WithAlpha(0.45f);
        for (var y = 22f; y < PortraitPalette.Size; y += 36f)
        {
            for (var x = 22f + ((y / 36f) % 2f * 18f); x < PortraitPalette.Size; x += 36f)
            {
                sketch.Fill(Circle(x, y, 5f).Intersect(Window), dot);
            }
        }

        return sketch.Stroke(Window.Inflated(-1.5f), Sketch.InkWidth, Sketch.Ink);
    }

    private static Sketch Lit(DuskfangColor color)
    {
        var sketch = new Sketch();
        if (color == DuskfangColor.Mix)
        {
            var bands = PortraitPalette.MixBands;
            var width = (float)PortraitPalette.Size / bands.Length;
            for (var i = 0; i < bands.Length; i++)
            {
                sketch.Fill(Box(i * width, 0, width + 1f, PortraitPalette.Size).Intersect(Window), bands[i]);
            }

            return sketch.Fill(Window, new RadialGradientPaint(new Vector2(128, 110), 150f, new Gradient(Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0f))));
        }

        var tone = PortraitPalette.Of(color);
        return sketch.Fill(Window, new RadialGradientPaint(new Vector2(128, 100), 190f, new Gradient(tone.Lighter(0.3f), tone.Darker(0.12f))));
    }
}
