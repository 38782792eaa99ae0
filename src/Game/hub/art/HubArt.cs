/*
 * Ties path strings to factories that build the hub's sprites from vector recipes, so a screen
 * asks for a picture by path and no image file is read here. Register hands the factories to the
 * runtime's resource registry, and Load fetches by the same path and throws when nothing is found,
 * so Register has to run first. White and Picture wrap the common square case, with outlines from
 * HubShapes, while StageRecipe and MapRecipe turn a number into a layered drawing.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// The hub's sprites: item icons, the tab bar's tabs and icons, the evolution stages and the level maps, each a
/// recipe drawn in code.
/// </summary>
public static class HubArt
{
    public const string TabActive = "UI/Hub/TabActive";
    public const string TabInactive = "UI/Hub/TabInactive";
    public const string TabHome = "UI/Hub/TabHome";
    public const string TabShop = "UI/Hub/TabShop";
    public const string TabEquipment = "UI/Hub/TabEquipment";
    public const string TabDeath = "UI/Hub/TabDeath";
    public const string TabEvolve = "UI/Hub/TabEvolve";
    public const string Lock = "UI/Hub/Lock";
    public const string Card = "UI/Hub/Card";
    public const string Slot = "UI/Hub/Slot";
    public const string Mist = "UI/Hub/Mist";
    public const string Gem = "UI/Hub/Gem";

    /// <summary>The number of evolution stage sprites, "UI/Hub/Evolve/Stage1" and on.</summary>
    public const int Stages = 6;

    /// <summary>The level maps, "UI/Hub/Maps/Map0" to "Map9"; map 0 is the training ground of level 0.</summary>
    public const int Maps = 10;

    /// <summary>A map's side; the main menu shows it at this native size.</summary>
    public const int MapSize = 360;

    /// <summary>
    /// Register covers stages 1 to Stages, counted from one, unlike the maps.
    /// </summary>
    public static string Stage(int stage) => $"UI/Hub/Evolve/Stage{stage}";

    /// <summary>
    /// Register covers indices 0 to Maps - 1, so the last map is "UI/Hub/Maps/Map9".
    /// </summary>
    public static string Map(int index) => $"UI/Hub/Maps/Map{index}";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var resources = runtime.Resources;
        resources.RegisterAsset(TabActive, static () => RoundedPanelRecipe.AroundBody(180, 150, 44f,
            LinearGradientPaint.Vertical(0f, 150f, Theme.Colors.AccentLight, Theme.Colors.Accent), new ShadowStyle(Theme.Colors.Shadow, 8f, new Vector2(0f, 5f))).ToSprite(TabActive));
        resources.RegisterAsset(TabInactive, static () => RoundedPanelRecipe.AroundBody(180, 150, 44f, Theme.Colors.PanelRaised, null).ToSprite(TabInactive));
        // The gradient's end, 200, equals the body's height, so the lighter tone sits at the top
        // edge and the darker at the bottom; change both together.
        resources.RegisterAsset(Card, static () => RoundedPanelRecipe.AroundBody(200, 200, 28f,
            LinearGradientPaint.Vertical(0f, 200f, Theme.Colors.PanelRaised, Theme.Colors.Panel), new ShadowStyle(Theme.Colors.Shadow, 8f, new Vector2(0f, 5f))).ToSprite(Card));
        // The stroke's rectangle is inset 2 units from the fill's and its radius is 2 smaller (24
        // against 26), which keeps the two sets of corners concentric.
        resources.RegisterAsset(Slot, static () => new Sprite(Slot, 160, 160, new LayeredRecipe(
            new FillLayer(new RoundedRectShape(new Rect(4f, 4f, 152f, 152f), 26f), Theme.Colors.Background),
            new StrokeLayer(new RoundedRectShape(new Rect(6f, 6f, 148f, 148f), 24f), 6f, Theme.Colors.PanelEdge))));
        // The gradient reaches zero alpha at radius 30, the circle's own radius, so the puff fades
        // out without a visible rim.
        resources.RegisterAsset(Mist, static () => new Sprite(Mist, 64, 64, new FillLayer(new CircleShape(new Vector2(32f), 30f),
            new RadialGradientPaint(new Vector2(32f), 30f, new Gradient(Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0f))))));

        // These are plain white, which leaves the colour to the Image that shows them.
        White(resources, TabHome, HubShapes.Home());
        White(resources, TabShop, HubShapes.Bag());
        White(resources, TabEquipment, HubShapes.Helmet());
        White(resources, TabDeath, HubShapes.Skull());
        White(resources, TabEvolve, HubShapes.Evolve());
        White(resources, Lock, HubShapes.Lock());
        // A solid hexagon with a thin hexagonal line cut out of it, so the facet shows as a gap
        // whatever the tint.
        White(resources, Gem, PolygonShape.Regular(new Vector2(64f), 54f, 6, 30f).Subtract(PolygonShape.Regular(new Vector2(64f), 30f, 6, 30f).Outline(6f)));

        for (var stage = 1; stage <= Stages; stage++)
        {
            var grown = stage;
            // StageRecipe runs here, during registration; only the Sprite around its result is
            // left to the factory.
            Picture(resources, Stage(stage), HubShapes.Size, StageRecipe(grown));
        }

        for (var map = 0; map < Maps; map++)
        {
            // A for loop has one variable shared by all its closures. Without this copy, each
            // factory would run with map already at 10 and draw the wrong map under the wrong
            // name.
            var index = map;
            // Map(map) is evaluated at once for the key, while the lambda calls Map(index) and
            // MapRecipe(index) only when the factory runs.
            resources.RegisterAsset(Map(map), () => new Sprite(Map(index), MapSize, MapSize, MapRecipe(index)));
        }

        HubItemCatalogue.RegisterIcons(runtime);
    }

    /// <summary>
    /// Turns a missing sprite into an exception that names the path, so a caller never has to
    /// handle null.
    /// </summary>
    public static Sprite Load(string path) =>
        Resources.Load<Sprite>(path) ?? throw new InvalidOperationException($"The hub sprite '{path}' is not registered; call GameContent.Register first.");

    /// <summary>
    /// The parameters are fresh on each call, so the closure is safe to create from inside a loop.
    /// </summary>
    internal static void Picture(ResourceRegistry resources, string path, int size, ISpriteRecipe recipe) =>
        resources.RegisterAsset(path, () => new Sprite(path, size, size, recipe));

    private static void White(ResourceRegistry resources, string path, IShape shape) =>
        Picture(resources, path, HubShapes.Size, new FillLayer(shape, Color.White));

    /// <summary>A wolf's head on a moonlit disc; later stages turn from pale grey to silver-blue with glowing eyes.</summary>
    private static LayeredRecipe StageRecipe(int stage)
    {
        // Stage 1 gives 0 and stage 6 gives 1, so the colour moves a fifth of the way per stage.
        // The cast keeps the division from being done in integers.
        var fur = Color.Lerp(Color.FromHex("#B9B0C8"), Color.FromHex("#8DB6FF"), (stage - 1) / (float)(Stages - 1));
        // Stage 4 is also where WolfHead, given stage - 1 = 3, adds the mane, so both changes
        // arrive together.
        var eyes = stage >= 4 ? Theme.Colors.Day : Theme.Colors.TextOnAccent;
        // Layers are listed back to front: disc, shadow, head, eyes. The shapes count stages from
        // zero, hence stage - 1.
        return new LayeredRecipe(
            new FillLayer(HubShapes.Circle(60f), new RadialGradientPaint(new Vector2(64f, 54f), 70f, new Gradient(Theme.Colors.PanelEdge, Theme.Colors.Background))),
            new ShadowLayer(HubShapes.WolfHead(stage - 1), Theme.Colors.Shadow, 5f, new Vector2(0f, 4f)),
            new FillLayer(HubShapes.WolfHead(stage - 1), LinearGradientPaint.Vertical(20f, 120f, Color.Lerp(fur, Color.White, 0.3f), fur)),
            new FillLayer(HubShapes.WolfEyes(stage - 1), eyes));
    }

    /// <summary>A little island under its own sky: every map another hour of the night and another hill.</summary>
    private static LayeredRecipe MapRecipe(int index)
    {
        // Runs from 0 for map 0 to 1 for map 9 and drives the sky, land and moon colours together.
        var hour = index / (float)(Maps - 1);
        var sky = Color.Lerp(Color.FromHex("#F2A541"), Theme.Colors.Sky, hour);
        var land = Color.Lerp(Color.FromHex("#7DD39A"), Color.FromHex("#3E6E7A"), hour);
        var frame = new RoundedRectShape(new Rect(12f, 12f, 336f, 336f), 60f);
        // The remainders vary the hill without leaving its range: the centre's x stays within 120
        // to 240 (map 8 gives 228, map 9 wraps to 121.5), and the height cycles through 105, 132
        // and 159.
        var hill = new EllipseShape(new Vector2(120f + (index * 13.5f % 120f), 345f), new Vector2(225f, 105f + (index % 3 * 27f)));
        // The tip steps through y 150, 162, 174 and 186 as the index grows, while the base stays
        // at 240, so trees differ only in height.
        var tree = new PolygonShape([new Vector2(225f, 150f + (index % 4 * 12f)), new Vector2(192f, 240f), new Vector2(258f, 240f)]);
        // Moon, hill and tree are each intersected with the frame, since the hill is wider than
        // the picture. The edge stroke comes last and covers the clipped borders.
        return new LayeredRecipe(
            new ShadowLayer(frame, Theme.Colors.Shadow, 12f, new Vector2(0f, 7.5f)),
            new FillLayer(frame, LinearGradientPaint.Vertical(12f, 348f, sky, Color.Lerp(sky, Color.White, 0.25f))),
            new FillLayer(new CircleShape(new Vector2(105f + (index * 19.5f % 150f), 105f), 33f).Intersect(frame), Color.Lerp(Theme.Colors.Day, Color.White, hour)),
            new FillLayer(hill.Intersect(frame), land),
            new FillLayer(tree.Union(new RectShape(new Rect(219f, 237f, 12f, 30f))).Intersect(frame), Color.Lerp(land, Color.Black, 0.35f)),
            new StrokeLayer(frame, 9f, Theme.Colors.PanelEdge));
    }
}
