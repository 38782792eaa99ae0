/*
 * Builds the mock screen as a tree of UI nodes and leaves the motion to behaviours attached to
 * them. Build makes the canvas, a full-window sky, and a safe-area node holding a 1080 x 1920
 * content node, then fills that content through the Add methods. Place positions nearly
 * everything, with offsets from an anchor and y pointing up. After that, TurningCard, DriftingText
 * and ClaimToggle update the cards, clue and buttons each frame, while FitPortrait, SafeAreaFitter
 * and FitContent follow the window.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Framework;

namespace Desktop;

/// <summary>
/// A stand-in screen in the game's style, built from the UI toolkit until the game's own start-up replaces it:
/// a dusk sky, hearts and coins, a large title, a board of rounded cards (one lifted and turned, one turning
/// over, one showing a clue that drifts through a mask), and the Day and Night claim buttons. Cards turn over
/// when tapped and the buttons switch the claim, so scripted taps show on screen.
/// </summary>
internal static class ToolkitTestScene
{
    private const int Columns = 3;
    private const float Gap = 26f;
    private const int BackCard = 2;
    private const int TurningCard = 4;
    private const int LiftedCard = 6;
    private const int ClueCard = 8;

    /// <summary>
    /// Read by card index together with Jobs, Skins, Hair and Outfits, so all five need an entry
    /// for each card; this one's length sets the card count.
    /// </summary>
    private static readonly string[] Names = ["Mara", "Tobin", "", "Bram", "Wren", "Odo", "Ilsa", "Finn", ""];
    private static readonly string[] Jobs = ["Baker", "Smith", "", "Hunter", "Healer", "Miller", "Tailor", "Farmer", ""];
    private static readonly string[] Skins = ["#F2C9A0", "#C98E62", "#F5D5B8", "#8D5A3B", "#E8B58C", "#F2C9A0", "#B97A50", "#F5D5B8", "#E8B58C"];
    private static readonly string[] Hair = ["#5B3A29", "#1F1B24", "#C7743A", "#2E2233", "#E3C07A", "#6B4A3A", "#1F1B24", "#A0522D", "#3A2A20"];
    private static readonly string[] Outfits = ["#E07A5F", "#6D8BA8", "#7A9E7E", "#8C6A4F", "#B58AC9", "#D9A441", "#5E7FBF", "#7FA35B", "#C06C84"];
    /// <summary>
    /// Star centres as offsets from the top centre of the content, negative y being down: (-180,
    /// -150) is x = 360, 150 below the top.
    /// </summary>
    private static readonly Vector2[] Stars = [new(-180, -150), new(-70, -40), new(160, -150), new(480, -330), new(-430, -420), new(420, -440), new(60, -10), new(-480, -190)];

    public static SceneObject Build(TestSceneArt art)
    {
        // Checked before anything is created, so a null argument leaves no half-built scene
        // behind.
        ArgumentNullException.ThrowIfNull(art);
        // Created outside the returned root, so a caller that handles the root alone doesn't reach
        // it.
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = UINode.Root("TestScene");
        var canvas = root.Add<Canvas>();
        var scaler = root.Add<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        root.Add<FitPortrait>().Scaler = scaler;
        root.Add<GraphicRaycaster>();
        // A child of the root, not of the safe area, so the sky also runs behind notches.
        root.Child("Sky").Stretch().Image(Color.White, art.Sky);

        var area = UINode.Of(canvas.SceneObject).Child("SafeArea").Stretch();
        area.Add<SafeAreaFitter>();
        // FitContent measures its direct parent, so this node must stay right under SafeArea. It
        // scales down but never up: a safe area of 1080 x 1728 gives 0.9, and a larger one leaves
        // 1.
        var safe = Place(area, "Content", new(0.5f, 0.5f), Vector2.Zero, new(1080, 1920));
        safe.Add<FitContent>();
        AddSky(safe, art);
        AddTopBar(safe, art);
        Place(safe, "Title", new(0.5f, 1), new(0, -200), new(1000, 190), new(0.5f, 1)).Label("Duskfang", 150, Palette.Amber);
        Place(safe, "Subtitle", new(0.5f, 1), new(0, -372), new(1000, 64), new(0.5f, 1)).Label("Who howls when the sun goes down?", 44, Palette.Lavender);
        AddBoard(safe, art);
        AddClaim(safe, art);
        Place(safe, "Hint", new(0.5f, 0), new(0, 130), new(1000, 56)).Label("Claim Day or Night, then tap a card", 38, Palette.Lavender.WithAlpha(0.85f));
        return root;
    }

    /// <summary>A child anchored at one point of its parent, with its own pivot (the centre unless given).</summary>
    public static UINode Place(UINode parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        // The pivot is the point of the child that lands on the position. The moon, with anchor
        // and pivot both at the top right and position (-50, -140), has its right edge 50 in and
        // its top 140 down.
        var p = pivot ?? new Vector2(0.5f, 0.5f);
        return parent.Child(name).Anchors(anchor.X, anchor.Y, anchor.X, anchor.Y).Pivot(p.X, p.Y).At(position.X, position.Y).Size(size.X, size.Y);
    }

    private static void AddSky(UINode safe, TestSceneArt art)
    {
        Place(safe, "Moon", new(1, 1), new(-50, -140), new(160, 160), new(1, 1)).Image(Color.White, art.Moon);
        for (var i = 0; i < Stars.Length; i++)
        {
            // Fixed opacities that repeat every three stars: 0.5, 0.75, 1.
            Place(safe, $"Star{i}", new(0.5f, 1), Stars[i], new(40, 40)).Image(Color.White.WithAlpha(0.5f + (0.5f * (i % 3) / 2f)), art.Star);
        }
    }

    private static void AddTopBar(UINode safe, TestSceneArt art)
    {
        var bar = Place(safe, "TopBar", new(0.5f, 1), new(0, -40), new(1080, 90), new(0.5f, 1));
        for (var i = 0; i < 3; i++)
        {
            Place(bar, $"Heart{i}", new(0, 0.5f), new(92 + (i * 96), 0), new(84, 84)).Image(i < 2 ? Color.White : Color.White.WithAlpha(0.3f), art.Heart);
        }

        Place(bar, "Coin", new(1, 0.5f), new(-285, 0), new(80, 80)).Image(Color.White, art.Coin);
        // Pivoted on its right edge, so it spans 230 to 40 units from the bar's right end and
        // starts 15 after the coin.
        Place(bar, "Coins", new(1, 0.5f), new(-40, 0), new(190, 80), new(1, 0.5f)).Label("1,250", 52, Palette.Ivory, TextAlignment.Left);
    }

    private static void AddBoard(UINode safe, TestSceneArt art)
    {
        var w = TestSceneArt.CardWidth;
        var h = TestSceneArt.CardHeight;
        // The board is 832 x 1012. Its centre lies 46 below the content's, which puts its top 500
        // below the content's top.
        var board = Place(safe, "Board", new(0.5f, 0.5f), new(0, -46), new((Columns * w) + ((Columns - 1) * Gap), (3 * h) + (2 * Gap)));
        for (var i = 0; i < Names.Length; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            // Anchored to the board's top left but positioned by the card's centre, which is also
            // the point it turns about. Card 4 lands at (416, -506), the middle of the board.
            var card = Place(board, $"Card{i}", new(0, 1), new((w / 2f) + (column * (w + Gap)), -(h / 2f) - (row * (h + Gap))), new(w, h));
            var front = card.Child("Front").Stretch();
            Panel(front, art.Card);
            var back = card.Child("Back").Stretch();
            Panel(back, art.CardBack);
            if (i == ClueCard)
            {
                AddClue(front);
            }
            else
            {
                // The face-down card gets a portrait as well, since a tap turns its front into
                // view.
                var face = art.Portrait(i.ToString(CultureInfo.InvariantCulture), Color.FromHex(Skins[i]), Color.FromHex(Hair[i]), Color.FromHex(Outfits[i]));
                Place(front, "Portrait", new(0.5f, 1), new(0, -24), new(180, 180), new(0.5f, 1)).Image(Color.White, face);
                Place(front, "Name", new(0.5f, 0), new(0, 78), new(w, 56)).Label(Names[i], 46, Palette.Ink);
                Place(front, "Job", new(0.5f, 0), new(0, 32), new(w, 40)).Label(Jobs[i], 32, Palette.Ink.WithAlpha(0.6f));
            }

            // Taps are taken by the card itself, because its front and back are switched on and
            // off as it turns, and TurningCard on this same object handles the click.
            card.Add<EmptyGraphic>().RaycastTarget = true;
            var turning = card.Add<TurningCard>();
            turning.Front = front;
            turning.Back = back;
            // FaceDown swaps which side shows at angle 0, so the back card shows its front after a
            // tap has turned it 180 degrees.
            turning.FaceDown = i == BackCard;
            turning.KeepsTurning = i == TurningCard;
            // TurningCard.Start copies Angle into its target, so it must be set before then. From
            // 30 degrees at 75 per second, the card reaches its edge after 0.8 seconds and then
            // shows its back.
            turning.Angle = i == TurningCard ? 30f : 0f;
            if (i == LiftedCard)
            {
                // This tilt lasts because TurningCard.Update replaces just the Y angle and keeps
                // Z.
                card.Transform.LocalEulerAngles = new Vector3(0, 0, 6);
            }
        }
    }

    /// <summary>A sliced panel behind a body, grown by the room its shadow takes.</summary>
    private static Image Panel(UINode body, PanelArt art) =>
        body.Child("Panel").Stretch().Offsets(-art.Margin.X, -art.Margin.W, -art.Margin.Z, -art.Margin.Y)
            .Image(Color.White, art.Sprite, ImageType.Sliced).Object.GetComponent<Image>()!;

    private static void AddClue(UINode front)
    {
        Place(front, "ClueTitle", new(0.5f, 1), new(0, -30), new(240, 60), new(0.5f, 1)).Label("Clue", 50, Palette.AmberDeep);
        // Spans 20 to 220 units above the card's bottom, 10 below the title's box. The image is
        // fully transparent because it is there for the mask, not to be seen.
        var window = Place(front, "ClueWindow", new(0.5f, 0), new(0, 20), new(228, 200), new(0.5f, 0)).Image(Color.White.WithAlpha(0f));
        window.Add<Mask>().ShowMaskGraphic = false;
        var text = Place(window, "ClueText", new(0.5f, 1), new(0, 0), new(228, 400), new(0.5f, 1))
            .Label("Odo is a villager.\nTwo wolves sit side by side.\nTrust the baker.\nOdo is a villager.", 36, Palette.Ink, TextAlignment.Top);
        // Lets the long sentences break within the 228-unit window.
        text.Object.GetComponent<Label>()!.WordWrap = true;
        // Moves the text up at 30 units per second and wraps every 150, so it starts over every 5
        // seconds unless the wheel shifts it.
        text.Add<DriftingText>();
    }

    private static void AddClaim(UINode safe, TestSceneArt art)
    {
        // Added before the pills because their click handlers capture it. NightClaimed starts
        // false, so Day shines first.
        var toggle = safe.Add<ClaimToggle>();
        toggle.Day = AddPill(safe, "Day", art.Pill("day", Palette.DayYellow), art.Sun, -190, () => toggle.NightClaimed = false);
        toggle.Night = AddPill(safe, "Night", art.Pill("night", Palette.NightBlue), art.MoonIcon, 190, () => toggle.NightClaimed = true);
    }

    private static Image AddPill(UINode safe, string label, PanelArt pill, Sprite icon, float x, Action onClick)
    {
        // With x at -190 and 190, the 320-wide bodies leave a 60-unit gap between them.
        var body = Place(safe, label + "Button", new(0.5f, 0), new(x, 300), new(320, 120));
        // The panel image is returned so that ClaimToggle can tint it; the icon and label keep
        // their colours.
        var image = Panel(body, pill);
        Place(body, "Icon", new(0, 0.5f), new(70, 0), new(72, 72)).Image(Color.White, icon);
        Place(body, "Label", new(0, 0.5f), new(200, 0), new(200, 80)).Label(label, 52, Palette.Ink);
        // Sits on the body, so the tap area is 320 x 120 without the shadow margin.
        body.Add<EmptyGraphic>().RaycastTarget = true;
        body.Add<Button>().OnClick.AddListener(onClick);
        return image;
    }
}
