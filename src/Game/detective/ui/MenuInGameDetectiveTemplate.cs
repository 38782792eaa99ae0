/*
 * Builds the whole board screen as a node tree and hands its parts to MenuInGameDetectiveUI, which
 * the game code then works through. Build creates the root and screen first, and the section
 * methods fill in the screen's fields as they add their nodes. Sibling order is drawing order, so
 * the order of the calls and of the children inside a section decides what covers what. Clicks are
 * bound to the screen's own methods, which invoke its actions at click time, so those actions can
 * be set after the tree is built.
 */
using System.Numerics;
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// "MenuInGameDetective": the dusk backdrop; at the top the bar with Home, the hearts, the countdown and the
/// coins, and the guide under it; then the pinboard (its three backgrounds, the anchors of the three layouts, the
/// avatars and, above them, the shown block marks); under the board the block message and the hint list; at the
/// bottom the Investigate button with its booster count and the claim switch (together, or apart). The hidden
/// templates of the avatar, the slot icon and the hint line come last. The board's manager rides on the root.
/// </summary>
public static class MenuInGameDetectiveTemplate
{
    public const float BoardWidth = 1040f;
    public const float BoardHeight = 1000f;
    /// <summary>
    /// Board, block message and hints are stacked by these numbers: the board's lower edge is at
    /// 170 - 500 = -330, the message is centred 40 below that at -370, and the hint panel's top
    /// edge is at -560 + 165 = -395. Changing one of them means checking the others.
    /// </summary>
    public const float BoardY = 170f;
    public const float HintsWidth = 1063f;
    public const float HintsHeight = 330f;
    public const float HintsY = -560f;

    private const float IconButtonSize = 140f;

    public static void Register(Runtime runtime)
    {
        ScreenTemplates.Register<MenuInGameDetectiveUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<MenuInGameDetectiveUI>("MenuInGameDetective", out var screen);
        root.Add<DetectiveManager>();
        var sky = root.Child("Sky").Stretch().Image(Color.White, InGameArt.Load(InGameArt.NightSky));
        // The backdrop takes pointer input, so taps between the controls stop here instead of
        // reaching a screen underneath.
        sky.Object.GetComponent<Image>()!.RaycastTarget = true;

        TopBar(root, screen);
        Board(root, screen);
        Hints(root, screen);
        BottomBar(root, screen);

        // The parent is inactive, so the pieces below it stay unseen while they serve as patterns
        // to copy; a copy shows once it is placed under an active parent.
        var templates = root.Child("Templates").Inactive();
        screen.CharacterAvatarTemplate = BoardPieceTemplates.Avatar(templates).SceneObject;
        screen.ObjectIconTemplate = BoardPieceTemplates.Icon(templates).SceneObject;
        screen.HintTemplate = HintLine(templates);
        return root;
    }

    private static void TopBar(UINode root, MenuInGameDetectiveUI screen)
    {
        var bar = root.Child("Top").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, Theme.Metrics.TopBarHeight).Panel(Theme.Panels.Bar);
        IconButton(bar, "Home", InGameArt.House, screen.ClickHomeButton).AnchorAt(0f, 0.5f).Size(120f, 120f).At(Theme.Metrics.Margin - 12f, 0f);
        // The list must run from left to right, because ShowHeart keeps the first entries and
        // hides the rest. Hearts sit 84 apart: x is 190, 274, 358 and so on, as many as
        // DetectiveBoard.StartHearts says.
        screen._hearts = [.. Enumerable.Range(0, DetectiveBoard.StartHearts)
            .Select(i => (SceneObject)bar.Child($"Heart{i}").AnchorAt(0f, 0.5f).Size(76f, 76f).At(190f + (i * 84f), 0f).Image(Color.White, CardArt.Load(CardArt.Heart)))];
        var timer = bar.Child("Timer").AnchorAt(0.5f, 0.5f).Size(220f, 96f).At(70f, 0f).Panel(Theme.Panels.Raised);
        screen.TextTimer = Text(timer.Child("Text").Stretch(), "", Theme.TypeSize.Large, Theme.Colors.Text);
        var coins = bar.Child("Coins").AnchorAt(1f, 0.5f).Size(220f, 80f).At(-Theme.Metrics.Margin, 0f);
        coins.Child("Icon").AnchorAt(0f, 0.5f).Size(64f, 64f).Image(Color.White, InGameArt.Load(InGameArt.Coin));
        // The left offset of 76 clears the 64 wide coin icon and leaves a gap of 12.
        screen.TextCoin = Text(coins.Child("Coin").Stretch().Offsets(76f, 0f, 0f, 0f), "0", Theme.TypeSize.Body, Theme.Colors.AccentLight, TextAlignment.Left);

        var guide = root.Child("Guide").Anchors(0.5f, 1f, 0.5f, 1f).Pivot(0.5f, 1f).Size(1000f, 100f).At(0f, -Theme.Metrics.TopBarHeight - 12f).Panel(Theme.Panels.Popup);
        screen.TextGuide = Text(guide.Child("TextGuide").Stretch(16f), "", Theme.TypeSize.Small, Theme.Colors.Text);
        screen.TextGuide.WordWrap = true;
        // Starts hidden, as a story step may have no guide text; the label is already stored, so
        // it can be filled before the panel is shown.
        guide.Inactive();

        // Uses the same top position as the guide and is added later, so it covers the guide if
        // both are active.
        var tutorial = root.Child("Tutorial").Anchors(0.5f, 1f, 0.5f, 1f).Pivot(0.5f, 1f).Size(1000f, 220f).At(0f, -Theme.Metrics.TopBarHeight - 12f).Panel(Theme.Panels.Popup);
        screen.TutorialText = Text(tutorial.Child("TutorialText").Stretch(Theme.Metrics.Margin * 0.75f), "", Theme.TypeSize.Body, Theme.Colors.Text);
        screen.TutorialText.WordWrap = true;
        screen.TutorialContainer = tutorial.Inactive();
    }

    // The pinboard: backgrounds first, then the layouts' anchors (drawing nothing), the avatars, and the block marks above them.
    private static void Board(UINode root, MenuInGameDetectiveUI screen)
    {
        var board = root.Child("Board").Size(BoardWidth, BoardHeight).At(0f, BoardY);
        screen.Content = board.Transform;
        // The position in the array is the background's number on the screen: 0 normal, 1 small, 2
        // small with four rows. They start inactive, so one has to be activated for the chosen
        // layout.
        screen.Backgrounds = [.. new[] { DetectiveArt.BoardNormal, DetectiveArt.BoardSmall3, DetectiveArt.BoardSmall4 }
            .Select((sprite, i) => (SceneObject?)board.Child($"Background{i}").Stretch().Image(Color.White, DetectiveArt.Load(sprite)).Inactive())];
        screen.ThreeDectectiveClasses = BoardLayouts.Normal(board);
        screen.ThreeDectectiveClasses3Small = BoardLayouts.SmallThreeRows(board);
        screen.ThreeDectectiveClasses4Small = BoardLayouts.SmallFourRows(board);
        // Avatar and Block have the board's size and centre, so a position means the same place in
        // both. Block comes second, which keeps marks moved there above the avatars.
        screen.Avatar = board.Child("Avatar").Size(BoardWidth, BoardHeight).Transform;
        screen.Block = board.Child("Block").Size(BoardWidth, BoardHeight).Transform;
    }

    private static void Hints(UINode root, MenuInGameDetectiveUI screen)
    {
        screen.TextBlock = Text(root.Child("TextBlock").Size(1000f, 60f).At(0f, BoardY - (BoardHeight / 2f) - 40f), "", Theme.TypeSize.Small, Theme.Colors.Danger);
        var panel = root.Child("Hints").Size(HintsWidth, HintsHeight).At(0f, HintsY).Panel(Theme.Panels.Popup);
        // The mask cuts off what leaves the 330 high panel; the container inside is 3000 high, so
        // a long list can reach past the panel's edge without being drawn over the bottom bar.
        panel.Add<Mask>();
        // Anchor and pivot are at the top, so the container hangs down from 10 below the panel's
        // upper edge and its first lines are the visible ones.
        var container = panel.Child("HintContainer").Anchors(0.5f, 1f, 0.5f, 1f).Pivot(0.5f, 1f).Size(HintsWidth, 3000f).At(0f, -10f);
        screen.HintContainer = container.Transform;
        screen.HintContainerRectTransform = container.Rect;
    }

    private static SceneObject HintLine(UINode templates)
    {
        // A margin is taken off on both sides of the panel's width; longer hints wrap within what
        // is left.
        var line = templates.Child("HintLine").AnchorAt(0.5f, 1f).Size(HintsWidth - (2 * Theme.Metrics.Margin), 50f)
            .Label("", Theme.TypeSize.Small, Theme.Colors.Text, TextAlignment.Left);
        line.Object.GetComponent<Label>()!.WordWrap = true;
        return line;
    }

    private static void BottomBar(UINode root, MenuInGameDetectiveUI screen)
    {
        var bar = root.Child("BottomBar").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 230f).Panel(Theme.Panels.Bar);
        var investigate = IconButton(bar, "Investigate", InGameArt.Magnifier, screen.ClickBoosterInvestigate).AnchorAt(0f, 0.5f).Size(IconButtonSize, IconButtonSize).At(Theme.Metrics.Margin, 0f);
        // The offset of 14 to the right and up lets the badge stand out over the button's corner.
        var badge = investigate.Child("Badge").AnchorAt(1f, 1f).Size(64f, 64f).At(14f, 14f).Image(Theme.Colors.Danger, ThemeArt.Panel, ImageType.Sliced);
        screen.TextBoosterInvestigate = Text(badge.Child("Booster").Stretch(), "0", Theme.TypeSize.Caption, Theme.Colors.Text);
        screen.ToggleCondition = ClaimSwitch(bar, screen);
    }

    // Both claims side by side on a track; the knob covers the one in force: "Together" on the left, "Apart" on the right.
    private static Toggle ClaimSwitch(UINode bar, MenuInGameDetectiveUI screen)
    {
        const float width = 700f;
        const float height = 140f;
        var node = bar.Child("ToggleCondition").AnchorAt(0.5f, 0.5f).Pivot(0.5f, 0.5f).Size(width, height).At(70f, 0f).Panel(Theme.Panels.Raised);
        // These muted words lie under the knobs: the active knob hides the word on its own side,
        // and the other word stays readable as the choice a tap leads to.
        Text(node.Child("TogetherHint").AnchorAt(0f, 0.5f).Size(width / 2f, height), "Together", Theme.TypeSize.Body, Theme.Colors.TextMuted);
        Text(node.Child("ApartHint").AnchorAt(1f, 0.5f).Size(width / 2f, height), "Apart", Theme.TypeSize.Body, Theme.Colors.TextMuted);
        var together = Knob(node, "TogetherLook", 0f, width, height, Theme.Colors.Success, DetectiveArt.Together, "Together");
        var apart = Knob(node, "ApartLook", 1f, width, height, Theme.Colors.Danger, DetectiveArt.Apart, "Apart");
        // The first look belongs to the on state, which claims "together". The call has to come
        // before the next line, which expects a Button on the node.
        node.AsToggle(together, apart, out var toggle);
        node.Object.GetComponent<Button>()!.OnClick.AddListener(screen.ClickButtonCondition);
        return toggle;
    }

    private static SceneObject Knob(UINode track, string name, float side, float width, float height, Color color, string icon, string claim)
    {
        // A knob is 700 / 2 + 30 = 380 wide, a little over half the track, so it fully covers the
        // word below it. The inset is 8 from its side, and a height of 140 - 16 = 124 leaves the
        // same 8 above and below.
        var knob = track.Child(name).AnchorAt(side, 0.5f).Size((width / 2f) + 30f, height - 16f).At(side == 0f ? 8f : -8f, 0f)
            .Image(color, ThemeArt.Button, ImageType.Sliced);
        knob.Child("Icon").AnchorAt(0f, 0.5f).Size(84f, 84f).At(18f, 0f).Image(Color.White, DetectiveArt.Load(icon));
        // The icon ends at 18 + 84 = 102, so the text starts 8 after it.
        Text(knob.Child("Claim").Stretch().Offsets(110f, 0f, 12f, 0f), claim, Theme.TypeSize.Button, Theme.Colors.TextOnAccent, TextAlignment.Left);
        return knob;
    }

    private static UINode IconButton(UINode parent, string name, string icon, Action onClick)
    {
        var node = parent.Child(name).Image(Theme.Colors.PanelRaised, ThemeArt.Button, ImageType.Sliced);
        node.Child("Icon").Stretch(18f).Image(Color.White, InGameArt.Load(icon));
        var button = node.Add<Button>();
        // The graphic is the Image added at the top of this method, so that call must stay ahead
        // of this lookup.
        button.TargetGraphic = node.Object.GetComponent<Image>();
        button.OnClick.AddListener(onClick);
        return node;
    }

    private static Label Text(UINode node, string text, int size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        // Adds the label and then fetches the component, because the screen's fields keep the
        // Label itself for later text changes, not the node.
        node.Label(text, size, color, alignment);
        return node.Object.GetComponent<Label>()!;
    }
}
