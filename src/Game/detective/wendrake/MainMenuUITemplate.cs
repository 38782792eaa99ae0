/*
 * Builds the hub's main screen as a tree of nodes and fills the fields MainMenuUI works through.
 * The buttons get the screen's own methods as click handlers. The arrows and the typed level
 * change the number the screen holds, which it writes back, with the map's title and picture, into
 * the nodes assigned here; the other buttons raise the screen's actions.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;
using Game.Hub;

namespace Game.Wendrake;

/// <summary>
/// "Quillop/MainMenuUI": the hub's counters and corner buttons on top, the level's map and title in the middle,
/// the level stepper under it, Play, and the buttons of the hub's other modes at the bottom.
/// </summary>
public static class MainMenuUITemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<MainMenuUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<MainMenuUI>("MainMenuUI", out var screen);
        HubNodes.Backdrop(root, "Quillop");
        MenuNodes.RoundButton(root, "ButtonSetting", MenuArt.Gear, 120f, screen.OpenSetting).AnchorAt(1f, 1f).At(-100f, -150f);
        MenuNodes.RoundButton(root, "ButtonMessages", MenuArt.Mail, 120f, screen.OpenMessages).AnchorAt(0f, 1f).At(100f, -150f);

        screen.TextCoin = HubNodes.Counter(root, "Coins", MenuArt.Coin, Color.White, "0", -330f, -260f);
        screen.TextTicket = HubNodes.Counter(root, "Tickets", MenuArt.Star, Theme.Colors.Day, "0", 0f, -260f);
        screen.TextTicketBoardGame = HubNodes.Counter(root, "BoardGameTickets", MenuArt.Lantern, Color.White, "0", 330f, -260f);

        var map = root.Child("Map").AnchorAt(0.5f, 1f).Size(640f, 640f).At(0f, -400f).Panel(Theme.Panels.Raised);
        // Map 1 and the 360 by 360 size hold only until RefreshTitle finds an entry for the level;
        // it then sets that entry's icon and resizes the image to the sprite's native size.
        screen.IconLevels = MenuNodes.Decor(map.Child("IconLevels").AnchorAt(0.5f, 0.5f).Size(360f, 360f).At(0f, 50f)
            .Image(Color.White, HubArt.Load(HubArt.Map(1)))).Object.GetComponent<Image>();
        screen.TextLevel = map.Child("TextLevel").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 90f).At(0f, 36f)
            .Label("", Theme.TypeSize.Heading, Theme.Colors.Text).Object.GetComponent<Label>();

        var stepper = root.Child("Stepper").AnchorAt(0.5f, 1f).Size(700f, 140f).At(0f, -1080f);
        MenuNodes.RoundButton(stepper, "ButtonPrevLevel", MenuArt.ChevronLeft, 130f, screen.ClickButtonPrevLevel).AnchorAt(0f, 0.5f).At(65f, 0f);
        MenuNodes.RoundButton(stepper, "ButtonNextLevel", MenuArt.ChevronRight, 130f, screen.ClickButtonNextLevel).AnchorAt(1f, 0.5f).At(-65f, 0f);
        screen.TextLevelRun = MenuInput.Build(stepper.Child("TextLevelRun").AnchorAt(0.5f, 0.5f).Size(360f, 130f), "Level", Theme.TypeSize.Heading, InputContentType.Standard);
        // End of edit only stores a readable number as the screen's level; the title and picture
        // stay as they are. Without it, an arrow pressed after typing would step from the old
        // level. Play reads the field itself.
        screen.TextLevelRun.OnEndEdit.AddListener(screen.EndEditLevel);

        MenuNodes.PillButton(root, "ButtonPlay", Theme.Buttons.Primary, "Play", Theme.TypeSize.Heading, screen.PlayButton)
            .AnchorAt(0.5f, 1f).Size(560f, 170f).At(0f, -1260f);

        // Buttons 310 wide at -340, 0 and 340 leave gaps of 30, and the two below sit midway
        // between them at -170 and 170. Rows 120 high at 170 and 20 leave 30 as well.
        var modes = root.Child("Modes").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 320f).At(0f, 120f);
        ModeButton(modes, "ButtonPvP", "Duel", screen.ClickButtonPvP, -340f, 170f);
        screen.ButtonTournament = ModeButton(modes, "ButtonTournament", "Tournament", screen.ClickButtonTournament, 0f, 170f);
        ModeButton(modes, "ButtonBoardGame", "Board game", screen.ClickButtonBoardGame, 340f, 170f);
        ModeButton(modes, "ButtonQuest", "Quests", screen.ClickButtonQuest, -170f, 20f);
        ModeButton(modes, "ButtonWendrake", "Wendrake", screen.ClickButtonWendrake, 170f, 20f);

        // Hidden, yet its field is still assigned, so SetLevel can write the data path into it.
        var developer = root.Child("Developer").Stretch().Inactive();
        screen.TextPath = MenuInput.Build(developer.Child("TextPath").AnchorAt(0.5f, 0.5f).Size(1000f, 90f), "", Theme.TypeSize.Caption, InputContentType.Standard);
        // RefreshTitle looks the level up in this list, so it must be filled before the first
        // SetLevel.
        screen.LevelMapMenus = LevelMaps.Entries();
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    private static SceneObject ModeButton(UINode parent, string name, string text, Action click, float x, float y) =>
        MenuNodes.PillButton(parent, name, Theme.Buttons.Secondary, text, Theme.TypeSize.Small, click).AnchorAt(0.5f, 0f).Pivot(0.5f, 0f).Size(310f, 120f).At(x, y);
}
