/*
 * Draws a mock game screen by hand, refilling one draw list on each RunFrame call. RunFrame reads
 * the clock, clears the list, and works out how the 1080 x 1920 canvas maps to the window and how
 * much of it the insets leave. It then passes that placement to the private draw methods, which
 * append commands through SceneDrawing from back to front. Sprites come from TestSceneArt, with
 * portraits and pills built once in the constructor. Screen size and insets must be set before
 * RunFrame, which reads them afresh each time.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// A stand-in screen in the game's style that exercises everything the renderer plays: gradients, rounded
/// cards with soft shadows, rotation, a card turning over, clipped scrolling text and large type. It is laid out
/// on the 1080 x 1920 reference canvas, scaled to fit the window and kept clear of the safe-area insets.
/// </summary>
internal sealed class HandMadeTestScene : IFrameSystem
{
    private const float ReferenceWidth = 1080f;
    private const float ReferenceHeight = 1920f;
    private const int Columns = 3;
    private const float Gap = 26f;
    /// <summary>
    /// Top of the first card row in reference units. Rows are 346 apart (320 + 26), so they start
    /// at 500, 846 and 1192, and the last ends at 1512, just above the buttons at 1560.
    /// </summary>
    private const float BoardTop = 500f;
    private const int TurningCard = 4;
    private const int BackCard = 2;
    private const int LiftedCard = 6;
    private const int ClueCard = 8;

    /// <summary>
    /// Indexed by card, in step with Jobs. The length of this array sets how many portraits are
    /// built and how many cards are drawn, so the skin, hair and outfit arrays in the constructor
    /// need at least as many entries. Entry 2 can be blank because DrawCard returns before reading
    /// it for the face-down card.
    /// </summary>
    private static readonly string[] Names = ["Mara", "Tobin", "", "Bram", "Wren", "Odo", "Ilsa", "Finn", "Clue"];
    private static readonly string[] Jobs = ["Baker", "Smith", "", "Hunter", "Healer", "Miller", "Tailor", "Farmer", ""];
    private static readonly string[] Clues = ["Odo is a", "villager.", "Two wolves", "sit side", "by side.", "Trust the", "baker.", "Odo is a", "villager."];
    /// <summary>
    /// Star centres in reference units, with y counted from the top of the safe area; DrawSky
    /// subtracts 20 to reach the corner of each 40-unit sprite.
    /// </summary>
    private static readonly Vector2[] Stars = [new(360, 150), new(470, 40), new(700, 150), new(1020, 330), new(110, 420), new(960, 440), new(600, 10), new(60, 190)];

    private readonly TestSceneArt _art = new();
    private readonly Sprite[] _faces;
    private readonly PanelArt _dayPill;
    private readonly PanelArt _nightPill;
    private readonly SceneDrawing _draw;
    private float _time;

    public HandMadeTestScene(IFontMetrics metrics)
    {
        // The drawing helper keeps this one DrawList for good, which works because the property
        // has no setter and RunFrame empties the list instead of replacing it.
        _draw = new SceneDrawing(DrawList, metrics);
        _dayPill = _art.Pill("day", Palette.DayYellow);
        _nightPill = _art.Pill("night", Palette.NightBlue);
        var skins = new[] { "#F2C9A0", "#C98E62", "#F5D5B8", "#8D5A3B", "#E8B58C", "#F2C9A0", "#B97A50", "#F5D5B8", "#E8B58C" };
        var hair = new[] { "#5B3A29", "#1F1B24", "#C7743A", "#2E2233", "#E3C07A", "#6B4A3A", "#1F1B24", "#A0522D", "#3A2A20" };
        var outfits = new[] { "#E07A5F", "#6D8BA8", "#7A9E7E", "#8C6A4F", "#B58AC9", "#D9A441", "#5E7FBF", "#7FA35B", "#C06C84" };
        _faces = [.. Enumerable.Range(0, Names.Length).Select(i => _art.Portrait(i.ToString(System.Globalization.CultureInfo.InvariantCulture), Color.FromHex(skins[i]), Color.FromHex(hair[i]), Color.FromHex(outfits[i])))];
    }

    public DrawList DrawList { get; } = new() { ClearColor = Palette.SkyTop };

    public int ScreenWidth { get; set; } = ProgramOptions.DefaultWidth;

    public int ScreenHeight { get; set; } = ProgramOptions.DefaultHeight;

    /// <summary>
    /// In window pixels, like ScreenWidth and ScreenHeight; RunFrame converts the top and bottom
    /// values to reference units.
    /// </summary>
    public Insets SafeInsets { get; set; }

    public FramePhase Phase => FramePhase.Render;

    public int Order => 0;

    public void RunFrame()
    {
        // Read once per frame so that the stars, the turning card and the clue text all move by
        // the same clock value.
        _time = Engine.Time.UnscaledTimeSinceStart;
        DrawList.Clear();
        // The smaller ratio keeps the whole canvas visible, and the origin centres it in the spare
        // room. A 1080 x 2400 window gives scale 1 and an origin of (0, 240).
        var scale = MathF.Min(ScreenWidth / ReferenceWidth, ScreenHeight / ReferenceHeight);
        var origin = new Vector2((ScreenWidth - (ReferenceWidth * scale)) / 2f, (ScreenHeight - (ReferenceHeight * scale)) / 2f);
        var at = Placement.Scaled(origin, scale);
        // The part of the inset that reaches into the canvas, in reference units. With an origin
        // of 240 pixels and scale 1, an inset of 100 lies wholly in the spare band and gives 0,
        // while one of 300 gives 60.
        var top = MathF.Max(0f, (SafeInsets.Top - origin.Y) / scale);
        var bottom = MathF.Min(ReferenceHeight, (ScreenHeight - SafeInsets.Bottom - origin.Y) / scale);

        // Placed in plain window pixels, not through the canvas placement, so the sky also fills
        // the bands beside or above the canvas. It has to come first, as everything else is drawn
        // over it.
        _draw.Image(_art.Sky, new Rect(0, 0, ScreenWidth, ScreenHeight), Color.White, Placement.Scaled(Vector2.Zero, 1f));
        DrawSky(at, top);
        DrawTopBar(at, top);
        // The title stays at 330 until top passes 30 and then moves down with it. The subtitle
        // switches at the same point, so the two baselines stay 70 apart.
        _draw.Text("Duskfang", new Vector2(540, MathF.Max(top + 300, 330)), 150, Palette.Amber, at);
        _draw.Text("Who howls when the sun goes down?", new Vector2(540, MathF.Max(top + 370, 400)), 44, Palette.Lavender, at);
        for (var i = 0; i < Names.Length; i++)
        {
            DrawCard(i, at);
        }

        DrawButtons(at, bottom);
    }

    private void DrawSky(in Placement at, float top)
    {
        _draw.Image(_art.Moon, new Rect(870, top + 140, 160, 160), Color.White, at);
        for (var i = 0; i < Stars.Length; i++)
        {
            // Opacity swings between 0.1 and 1 about every 3.1 seconds; the 1.7 radian step per
            // star keeps neighbours out of phase.
            var twinkle = 0.55f + (0.45f * MathF.Sin((_time * 2f) + (i * 1.7f)));
            _draw.Image(_art.Star, new Rect(Stars[i].X - 20, top + Stars[i].Y - 20, 40, 40), Color.White.WithAlpha(twinkle), at);
        }
    }

    private void DrawTopBar(in Placement at, float top)
    {
        var y = top + 40;
        for (var i = 0; i < 3; i++)
        {
            _draw.Image(_art.Heart, new Rect(50 + (i * 96), y, 84, 84), i < 2 ? Color.White : Color.White.WithAlpha(0.3f), at);
        }

        _draw.Image(_art.Coin, new Rect(790, y + 2, 80, 80), Color.White, at);
        _draw.Text("1,250", new Vector2(950, y + 62), 52, Palette.Ivory, at);
    }

    private void DrawCard(int index, in Placement at)
    {
        var column = index % Columns;
        var row = index / Columns;
        var w = TestSceneArt.CardWidth;
        var h = TestSceneArt.CardHeight;
        // Centres the three columns: they take 3 x 260 + 2 x 26 = 832 units, leaving a margin of
        // 124, so cards start at x = 124, 410 and 696.
        var x = ((ReferenceWidth - ((Columns * w) + ((Columns - 1) * Gap))) / 2f) + (column * (w + Gap));
        var y = BoardTop + (row * (h + Gap));
        var body = new Rect(x, y, w, h);
        var card = index switch
        {
            LiftedCard => at.Turned(body.Center, -6f),
            TurningCard => at.Turned(body.Center, 0f, MathF.Cos((55f + (60f * _time)) * Mathf.Deg2Rad)),
            _ => at,
        };
        // The cosine squash turns negative between 90 and 270 degrees, which reverses the card's x
        // axis against the canvas's. The dot product catches that sign, so the back shows from
        // about 0.58 to 3.58 seconds of each 6-second turn.
        var showsBack = index == BackCard || (index == TurningCard && Vector2.Dot(card.XAxis, at.XAxis) < 0f);
        if (showsBack)
        {
            _draw.Image(_art.CardBack, body, Color.White, card);
            return;
        }

        _draw.Image(_art.Card, body, Color.White, card);
        if (index == ClueCard)
        {
            DrawClue(body, card);
            return;
        }

        _draw.Image(_faces[index], new Rect(x + 40, y + 24, 180, 180), Color.White, card);
        _draw.Text(Names[index], new Vector2(x + (w / 2f), y + 256), 46, Palette.Ink, card);
        _draw.Text(Jobs[index], new Vector2(x + (w / 2f), y + 298), 32, Palette.Ink.WithAlpha(0.6f), card);
    }

    private void DrawClue(Rect body, in Placement card)
    {
        _draw.Text("Clue", new Vector2(body.Center.X, body.Y + 64), 50, Palette.AmberDeep, card);
        var window = new Rect(body.X + 16, body.Y + 90, body.Width - 32, body.Height - 110);
        // The clips nest, the smaller text window inside the area below the title, so each needs
        // its own EndClip. BeginClip maps just two opposite corners, so this relies on the clue
        // card being drawn without rotation.
        _draw.BeginClip(new Rect(body.X, body.Y + 84, body.Width, body.Height - 84), card);
        _draw.BeginClip(window, card);
        var scroll = (_time * 30f) % (Clues.Length * 22f);
        for (var i = 0; i < Clues.Length; i++)
        {
            _draw.Text(Clues[i], new Vector2(body.Center.X, window.Y + 44 + (i * 44) - scroll), 36, Palette.Ink, card);
        }

        _draw.EndClip();
        _draw.EndClip();
    }

    private void DrawButtons(in Placement at, float bottom)
    {
        // Buttons rest at 1560 and move up once the usable bottom falls below 1880, keeping 320
        // units for the pills and the hint under them. A bottom of 1900 still gives 1560; 1870
        // gives 1550.
        var y = MathF.Min(1560, bottom - 320);
        DrawPill(_dayPill, _art.Sun, "Day", new Rect(190, y, 320, 120), at);
        DrawPill(_nightPill, _art.MoonIcon, "Night", new Rect(570, y, 320, 120), at);
        _draw.Text("Claim Day or Night, then tap a card", new Vector2(540, y + 220), 38, Palette.Lavender.WithAlpha(0.85f), at);
    }

    /// <summary>
    /// Offsets assume a 320 x 120 body, the size the pill art is made at: the 72-unit icon has 24
    /// units above and below it.
    /// </summary>
    private void DrawPill(PanelArt pill, Sprite icon, string label, Rect body, in Placement at)
    {
        _draw.Image(pill, body, Color.White, at);
        _draw.Image(icon, new Rect(body.X + 34, body.Y + 24, 72, 72), Color.White, at);
        _draw.Text(label, new Vector2(body.X + 200, body.Y + 80), 52, Palette.Ink, at);
    }
}
