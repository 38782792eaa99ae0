/*
 * Builds the node trees of the tournament screen and of the reward popup, and registers them
 * together with the pictures they use. Each builder creates its screen component first, then
 * stores in it the nodes that are filled or switched at run time, and wires the buttons to the
 * component's click methods. The board's content starts empty: Row makes one hidden template,
 * which TournamentManager copies for every entry and places by TournamentBoard's row height.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;
using Game.Pebblekit;

namespace Game.Hub;

/// <summary>
/// "Wendrake/TournamentUI": a tall plum panel over the dimmed hub with the title, the crown to be won, the time
/// left, the board in a window of ten rows, and start and close (or collect, after a game) at its foot.
/// </summary>
public static class TournamentUITemplate
{
    private const float PanelWidth = 980f;
    private const float PanelHeight = 1720f;
    private const float RowWidth = 900f;
    /// <summary>
    /// Taken off the row's height and not added to the spacing: rows are 150 high and stand 160
    /// apart.
    /// </summary>
    private const float RowGap = 10f;

    // The popup pops from 0.8 of its size, so the dimming reaches past the screen's edges while it does.
    private const float ScrimBleed = 400f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // The pictures go first, because building a row loads the medals by their paths.
        TournamentArt.Register(runtime);
        ScreenTemplates.Register<TournamentUI>(runtime, Build);
        ScreenTemplates.Register<RewardCollectingUI>(runtime, BuildReward);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<TournamentUI>("TournamentUI", out var screen);
        root.Child("Backdrop").Stretch(-ScrimBleed).Image(Theme.Colors.Scrim);

        var panel = root.Child("BG").AnchorAt(0.5f, 0.5f).Size(PanelWidth, PanelHeight).Panel(Theme.Panels.Popup);
        // This is the panel without the backdrop, and it is what ShowUI gives to the pop
        // animation.
        screen.BG = panel.Transform;
        panel.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 110f).At(0f, -40f)
            .Label("Tournament", Theme.TypeSize.Heading, Theme.Colors.Text);
        var icon = panel.Child("Icon").AnchorAt(0.5f, 1f).Pivot(0.5f, 1f).Size(TournamentArt.CrownWidth, TournamentArt.CrownHeight).At(0f, -150f).Image(Color.White);
        screen.Icon = icon.Object.GetComponent<Image>();
        // The picture is decoration and should not catch taps.
        screen.Icon!.RaycastTarget = false;
        panel.Child("Prize").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 56f).At(0f, -330f)
            .Label("Finish first to win the crown", Theme.TypeSize.Small, Theme.Colors.TextMuted);

        var clock = panel.Child("Clock").AnchorAt(0.5f, 1f).Pivot(0.5f, 1f).Size(520f, 84f).At(0f, -400f)
            .Image(Theme.Colors.Background, MenuArt.Load(MenuArt.Pill), ImageType.Sliced);
        clock.Child("Caption").Stretch().Offsets(36f, 0f, 0f, 0f).Label("Ends in", Theme.TypeSize.Small, Theme.Colors.TextMuted, TextAlignment.Left);
        // Left empty here; ShowUI hands this label to the countdown, which is given it to write
        // the time left.
        screen.TextTime = clock.Child("TextTime").Stretch().Offsets(0f, 0f, 36f, 0f)
            .Label("", Theme.TypeSize.Body, Theme.Colors.Day, TextAlignment.Right).Object.GetComponent<Label>();

        // The parts are stacked down from the panel's top: the clock ends at 400 + 84 = 484, the
        // board runs from 510 to 1510, and 210 of the panel's 1720 remain for the button at the
        // foot. The height must be TournamentBoard.ViewHeight, because the scroll limit is worked
        // out from it; at 160 a row, it shows six and a quarter rows.
        var viewport = panel.Child("Viewport").AnchorAt(0.5f, 1f).Pivot(0.5f, 1f).Size(RowWidth + 20f, TournamentBoard.ViewHeight).At(0f, -510f)
            .Image(Theme.Colors.Background);
        // Hides the parts of rows that lie outside the window while the content scrolls.
        viewport.Add<Mask>();
        // The height starts at 0 and is set by the manager from the number of rows. The pivot is
        // at the top, so rows at negative y hang downwards and a positive y of the content scrolls
        // towards later rows.
        var content = viewport.Child("Content").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 0f);
        var scroll = viewport.Add<ScrollRect>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        // Both fields name the same node: Content is the parent the rows are created under,
        // ScrollContent the rectangle that is sized and moved.
        screen.Content = content.Transform;
        screen.ScrollContent = content.Rect;

        var start = panel.Button("ButtonStart", Theme.Buttons.Primary, "Play", out var startButton)
            .AnchorAt(0.5f, 0f).Size(420f, Theme.Buttons.Primary.Height).At(0f, 50f);
        startButton.OnClick.AddListener(screen.ClickButtonStart);
        screen.ButtonStart = start.Object;
        // Stands on the same spot as the play button. TournamentUI.Setup shows one of the two, so
        // they do not cover each other in use.
        var collect = panel.Button("ButtonCollect", Theme.Buttons.Day, "Collect", out var collectButton)
            .AnchorAt(0.5f, 0f).Size(420f, Theme.Buttons.Day.Height).At(0f, 50f);
        collectButton.OnClick.AddListener(screen.ClickButtonCollect);
        screen.ButtonCollect = collect.Object;
        screen.ButtonClose = MenuNodes.RoundButton(panel, "ButtonClose", KitArt.Close, 110f, screen.ClickButtonClose)
            .AnchorAt(1f, 1f).At(-70f, -70f).Object;

        // The template hangs under the root and not under the content, because the manager
        // destroys all the content's children before each build and would take the template with
        // them.
        screen.TournamentItemTemplate = Row(root);
        // Comes after the buttons have been created, as it works on the children the root has at
        // this moment.
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    /// <summary>The row the board is made of; hidden, outside the board.</summary>
    private static SceneObject Row(UINode root)
    {
        var row = root.Child("TournamentItemTemplate").AnchorAt(0.5f, 1f).Pivot(0.5f, 1f).Size(RowWidth, TournamentBoard.RowHeight - RowGap)
            .Image(Theme.Colors.PanelRaised, ThemeArt.Panel, ImageType.Sliced);
        var item = row.Add<TournamentItemUI>();
        // The row's own background, which TournamentItemUI.Setup tints with ColorPlayer for the
        // player's row.
        item.BG = row.Object.GetComponent<Image>();
        item.ColorPlayer = Theme.Colors.Accent;
        item.TextIndex = row.Child("TextIndex").AnchorAt(0f, 0.5f).Size(130f, 100f).At(36f, 0f)
            .Label("", Theme.TypeSize.Large, Theme.Colors.TextMuted).Object.GetComponent<Label>();
        // The medal shares the left end of the row with the number. SetRank shows the medal for
        // ranks below 4, and from 4 on hides it and writes the number.
        var rank = row.Child("Rank").AnchorAt(0f, 0.5f).Size(TournamentArt.MedalSize, TournamentArt.MedalSize).At(45f, 0f).Image(Color.White);
        item.Rank = rank.Object.GetComponent<Image>();
        item.Rank!.RaycastTarget = false;
        // The array is indexed by the rank itself, with entry 0 left null, so SetRank needs no
        // offset: rank 1 takes entry 1.
        item.RankSprites = TournamentArt.Medals();
        // The 240 kept free on the right is the points column, 200 wide and 40 from the edge, so a
        // long name's box ends where the points begin.
        item.TextName = row.Child("TextName").Stretch().Offsets(196f, 0f, 240f, 0f)
            .Label("", Theme.TypeSize.Body, Theme.Colors.Text, TextAlignment.Left).Object.GetComponent<Label>();
        item.TextPoint = row.Child("TextPoint").AnchorAt(1f, 0.5f).Pivot(1f, 0.5f).Size(200f, 100f).At(-40f, 0f)
            .Label("", Theme.TypeSize.Large, Theme.Colors.Day, TextAlignment.Right).Object.GetComponent<Label>();
        // The template stays hidden; the manager switches on each copy it makes.
        return row.Inactive().Object;
    }

    private static SceneObject BuildReward()
    {
        var root = UINode.Screen<RewardCollectingUI>("RewardCollectingUI", out var screen);
        root.Child("Backdrop").Stretch(-ScrimBleed).Image(Theme.Colors.Scrim);
        var panel = root.Child("BG").AnchorAt(0.5f, 0.5f).Size(820f, 900f).Panel(Theme.Panels.Popup);
        screen.BG = panel.Transform;
        panel.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 110f).At(0f, -50f)
            .Label("The tournament is over", Theme.TypeSize.Large, Theme.Colors.Text);
        // Centred on the same point as the crown and created before it, as the light behind it.
        var glow = panel.Child("Glow").AnchorAt(0.5f, 0.5f).Size(440f, 440f).At(0f, 60f).Image(Theme.Colors.AccentLight.WithAlpha(0.5f), KitArt.Load(KitArt.Glow));
        glow.Object.GetComponent<Image>()!.RaycastTarget = false;
        var item = panel.Child("Item").AnchorAt(0.5f, 0.5f).Size(TournamentArt.CrownWidth, TournamentArt.CrownHeight).At(0f, 60f).Image(Color.White);
        // The image starts without a sprite; the manager's Finish calls the popup's Setup with the
        // reward's icon.
        screen.Item = item.Object.GetComponent<Image>();
        screen.Item!.RaycastTarget = false;
        panel.Child("Text").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-96f, 80f).At(0f, 220f)
            .Label("A crown for your hero", Theme.TypeSize.Body, Theme.Colors.TextMuted);
        panel.Button("ButtonClose", Theme.Buttons.Day, "Collect", out var close).AnchorAt(0.5f, 0f).Size(420f, Theme.Buttons.Day.Height).At(0f, 56f);
        // The popup's one button. The manager hangs the granting of the item and the start of the
        // next period on the popup's close action, so this wiring has to stay.
        close.OnClick.AddListener(screen.ClickButtonClose);
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }
}
