/*
 * Draws the settings popup's sprites from vector shapes and registers each with the runtime's
 * resources under its path constant. Register must run before Load, so SettingUITemplate.Register
 * calls it before it registers the popup's builder. The icons share one 128-unit square, while the
 * switch's track and knob have sizes of their own.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Wendrake;

/// <summary>
/// The settings popup's own sprites, white so that the template tints them: the three row icons, the close
/// cross, and the switch's pill track and knob.
/// </summary>
public static class SettingUIArt
{
    public const string Sound = "UI/Settings/Sound";
    public const string Music = "UI/Settings/Music";
    public const string Vibrate = "UI/Settings/Vibrate";
    public const string Close = "UI/Settings/Close";
    public const string Badge = "UI/Settings/Badge";
    public const string SwitchTrack = "UI/Settings/SwitchTrack";
    public const string SwitchKnob = "UI/Settings/SwitchKnob";

    /// <summary>Icons are drawn on a square of this many units.</summary>
    private const int IconSize = 128;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Icon(runtime, Sound, SoundIcon());
        Icon(runtime, Music, MusicIcon());
        Icon(runtime, Vibrate, VibrateIcon());
        Icon(runtime, Close, CloseIcon());
        // Radius 62 round the centre 64 spans 2 to 126, a margin of 2 on each side. The popup uses
        // this disc both behind the row glyphs and as the close button's face.
        Icon(runtime, Badge, new FillLayer(new CircleShape(new Vector2(64f), 62f), Color.White));
        // These two bypass Icon because their sprites are not 128 square. Their recipes are built
        // inside the factory, while the icons' recipes are built at registration.
        runtime.Resources.RegisterAsset(SwitchTrack, static () => TrackRecipe().ToSprite(SwitchTrack));
        runtime.Resources.RegisterAsset(SwitchKnob, static () => new Sprite(SwitchKnob, 96, 96, KnobRecipe()));
    }

    /// <summary>
    /// Turns a missing sprite into an exception that names its path, so a template built before
    /// registration fails at once instead of showing an image without its picture.
    /// </summary>
    public static Sprite Load(string path) =>
        Resources.Load<Sprite>(path) ?? throw new InvalidOperationException($"The settings sprite '{path}' is not registered; call GameContent.Register first.");

    private static void Icon(Runtime runtime, string path, ISpriteRecipe recipe) =>
        runtime.Resources.RegisterAsset(path, () => new Sprite(path, IconSize, IconSize, recipe));

    // A speaker: a box and its cone, with two sound waves in front.
    private static LayeredRecipe SoundIcon() => new(
        new FillLayer(new RoundedRectShape(new Rect(14f, 46f, 26f, 36f), 5f), Color.White),
        new FillLayer(new PolygonShape([new Vector2(34f, 48f), new Vector2(66f, 22f), new Vector2(66f, 106f), new Vector2(34f, 80f)]), Color.White),
        new FillLayer(new ArcShape(new Vector2(66f, 64f), 22f, 10f, -45f, 90f), Color.White),
        new FillLayer(new ArcShape(new Vector2(66f, 64f), 42f, 10f, -50f, 100f), Color.White));

    // Two quavers joined by a slanted beam.
    private static LayeredRecipe MusicIcon() => new(
        new FillLayer(new EllipseShape(new Vector2(36f, 96f), new Vector2(18f, 14f)), Color.White),
        new FillLayer(new EllipseShape(new Vector2(92f, 84f), new Vector2(18f, 14f)), Color.White),
        new FillLayer(new RectShape(new Rect(44f, 30f, 9f, 66f)), Color.White),
        new FillLayer(new RectShape(new Rect(100f, 18f, 9f, 66f)), Color.White),
        new FillLayer(new PolygonShape([new Vector2(44f, 30f), new Vector2(109f, 18f), new Vector2(109f, 36f), new Vector2(44f, 48f)]), Color.White));

    // A phone with a shake on either side.
    private static LayeredRecipe VibrateIcon() => new(
        new StrokeLayer(new RoundedRectShape(new Rect(40f, 16f, 48f, 96f), 10f), 9f, Color.White),
        new FillLayer(new CapsuleShape(new Vector2(56f, 98f), new Vector2(72f, 98f), 3f), Color.White),
        new FillLayer(Zigzag(22f, -1f), Color.White),
        new FillLayer(Zigzag(106f, 1f), Color.White));

    private static FillLayer CloseIcon() => new(
        new CapsuleShape(new Vector2(34f), new Vector2(94f), 9f).Union(new CapsuleShape(new Vector2(94f, 34f), new Vector2(34f, 94f), 9f)),
        Color.White);

    // Three short strokes that lean in and out, read as a buzz beside the phone.
    private static IShape Zigzag(float x, float side)
    {
        // The sign of side picks the way the line bends, away from the phone in both cases: x = 22
        // with side = -1 gives a lean of -7, so it runs between 22 and 15, and x = 106 with side =
        // 1 runs between 106 and 113.
        var lean = 7f * side;
        return new CapsuleShape(new Vector2(x, 40f), new Vector2(x + lean, 52f), 3.5f)
            .Union(new CapsuleShape(new Vector2(x + lean, 52f), new Vector2(x, 64f), 3.5f))
            .Union(new CapsuleShape(new Vector2(x, 64f), new Vector2(x + lean, 76f), 3.5f))
            .Union(new CapsuleShape(new Vector2(x + lean, 76f), new Vector2(x, 88f), 3.5f));
    }

    /// <summary>
    /// The radius of 48 is half the height of 96, which rounds the ends into half circles; a new
    /// height needs a new radius.
    /// </summary>
    private static RoundedPanelRecipe TrackRecipe() =>
        RoundedPanelRecipe.AroundBody(200, 96, 48f, Color.White, new ShadowStyle(Theme.Colors.Shadow, 4f, new Vector2(0f, 3f)));

    /// <summary>
    /// The centre is at 46, not 48, so the disc spans 8 to 84 in height and leaves 12 units below,
    /// against 8 above, for the shadow that is shifted down by 3.
    /// </summary>
    private static LayeredRecipe KnobRecipe() => new(
        new ShadowLayer(new CircleShape(new Vector2(48f, 46f), 38f), Theme.Colors.Shadow, 5f, new Vector2(0f, 3f)),
        new FillLayer(new CircleShape(new Vector2(48f, 46f), 38f), Color.White));
}
