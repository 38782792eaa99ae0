/*
 * Draws the card sprites from code: each recipe method returns a Sketch of shapes and paints, and
 * Register ties it to a resource path through Add. Recipes are composed when Register runs, while
 * the Sprite around each one is created only when the resource factory is called. Load is the way
 * back from a path to a sprite and fails loudly if Register has not run. Coordinates are in sprite
 * units with y growing downwards, and later calls on a sketch paint over earlier ones. Small
 * recipes such as Banner, Sun and CrescentMoon are shared between sprites.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using static Game.Duskfang.Shapes;

namespace Game.Duskfang;

/// <summary>
/// The sprites of a card and its marks, in the village-at-dusk look: a starry indigo back with a golden moon,
/// a parchment face, a sunlit villager and a moonlit werewolf, and round stamps for the marks.
/// </summary>
public static class CardArt
{
    /// <summary>
    /// The card recipes mix these constants with literal positions, such as 150 for the middle of
    /// the width, so a new size also means moving those literals.
    /// </summary>
    public const int Width = 300;
    public const int Height = 420;
    public const float Radius = 30f;

    /// <summary>
    /// Each path serves both as the resource key and as the sprite's own name.
    /// </summary>
    public const string Back = "Duskfang/Card/Back";
    public const string Hole = "Duskfang/Card/Hole";
    public const string Face = "Duskfang/Card/Face";
    public const string Villager = "Duskfang/Card/Villager";
    public const string Werewolf = "Duskfang/Card/Werewolf";
    public const string Shadow = "Duskfang/Card/Shadow";
    public const string NamePlate = "Duskfang/Card/NamePlate";
    public const string CluePanel = "Duskfang/Card/CluePanel";
    public const string PositionBadge = "Duskfang/Card/PositionBadge";
    public const string SunBanner = "Duskfang/Card/SunBanner";
    public const string MoonBanner = "Duskfang/Card/MoonBanner";
    public const string WolfEars = "Duskfang/Card/WolfEars";
    public const string SunBurst = "Duskfang/Card/SunBurst";
    public const string MoonBurst = "Duskfang/Card/MoonBurst";
    public const string Male = "Duskfang/Card/Male";
    public const string Female = "Duskfang/Card/Female";
    public const string Correct = "Duskfang/Card/Correct";
    public const string LosingHeart = "Duskfang/Card/LosingHeart";
    public const string ClearMark = "Duskfang/Card/ClearMark";
    public const string CatchStamp = "Duskfang/Card/CatchStamp";
    public const string Heart = "Duskfang/Heart";
    public const string HeartSlot = "Duskfang/HeartSlot";
    public const string Moon = "Duskfang/Moon";

    /// <summary>How far the shadow sprite reaches past the card on each side.</summary>
    public const float ShadowMargin = 24f;

    private static readonly Color Parchment = Color.FromHex("#FFF6E4");
    private static readonly Color ParchmentDeep = Color.FromHex("#F1DDBA");
    private static readonly Color MoonLight = Color.FromHex("#FFE39A");
    private static readonly Color NightDeep = Color.FromHex("#1C1E4D");
    private static readonly Color NightHigh = Color.FromHex("#34408C");
    private static readonly Color Heartred = Color.FromHex("#E8566E");

    /// <summary>
    /// Makes a new shape on each read. The card recipes use it as the base fill, as the clip for
    /// decorations and, shrunk, as the outline.
    /// </summary>
    private static IShape Body => Box(0, 0, Width, Height, Radius);

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Add(runtime, Back, Width, Height, BackRecipe());
        Add(runtime, Hole, Width, Height, HoleRecipe());
        Add(runtime, Face, Width, Height, FaceRecipe());
        Add(runtime, Villager, Width, Height, VillagerRecipe());
        Add(runtime, Werewolf, Width, Height, WerewolfRecipe());
        // The image is 348 by 468. The card shape starts 24 from the left but 30 from the top, so
        // the shadow falls 6 lower than the card and still has 18 units below it for the blur.
        Add(runtime, Shadow, (int)(Width + (2 * ShadowMargin)), (int)(Height + (2 * ShadowMargin)), new Sketch()
            .Shadow(Box(ShadowMargin, ShadowMargin + 6, Width, Height, Radius), Theme.Colors.Shadow, 12f));
        // The border keeps the rounded ends unstretched: the box starts at 2 with a radius of 26,
        // so each end finishes at 28, inside the border of 30. A strip 60 wide and 4 high is left
        // to stretch.
        Add(runtime, NamePlate, 120, 56, new Sketch().Inked(Box(2, 2, 116, 52, 26), Theme.Colors.Panel), new Vector4(30, 26, 30, 26));
        Add(runtime, CluePanel, 120, 80, new Sketch().Fill(Box(1, 1, 118, 78, 18), Parchment).Stroke(Box(2, 2, 116, 76, 17), 3f, ParchmentDeep.Darker(0.25f)), new Vector4(24, 24, 24, 24));
        // The round ends finish at 2 + 22 = 24, exactly at the border, leaving a middle of 32 by 4
        // to stretch for longer texts.
        Add(runtime, PositionBadge, 80, 48, new Sketch().Inked(Box(2, 2, 76, 44, 22), Theme.Colors.Accent), new Vector4(24, 22, 24, 22));
        Add(runtime, SunBanner, 204, 56, Banner(Theme.Colors.Day, Sun(28, 28, 15)));
        Add(runtime, MoonBanner, 204, 56, Banner(Theme.Colors.Night, CrescentMoon(28, 28, 16, MoonLight)));
        Add(runtime, WolfEars, 200, 80, WolfEarsRecipe());
        Add(runtime, SunBurst, 300, 300, Burst(Theme.Colors.Day));
        Add(runtime, MoonBurst, 300, 300, Burst(Theme.Colors.Night));
        Add(runtime, Male, 56, 56, MaleRecipe());
        Add(runtime, Female, 56, 56, FemaleRecipe());
        Add(runtime, Correct, 80, 80, CorrectRecipe());
        Add(runtime, LosingHeart, 80, 80, LosingHeartRecipe());
        Add(runtime, ClearMark, 64, 64, ClearMarkRecipe());
        Add(runtime, CatchStamp, 240, 96, new Sketch().Stroke(Box(6, 6, 228, 84, 20), 8f, Heartred.WithAlpha(0.9f)));
        Add(runtime, Moon, 72, 72, CrescentMoon(38, 36, 30, MoonLight));
        Add(runtime, Heart, 72, 72, new Sketch().Inked(HeartShape(36, 38, 30), Heartred).Fill(Circle(24, 26, 6), Color.White.WithAlpha(0.6f)));
        Add(runtime, HeartSlot, 72, 72, new Sketch().Fill(HeartShape(36, 38, 30), Color.Black.WithAlpha(0.25f)).Stroke(HeartShape(36, 38, 28), 3f, Heartred.WithAlpha(0.45f)));
    }

    /// <summary>
    /// Turns a missing sprite into an exception naming the path, so a wrong start-up order shows
    /// here and not later as a null image.
    /// </summary>
    public static Sprite Load(string path) =>
        Resources.Load<Sprite>(path) ?? throw new InvalidOperationException($"The card sprite '{path}' is not registered; call GameContent.Register first.");

    /// <summary>A heart centred on a point, as wide as twice the radius.</summary>
    public static IShape HeartShape(float x, float y, float r) =>
        Circle(x - (r * 0.5f), y - (r * 0.3f), r * 0.55f)
            .Union(Circle(x + (r * 0.5f), y - (r * 0.3f), r * 0.55f))
            .Union(Poly(x - (r * 1.02f), y - (r * 0.12f), x + (r * 1.02f), y - (r * 0.12f), x, y + (r * 0.95f)).Soft(r * 0.12f));

    /// <summary>
    /// The factory captures the finished recipe, so building the sprite again would reuse the same
    /// sketch. Without a border argument all four borders are zero.
    /// </summary>
    private static void Add(Runtime runtime, string path, int width, int height, ISpriteRecipe recipe, Vector4 border = default) =>
        runtime.Resources.RegisterAsset(path, () => new Sprite(path, width, height, recipe, border));

    private static Sketch BackRecipe()
    {
        var sketch = new Sketch().Fill(Body, LinearGradientPaint.Vertical(0, Height, NightHigh, NightDeep));
        // Nine rows of faint diamonds, at y = 30, 76 and so on up to 398.
        for (var y = 30f; y < Height; y += 46f)
        {
            // The remainder shifts every other row by 30, half the column step. At y = 30 it is
            // 0.652, so x starts at about 49.6; at y = 76 it is 1.652, so x starts at about 79.6;
            // at y = 122 it is 0.652 again.
            for (var x = 30f + ((y / 46f) % 2f * 30f); x < Width; x += 60f)
            {
                sketch.Fill(Poly(x, y - 9, x + 9, y, x, y + 9, x - 9, y).Intersect(Body), Color.White.WithAlpha(0.05f));
            }
        }

        // The glow fades to nothing at its own radius of 92, so its circle has no visible rim. The
        // ring at 78 and the moon at 56 are then painted over it.
        sketch.Fill(Circle(150, 200, 92), new RadialGradientPaint(new Vector2(150, 200), 92f, new Gradient(MoonLight.WithAlpha(0.25f), MoonLight.WithAlpha(0f))))
            .Fill(Arc(150, 200, 78, 3f, 0, 360), MoonLight.WithAlpha(0.5f))
            .Then(CrescentMoon(150, 200, 56, MoonLight));
        foreach (var (x, y, r) in new[] { (62f, 92f, 9f), (236f, 110f, 7f), (80f, 318f, 6f), (228f, 312f, 10f), (150f, 66f, 6f), (152f, 346f, 7f) })
        {
            // The inner radius follows the outer one, so stars of different sizes keep one shape:
            // a radius of 10 gives 4.2.
            sketch.Fill(Star(x, y, r, r * 0.42f), MoonLight);
        }

        // The frame and outline come last so that no decoration covers them. The outline's shape
        // is shrunk by 1.5, half its width of 3, so a stroke centred on it ends flush with the
        // card's edge; the other card recipes keep the same half-width rule.
        return sketch
            .Stroke(Box(12, 12, Width - 24, Height - 24, Radius - 10), 4f, Theme.Colors.Accent)
            .Stroke(Body.Inflated(-1.5f), 3f, Sketch.Ink);
    }

    // A hole: a dark recess in the board with a faint rim, nothing on it to tap.
    private static Sketch HoleRecipe() => new Sketch()
        .Fill(Body, LinearGradientPaint.Vertical(0, Height, Color.FromHex("#0B0C24"), Color.FromHex("#181A3F")))
        .Stroke(Box(16, 16, Width - 32, Height - 32, Radius - 12), 3f, Color.White.WithAlpha(0.1f))
        .Stroke(Body.Inflated(-2f), 4f, NightHigh.WithAlpha(0.6f));

    private static Sketch FaceRecipe() => new Sketch()
        .Fill(Body, LinearGradientPaint.Vertical(0, Height, Parchment, ParchmentDeep))
        .Stroke(Box(10, 10, Width - 20, Height - 20, Radius - 8), 3f, Theme.Colors.Accent.WithAlpha(0.6f))
        .Stroke(Body.Inflated(-2f), 4f, Theme.Colors.Panel);

    private static Sketch VillagerRecipe()
    {
        var sketch = new Sketch().Fill(Body, LinearGradientPaint.Vertical(0, Height, Color.FromHex("#FFF3C6"), Color.FromHex("#F6D384")));
        // Fifteen dashes of a ring, each 9 degrees long with a gap of 15. The ring's radius of 170
        // around (150, 40) carries it past the top and sides of the card, which is why each dash
        // is clipped to the body.
        for (var a = 0f; a < 360f; a += 24f)
        {
            sketch.Fill(Arc(150, 40, 170, 26f, a, 9f).Intersect(Body), Color.White.WithAlpha(0.22f));
        }

        return sketch.Stroke(Body.Inflated(-2.5f), 5f, Theme.Colors.AccentDark);
    }

    private static Sketch WerewolfRecipe()
    {
        var sketch = new Sketch().Fill(Body, LinearGradientPaint.Vertical(0, Height, NightHigh, NightDeep));
        foreach (var (x, y, r) in new[] { (40f, 60f, 5f), (262f, 84f, 6f), (30f, 250f, 4f), (272f, 236f, 5f), (60f, 150f, 3f), (240f, 160f, 3.5f) })
        {
            sketch.Fill(Star(x, y, r, r * 0.42f), MoonLight.WithAlpha(0.8f));
        }

        // Three parallel slashes, 18 apart, each moving 26 to the left between y = 300 and y =
        // 400.
        foreach (var x in new[] { 214f, 232f, 250f })
        {
            sketch.Fill(Line(x, 300, x - 26, 400, 5f).Intersect(Body), Theme.Colors.Night.WithAlpha(0.35f));
        }

        return sketch.Stroke(Body.Inflated(-2.5f), 5f, Theme.Colors.Night);
    }

    /// <summary>
    /// A ribbon whose two ends are notched 10 units inwards at y = 28. The icon is painted on top
    /// at its own coordinates, so callers must centre it on that line themselves.
    /// </summary>
    private static Sketch Banner(Color fill, ISpriteRecipe icon) => new Sketch()
        .Inked(Poly(4, 8, 200, 8, 190, 28, 200, 48, 4, 48, 14, 28).Soft(2f), fill)
        .Then(icon);

    /// <summary>
    /// Eight rays around a disc, all scaled by r. For r = 15 the disc has a radius of 12 and the
    /// rays run from 15.75 to 21.75, which leaves a gap between them and needs room well beyond r.
    /// </summary>
    private static Sketch Sun(float x, float y, float r)
    {
        var sketch = new Sketch();
        for (var a = 0f; a < 360f; a += 45f)
        {
            var rad = a * MathF.PI / 180f;
            sketch.Fill(Line(x + (MathF.Cos(rad) * r * 1.05f), y + (MathF.Sin(rad) * r * 1.05f), x + (MathF.Cos(rad) * r * 1.45f), y + (MathF.Sin(rad) * r * 1.45f), 3.5f), Theme.Colors.AccentDark);
        }

        return sketch.Inked(Circle(x, y, r * 0.8f), Color.FromHex("#FFB23F"), 2.5f);
    }

    /// <summary>
    /// Cuts a smaller circle, moved right and up, out of the full one. For r = 30 the cut is moved
    /// by 13.5 and 9 and has a radius of 24.6. The shift and radius together exceed r, so the cut
    /// breaks through the rim and leaves a crescent, not a ring.
    /// </summary>
    private static Sketch CrescentMoon(float x, float y, float r, Color color) => new Sketch()
        .Inked(Circle(x, y, r).Subtract(Circle(x + (r * 0.45f), y - (r * 0.3f), r * 0.82f)), color, 2.5f);

    /// <summary>
    /// The ears mirror each other about x = 100, so each x on one side has its partner at 200 - x,
    /// for example 46 and 154. Change both sides together.
    /// </summary>
    private static Sketch WolfEarsRecipe()
    {
        var fur = Color.FromHex("#4A4E73");
        var inner = Color.FromHex("#E49AB0");
        return new Sketch()
            .Inked(Poly(14, 78, 46, 4, 84, 70).Soft(4f), fur)
            .Fill(Poly(34, 66, 48, 26, 66, 62).Soft(3f), inner)
            .Inked(Poly(116, 70, 154, 4, 186, 78).Soft(4f), fur)
            .Fill(Poly(134, 62, 152, 26, 166, 66).Soft(3f), inner);
    }

    /// <summary>
    /// The glow fades out at 148, just inside the 300-unit image. Twelve rays, 8 degrees wide and
    /// 30 apart, lie over it; a thickness of 90 about a radius of 100 takes them from 55 to 145.
    /// </summary>
    private static Sketch Burst(Color color)
    {
        var sketch = new Sketch().Fill(Circle(150, 150, 148), new RadialGradientPaint(new Vector2(150, 150), 148f, new Gradient(color.WithAlpha(0.9f), color.WithAlpha(0f))));
        for (var a = 0f; a < 360f; a += 30f)
        {
            sketch.Fill(Arc(150, 150, 100, 90f, a, 8f), color.Lighter(0.4f).WithAlpha(0.55f));
        }

        return sketch;
    }

    /// <summary>
    /// The shaft starts at (31, 25), about 9.9 from the ring's centre, so it meets the ring of
    /// radius 10 without a gap. The colour comes from the portrait palette and changes with it.
    /// </summary>
    private static Sketch MaleRecipe()
    {
        var blue = PortraitPalette.Of(DuskfangColor.Blue);
        return new Sketch()
            .Inked(Circle(28, 28, 26), Color.White, 2.5f)
            .Stroke(Circle(24, 32, 10), 4.5f, blue)
            .Fill(Line(31, 25, 40, 16, 4.5f), blue)
            .Fill(Poly(33, 14, 43, 13, 42, 23).Soft(1f), blue);
    }

    /// <summary>
    /// The stem starts at y = 32, the lowest point of the ring (22 + 10). The colour is whatever
    /// the portrait palette returns for Mix.
    /// </summary>
    private static Sketch FemaleRecipe()
    {
        var pink = PortraitPalette.Of(DuskfangColor.Mix);
        return new Sketch()
            .Inked(Circle(28, 28, 26), Color.White, 2.5f)
            .Stroke(Circle(28, 22, 10), 4.5f, pink)
            .Fill(Line(28, 32, 28, 46, 4.5f), pink)
            .Fill(Line(22, 40, 34, 40, 4.5f), pink);
    }

    /// <summary>
    /// The two strokes of the tick share the point (36, 51) and are joined into one shape before
    /// filling.
    /// </summary>
    private static Sketch CorrectRecipe() => new Sketch()
        .Shadow(Circle(40, 42, 32), Theme.Colors.Shadow, 4f)
        .Inked(Circle(40, 40, 32), Theme.Colors.Success, 3.5f)
        .Fill(Line(26, 41, 36, 51, 8f).Union(Line(36, 51, 55, 29, 8f)), Color.White);

    /// <summary>
    /// The crack is a zigzag band about 10 wide from y = 14 to y = 76. It starts above the lobes,
    /// whose top is at 14.8, and passes the point at about 72.4, so the heart splits into two
    /// halves. The shadow is cast by the whole heart, without the crack.
    /// </summary>
    private static Sketch LosingHeartRecipe()
    {
        var heart = HeartShape(40, 42, 32);
        var crack = Poly(40, 14, 34, 30, 44, 40, 34, 54, 40, 76, 30, 76, 24, 54, 34, 40, 24, 30, 32, 14);
        return new Sketch()
            .Shadow(heart, Theme.Colors.Shadow, 4f)
            .Inked(heart.Subtract(crack), Heartred, 3.5f)
            .Fill(Circle(26, 30, 5), Color.White.WithAlpha(0.6f));
    }

    /// <summary>
    /// An inner radius of 24 against an outer one of 29 gives shallow teeth, like a seal, where the
    /// other stars use a ratio of 0.42.
    /// </summary>
    private static Sketch ClearMarkRecipe() => new Sketch()
        .Inked(Star(32, 32, 29, 24, 12), Color.FromHex("#2FA5A0"), 2.5f)
        .Fill(Line(20, 33, 28, 41, 6f).Union(Line(28, 41, 44, 24, 6f)), Color.White);
}
