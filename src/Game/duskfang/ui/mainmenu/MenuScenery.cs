using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>The village at dusk behind the menus: the sky, its stars, the moon and the rooftops with lit windows.</summary>
internal static class MenuScenery
{
    private static readonly Color Horizon = Color.Lerp(Theme.Colors.Panel, Theme.Colors.AccentDark, 0.35f);
    private static readonly Color Hills = Color.Lerp(Theme.Colors.Background, Theme.Colors.Panel, 0.45f);
    private static readonly Color Rooftops = Color.Lerp(Theme.Colors.Sky, Color.Black, 0.25f);
    private static readonly Color Window = Theme.Colors.AccentLight;

    /// <summary>From the night sky at the top down to a warm glow at the horizon; drawn stretched.</summary>
    public static ISpriteRecipe Sky(float height) => new FillLayer(
        new RectShape(new Rect(0f, 0f, 16f, height)),
        new LinearGradientPaint(Vector2.Zero, new Vector2(0f, height), new Gradient(
            new GradientStop(0f, Theme.Colors.Sky),
            new GradientStop(0.55f, Theme.Colors.Background),
            new GradientStop(1f, Horizon))));

    /// <summary>Small four-point stars at fixed spots, brighter and larger towards the top.</summary>
    public static ISpriteRecipe Stars(int width, int height)
    {
        List<ISpriteRecipe> layers = [];
        var seed = 20261227u;
        for (var i = 0; i < 70; i++)
        {
            var x = Next(ref seed) * width;
            var y = MathF.Pow(Next(ref seed), 1.6f) * height;
            var size = 3f + (Next(ref seed) * 6f * (1f - (y / height)));
            var star = PolygonShape.Star(new Vector2(x, y), size, size * 0.3f, 4);
            layers.Add(new FillLayer(star, Theme.Colors.Text.WithAlpha(0.45f + (0.5f * Next(ref seed)))));
        }

        return new LayeredRecipe(layers);
    }

    /// <summary>A pale full moon in a moon-blue glow.</summary>
    public static ISpriteRecipe Moon(float size)
    {
        var c = new Vector2(size / 2f);
        var radius = size * 0.28f;
        var moon = new CircleShape(c, radius);
        return new LayeredRecipe(
            new FillLayer(new CircleShape(c, size / 2f), new RadialGradientPaint(c, size / 2f, new Gradient(
                new GradientStop(0.45f, Theme.Colors.Night.WithAlpha(0.45f)),
                new GradientStop(1f, Theme.Colors.Night.WithAlpha(0f))))),
            new FillLayer(moon, new RadialGradientPaint(c - new Vector2(radius * 0.3f), radius * 1.4f, new Gradient(Theme.Colors.Text, Color.Lerp(Theme.Colors.Night, Theme.Colors.Text, 0.35f)))),
            new FillLayer(new CircleShape(c + new Vector2(radius * 0.3f, radius * 0.25f), radius * 0.2f), Theme.Colors.Night.WithAlpha(0.35f)),
            new FillLayer(new CircleShape(c + new Vector2(-radius * 0.35f, radius * 0.4f), radius * 0.12f), Theme.Colors.Night.WithAlpha(0.3f)),
            new FillLayer(new CircleShape(c + new Vector2(-radius * 0.1f, -radius * 0.42f), radius * 0.14f), Theme.Colors.Night.WithAlpha(0.3f)));
    }

    /// <summary>Rolling hills, then a row of cottages, a chapel and fir trees, their windows lit amber.</summary>
    public static ISpriteRecipe Village()
    {
        List<ISpriteRecipe> layers =
        [
            // The hills come down to the ground at both ends, so that on a wide screen the village stands on a
            // rise of its own rather than on a strip with square ends.
            new FillLayer(new EllipseShape(new Vector2(300f, 360f), new Vector2(300f, 140f))
                .Union(new EllipseShape(new Vector2(760f, 330f), new Vector2(320f, 160f)))
                .Union(new EllipseShape(new Vector2(540f, 520f), new Vector2(545f, 230f)))
                .Intersect(new RectShape(new Rect(0f, 0f, 1080f, 500f))), Hills),
        ];

        IShape town = new PolygonShape([new Vector2(0f, 500f), new Vector2(30f, 430f), new Vector2(1050f, 430f), new Vector2(1080f, 500f)]);
        List<IShape> windows = [];
        foreach (var (x, w, h) in Cottages)
        {
            town = town.Union(Cottage(x, w, h));
            windows.Add(new RoundedRectShape(new Rect(x + (w * 0.22f), 440f - (h * 0.62f), w * 0.2f, h * 0.26f), 4f));
            windows.Add(new RoundedRectShape(new Rect(x + (w * 0.58f), 440f - (h * 0.62f), w * 0.2f, h * 0.26f), 4f));
        }

        town = town.Union(new RectShape(new Rect(780f, 230f, 70f, 210f)))
            .Union(new PolygonShape([new Vector2(770f, 236f), new Vector2(815f, 130f), new Vector2(860f, 236f)]));
        windows.Add(new RoundedRectShape(new Rect(803f, 270f, 24f, 40f), 12f));
        foreach (var x in Firs)
        {
            town = town.Union(Fir(x));
        }

        layers.Add(new FillLayer(town, Rooftops));
        foreach (var window in windows)
        {
            layers.Add(new ShadowLayer(window, Theme.Colors.Accent.WithAlpha(0.7f), 8f));
            layers.Add(new FillLayer(window, Window));
        }

        return new LayeredRecipe(layers);
    }

    // Left edge, width and wall height of each cottage; roofs rise a half width above the walls.
    private static readonly (float X, float Width, float Height)[] Cottages =
    [
        (30f, 150f, 110f), (200f, 120f, 140f), (340f, 170f, 100f), (540f, 130f, 125f), (900f, 150f, 115f),
    ];

    private static readonly float[] Firs = [170f, 520f, 700f, 880f, 1060f];

    private static IShape Cottage(float x, float width, float height)
    {
        var top = 440f - height;
        return new RectShape(new Rect(x, top, width, height))
            .Union(new PolygonShape([new Vector2(x - 12f, top + 4f), new Vector2(x + (width / 2f), top - (width * 0.45f)), new Vector2(x + width + 12f, top + 4f)]))
            .Union(new RectShape(new Rect(x + (width * 0.7f), top - (width * 0.4f), 16f, width * 0.3f)));
    }

    private static IShape Fir(float x) =>
        new PolygonShape([new Vector2(x - 34f, 440f), new Vector2(x, 330f), new Vector2(x + 34f, 440f)])
            .Union(new PolygonShape([new Vector2(x - 26f, 390f), new Vector2(x, 300f), new Vector2(x + 26f, 390f)]));

    // A small fixed generator, so the scenery is the same on every run and leaves the game's random numbers alone.
    private static float Next(ref uint state)
    {
        state = (state * 1664525u) + 1013904223u;
        return (state >> 8) / 16777216f;
    }
}
