/*
 * Builds four popups on a shared frame: Popup makes the root, the backdrop and the titled panel,
 * each Build method fills the panel, and Root climbs back to the object to return. Buttons call
 * methods of the screen component, which look up the opener's action at the press. The progress
 * screen is the exception: each level button has a ProcessLevelPress that carries its level to the
 * screen. Its rows start with every level unfinished, and FirsProcess.CheckDone opens them one by
 * one.
 */
using System.Globalization;
using Engine;
using Game.Duskfang;
using Game.Framework;
using Game.Pebblekit;

namespace Game.Hub;

/// <summary>
/// The hub's small screens: "Wendrake/MenuConfirmUI" (a question, OK and Cancel), "Wendrake/ChangeNameUI" (a name
/// box and OK), "Wendrake/MailsUI" (the mailbox, empty, with a way back) and "Wendrake/ProcessManagermentUI"
/// (chapters of five levels each; a finished level shows a star and can be picked).
/// </summary>
public static class SmallScreensTemplate
{
    /// <summary>
    /// Three rows of five give the levels 0 to 14, shown to the player as 1 to 15.
    /// </summary>
    public const int ProgressRows = 3;
    public const int LevelsPerRow = 5;

    private const float ScrimBleed = 400f;
    private const float LevelSize = 130f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<MenuConfirmUI>(runtime, BuildConfirm);
        ScreenTemplates.Register<ChangeNameUI>(runtime, BuildChangeName);
        ScreenTemplates.Register<MailsUI>(runtime, BuildMails);
        ScreenTemplates.Register<ProcessManagermentUI>(runtime, BuildProgress);
    }

    /// <summary>
    /// Returns the panel, not the root, because callers add their content to it. The title takes
    /// the top 160 of the panel (50 down, 110 high), so content has to start below that.
    /// </summary>
    private static UINode Popup<T>(string name, float height, string title, out T screen) where T : UIController, new()
    {
        var root = UINode.Screen(name, out screen);
        root.Child("Backdrop").Stretch(-ScrimBleed).Image(Theme.Colors.Scrim);
        var panel = root.Child("Panel").AnchorAt(0.5f, 0.5f).Size(880f, height).Panel(Theme.Panels.Popup);
        panel.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 110f).At(0f, -50f).Label(title, Theme.TypeSize.Heading, Theme.Colors.Text);
        return panel;
    }

    /// <summary>
    /// Relies on Popup placing the panel directly under the root; with a node between them this
    /// would return that node and leave the backdrop out.
    /// </summary>
    private static SceneObject Root(UINode panel) => panel.Transform.Parent!.SceneObject;

    private static SceneObject BuildConfirm()
    {
        var panel = Popup<MenuConfirmUI>("MenuConfirmUI", 720f, "Are you sure?", out var screen);
        // Keeps 190 free above for the title and 260 below for the buttons, which leaves the text
        // 270 of the 720. The wording stays until ShowUI replaces it.
        screen.TextConfirm = panel.Child("TextConfirm").Stretch().Offsets(60f, 260f, 60f, 190f)
            .Label("Do you want to go on?", Theme.TypeSize.Large, Theme.Colors.TextMuted).Object.GetComponent<Label>();
        // Centres at 190 and -190 with widths of 340 leave a gap of 40 between OK and Cancel.
        panel.Button("ButtonOK", Theme.Buttons.Primary, "OK", out var ok).AnchorAt(0.5f, 0f).Size(340f, Theme.Buttons.Primary.Height).At(190f, 64f);
        ok.OnClick.AddListener(screen.ClickButtonOK);
        screen.ButtonCancel = panel.Button("ButtonCancel", Theme.Buttons.Secondary, "Cancel", out var cancel)
            .AnchorAt(0.5f, 0f).Size(340f, Theme.Buttons.Secondary.Height).At(-190f, 64f).Object;
        cancel.OnClick.AddListener(screen.ClickButtonCancel);
        UIAnimUtils.AssignAnimForChildButtons(Root(panel).Transform);
        return Root(panel);
    }

    private static SceneObject BuildChangeName()
    {
        var panel = Popup<ChangeNameUI>("ChangeNameUI", 640f, "Your name", out var screen);
        panel.Child("Hint").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 60f).At(0f, -170f)
            .Label("It shows on the tournament's board", Theme.TypeSize.Small, Theme.Colors.TextMuted);
        // The box starts 260 down, 30 below the hint, which ends at 230. The screen keeps the
        // field because ClickOK passes no text along.
        screen.InputGame = MenuInput.Build(panel.Child("InputGame").AnchorAt(0.5f, 1f).Pivot(0.5f, 1f).Size(700f, 130f).At(0f, -260f),
            "Type a name", Theme.TypeSize.Large, InputContentType.Standard);
        screen.InputGame.CharacterLimit = 16;
        panel.Button("ButtonOK", Theme.Buttons.Primary, "OK", out var ok).AnchorAt(0.5f, 0f).Size(400f, Theme.Buttons.Primary.Height).At(0f, 64f);
        ok.OnClick.AddListener(screen.ClickOK);
        UIAnimUtils.AssignAnimForChildButtons(Root(panel).Transform);
        return Root(panel);
    }

    private static SceneObject BuildMails()
    {
        var panel = Popup<MailsUI>("MailsUI", 900f, "Mail", out var screen);
        MenuNodes.Icon(panel, "Empty", MenuArt.Mail, Theme.Colors.TextMuted, 200f).AnchorAt(0.5f, 0.5f).At(0f, 60f);
        // The anchors span the panel's width, so the size of -96 means 96 narrower than the panel,
        // 48 on each side.
        panel.Child("Text").Anchors(0f, 0.5f, 1f, 0.5f).Pivot(0.5f, 1f).Size(-96f, 80f).At(0f, -80f)
            .Label("No letters yet", Theme.TypeSize.Body, Theme.Colors.TextMuted);
        panel.Button("ButtonBack", Theme.Buttons.Secondary, "Back", out var back).AnchorAt(0.5f, 0f).Size(400f, Theme.Buttons.Secondary.Height).At(0f, 64f);
        back.OnClick.AddListener(screen.GoBack);
        UIAnimUtils.AssignAnimForChildButtons(Root(panel).Transform);
        return Root(panel);
    }

    private static SceneObject BuildProgress()
    {
        var panel = Popup<ProcessManagermentUI>("ProcessManagermentUI", 1180f, "Progress", out var screen);
        foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            // The sign of each offset turns with the side, so every star moves 18 inward: the
            // corner at (1, 0) gets -18 and 18.
            var corner = MenuNodes.Decor(panel.Child("Corner").AnchorAt(x, y).Size(56f, 56f).At(x == 0f ? 18f : -18f, y == 0f ? 18f : -18f)
                .Image(Theme.Colors.AccentLight.WithAlpha(0.6f), KitArt.Load(KitArt.Star)));
            corner.Add<BorderCorner>();
        }

        screen.FirsProcesses = new FirsProcess[ProgressRows];
        for (var r = 0; r < ProgressRows; r++)
        {
            // Rows are 280 high at a step of 300. The third starts 790 down and ends at 1070,
            // inside the panel's 1180, so a fourth would not fit.
            var row = panel.Child($"Chapter{r + 1}").Anchors(0.5f, 1f, 0.5f, 1f).Pivot(0.5f, 1f).Size(780f, 280f).At(0f, -190f - (r * 300f)).Panel(Theme.Panels.Raised);
            row.Child("Caption").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-60f, 60f).At(0f, -14f)
                .Label($"Chapter {r + 1}", Theme.TypeSize.Body, Theme.Colors.AccentLight, TextAlignment.Left);
            var process = row.Add<FirsProcess>();
            process.ProcessItems = new ProcessItem[LevelsPerRow];
            for (var i = 0; i < LevelsPerRow; i++)
            {
                // The item's place in the array counts within the row, as CheckDone expects, while
                // the last argument counts across rows: row 1, column 2 is level 7.
                process.ProcessItems[i] = Level(row, screen, i, (r * LevelsPerRow) + i);
            }

            screen.FirsProcesses[r] = process;
        }

        UIAnimUtils.AssignAnimForChildButtons(Root(panel).Transform);
        return Root(panel);
    }

    /// <summary>A level's round button with its number; a star marks it done, a dot while it is still to finish.</summary>
    private static ProcessItem Level(UINode row, ProcessManagermentUI screen, int column, int level)
    {
        // Names and captions count from 1, the level passed on from 0. Columns step by 150, so the
        // fifth starts at 630 in a row 780 wide.
        var node = row.Child($"Level{level + 1}").AnchorAt(0f, 0f).Size(LevelSize, LevelSize).At(30f + (column * (LevelSize + 20f)), 30f)
            .Image(Theme.Colors.Background, MenuArt.Load(MenuArt.Round));
        node.Child("Number").Stretch().Label((level + 1).ToString(CultureInfo.InvariantCulture), Theme.TypeSize.Large, Theme.Colors.Text);
        var done = MenuNodes.Decor(node.Child("MarkDone").AnchorAt(1f, 1f).Size(60f, 60f).At(4f, 4f).Image(Theme.Colors.Day, KitArt.Load(KitArt.Star)));
        // The star hidden, the dot visible and the button locked together mean unfinished.
        // CheckDone flips all three, so a change to this starting state must be matched there.
        done.Object.SetActive(false);
        var open = MenuNodes.Decor(node.Child("InFinish").AnchorAt(0.5f, 0f).Size(24f, 24f).At(0f, 8f).Image(Theme.Colors.Accent, KitArt.Load(KitArt.Badge)));
        var button = node.Add<Button>();
        button.TargetGraphic = node.Object.GetComponent<Image>();
        button.Interactable = false;
        // The click handler takes no arguments, so this component holds the level and the screen
        // for it.
        var press = node.Add<ProcessLevelPress>();
        press.Screen = screen;
        press.Level = level;
        button.OnClick.AddListener(press.Press);
        return new ProcessItem { MarkDone = done.Object, InFinish = open.Object, Button = button };
    }
}
