/*
 * Checks that the canvas's tile shortcut for exact-distance shapes changes no pixel. Each theory
 * row draws one shape twice through Draw, once as itself and once wrapped in PixelByPixel, which
 * hides the exactness flag, and the two RGBA buffers must be equal. A second test guards the other
 * side: shapes that only approximate their distance must say so, and a union must pass that on.
 */
using System.Numerics;

namespace Engine.Tests.Art;

/// <summary>
/// Shapes with an exact distance are drawn a tile at a time, whole tiles in or out judged from their centres; the
/// pixels must come out exactly as a pixel-by-pixel pass draws them.
/// </summary>
public sealed class TiledCoverageTests
{
    /// <summary>
    /// Keyed by name so that theory rows carry plain strings and the test looks the shape up again.
    /// Each entry must report an exact distance, combinations such as the subtraction, union and
    /// intersection included, or the test stops at its first assertion.
    /// </summary>
    private static readonly Dictionary<string, IShape> Shapes = new()
    {
        ["circle"] = new CircleShape(new Vector2(40, 36), 27),
        ["rect"] = new RectShape(new Rect(9.3f, 14.6f, 51, 33)),
        ["rounded rect"] = new RoundedRectShape(new Rect(6, 8, 60, 50), 14),
        ["polygon"] = new PolygonShape([new(5, 70), new(38, 3), new(75, 70), new(40, 50)]),
        ["capsule"] = new CapsuleShape(new Vector2(8, 60), new Vector2(70, 12), 7),
        ["ring"] = ArcShape.Ring(new Vector2(40, 40), 25, 9),
        ["crescent"] = new CircleShape(new Vector2(40, 40), 30).Subtract(new CircleShape(new Vector2(52, 30), 22)),
        ["roofs"] = new RectShape(new Rect(0, 55, 80, 25))
            .Union(new PolygonShape([new(4, 56), new(22, 30), new(40, 56)]))
            .Union(new PolygonShape([new(36, 56), new(58, 20), new(78, 56)]).Translated(new Vector2(1.5f, 0)))
            .Intersect(new CircleShape(new Vector2(40, 60), 45)),
        ["outline"] = new RoundedRectShape(new Rect(10, 10, 60, 60), 20).Outline(6).Inflated(1.25f),
    };

    public static TheoryData<string, string, float> Drawings()
    {
        var data = new TheoryData<string, string, float>();
        foreach (var shape in Shapes.Keys)
        {
            // Nine shapes by six drawings give 54 rows. Fractional scales such as 2.37 keep shape
            // edges from lining up neatly with pixels.
            foreach (var (how, scale) in new[] { ("fill", 1f), ("fill", 2.37f), ("gradient", 1.5f), ("shadow", 1f), ("shadow", 3.1f), ("stroke", 1.19f) })
            {
                data.Add(shape, how, scale);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_tiled_drawing_matches_one_made_pixel_by_pixel(string shape, string how, float scale)
    {
        var exact = Shapes[shape];
        // Without exactness both drawings would take the same path, and their equality would prove
        // nothing.
        Assert.True(exact.IsDistanceExact);

        var tiled = Draw(exact, how, scale);
        var pixelByPixel = Draw(new PixelByPixel(exact), how, scale);

        Assert.Equal(pixelByPixel.ToPremultipliedRgba32(), tiled.ToPremultipliedRgba32());
        // Two blank canvases would be equal as well, so the area shows that something was really
        // drawn.
        Assert.True(CanvasProbe.Area(tiled) > 10f);
    }

    [Theory]
    [InlineData("ellipse")]
    [InlineData("rounded rect with mixed corners")]
    [InlineData("part of an arc")]
    public void Shapes_whose_distance_only_approximates_are_never_judged_by_tiles(string shape)
    {
        IShape inexact = shape switch
        {
            "ellipse" => new EllipseShape(new Vector2(32, 32), new Vector2(30, 6)),
            "rounded rect with mixed corners" => new RoundedRectShape(new Rect(8, 8, 48, 40), new Vector4(20, 0, 4, 0)),
            _ => new ArcShape(new Vector2(32, 32), 20, 6, 0, 120),
        };

        Assert.False(inexact.IsDistanceExact);
        // One inexact operand is enough to make the union inexact, though the circle beside it is
        // exact.
        Assert.False(inexact.Union(new CircleShape(new Vector2(1, 1), 1)).IsDistanceExact);
    }

    private static PixelCanvas Draw(IShape shape, string how, float scale) => CanvasProbe.Draw(canvas =>
    {
        switch (how)
        {
            case "gradient":
                canvas.Fill(shape, LinearGradientPaint.Vertical(0, 80, Color.FromHex("#203060"), Color.FromHex("#F0C040")));
                break;
            case "shadow":
                canvas.Shadow(shape, new Color(0.1f, 0.05f, 0.2f, 0.8f), 5f, new Vector2(2, 3));
                break;
            case "stroke":
                canvas.Stroke(shape, 3f, new Color(1f, 0.9f, 0.6f, 1f));
                break;
            default:
                canvas.Fill(shape, new Color(0.9f, 0.4f, 0.2f, 0.75f));
                break;
        }
    }, size: 80, scale: scale);

    /// <summary>The same shape without the promise of an exact distance, so the canvas visits every pixel.</summary>
    private sealed record PixelByPixel(IShape Inner) : IShape
    {
        public Rect Bounds => Inner.Bounds;

        /// <summary>
        /// Distances are forwarded unchanged, but IsDistanceExact is left to the interface's
        /// default. Forwarding it too would send both drawings down the tiled path.
        /// </summary>
        public float SignedDistance(Vector2 p) => Inner.SignedDistance(p);
    }
}
