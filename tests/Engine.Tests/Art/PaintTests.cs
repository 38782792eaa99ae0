/*
 * Checks gradients by asking a paint or gradient for its colour at chosen points, and once through
 * pixels filled on a canvas. Expected colours come from Color.Lerp between the stops, and
 * AssertColor compares them channel by channel; the shadow and panel tests use it too.
 */
using System.Numerics;

namespace Engine.Tests.Art;

public sealed class PaintTests
{
    private static readonly Color Indigo = Color.FromHex("#2A1B5C");
    private static readonly Color Amber = Color.FromHex("#FFB020");

    /// <summary>
    /// Each row is a height and the share of Amber expected there; heights outside 0 to 100 take
    /// the nearer end's colour.
    /// </summary>
    public static TheoryData<float, float> VerticalStops => new()
    {
        { -10f, 0f },
        { 0f, 0f },
        { 50f, 0.5f },
        { 100f, 1f },
        { 140f, 1f },
    };

    [Theory]
    [MemberData(nameof(VerticalStops))]
    public void A_linear_gradient_runs_between_its_ends_and_holds_beyond_them(float y, float mix)
    {
        var paint = LinearGradientPaint.Vertical(0f, 100f, Indigo, Amber);
        AssertColor(Color.Lerp(Indigo, Amber, mix), paint.At(new Vector2(37f, y)));
    }

    [Fact]
    public void A_radial_gradient_runs_from_the_centre_to_its_radius()
    {
        var paint = new RadialGradientPaint(new Vector2(10, 10), 20, new Gradient(Amber, Indigo));
        AssertColor(Amber, paint.At(new Vector2(10, 10)));
        // Ten units from the centre is half the radius of 20; the next point, 30 away, lies beyond
        // it and keeps the outer colour.
        AssertColor(Color.Lerp(Amber, Indigo, 0.5f), paint.At(new Vector2(10, 20)));
        AssertColor(Indigo, paint.At(new Vector2(40, 10)));
    }

    [Fact]
    public void Fading_to_transparent_keeps_the_colour_instead_of_turning_grey()
    {
        var gradient = new Gradient(Amber, Color.Clear);
        // Only alpha is halved; red, green and blue stay Amber's.
        AssertColor(Amber.WithAlpha(0.5f), gradient.At(0.5f));
    }

    [Fact]
    public void Several_stops_are_read_in_offset_order()
    {
        var gradient = new Gradient(new GradientStop(1f, Color.Black), new GradientStop(0f, Color.White), new GradientStop(0.5f, Amber));
        AssertColor(Color.White, gradient.At(0f));
        AssertColor(Amber, gradient.At(0.5f));
        // 0.75 lies midway between the stops at 0.5 and 1.
        AssertColor(Color.Lerp(Amber, Color.Black, 0.5f), gradient.At(0.75f));
    }

    [Fact]
    public void A_shape_takes_the_paint_at_each_pixel()
    {
        var canvas = CanvasProbe.Draw(c => c.Fill(new RectShape(new Rect(0, 0, 64, 64)), LinearGradientPaint.Vertical(0, 64, Indigo, Amber)));
        // Paint is taken at pixel centres, so row 0 reads the gradient at 0.5 of 64 and row 63 at
        // 63.5.
        AssertColor(Color.Lerp(Indigo, Amber, 0.5f / 64), canvas.GetPixel(5, 0));
        AssertColor(Color.Lerp(Indigo, Amber, 63.5f / 64), canvas.GetPixel(5, 63));
    }

    internal static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
