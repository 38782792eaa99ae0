using System.Globalization;
using System.Numerics;
using Engine;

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

    private static readonly string[] Names = ["Mara", "Tobin", "", "Bram", "Wren", "Odo", "Ilsa", "Finn", ""];
    private static readonly string[] Jobs = ["Baker", "Smith", "", "Hunter", "Healer", "Miller", "Tailor", "Farmer", ""];
    private static readonly string[] Skins = ["#F2C9A0", "#C98E62", "#F5D5B8", "#8D5A3B", "#E8B58C", "#F2C9A0", "#B97A50", "#F5D5B8", "#E8B58C"];
    private static readonly string[] Hair = ["#5B3A29", "#1F1B24", "#C7743A", "#2E2233", "#E3C07A", "#6B4A3A", "#1F1B24", "#A0522D", "#3A2A20"];
    private static readonly string[] Outfits = ["#E07A5F", "#6D8BA8", "#7A9E7E", "#8C6A4F", "#B58AC9", "#D9A441", "#5E7FBF", "#7FA35B", "#C06C84"];
    private static readonly Vector2[] Stars = [new(-180, -150), new(-70, -40), new(160, -150), new(480, -330), new(-430, -420), new(420, -440), new(60, -10), new(-480, -190)];

    public static SceneObject Build(TestSceneArt art)
    {
        ArgumentNullException.ThrowIfNull(art);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = UIObject.Create("TestScene");
        var canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        root.AddComponent<FitPortrait>().Scaler = scaler;
        root.AddComponent<GraphicRaycaster>();
        UiBuild.Image(UiBuild.Stretched("Sky", root.Transform), art.Sky);

        var area = UiBuild.Stretched("SafeArea", canvas.Transform);
        area.SceneObject.AddComponent<SafeAreaFitter>();
        var safe = UiBuild.Rect("Content", area, new(0.5f, 0.5f), Vector2.Zero, new(1080, 1920));
        safe.SceneObject.AddComponent<FitContent>();
        AddSky(safe, art);
        AddTopBar(safe, art);
        UiBuild.Label(UiBuild.Rect("Title", safe, new(0.5f, 1), new(0, -200), new(1000, 190), new(0.5f, 1)), "Duskfang", 150, Palette.Amber);
        UiBuild.Label(UiBuild.Rect("Subtitle", safe, new(0.5f, 1), new(0, -372), new(1000, 64), new(0.5f, 1)), "Who howls when the sun goes down?", 44, Palette.Lavender);
        AddBoard(safe, art);
        AddClaim(safe, art);
        UiBuild.Label(UiBuild.Rect("Hint", safe, new(0.5f, 0), new(0, 130), new(1000, 56)), "Claim Day or Night, then tap a card", 38, Palette.Lavender.WithAlpha(0.85f));
        return root;
    }

    private static void AddSky(RectTransform safe, TestSceneArt art)
    {
        UiBuild.Image(UiBuild.Rect("Moon", safe, new(1, 1), new(-50, -140), new(160, 160), new(1, 1)), art.Moon);
        for (var i = 0; i < Stars.Length; i++)
        {
            UiBuild.Image(UiBuild.Rect($"Star{i}", safe, new(0.5f, 1), Stars[i], new(40, 40)), art.Star, Color.White.WithAlpha(0.5f + (0.5f * (i % 3) / 2f)));
        }
    }

    private static void AddTopBar(RectTransform safe, TestSceneArt art)
    {
        var bar = UiBuild.Rect("TopBar", safe, new(0.5f, 1), new(0, -40), new(1080, 90), new(0.5f, 1));
        for (var i = 0; i < 3; i++)
        {
            UiBuild.Image(UiBuild.Rect($"Heart{i}", bar, new(0, 0.5f), new(92 + (i * 96), 0), new(84, 84)), art.Heart, i < 2 ? Color.White : Color.White.WithAlpha(0.3f));
        }

        UiBuild.Image(UiBuild.Rect("Coin", bar, new(1, 0.5f), new(-285, 0), new(80, 80)), art.Coin);
        UiBuild.Label(UiBuild.Rect("Coins", bar, new(1, 0.5f), new(-40, 0), new(190, 80), new(1, 0.5f)), "1,250", 52, Palette.Ivory, TextAlignment.Left);
    }

    private static void AddBoard(RectTransform safe, TestSceneArt art)
    {
        var w = TestSceneArt.CardWidth;
        var h = TestSceneArt.CardHeight;
        var board = UiBuild.Rect("Board", safe, new(0.5f, 0.5f), new(0, -46), new((Columns * w) + ((Columns - 1) * Gap), (3 * h) + (2 * Gap)));
        for (var i = 0; i < Names.Length; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            var card = UiBuild.Rect($"Card{i}", board, new(0, 1), new((w / 2f) + (column * (w + Gap)), -(h / 2f) - (row * (h + Gap))), new(w, h));
            var front = UiBuild.Stretched("Front", card);
            UiBuild.Panel(front, art.Card);
            var back = UiBuild.Stretched("Back", card);
            UiBuild.Panel(back, art.CardBack);
            if (i == ClueCard)
            {
                AddClue(front);
            }
            else
            {
                var face = art.Portrait(i.ToString(CultureInfo.InvariantCulture), Color.FromHex(Skins[i]), Color.FromHex(Hair[i]), Color.FromHex(Outfits[i]));
                UiBuild.Image(UiBuild.Rect("Portrait", front, new(0.5f, 1), new(0, -24), new(180, 180), new(0.5f, 1)), face);
                UiBuild.Label(UiBuild.Rect("Name", front, new(0.5f, 0), new(0, 78), new(w, 56)), Names[i], 46, Palette.Ink);
                UiBuild.Label(UiBuild.Rect("Job", front, new(0.5f, 0), new(0, 32), new(w, 40)), Jobs[i], 32, Palette.Ink.WithAlpha(0.6f));
            }

            var hit = card.SceneObject.AddComponent<EmptyGraphic>();
            hit.RaycastTarget = true;
            var turning = card.SceneObject.AddComponent<TurningCard>();
            turning.Front = front.SceneObject;
            turning.Back = back.SceneObject;
            turning.FaceDown = i == BackCard;
            turning.KeepsTurning = i == TurningCard;
            turning.Angle = i == TurningCard ? 30f : 0f;
            if (i == LiftedCard)
            {
                card.LocalEulerAngles = new Vector3(0, 0, 6);
            }
        }
    }

    private static void AddClue(RectTransform front)
    {
        UiBuild.Label(UiBuild.Rect("ClueTitle", front, new(0.5f, 1), new(0, -30), new(240, 60), new(0.5f, 1)), "Clue", 50, Palette.AmberDeep);
        var window = UiBuild.Rect("ClueWindow", front, new(0.5f, 0), new(0, 20), new(228, 200), new(0.5f, 0));
        UiBuild.Image(window, null, Color.White.WithAlpha(0f));
        window.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var text = UiBuild.Rect("ClueText", window, new(0.5f, 1), new(0, 0), new(228, 400), new(0.5f, 1));
        var label = UiBuild.Label(text, "Odo is a villager.\nTwo wolves sit side by side.\nTrust the baker.\nOdo is a villager.", 36, Palette.Ink, TextAlignment.Top);
        label.WordWrap = true;
        text.SceneObject.AddComponent<DriftingText>();
    }

    private static void AddClaim(RectTransform safe, TestSceneArt art)
    {
        var toggle = safe.SceneObject.AddComponent<ClaimToggle>();
        toggle.Day = AddPill(safe, "Day", art.Pill("day", Palette.DayYellow), art.Sun, -190, () => toggle.NightClaimed = false);
        toggle.Night = AddPill(safe, "Night", art.Pill("night", Palette.NightBlue), art.MoonIcon, 190, () => toggle.NightClaimed = true);
    }

    private static Image AddPill(RectTransform safe, string label, PanelArt pill, Sprite icon, float x, Action onClick)
    {
        var body = UiBuild.Rect(label + "Button", safe, new(0.5f, 0), new(x, 300), new(320, 120));
        var image = UiBuild.Panel(body, pill);
        UiBuild.Image(UiBuild.Rect("Icon", body, new(0, 0.5f), new(70, 0), new(72, 72)), icon);
        UiBuild.Label(UiBuild.Rect("Label", body, new(0, 0.5f), new(200, 0), new(200, 80)), label, 52, Palette.Ink);
        var hit = body.SceneObject.AddComponent<EmptyGraphic>();
        hit.RaycastTarget = true;
        body.SceneObject.AddComponent<Button>().OnClick.AddListener(onClick);
        return image;
    }
}
