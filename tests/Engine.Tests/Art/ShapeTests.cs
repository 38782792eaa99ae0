/*
 * Checks that shapes are filled with the right coverage, by total area and by alpha at chosen
 * points. Theories pass a shape's name and look it up in Shapes, while the remaining tests build
 * their own shape. CanvasProbe draws on a 64-unit canvas and reads the result in the shape's units
 * whatever the scale.
 */
using System.Numerics;

namespace Engine.Tests.Art;

public sealed class ShapeTests
{
    /// <summary>
    /// The data tables below refer to these keys; a name missing here fails its case with a
    /// KeyNotFoundException. A changed size needs its area and sample points changed with it.
    /// </summary>
    private static readonly Dictionary<string, IShape> Shapes = new()
    {
        ["circle"] = new CircleShape(new Vector2(32, 32), 20),
        ["ellipse"] = new EllipseShape(new Vector2(32, 32), new Vector2(24, 12)),
        ["rect"] = new RectShape(new Rect(10, 14, 40, 30)),
        ["rounded rect"] = new RoundedRectShape(new Rect(8, 8, 48, 40), 10),
        ["square polygon"] = new PolygonShape([new(12, 12), new(52, 12), new(52, 52), new(12, 52)]),
        ["capsule"] = new CapsuleShape(new Vector2(12, 32), new Vector2(52, 32), 6),
        ["ring"] = ArcShape.Ring(new Vector2(32, 32), 20, 4),
        ["crescent"] = new CircleShape(new Vector2(32, 32), 20).Subtract(new CircleShape(new Vector2(42, 26), 16)),
    };

    /// <summary>
    /// Worked out by geometry. The rounded rect loses four corners, (4 - pi) x 10² = about 86 of
    /// 1920. The capsule is a 40 x 12 bar plus two half circles of radius 6. The ring is its centre
    /// line times its full width of 4.
    /// </summary>
    public static TheoryData<string, float> Areas => new()
    {
        { "circle", MathF.PI * 400 },
        { "ellipse", MathF.PI * 24 * 12 },
        { "rect", 40 * 30 },
        { "rounded rect", (48 * 40) - ((4 - MathF.PI) * 100) },
        { "square polygon", 40 * 40 },
        { "capsule", (40 * 12) + (MathF.PI * 36) },
        { "ring", 2 * MathF.PI * 20 * 4 },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void A_filled_shape_covers_its_true_area_at_any_scale(string name, float expectedArea)
    {
        // At 2.5 the canvas has 160 pixels a side, and Area divides by the scale squared, so one
        // expected value serves both.
        foreach (var scale in new[] { 1f, 2.5f })
        {
            var canvas = CanvasProbe.Draw(c => c.Fill(Shapes[name], Color.White), scale: scale);
            Assert.InRange(CanvasProbe.Area(canvas), expectedArea * 0.99f, expectedArea * 1.01f);
        }
    }

    /// <summary>
    /// A point inside, then one outside. The outside points aim at likely slips: (9, 9) is in the
    /// rounded rect's box but cut off by its corner, (32, 32) is the ring's hole, and (44, 26) is
    /// in the circle taken out of the crescent.
    /// </summary>
    public static TheoryData<string, float, float, float, float> InsideAndOutside => new()
    {
        { "circle", 32, 32, 32, 10 },
        { "ellipse", 50, 32, 32, 16 },
        { "rounded rect", 50, 13, 9, 9 },
        { "capsule", 55, 32, 32, 40 },
        { "ring", 32, 13, 32, 32 },
        { "crescent", 16, 40, 44, 26 },
    };

    [Theory]
    [MemberData(nameof(InsideAndOutside))]
    public void Points_inside_are_opaque_and_points_outside_stay_clear(string name, float inX, float inY, float outX, float outY)
    {
        var canvas = CanvasProbe.Draw(c => c.Fill(Shapes[name], Color.White));
        Assert.Equal(1f, CanvasProbe.AlphaAt(canvas, inX, inY), 3);
        Assert.Equal(0f, CanvasProbe.AlphaAt(canvas, outX, outY), 3);
    }

    [Fact]
    public void Edges_ramp_smoothly_from_clear_to_opaque()
    {
        // The fractional centre and radius put the left edge near x = 14.7, inside a pixel, so at
        // least one pixel is partly covered.
        var canvas = CanvasProbe.Draw(c => c.Fill(new CircleShape(new Vector2(32.3f, 32.3f), 17.6f), Color.White));
        var row = Enumerable.Range(0, 32).Select(x => canvas.GetPixel(x, 32).A).ToArray();
        Assert.Equal(row.Order(), row);
        Assert.Contains(row, a => a is > 0.05f and < 0.95f);
    }

    [Fact]
    public void A_concave_star_leaves_the_gaps_between_its_points_clear()
    {
        var star = PolygonShape.Star(new Vector2(32, 32), 28, 10, 5);
        var canvas = CanvasProbe.Draw(c => c.Fill(star, Color.White));
        Assert.Equal(1f, CanvasProbe.AlphaAt(canvas, 32, 32), 3);
        Assert.Equal(1f, CanvasProbe.AlphaAt(canvas, 32, 8), 3);
        // Lies between two points but within the star's convex outline, so filling that outline
        // would paint it.
        Assert.Equal(0f, CanvasProbe.AlphaAt(canvas, 42, 12), 3);
    }

    [Fact]
    public void An_arc_covers_only_its_sweep_clockwise_from_the_start_angle()
    {
        var quarter = new ArcShape(new Vector2(32, 32), 20, 6, StartDegrees: 0, SweepDegrees: 90);
        var canvas = CanvasProbe.Draw(c => c.Fill(quarter, Color.White));
        var diagonal = 20 / MathF.Sqrt(2);
        // With Y downwards, 0 to 90 degrees runs from the right to the bottom, so only the lower
        // right diagonal is painted.
        Assert.Equal(1f, CanvasProbe.AlphaAt(canvas, 32 + diagonal, 32 + diagonal), 2);
        Assert.Equal(0f, CanvasProbe.AlphaAt(canvas, 32 - diagonal, 32 - diagonal), 3);
        Assert.Equal(0f, CanvasProbe.AlphaAt(canvas, 32 + diagonal, 32 - diagonal), 3);
        // A quarter of the centre line times the width, plus two round ends of radius 3 that make
        // one full circle: about 188.5 + 28.3.
        var expected = (MathF.PI * 20 * 6 / 2) + (MathF.PI * 9);
        Assert.InRange(CanvasProbe.Area(canvas), expected * 0.98f, expected * 1.02f);
    }

    [Fact]
    public void A_stroke_is_a_band_of_its_width_centred_on_the_outline()
    {
        var canvas = CanvasProbe.Draw(c => c.Stroke(new RectShape(new Rect(12, 12, 40, 40)), 4, Color.White));
        Assert.Equal(0f, CanvasProbe.AlphaAt(canvas, 32, 32), 3);
        // The band runs from 10 to 14, two units to either side of the edge at 12.
        Assert.Equal(1f, CanvasProbe.AlphaAt(canvas, 11, 32), 3);
        Assert.Equal(1f, CanvasProbe.AlphaAt(canvas, 12.5f, 32), 3);
        Assert.Equal(0f, CanvasProbe.AlphaAt(canvas, 9, 32), 3);
    }

    [Fact]
    public void Inflating_grows_every_side_and_translating_moves_the_shape()
    {
        // Inflating gives 18 to 32 on both axes, and the move shifts X to 23 to 37. Hence (20.5,
        // 25), inside the first rect, is now clear, and (36.5, 25) is filled only if both steps
        // apply.
        var grown = new RectShape(new Rect(20, 20, 10, 10)).Inflated(2).Translated(new Vector2(5, 0));
        var canvas = CanvasProbe.Draw(c => c.Fill(grown, Color.White));
        Assert.Equal(1f, CanvasProbe.AlphaAt(canvas, 30, 18.5f), 3);
        Assert.Equal(0f, CanvasProbe.AlphaAt(canvas, 20.5f, 25), 3);
        Assert.Equal(1f, CanvasProbe.AlphaAt(canvas, 36.5f, 25), 3);
    }
}
