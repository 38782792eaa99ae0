/*
 * Checks what shapes alone do not show: blurred shadows, a panel built of shadow, body and border,
 * layer order, and the bytes a canvas is exported as. Each test draws through CanvasProbe or sets
 * pixels itself, then reads pixels back. Y grows downwards throughout, so YMax is a panel's lower
 * edge.
 */
using System.Numerics;

namespace Engine.Tests.Art;

public sealed class ShadowAndPanelTests
{
    private static readonly Color Plum = Color.FromHex("#4A2450");
    private static readonly Color Amber = Color.FromHex("#FFB020");

    [Fact]
    public void A_soft_shadow_is_half_strength_on_the_outline_fades_outwards_and_keeps_the_shapes_weight()
    {
        var shape = new RectShape(new Rect(16, 16, 32, 32));
        var canvas = CanvasProbe.Draw(c => c.Shadow(shape, Color.Black, blur: 6));
        // The outline at x = 16 runs between these two pixels, so their mean is the strength on
        // the edge itself.
        Assert.Equal(0.5f, (canvas.GetPixel(15, 32).A + canvas.GetPixel(16, 32).A) / 2f, 1);
        // Read from x = 4 to 15, towards the shape, so alpha must never drop along the way.
        var outwards = Enumerable.Range(4, 12).Select(x => canvas.GetPixel(x, 32).A).ToArray();
        Assert.Equal(outwards.Order(), outwards);
        Assert.True(canvas.GetPixel(4, 32).A < 0.01f);
        // Blurring spreads alpha without adding or losing much: the total stays within 5% of the
        // square's 1024.
        Assert.InRange(CanvasProbe.Area(canvas), 32 * 32 * 0.95f, 32 * 32 * 1.05f);
    }

    [Fact]
    public void A_shadow_falls_by_its_offset()
    {
        var shape = new CircleShape(new Vector2(32, 24), 10);
        var canvas = CanvasProbe.Draw(c => c.Shadow(shape, Color.Black, blur: 2, offset: new Vector2(0, 12)));
        Assert.True(CanvasProbe.AlphaAt(canvas, 32, 36) > 0.99f);
        // This point is inside the unmoved circle but 20 from the shadow's centre at (32, 36), so
        // it is clear only if the shape itself is not drawn.
        Assert.True(CanvasProbe.AlphaAt(canvas, 32, 16) < 0.01f);
    }

    [Fact]
    public void A_rounded_panel_has_its_shadow_body_and_border_and_a_slice_border_that_keeps_the_corners()
    {
        var panel = new RoundedPanelRecipe(96, 80, 14, Plum)
        {
            BorderWidth = 3,
            BorderPaint = Amber,
            Shadow = new ShadowStyle(Color.Black.WithAlpha(0.5f), 6, new Vector2(0, 4)),
        };
        // CanvasProbe makes square canvases, so the 80-high panel leaves rows unused at the
        // bottom.
        var canvas = CanvasProbe.Draw(panel.Draw, size: 96);
        var body = panel.Body;

        PaintTests.AssertColor(Plum, canvas.GetPixel((int)body.Center.X, (int)body.Center.Y));
        PaintTests.AssertColor(Amber, canvas.GetPixel((int)body.Center.X, (int)body.YMin + 1));
        Assert.True(canvas.GetPixel((int)body.Center.X, (int)body.YMax + 3).A > 0.1f, "the shadow shows under the body");
        Assert.True(canvas.GetPixel(0, 0).A < 1f / 255f, "the shadow has faded out before the sprite's edge");
        Assert.True(panel.Margin.W > panel.Margin.Y, "the room left for the shadow is larger below, where it falls");

        // The two borders order their sides differently: in Margin, Y is the top and W the bottom,
        // while here W is the top and Y the bottom. Each side must span the shadow's room plus the
        // 14 corner radius, or slicing would stretch the corners.
        var slice = panel.ToSprite("card").Border;
        Assert.True(slice.X >= body.XMin + 14 && slice.W >= body.YMin + 14);
        Assert.True(slice.Z >= 96 - body.XMax + 14 && slice.Y >= 80 - body.YMax + 14);
    }

    [Fact]
    public void Layers_are_drawn_in_order_so_the_last_one_is_on_top()
    {
        var recipe = new LayeredRecipe(
            new FillLayer(new CircleShape(new Vector2(32, 32), 20), Plum),
            new FillLayer(new CircleShape(new Vector2(32, 32), 8), Amber));
        var canvas = CanvasProbe.Draw(recipe.Draw);
        PaintTests.AssertColor(Amber, canvas.GetPixel(32, 32));
        // 14 above the centre is outside the small circle and inside the large one.
        PaintTests.AssertColor(Plum, canvas.GetPixel(32, 18));
    }

    [Fact]
    public void Premultiplied_bytes_carry_the_colour_times_alpha()
    {
        var canvas = new PixelCanvas(2, 1);
        canvas.SetPixel(0, 0, new Color(1f, 0.5f, 0f, 0.5f));
        canvas.SetPixel(1, 0, Amber);
        // 0.5 x 0.5 x 255 = 63.75 rounds to 64, and 127.5 to 128; opaque Amber keeps its bytes.
        Assert.Equal([128, 64, 0, 128, 255, 176, 32, 255], canvas.ToPremultipliedRgba32());
    }
}
