/*
 * Builds the sprites that the scenes place, each from a recipe of shapes and paints in the
 * sprite's own units with y running down. Layers are painted in the order listed, so shadows and
 * backdrops come first. The properties are built once with the object, while Pill and Portrait
 * make a new sprite on each call. The shape helpers are static because property initializers call
 * them, and C# doesn't let an initializer use instance members.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>The sprites of the test scene, drawn from recipes like the game's own art.</summary>
internal sealed class TestSceneArt
{
    /// <summary>
    /// Both the native body size of the card sprites and the size the scenes lay cards out at, so
    /// changing it moves the board columns as well.
    /// </summary>
    public const int CardWidth = 260;
    public const int CardHeight = 320;

    /// <summary>
    /// A quarter of the 1080 x 1920 canvas in each direction. The glow is centred 40 units below
    /// the bottom edge and reaches 200 up, so it fades out at y = 320 and tints just the lowest
    /// third.
    /// </summary>
    public Sprite Sky { get; } = new("test/sky", 270, 480, new LayeredRecipe(
        new FillLayer(new RectShape(new Rect(0, 0, 270, 480)), LinearGradientPaint.Vertical(0, 480, Palette.SkyTop, Palette.SkyBottom)),
        new FillLayer(new RectShape(new Rect(0, 0, 270, 480)), new RadialGradientPaint(new Vector2(135, 520), new Vector2(260, 200), new Gradient(Palette.Glow.WithAlpha(0.45f), Palette.Glow.WithAlpha(0f))))));

    public PanelArt Card { get; } = PanelArt.Make("test/card", CardWidth, CardHeight, 26, Palette.Ivory, null, 10);

    /// <summary>
    /// The crescent and stars are placed from the body rectangle handed to the lambda, because the
    /// sprite also has a shadow margin and the body doesn't start at its corner.
    /// </summary>
    public PanelArt CardBack { get; } = PanelArt.Make(
        "test/card-back", CardWidth, CardHeight, 26, new RadialGradientPaint(new Vector2(150, 150), 220, new Gradient(Palette.CardBack, Palette.CardBackDeep)), Palette.Amber, 10,
        body => [
            new FillLayer(Crescent(body.Center, 58), Palette.Moon),
            new FillLayer(PolygonShape.Star(body.Center + new Vector2(52, -56), 16, 7, 5), Palette.Amber),
            new FillLayer(PolygonShape.Star(body.Center + new Vector2(-60, 70), 9, 4, 5), Palette.Amber.WithAlpha(0.7f)),
        ]);

    /// <summary>
    /// A radius of 60 is half the 120 height, which makes the ends full half circles.
    /// </summary>
    public PanelArt Pill(string name, Color fill) =>
        PanelArt.Make($"test/pill-{name}", 320, 120, 60, fill, Color.White.WithAlpha(0.35f), 8);

    public Sprite Heart { get; } = new("test/heart", 100, 100, new LayeredRecipe(
        new ShadowLayer(HeartShape(), Palette.Shadow, 4, new Vector2(0, 4)),
        new FillLayer(HeartShape(), Palette.Heart),
        new FillLayer(new EllipseShape(new Vector2(34, 34), new Vector2(9, 6)), Color.White.WithAlpha(0.5f))));

    public Sprite Moon { get; } = new("test/moon", 180, 180, new LayeredRecipe(
        new ShadowLayer(Crescent(new Vector2(90, 90), 56), Palette.Glow.WithAlpha(0.35f), 16),
        new FillLayer(Crescent(new Vector2(90, 90), 56), Palette.Moon)));

    public Sprite Star { get; } = new("test/star", 40, 40, new LayeredRecipe(
        new ShadowLayer(new CircleShape(new Vector2(20, 20), 4), Color.White.WithAlpha(0.6f), 6),
        new FillLayer(PolygonShape.Star(new Vector2(20, 20), 10, 3.5f, 4), Color.White)));

    /// <summary>
    /// Eight rays 45 degrees apart, running from 24 to 33 units out, clear of the disc of radius 17
    /// and inside the 40-unit half width.
    /// </summary>
    public Sprite Sun { get; } = new("test/sun", 80, 80, new LayeredRecipe(
        new LayeredRecipe(Enumerable.Range(0, 8).Select(i => Ray(i * 45f))),
        new FillLayer(new CircleShape(new Vector2(40, 40), 17), Palette.Ink)));

    public Sprite MoonIcon { get; } = new("test/moon-icon", 80, 80, new FillLayer(Crescent(new Vector2(40, 40), 26), Palette.Ink));

    /// <summary>
    /// The yellow face sits 3 units above the rim's centre, leaving 1 unit of rim at the top and 7
    /// at the bottom, which reads as thickness.
    /// </summary>
    public Sprite Coin { get; } = new("test/coin", 80, 80, new LayeredRecipe(
        new FillLayer(new CircleShape(new Vector2(40, 40), 30), Palette.AmberDeep),
        new FillLayer(new CircleShape(new Vector2(40, 37), 26), Palette.DayYellow),
        new StrokeLayer(new CircleShape(new Vector2(40, 37), 16), 4, Palette.AmberDeep)));

    /// <summary>
    /// The shoulders run down to y = 216, past the 180-unit sprite, so they are intersected with
    /// the backdrop circle to follow its edge. The head is painted over them, then the hair, whose
    /// lower part is cut away by a second ellipse to bare the face.
    /// </summary>
    public Sprite Portrait(string name, Color skin, Color hair, Color outfit) => new($"test/face-{name}", 180, 180, new LayeredRecipe(
        new FillLayer(new CircleShape(new Vector2(90, 90), 86), Color.FromHex("#E9D8F2")),
        new FillLayer(new RoundedRectShape(new Rect(30, 136, 120, 80), 36).Intersect(new CircleShape(new Vector2(90, 90), 86)), outfit),
        new FillLayer(new CircleShape(new Vector2(90, 84), 50), skin),
        new FillLayer(new EllipseShape(new Vector2(90, 54), new Vector2(54, 30)).Subtract(new EllipseShape(new Vector2(104, 80), new Vector2(46, 22))), hair),
        new FillLayer(new CircleShape(new Vector2(72, 88), 6), Palette.Ink),
        new FillLayer(new CircleShape(new Vector2(108, 88), 6), Palette.Ink),
        new FillLayer(new CircleShape(new Vector2(64, 104), 8), Palette.Heart.WithAlpha(0.35f)),
        new FillLayer(new CircleShape(new Vector2(116, 104), 8), Palette.Heart.WithAlpha(0.35f)),
        new StrokeLayer(new ArcShape(new Vector2(90, 100), 14, 0, 20, 140), 5, Palette.Ink)));

    /// <summary>
    /// Cuts a smaller circle, shifted up and right, out of the full one. For radius 56 the cut has
    /// radius 47.6 and is shifted by (25.2, -16.8); it passes the edge at the upper right, so the
    /// crescent opens there.
    /// </summary>
    internal static IShape Crescent(Vector2 center, float radius) =>
        new CircleShape(center, radius).Subtract(new CircleShape(center + new Vector2(radius * 0.45f, -radius * 0.3f), radius * 0.85f));

    /// <summary>
    /// Two circles make the lobes and a triangle the point. Inflating the triangle by 2 widens it
    /// to 12 through 88, the same span as the circles, so the sides join without a step.
    /// </summary>
    private static IShape HeartShape() =>
        new CircleShape(new Vector2(34, 38), 22)
            .Union(new CircleShape(new Vector2(66, 38), 22))
            .Union(new PolygonShape([new(14, 48), new(86, 48), new(50, 88)]).Inflated(2));

    private static FillLayer Ray(float degrees)
    {
        var d = new Vector2(MathF.Cos(degrees * Mathf.Deg2Rad), MathF.Sin(degrees * Mathf.Deg2Rad));
        var c = new Vector2(40, 40);
        return new FillLayer(new CapsuleShape(c + (d * 24), c + (d * 33), 3.5f), Palette.Ink);
    }
}
