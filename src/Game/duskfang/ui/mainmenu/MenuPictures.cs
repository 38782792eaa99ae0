/*
 * Composes the menu's coloured pictures as stacks of layers, each painted over those before it, so
 * the order in a list decides what hides what. MenuArt calls these methods while registering its
 * sprites and supplies the sizes. CoinAt draws the one coin design, which the single coin, the
 * stack and the sack reuse at different places and radii. Colours come from the theme, apart from
 * the sack's two browns, and the badge and coins borrow their crescent from MenuIcons.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>The coloured pictures of the menus: coins, the lantern booster, the tab glow, day cells and badges.</summary>
internal static class MenuPictures
{
    /// <summary>
    /// Rim, face and shine are shared by loose coins, the stacked discs and the sack's cord, so a
    /// change here recolours them all.
    /// </summary>
    private static readonly Color CoinRim = Theme.Colors.AccentDark;
    private static readonly Color CoinFace = Theme.Colors.Accent;
    private static readonly Color CoinShine = Theme.Colors.Day;
    private static readonly Color SackLight = Color.FromHex("#C98A4B");
    private static readonly Color SackDark = Color.FromHex("#7A4A24");

    /// <summary>A gold coin with a raised rim and a crescent stamped in its face.</summary>
    public static LayeredRecipe Coin(float size) => CoinAt(new Vector2(size / 2f), size * 0.46f);

    public static LayeredRecipe CoinStack()
    {
        List<ISpriteRecipe> layers = [];
        for (var i = 0; i < 4; i++)
        {
            // Discs are laid from the bottom up, at y = 126, 108, 90 and 72, so each one covers
            // the back of the one below.
            var y = 126f - (i * 18f);
            var disc = new EllipseShape(new Vector2(70f, y), new Vector2(48f, 18f));
            // The same ellipse 8 units lower, in the rim colour, shows below the face as the
            // coin's thickness.
            layers.Add(new FillLayer(disc.Translated(new Vector2(0f, 8f)), CoinRim));
            layers.Add(new FillLayer(disc, CoinFace));
            layers.Add(new StrokeLayer(disc.Inflated(-6f), 3f, CoinShine));
        }

        // The upright coin is added last so that it stands in front of the stack. Its layers are
        // spliced into the same list, keeping the picture one flat recipe.
        layers.AddRange(CoinAt(new Vector2(112f, 58f), 34f).Layers);
        return new LayeredRecipe(layers);
    }

    /// <summary>A fat leather sack brimming with gold, tied with a golden cord, coins spilling at its foot.</summary>
    public static LayeredRecipe CoinSack()
    {
        // A round belly joined to a neck that narrows from 56 units at the mouth to 36 at y = 70.
        // The two overlap between 60 and 70, so shadow, fill and outline treat them as one shape.
        var sack = new EllipseShape(new Vector2(80f, 106f), new Vector2(58f, 46f))
            .Union(new PolygonShape([new Vector2(52f, 40f), new Vector2(108f, 40f), new Vector2(98f, 70f), new Vector2(62f, 70f)]));
        List<ISpriteRecipe> layers =
        [
            new ShadowLayer(sack, Theme.Colors.Shadow, 6f, new Vector2(0f, 5f)),
            new FillLayer(sack, LinearGradientPaint.Vertical(40f, 150f, SackLight, SackDark)),
            new StrokeLayer(sack, 3f, SackDark.Darker(0.3f)),
        ];

        // The gold heaped in the open mouth, then the cord under it.
        foreach (var (x, y, r) in new[] { (62f, 36f, 15f), (98f, 36f, 15f), (80f, 26f, 17f) })
        {
            // The larger middle coin comes last and overlaps the two beside it. All three are
            // painted after the sack, so they cover the rim of its mouth.
            layers.AddRange(CoinAt(new Vector2(x, y), r).Layers);
        }

        layers.Add(new FillLayer(new CapsuleShape(new Vector2(56f, 66f), new Vector2(104f, 66f), 7f), CoinShine));
        layers.AddRange(CoinAt(new Vector2(80f, 108f), 22f).Layers);
        // Both spilled coins rest on the same line: 138 + 18 and 140 + 16 are each 156, slightly
        // below the sack's foot at 152.
        layers.AddRange(CoinAt(new Vector2(28f, 138f), 18f).Layers);
        layers.AddRange(CoinAt(new Vector2(132f, 140f), 16f).Layers);
        return new LayeredRecipe(layers);
    }

    /// <summary>The investigate booster: a lantern with a warm flame.</summary>
    public static LayeredRecipe Lantern()
    {
        var glass = new RoundedRectShape(new Rect(46f, 46f, 68f, 80f), 18f);
        // Subtracting the glass shrunk by 8 leaves only a band of that width, so the frame can be
        // painted over the flame without hiding it.
        var frame = glass.Subtract(glass.Inflated(-8f));
        var cap = new PolygonShape([new Vector2(40f, 48f), new Vector2(80f, 22f), new Vector2(120f, 48f)]);
        // Only the ring's upper half is kept, standing on the cap's peak at y = 22.
        var handle = ArcShape.Ring(new Vector2(80f, 22f), 14f, 6f).Intersect(new RectShape(new Rect(60f, 0f, 40f, 22f)));
        var flame = new EllipseShape(new Vector2(80f, 92f), new Vector2(14f, 24f));
        // The glow lies behind everything, then the half-transparent glass, the flame and the
        // metal parts. The flame's gradient is centred at 98, below the flame's own middle of 92,
        // which puts its white heart low.
        return new LayeredRecipe(
            new ShadowLayer(glass, Theme.Colors.Day.WithAlpha(0.55f), 16f),
            new FillLayer(glass, Theme.Colors.AccentLight.WithAlpha(0.5f)),
            new FillLayer(flame, new RadialGradientPaint(new Vector2(80f, 98f), 26f, new Gradient(Color.White, Theme.Colors.Day))),
            new FillLayer(frame, Theme.Colors.AccentDark),
            new FillLayer(cap.Union(handle), Theme.Colors.AccentDark),
            new FillLayer(new RoundedRectShape(new Rect(40f, 124f, 80f, 16f), 6f), Theme.Colors.AccentDark));
    }

    /// <summary>The soft amber pool under the selected tab.</summary>
    public static ISpriteRecipe TabGlow(int width, int height)
    {
        // The margin of 14 on each side leaves room for the blurred glow inside the sprite; at 280
        // by 180 the pill is 252 by 152.
        var pill = new RoundedRectShape(new Rect(14f, 14f, width - 28f, height - 28f), 44f);
        return new LayeredRecipe(
            new ShadowLayer(pill, Theme.Colors.Accent.WithAlpha(0.35f), 10f),
            new FillLayer(pill, LinearGradientPaint.Vertical(14f, height - 14f, Theme.Colors.PanelRaised, Theme.Colors.Panel)),
            new StrokeLayer(pill.Inflated(-2f), 4f, Theme.Colors.Accent.WithAlpha(0.8f)));
    }

    /// <summary>
    /// The cell is inset by 6, making it 94 wide in a 106 sprite, which leaves room for the shadow.
    /// The edge line is drawn on an outline moved in by 1.5, half its width, to keep it on the
    /// cell. MenuArt's ring is measured against this inset.
    /// </summary>
    public static LayeredRecipe DayCell(Color fill, Color edge)
    {
        var cell = new RoundedRectShape(new Rect(6f, 6f, MenuArt.CellSize - 12f, MenuArt.CellSize - 12f), 20f);
        return new LayeredRecipe(
            new ShadowLayer(cell, Theme.Colors.Shadow, 4f, new Vector2(0f, 3f)),
            new FillLayer(cell, fill),
            new StrokeLayer(cell.Inflated(-1.5f), 3f, edge));
    }

    /// <summary>A round medal: a gold one with a crescent once won, a plain grey one (its count written on it) before.</summary>
    public static LayeredRecipe Badge(int size, bool locked)
    {
        var c = new Vector2(size / 2f);
        // For the 92-unit badge this gives a radius of 40, with 6 units around it for the shadow.
        var disc = new CircleShape(c, (size / 2f) - 6f);
        var face = locked
            ? LinearGradientPaint.Vertical(0f, size, Theme.Colors.Disabled, Theme.Colors.Panel)
            : LinearGradientPaint.Vertical(0f, size, Theme.Colors.Day, Theme.Colors.AccentDark);
        List<ISpriteRecipe> layers =
        [
            new ShadowLayer(disc, Theme.Colors.Shadow, 5f, new Vector2(0f, 4f)),
            new FillLayer(disc, face),
            new StrokeLayer(disc.Inflated(-3f), 5f, locked ? Theme.Colors.TextMuted : Theme.Colors.AccentLight),
        ];
        // A locked badge keeps its face empty, leaving the middle clear for the count.
        if (!locked)
        {
            layers.Add(new FillLayer(MenuIcons.Crescent(c, size * 0.24f), Theme.Colors.Text));
        }

        return new LayeredRecipe(layers);
    }

    /// <summary>
    /// All measures are fractions of the radius, so a coin looks the same at any size. The face has
    /// 0.86 of the radius and sits 0.06 higher, leaving a rim of 0.08 on top and 0.20 below, which
    /// makes the coin look raised. At radius 50 that is 4 and 10 units.
    /// </summary>
    private static LayeredRecipe CoinAt(Vector2 c, float radius)
    {
        var disc = new CircleShape(c, radius);
        return new LayeredRecipe(
            new ShadowLayer(disc, Theme.Colors.Shadow, radius * 0.12f, new Vector2(0f, radius * 0.1f)),
            new FillLayer(disc, CoinRim),
            new FillLayer(new CircleShape(c - new Vector2(0f, radius * 0.06f), radius * 0.86f), LinearGradientPaint.Vertical(c.Y - radius, c.Y + radius, CoinShine, CoinFace)),
            new FillLayer(MenuIcons.Crescent(c, radius * 0.45f), CoinRim));
    }
}
