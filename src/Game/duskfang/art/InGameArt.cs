/*
 * Draws the in-game backgrounds and bar icons from code and registers each under its path.
 * Register composes the recipes at once, apart from the day sky, whose recipe is made inside its
 * factory; Load later fetches a sprite by path and throws if it is absent. The recipes work in
 * sprite units with y growing downwards and paint later shapes over earlier ones. Nothing here is
 * random, so the night sky comes out the same each time.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using static Game.Duskfang.Shapes;

namespace Game.Duskfang;

/// <summary>
/// The in-game screen's own sprites: the dusk sky and the starry night sky behind the board, the sun and the
/// moon of the claim switch, and the icons of the bars (coin, gear, house, magnifier).
/// </summary>
public static class InGameArt
{
    public const string DaySky = "Duskfang/InGame/DaySky";
    public const string NightSky = "Duskfang/InGame/NightSky";
    public const string Sun = "Duskfang/InGame/Sun";
    public const string Moon = "Duskfang/InGame/Moon";
    public const string Coin = "Duskfang/InGame/Coin";
    public const string Gear = "Duskfang/InGame/Gear";
    public const string House = "Duskfang/InGame/House";
    public const string Magnifier = "Duskfang/InGame/Magnifier";

    /// <summary>
    /// The sun, moon and gear take their centre from this size, but their radii and all points of
    /// the house and magnifier are literals drawn for 96.
    /// </summary>
    public const int IconSize = 96;

    private static readonly Color SunCore = Color.FromHex("#FFB23F");
    private static readonly Color MoonGlow = Color.FromHex("#FFE39A");
    private static readonly Color DuskTop = Color.FromHex("#2B1F5C");
    private static readonly Color DuskLow = Color.FromHex("#6A3A72");
    private static readonly Color NightTop = Color.FromHex("#0C0A26");
    private static readonly Color NightLow = Color.FromHex("#1F1A4A");

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // The gradient changes only from top to bottom, so 16 units of width are enough for a
        // picture that is stretched sideways. It is registered without Add because Add does not
        // set Smooth.
        runtime.Resources.RegisterAsset(DaySky, static () => new Sprite(DaySky, 16, 512, new Sketch().Fill(Box(0, 0, 16, 512), LinearGradientPaint.Vertical(0, 512, DuskTop, DuskLow))) { Smooth = true });
        Add(runtime, NightSky, 540, 960, NightSkyRecipe());
        Add(runtime, Sun, IconSize, IconSize, SunRecipe());
        Add(runtime, Moon, IconSize, IconSize, MoonRecipe());
        Add(runtime, Coin, 64, 64, CoinRecipe());
        Add(runtime, Gear, IconSize, IconSize, GearRecipe());
        Add(runtime, House, IconSize, IconSize, HouseRecipe());
        Add(runtime, Magnifier, IconSize, IconSize, MagnifierRecipe());
    }

    public static Sprite Load(string path) =>
        Resources.Load<Sprite>(path) ?? throw new InvalidOperationException($"The in-game sprite '{path}' is not registered; call GameContent.Register first.");

    private static void Add(Runtime runtime, string path, int width, int height, ISpriteRecipe recipe) =>
        runtime.Resources.RegisterAsset(path, () => new Sprite(path, width, height, recipe));

    // A deep sky with a scatter of small stars, brightest near the top, and a faint moon halo.
    private static Sketch NightSkyRecipe()
    {
        var sketch = new Sketch().Fill(Box(0, 0, 540, 960), LinearGradientPaint.Vertical(0, 960, NightTop, NightLow))
            .Fill(Circle(430, 150, 120), new RadialGradientPaint(new Vector2(430, 150), 120f, new Gradient(MoonGlow.WithAlpha(0.18f), MoonGlow.WithAlpha(0f))));
        for (var i = 0; i < 70; i++)
        {
            // An even scatter without a random source: steps of the golden ratio along both axes.
            var x = Fraction(i * 0.618034f) * 540f;
            // The square term keeps the stars from lining up. The two golden steps add up to 1, so
            // without it y would be the mirror of x and all stars would fall on one diagonal. For
            // i = 1 the result is x = 334 and y = 380.
            var y = Fraction((i * 0.381966f) + (i * i * 0.0137f)) * 960f;
            // Gives radii from 0.8 to just under 2.6, using a third step so that size does not
            // follow position.
            var r = 0.8f + (Fraction(i * 0.7548777f) * 1.8f);
            // Opacity falls from 0.85 at the top to 0.35 at the bottom; a star at y = 380 gets
            // about 0.65.
            sketch.Fill(Circle(x, y, r), Color.White.WithAlpha(0.35f + (0.5f * (1f - (y / 960f)))));
        }

        foreach (var (x, y, r) in new[] { (80f, 120f, 7f), (300f, 70f, 6f), (470f, 400f, 5f), (60f, 520f, 5f) })
        {
            sketch.Fill(Star(x, y, r, r * 0.4f), MoonGlow.WithAlpha(0.8f));
        }

        return sketch;
    }

    /// <summary>
    /// Wraps a value into the range from 0 up to 1; rounding down also makes this hold for
    /// negatives, so -0.25 gives 0.75.
    /// </summary>
    private static float Fraction(float v) => v - MathF.Floor(v);

    private static Sketch SunRecipe()
    {
        var sketch = new Sketch();
        const float c = IconSize / 2f;
        // Eight rays from 30 to 44 around the centre at 48, clear of the disc of radius 24 and
        // ending 4 short of the image's edge.
        for (var a = 0f; a < 360f; a += 45f)
        {
            var rad = a * MathF.PI / 180f;
            var (cos, sin) = (MathF.Cos(rad), MathF.Sin(rad));
            sketch.Fill(Line(c + (cos * 30f), c + (sin * 30f), c + (cos * 44f), c + (sin * 44f), 7f), Theme.Colors.AccentDark);
        }

        return sketch.Inked(Circle(c, c, 24f), SunCore, 3f).Fill(Circle(c - 8f, c - 8f, 6f), Color.White.WithAlpha(0.5f));
    }

    /// <summary>
    /// The cut circle lies about 18 from the centre with a radius of 27, which reaches past the
    /// moon's 32 and so opens the crescent to the upper right, leaving the star its place at the
    /// lower right.
    /// </summary>
    private static Sketch MoonRecipe()
    {
        const float c = IconSize / 2f;
        return new Sketch()
            .Fill(Circle(c, c, 46f), new RadialGradientPaint(new Vector2(c, c), 46f, new Gradient(MoonGlow.WithAlpha(0.35f), MoonGlow.WithAlpha(0f))))
            .Inked(Circle(c, c, 32f).Subtract(Circle(c + 15f, c - 10f, 27f)), MoonGlow, 3f)
            .Fill(Star(c + 22f, c + 18f, 7f, 3f), MoonGlow);
    }

    private static Sketch CoinRecipe() => new Sketch()
        .Inked(Circle(32, 32, 28), Theme.Colors.Accent, 3f)
        .Stroke(Circle(32, 32, 19), 3f, Theme.Colors.AccentDark)
        .Fill(Box(28, 20, 8, 24, 3), Theme.Colors.AccentLight);

    private static Sketch GearRecipe()
    {
        const float c = IconSize / 2f;
        var teeth = Circle(c, c, 30f);
        for (var a = 0f; a < 360f; a += 45f)
        {
            var rad = a * MathF.PI / 180f;
            // Each tooth is a bar from the centre out to 40, so it stands 10 beyond the disc of
            // radius 30.
            teeth = teeth.Union(Line(c, c, c + (MathF.Cos(rad) * 40f), c + (MathF.Sin(rad) * 40f), 16f));
        }

        // The hole is cut after the union, since the bars cross the centre and would otherwise
        // fill it. Inking the joined shape once gives a single outline with no lines between
        // teeth.
        return new Sketch().Inked(teeth.Subtract(Circle(c, c, 13f)), Theme.Colors.Text, 3f);
    }

    /// <summary>
    /// The outline is symmetrical about x = 48, and the door ends at y = 86 to stand on the base of
    /// the walls.
    /// </summary>
    private static Sketch HouseRecipe() => new Sketch()
        .Inked(Poly(48, 10, 88, 46, 78, 46, 78, 86, 18, 86, 18, 46, 8, 46).Soft(3f), Theme.Colors.Text, 3f)
        .Inked(Box(38, 56, 20, 30, 4), Theme.Colors.Accent, 3f);

    /// <summary>
    /// The handle is drawn first and starts about 25 from the lens centre, inside its radius of 28,
    /// so the lens covers the joint.
    /// </summary>
    private static Sketch MagnifierRecipe() => new Sketch()
        .Inked(Line(58, 58, 84, 84, 14f), Theme.Colors.AccentDark, 3f)
        .Inked(Circle(40, 40, 28), Theme.Colors.Night.WithAlpha(0.45f), 3f)
        .Stroke(Circle(40, 40, 24), 6f, Theme.Colors.Text)
        .Fill(Circle(32, 30, 6), Color.White.WithAlpha(0.7f));
}
