/*
 * Names the menu's sprites by resource path, registers how each is drawn, and hands them out to
 * the templates. Register has to run before Load can find a sprite; MenuContent.Register makes
 * that call. Icon outlines come from MenuIcons, coloured pictures from MenuPictures and
 * backgrounds from MenuScenery, while White, Picture and Tab wrap a shape or recipe as a square
 * sprite. The class keeps no state: the path constants are the link between registering and
 * loading, and the sprites are held by the engine's resources.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The main menu's sprites: white icons for the templates to tint, the coloured tab icons, coins, badges and
/// day cells, and the dusk scenery behind the pages.
/// </summary>
public static class MenuArt
{
    /// <summary>
    /// Each constant is both the key a sprite is registered under and the name given to the sprite
    /// itself, so templates refer to these constants rather than spell a path that might not match.
    /// </summary>
    public const string Gear = "UI/Menu/Gear";
    public const string Mail = "UI/Menu/Mail";
    public const string Lock = "UI/Menu/Lock";
    public const string Play = "UI/Menu/Play";
    public const string Video = "UI/Menu/Video";
    public const string ChevronLeft = "UI/Menu/ChevronLeft";
    public const string ChevronRight = "UI/Menu/ChevronRight";
    public const string Round = "UI/Menu/Round";
    public const string Pill = "UI/Menu/Pill";
    public const string BarFill = "UI/Menu/BarFill";

    public const string TabShopOn = "UI/Menu/TabShopOn";
    public const string TabShopOff = "UI/Menu/TabShopOff";
    public const string TabHomeOn = "UI/Menu/TabHomeOn";
    public const string TabHomeOff = "UI/Menu/TabHomeOff";
    public const string TabCalendarOn = "UI/Menu/TabCalendarOn";
    public const string TabCalendarOff = "UI/Menu/TabCalendarOff";
    public const string TabGlow = "UI/Menu/TabGlow";
    public const string TabBlank = "UI/Menu/TabBlank";

    public const string Coin = "UI/Menu/Coin";
    public const string CoinStack = "UI/Menu/CoinStack";
    public const string CoinSack = "UI/Menu/CoinSack";
    public const string Lantern = "UI/Menu/Lantern";
    public const string Star = "UI/Menu/Star";

    public const string DayCell = "UI/Menu/DayCell";
    public const string DayCellGrey = "UI/Menu/DayCellGrey";
    public const string DayCellRing = "UI/Menu/DayCellRing";
    public const string Badge = "UI/Menu/Badge";
    public const string BadgeLocked = "UI/Menu/BadgeLocked";

    public const string Sky = "UI/Menu/Sky";
    public const string Stars = "UI/Menu/Stars";
    public const string Village = "UI/Menu/Village";
    public const string Moon = "UI/Menu/Moon";
    public const string Spinner = "UI/Menu/Spinner";

    /// <summary>The side of a day cell; seven cells and their gaps make the calendar's 777-unit row.</summary>
    public const int CellSize = 106;

    /// <summary>The side of a badge of the badge bar, drawn at its native size.</summary>
    public const int BadgeSize = 92;

    /// <summary>
    /// Shapes and recipes passed to White, Picture and Tab are built during this call, and only
    /// their Sprite waits for the factory to run. The direct RegisterAsset calls put the recipe
    /// inside the factory too, so that work is also deferred.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        White(runtime, Gear, MenuIcons.Gear());
        White(runtime, Mail, MenuIcons.Mail());
        White(runtime, Lock, MenuIcons.Lock());
        White(runtime, Play, MenuIcons.Play());
        White(runtime, Video, MenuIcons.Video());
        White(runtime, ChevronLeft, MenuIcons.ChevronLeft());
        White(runtime, ChevronRight, MenuIcons.ChevronRight());
        White(runtime, Round, new CircleShape(new Vector2(64f), 62f));
        // The corner radius of 24 is half the body's height of 48, which makes both ends full half
        // circles.
        runtime.Resources.RegisterAsset(Pill, static () => RoundedPanelRecipe.AroundBody(96, 48, 24f, Color.White, null).ToSprite(Pill));

        // Drawn at the loading bar's own size, so that a partial fill shows a rounded start and a straight edge.
        runtime.Resources.RegisterAsset(BarFill, static () => new Sprite(BarFill, 748, 36, new FillLayer(new RoundedRectShape(new Rect(0f, 0f, 748f, 36f), 18f), Color.White)));

        Tab(runtime, TabShopOn, TabShopOff, MenuIcons.ShopBag());
        Tab(runtime, TabHomeOn, TabHomeOff, MenuIcons.House());
        Tab(runtime, TabCalendarOn, TabCalendarOff, MenuIcons.Calendar());
        runtime.Resources.RegisterAsset(TabGlow, static () => new Sprite(TabGlow, 280, 180, MenuPictures.TabGlow(280, 180)));
        // The recipe draws nothing, which gives a real sprite with no visible content where an
        // image needs one but should show no picture.
        runtime.Resources.RegisterAsset(TabBlank, static () => new Sprite(TabBlank, 4, 4, new DelegateRecipe(static _ => { })));

        // The size given to Picture must agree with the one the recipe is drawn for. Coin scales
        // with its argument, but CoinStack, CoinSack and Lantern have coordinates fixed for a
        // 160-unit square, so changing 160 here would not resize them.
        Picture(runtime, Coin, 96, MenuPictures.Coin(96));
        Picture(runtime, CoinStack, 160, MenuPictures.CoinStack());
        Picture(runtime, CoinSack, 160, MenuPictures.CoinSack());
        Picture(runtime, Lantern, 160, MenuPictures.Lantern());
        Picture(runtime, Star, MenuIcons.Size, new LayeredRecipe(
            new ShadowLayer(MenuIcons.Star(), Theme.Colors.Shadow, 4f, new Vector2(0f, 3f)),
            new FillLayer(MenuIcons.Star(), LinearGradientPaint.Vertical(8f, 120f, Theme.Colors.Day, Theme.Colors.Accent))));

        Picture(runtime, DayCell, CellSize, MenuPictures.DayCell(Theme.Colors.PanelRaised, Theme.Colors.PanelEdge));
        // The fill lies halfway between the page background and the panel colour, and the edge is
        // the plain panel colour, so the cell recedes beside the raised one above.
        Picture(runtime, DayCellGrey, CellSize, MenuPictures.DayCell(Color.Lerp(Theme.Colors.Background, Theme.Colors.Panel, 0.5f), Theme.Colors.Panel));
        // The ring's outline starts at 4 and is 98 wide, against 6 and 94 for the cell in
        // MenuPictures.DayCell. It therefore runs 2 units outside the cell, and its corner radius
        // is 2 larger (22 against 20) to keep the corners parallel.
        Picture(runtime, DayCellRing, CellSize, new StrokeLayer(new RoundedRectShape(new Rect(4f, 4f, CellSize - 8f, CellSize - 8f), 22f), 7f, Theme.Colors.Day));
        Picture(runtime, Badge, BadgeSize, MenuPictures.Badge(BadgeSize, locked: false));
        Picture(runtime, BadgeLocked, BadgeSize, MenuPictures.Badge(BadgeSize, locked: true));

        // Only 16 units wide because the colour changes only from top to bottom, so stretching it
        // sideways loses nothing. MenuScenery.Sky fixes that same width.
        runtime.Resources.RegisterAsset(Sky, static () => new Sprite(Sky, 16, 512, MenuScenery.Sky(512)) { Smooth = true });
        runtime.Resources.RegisterAsset(Stars, static () => new Sprite(Stars, 1080, 900, MenuScenery.Stars(1080, 900)));
        runtime.Resources.RegisterAsset(Village, static () => new Sprite(Village, 1080, 520, MenuScenery.Village()));
        Picture(runtime, Moon, 420, MenuScenery.Moon(420));
        White(runtime, Spinner, new ArcShape(new Vector2(64f), 50f, 14f, -90f, 270f));
    }

    /// <summary>
    /// Turns a missing sprite into an exception that names the path, so a template fails where it
    /// asks for the sprite instead of carrying a null into an image.
    /// </summary>
    public static Sprite Load(string path) =>
        Resources.Load<Sprite>(path) ?? throw new InvalidOperationException($"The menu sprite '{path}' is not registered; call GameContent.Register first.");

    /// <summary>
    /// The fill is white so that the colour set on the image, as in MenuNodes.Icon, decides what is
    /// seen.
    /// </summary>
    private static void White(Runtime runtime, string path, IShape shape) =>
        Picture(runtime, path, MenuIcons.Size, new FillLayer(shape, Color.White));

    /// <summary>
    /// The factory captures the finished recipe. The size is used for both sides, so sprites that
    /// are not square are registered directly in Register.
    /// </summary>
    private static void Picture(Runtime runtime, string path, int size, ISpriteRecipe recipe) =>
        runtime.Resources.RegisterAsset(path, () => new Sprite(path, size, size, recipe));

    /// <summary>A tab icon twice: lit in sun-yellow with a soft shadow for the selected tab, plain lavender for the others.</summary>
    private static void Tab(Runtime runtime, string on, string off, IShape shape)
    {
        // The shadow comes first so that the fill covers it and only its blurred, lowered rim
        // shows.
        Picture(runtime, on, MenuIcons.Size, new LayeredRecipe(
            new ShadowLayer(shape, Theme.Colors.Shadow, 5f, new Vector2(0f, 4f)),
            new FillLayer(shape, LinearGradientPaint.Vertical(12f, 116f, Theme.Colors.Day, Theme.Colors.Accent))));
        Picture(runtime, off, MenuIcons.Size, new FillLayer(shape, Theme.Colors.TextMuted));
    }
}
