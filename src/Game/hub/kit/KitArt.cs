using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Pebblekit;

/// <summary>
/// The kit's sprites, drawn in code. Stars, the heart, the cross and the glow are white, for the templates to
/// tint; the coin and the two faces of the rating's send button carry their own colours, because the button
/// changes its look by swapping its sprite.
/// </summary>
public static class KitArt
{
    public const string Star = "Pebblekit/Star";
    public const string StarSlot = "Pebblekit/StarSlot";
    public const string Heart = "Pebblekit/Heart";
    public const string Close = "Pebblekit/Close";
    public const string Badge = "Pebblekit/Badge";
    public const string Glow = "Pebblekit/Glow";
    public const string Coin = "Pebblekit/Coin";
    public const string ButtonEnabled = "Pebblekit/ButtonEnabled";
    public const string ButtonDisabled = "Pebblekit/ButtonDisabled";

    private const int IconSize = 128;
    private const int GlowSize = 256;

    private static readonly Vector2 Middle = new(IconSize / 2f);

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Icon(runtime, Star, StarIcon());
        Icon(runtime, StarSlot, StarSlotIcon());
        Icon(runtime, Heart, HeartIcon());
        Icon(runtime, Close, CloseIcon());
        Icon(runtime, Badge, new FillLayer(new CircleShape(Middle, 62f), Color.White));
        Icon(runtime, Coin, CoinIcon());
        runtime.Resources.RegisterAsset(Glow, static () => new Sprite(Glow, GlowSize, GlowSize, GlowRecipe()));
        runtime.Resources.RegisterAsset(ButtonEnabled, static () => ButtonFace(Theme.Colors.AccentLight, Theme.Colors.Accent).ToSprite(ButtonEnabled));
        runtime.Resources.RegisterAsset(ButtonDisabled, static () => ButtonFace(Theme.Colors.Disabled, Theme.Colors.Disabled).ToSprite(ButtonDisabled));
    }

    public static Sprite Load(string path) =>
        Resources.Load<Sprite>(path) ?? throw new InvalidOperationException($"The kit's sprite '{path}' is not registered; call GameContent.Register first.");

    private static void Icon(Runtime runtime, string path, ISpriteRecipe recipe) =>
        runtime.Resources.RegisterAsset(path, () => new Sprite(path, IconSize, IconSize, recipe));

    private static PolygonShape StarShape(float outer) => PolygonShape.Star(new Vector2(64f, 68f), outer, outer * 0.48f, 5);

    // A plump star with a soft shadow and a lighter upper half, so a tinted star still looks rounded.
    private static LayeredRecipe StarIcon() => new(
        new ShadowLayer(StarShape(58f), Theme.Colors.Shadow, 6f, new Vector2(0f, 4f)),
        new FillLayer(StarShape(58f).Inflated(2f), LinearGradientPaint.Vertical(10f, 120f, Color.White, Color.FromHex("#E9DDC8"))),
        new FillLayer(StarShape(30f).Translated(new Vector2(0f, -8f)), Color.FromHex("#FFFFFF60")));

    // The empty place of a star: its outline over a faint fill.
    private static LayeredRecipe StarSlotIcon() => new(
        new FillLayer(StarShape(58f).Inflated(2f), Color.FromHex("#FFFFFF38")),
        new StrokeLayer(StarShape(58f).Inflated(2f), 6f, Color.White));

    private static LayeredRecipe HeartIcon()
    {
        var heart = new CircleShape(new Vector2(44f, 48f), 28f)
            .Union(new CircleShape(new Vector2(84f, 48f), 28f))
            .Union(new PolygonShape([new Vector2(18f, 60f), new Vector2(110f, 60f), new Vector2(64f, 112f)]))
            .Inflated(2f);
        return new LayeredRecipe(
            new FillLayer(heart, LinearGradientPaint.Vertical(20f, 112f, Color.White, Color.FromHex("#E6D6D6"))),
            new FillLayer(new EllipseShape(new Vector2(42f, 40f), new Vector2(10f, 7f)), Color.FromHex("#FFFFFF90")));
    }

    private static FillLayer CloseIcon() => new(
        new CapsuleShape(new Vector2(36f), new Vector2(92f), 10f).Union(new CapsuleShape(new Vector2(92f, 36f), new Vector2(36f, 92f), 10f)),
        Color.White);

    // A gold coin: a dark rim, a bright face and a raised crescent moon.
    private static LayeredRecipe CoinIcon() => new(
        new ShadowLayer(new CircleShape(Middle, 56f), Theme.Colors.Shadow, 5f, new Vector2(0f, 4f)),
        new FillLayer(new CircleShape(Middle, 58f), Theme.Colors.AccentDark),
        new FillLayer(new CircleShape(Middle, 50f), new RadialGradientPaint(new Vector2(52f, 48f), 64f, new Gradient(Theme.Colors.Day, Theme.Colors.Accent))),
        new StrokeLayer(new CircleShape(Middle, 40f), 4f, Color.FromHex("#FFF3B080")),
        new FillLayer(new CircleShape(new Vector2(60f, 64f), 24f).Subtract(new CircleShape(new Vector2(72f, 56f), 20f)), Theme.Colors.AccentDark));

    // Soft light with eight rays; the effect turns it slowly behind an item.
    private static LayeredRecipe GlowRecipe()
    {
        var centre = new Vector2(GlowSize / 2f);
        var rays = new List<ISpriteRecipe>();
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var tip = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 124f);
            var side = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * 16f;
            rays.Add(new FillLayer(new PolygonShape([centre + side, tip, centre - side]), Color.FromHex("#FFFFFF50")));
        }

        return new LayeredRecipe(
        [
            new FillLayer(new CircleShape(centre, 120f), new RadialGradientPaint(centre, 120f, new Gradient(
                new GradientStop(0f, Color.FromHex("#FFFFFFD0")), new GradientStop(0.45f, Color.FromHex("#FFFFFF60")), new GradientStop(1f, Color.FromHex("#FFFFFF00"))))),
            .. rays,
        ]);
    }

    private static RoundedPanelRecipe ButtonFace(Color top, Color bottom) =>
        RoundedPanelRecipe.AroundBody(160, 120, 56f, LinearGradientPaint.Vertical(0f, 120f, top, bottom), new ShadowStyle(Theme.Colors.Shadow, 6f, new Vector2(0f, 5f)));
}
