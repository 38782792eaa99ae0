using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The in-game screen. Behind everything the dusk sky, with the night sky fading over it when the claim turns
/// to Night. At the top the bar with the hearts, the day's number and countdown, the coins and the settings
/// gear, and under it the revealed-cards bar and the werewolf counter. At the bottom the bar with the
/// Investigate button, the Day and Night claim switch and Home, and the level picker and sheet refresh in
/// small print. The board comes after the bars, so the tutorial's mask on it dims them too. Over the board the
/// objective banner, the guide, the decision banner, the level picker and the detail panel of a held card.
/// The round state holder rides on the root.
/// </summary>
public static class DuskfangMenuInGameTemplate
{
    /// <summary>How far the board may be dragged from its place at zoom 1: the cards stay in their area's middle.</summary>
    public const float MoveRange = 360f;

    private const float BoardInset = 24f;

    public const float ProgressWidth = 560f;

    public const float ClaimWidth = 640f;
    public const float ClaimHeight = 150f;

    private const float TopHeight = 290f;
    private const float BottomHeight = 360f;
    private const float IconButton = 150f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<DuskfangMenuInGameDetectiveUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<DuskfangMenuInGameDetectiveUI>("DuskfangMenuInGame", out var screen);
        root.Add<DuskfangManager>();

        var day = Backdrop(root, "DaySky", InGameArt.DaySky, 1f);
        // The sky takes every touch the screen's own parts leave, so none reaches the main menu open beneath.
        day.GetComponent<Image>()!.RaycastTarget = true;
        var night = Backdrop(root, "NightSky", InGameArt.NightSky, 0f);
        screen.Backgrounds = [day, night];
        var dayNight = night.AddComponent<Animator>();
        dayNight.Controller = DayNightController();
        screen.DayNightAnimator = dayNight;

        Board(root, screen);
        TopBar(root, screen);
        BottomBar(root, screen);

        screen.GameObjective = Objective(root);
        Guide(root, screen);
        screen.DecisionAnimation = Decision(root);
        LevelPicker(root, screen);
        screen.CardDetail = CardDetailTemplate.Build(root);

        var menu = root.Add<Animator>();
        menu.Controller = MenuController();
        screen.InGameMenuAnimator = menu;
        screen.CardTemplate = Resources.Load<Card>(CardTemplate.Path);
        screen.CharacterInfo = Resources.Load<CharacterInfo>(CharacterInfoArt.Path);
        return root;
    }

    private static SceneObject Backdrop(UINode root, string name, string sprite, float alpha)
    {
        var node = root.Child(name).Stretch().Image(Color.White.WithAlpha(alpha), InGameArt.Load(sprite));
        node.Object.GetComponent<Image>()!.RaycastTarget = false;
        return node;
    }

    // The board's area fills what the bars leave of the safe area and clips the board to it, for drawing and for
    // touches, so a zoomed or dragged board slides under the bars and never takes a touch meant for them.
    private static void Board(UINode root, DuskfangMenuInGameDetectiveUI screen)
    {
        var area = root.Child("BoardArea").Stretch().Offsets(0f, BottomHeight, 0f, TopHeight);
        screen.BoardArea = area.Add<Mask>();
        screen.BoardArea.ShowMaskGraphic = false;
        // Inset, so that a card lifted by its flip at the area's edge is not cut off.
        var board = area.Child("Board").Stretch(BoardInset);
        board.Add<UIGraphicsRaycastEmpty>();
        screen.Content = board.Transform;
        screen.contentDragZoom = board.Add<ContentDragZoom>();
        screen.contentDragZoom.maxMoveRange = MoveRange;
    }

    // The top: the bar itself, and the counters that hang under it.
    private static void TopBar(UINode root, DuskfangMenuInGameDetectiveUI screen)
    {
        var top = root.Child("Top").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, TopHeight);
        var bar = top.Child("Bar").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, Theme.Metrics.TopBarHeight).Panel(Theme.Panels.Bar);

        screen.Hearts = [.. Enumerable.Range(0, DuskfangManager.MaxHearts).Select(i => Heart(bar, i))];
        screen.TextLevel = Text(bar.Child("Level").AnchorAt(0.5f, 1f).Size(300f, 86f).At(0f, -22f), "Day 1", Theme.TypeSize.Heading, Theme.Colors.Text);
        var timer = bar.Child("Timer").AnchorAt(0.5f, 1f).Size(240f, 50f).At(0f, -108f);
        screen.objTimer = timer;
        screen.TextTimer = Text(timer.Child("Text").Stretch(), "", Theme.TypeSize.Small, Theme.Colors.TextMuted);

        // Clear of the day's number on its left, which shrinks to keep to its own box.
        var coins = bar.Child("Coins").AnchorAt(1f, 0.5f).Size(210f, 80f).At(-IconButton - Theme.Metrics.Gap, 0f);
        coins.Child("Icon").AnchorAt(0f, 0.5f).Size(64f, 64f).Image(Color.White, InGameArt.Load(InGameArt.Coin));
        screen.TextCoin = Text(coins.Child("Coin").Stretch().Offsets(76f, 0f, 0f, 0f), "0", Theme.TypeSize.Body, Theme.Colors.AccentLight, TextAlignment.Left);

        IconButtonNode(bar, "Settings", InGameArt.Gear, screen.ClickSettings).AnchorAt(1f, 0.5f).Size(120f, 120f).At(-Theme.Metrics.Margin + 12f, 0f);

        screen.ProgressUI = Progress(top);
        screen.WolfNumber = Wolves(top);
    }

    // An empty slot under every heart, so that a lost heart leaves its place in sight.
    private static SceneObject Heart(UINode bar, int index)
    {
        var x = Theme.Metrics.Margin + (index * 92f);
        bar.Child($"HeartSlot{index}").AnchorAt(0f, 0.5f).Size(84f, 84f).At(x, 0f).Image(Color.White, CardArt.Load(CardArt.HeartSlot));
        return bar.Child($"Heart{index}").AnchorAt(0f, 0.5f).Size(84f, 84f).At(x, 0f).Image(Color.White, CardArt.Load(CardArt.Heart));
    }

    private static ProgressUI Progress(UINode top)
    {
        var node = top.Child("Progress").AnchorAt(0f, 0f).Size(ProgressWidth + 190f, 80f).At(Theme.Metrics.Margin, 16f);
        var progress = node.Add<ProgressUI>();
        var track = node.Child("Track").AnchorAt(0f, 0.5f).Size(ProgressWidth, 36f).Panel(Theme.Panels.Raised);
        track.Add<Mask>();
        var bar = track.Child("Bar").Size(ProgressWidth, 36f).At(-ProgressWidth, 0f).Image(Theme.Colors.Accent, ThemeArt.Panel, ImageType.Sliced);
        progress.ImageProgress = bar.Object.GetComponent<Image>();
        progress.maxXWith = ProgressWidth;
        progress.TextProgress = Text(node.Child("Count").AnchorAt(1f, 0.5f).Size(170f, 80f), "", Theme.TypeSize.Body, Theme.Colors.Text, TextAlignment.Right);
        return progress;
    }

    private static WolfNumber Wolves(UINode top)
    {
        var node = top.Child("Wolves").AnchorAt(1f, 0f).Size(220f, 90f).At(-Theme.Metrics.Margin, 12f).Panel(Theme.Panels.Raised);
        node.Child("Moon").AnchorAt(0f, 0.5f).Size(80f, 80f).At(10f, 0f).Image(Color.White, InGameArt.Load(InGameArt.Moon));
        var label = Text(node.Child("Count").Stretch().Offsets(96f, 0f, 16f, 0f), "...", Theme.TypeSize.Large, Theme.Colors.Night, TextAlignment.Left);
        var wolves = node.Add<WolfNumber>();
        wolves.Text = label;
        wolves.Animator = node.Add<Animator>();
        wolves.Animator.Controller = CountController();
        return wolves;
    }

    // The bottom: Investigate, the claim switch and Home; under them the two helpers for level design.
    private static void BottomBar(UINode root, DuskfangMenuInGameDetectiveUI screen)
    {
        var bar = root.Child("BottomBar").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, BottomHeight).Panel(Theme.Panels.Bar);

        var investigate = IconButtonNode(bar, "Investigate", InGameArt.Magnifier, screen.ClickBoosterInvestigate)
            .AnchorAt(0f, 1f).Size(IconButton, IconButton).At(Theme.Metrics.Margin, -60f);
        var badge = investigate.Child("Badge").AnchorAt(1f, 1f).Size(64f, 64f).At(14f, 14f).Image(Theme.Colors.Danger, ThemeArt.Panel, ImageType.Sliced);
        screen.TextBoosterInvestigate = Text(badge.Child("Booster").Stretch(), "0", Theme.TypeSize.Caption, Theme.Colors.Text);

        screen.ToggleCondition = ClaimSwitch(bar, screen);

        IconButtonNode(bar, "Home", InGameArt.House, screen.ClickHomeButton).AnchorAt(1f, 1f).Size(IconButton, IconButton).At(-Theme.Metrics.Margin, -60f);

        SmallButton(bar, "PickLevel", "Level", screen.ShowDebugLevel).AnchorAt(0f, 0f).At(Theme.Metrics.Margin, 24f);
        SmallButton(bar, "RefreshSheet", "Sheet", screen.UpdateLevelDesignFromGoogleSheet).AnchorAt(1f, 0f).At(-Theme.Metrics.Margin, 24f);
    }

    // A track with both claims written on it, and a knob that shows the claim in force: the sun on the left
    // for Day, the moon on the right for Night.
    private static Toggle ClaimSwitch(UINode bar, DuskfangMenuInGameDetectiveUI screen)
    {
        // Centred on its own middle: the tutorial lays its highlight relative to the switch's position.
        var node = bar.Child("ClaimSwitch").AnchorAt(0.5f, 1f).Pivot(0.5f, 0.5f).Size(ClaimWidth, ClaimHeight).At(0f, -60f - (ClaimHeight / 2f)).Panel(Theme.Panels.Raised);
        var half = ClaimWidth / 2f;
        Text(node.Child("DayHint").AnchorAt(0f, 0.5f).Size(half, ClaimHeight), "Day", Theme.TypeSize.Button, Theme.Colors.TextMuted);
        Text(node.Child("NightHint").AnchorAt(1f, 0.5f).Size(half, ClaimHeight), "Night", Theme.TypeSize.Button, Theme.Colors.TextMuted);
        var dayLook = Knob(node, "DayLook", 0f, Theme.Colors.Day, InGameArt.Sun, "Day", "villager");
        var nightLook = Knob(node, "NightLook", 1f, Theme.Colors.Night, InGameArt.Moon, "Night", "werewolf");
        node.AsToggle(dayLook, nightLook, out var toggle);
        node.Object.GetComponent<Button>()!.OnClick.AddListener(screen.ClickButtonCondition);
        return toggle;
    }

    private static SceneObject Knob(UINode track, string name, float side, Color color, string icon, string claim, string meaning)
    {
        var knob = track.Child(name).AnchorAt(side, 0.5f).Size((ClaimWidth / 2f) + 20f, ClaimHeight - 16f).At(side == 0f ? 8f : -8f, 0f)
            .Image(color, ThemeArt.Button, ImageType.Sliced);
        knob.Child("Icon").AnchorAt(0f, 0.5f).Size(96f, 96f).At(14f, 0f).Image(Color.White, InGameArt.Load(icon));
        Text(knob.Child("Claim").Anchors(0f, 0.5f, 1f, 1f).Offsets(116f, 0f, 12f, 8f), claim, Theme.TypeSize.Button, Theme.Colors.TextOnAccent, TextAlignment.Left);
        Text(knob.Child("Meaning").Anchors(0f, 0f, 1f, 0.5f).Offsets(118f, 10f, 12f, 0f), meaning, Theme.TypeSize.Caption, Theme.Colors.TextOnAccent, TextAlignment.Left);
        return knob;
    }

    // The banner that says what to find: it pops in over the board while the cards wait to be dealt, then fades.
    private static GameObjective Objective(UINode root)
    {
        var node = root.Child("Objective").Size(900f, 200f).At(0f, 170f);
        var group = node.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        node.Child("Panel").Stretch().Panel(Theme.Panels.Popup);
        var objective = node.Add<GameObjective>();
        objective.TxtObjective = Text(node.Child("Text").Stretch(24f), "", Theme.TypeSize.Heading, Theme.Colors.Day);
        objective.Animator = node.Add<Animator>();
        objective.Animator.Controller = ObjectiveController();
        return objective;
    }

    private static void Guide(UINode root, DuskfangMenuInGameDetectiveUI screen)
    {
        // Over the top bar, so that it hides neither the board nor the claim switch.
        var guide = root.Child("Guide").Anchors(0.5f, 1f, 0.5f, 1f).Pivot(0.5f, 1f).Size(1000f, 250f).At(0f, -Theme.Metrics.Gap).Panel(Theme.Panels.Popup);
        var text = Text(guide.Child("TutorialText").Stretch(Theme.Metrics.Margin * 0.75f), "", Theme.TypeSize.Body, Theme.Colors.Text);
        text.WordWrap = true;
        screen.TutorialText = text;
        screen.TutorialContainer = guide.Inactive();
    }

    private static DecisionAnimation Decision(UINode root)
    {
        var node = root.Child("Decision").Size(760f, 140f).At(0f, 200f);
        var group = node.Add<CanvasGroup>();
        group.BlocksRaycasts = false;
        node.Child("Panel").Stretch().Panel(Theme.Panels.Popup);
        var decision = node.Add<DecisionAnimation>();
        decision.textDecision = Text(node.Child("Text").Stretch(12f), "", Theme.TypeSize.Heading, Theme.Colors.Text);
        decision.animator = node.Add<Animator>();
        decision.animator.Controller = DecisionController();
        node.Inactive();
        return decision;
    }

    // The level designer's shortcut: type a level and go straight to it.
    private static void LevelPicker(UINode root, DuskfangMenuInGameDetectiveUI screen)
    {
        var picker = root.Child("DebugLevel").Stretch();
        picker.Child("Scrim").Stretch().Image(Theme.Colors.Scrim);
        var panel = picker.Child("Panel").Size(820f, 620f).Panel(Theme.Panels.Popup);
        Text(panel.Child("Title").AnchorAt(0.5f, 1f).Size(700f, 100f).At(0f, -40f), "Go to level", Theme.TypeSize.Heading, Theme.Colors.Text);

        var field = panel.Child("Input").AnchorAt(0.5f, 1f).Size(560f, 130f).At(0f, -170f).Panel(Theme.Panels.Raised);
        var input = field.Add<InputField>();
        input.ContentType = InputContentType.IntegerNumber;
        input.CharacterLimit = 4;
        input.TextComponent = Text(field.Child("Text").Stretch(20f), "", Theme.TypeSize.Large, Theme.Colors.Text);
        input.Placeholder = Text(field.Child("Placeholder").Stretch(20f), "Level number", Theme.TypeSize.Body, Theme.Colors.TextMuted);
        screen.TextDebugLevel = input;

        panel.Button("Go", Theme.Buttons.Primary, "Go", out var go).AnchorAt(0.5f, 0f).Size(360f, Theme.Buttons.Primary.Height).At(0f, 150f);
        go.OnClick.AddListener(screen.OnGotoLevel);
        SmallButton(panel, "Close", "Close", screen.HideDebugLevel).AnchorAt(0.5f, 0f).At(0f, 30f);
        screen.objDebugLevel = picker.Inactive();
    }

    private static UINode IconButtonNode(UINode parent, string name, string icon, Action onClick)
    {
        var node = parent.Child(name).Image(Theme.Colors.PanelRaised, ThemeArt.Button, ImageType.Sliced);
        node.Add<Button>().OnClick.AddListener(onClick);
        node.Child("Icon").Stretch(22f).Image(Color.White, InGameArt.Load(icon)).Object.GetComponent<Image>()!.RaycastTarget = false;
        return node;
    }

    private static UINode SmallButton(UINode parent, string name, string text, Action onClick)
    {
        var node = parent.Button(name, Theme.Buttons.Small, text, out var button).Size(200f, 80f);
        button.OnClick.AddListener(onClick);
        return node;
    }

    private static Label Text(UINode node, string text, int size, Color color, TextAlignment alignment = TextAlignment.Center) =>
        node.Label(text, size, color, alignment).Object.GetComponent<Label>()!;

    // The bars slide in from the screen's edges when a level starts and out again when it is won.
    private static AnimatorController MenuController()
    {
        var show = new AnimationClip("Show", 0.4f)
            .Animate("Top", AnimatedProperty.AnchoredPositionY, new Keyframe(0f, TopHeight, KeyInterpolation.Smooth), new Keyframe(0.4f, 0f))
            .Animate("BottomBar", AnimatedProperty.AnchoredPositionY, new Keyframe(0f, -BottomHeight, KeyInterpolation.Smooth), new Keyframe(0.4f, 0f));
        var hide = new AnimationClip("Hide", 0.35f)
            .Animate("Top", AnimatedProperty.AnchoredPositionY, new Keyframe(0f, 0f, KeyInterpolation.Smooth), new Keyframe(0.35f, TopHeight))
            .Animate("BottomBar", AnimatedProperty.AnchoredPositionY, new Keyframe(0f, 0f, KeyInterpolation.Smooth), new Keyframe(0.35f, -BottomHeight));
        return new AnimatorController("InGameMenu")
            .AddState("Shown", null)
            .AddState("Show", show)
            .AddState("Hide", hide)
            .AddTrigger("Show")
            .AddTrigger("Hide")
            .AddTransition(null, "Show", AnimatorCondition.Trigger("Show"))
            .AddTransition(null, "Hide", AnimatorCondition.Trigger("Hide"))
            .AddTransition("Show", "Shown", AnimatorCondition.ClipEnded);
    }

    // The night sky fades in over the dusk for Night and away again for Day.
    private static AnimatorController DayNightController()
    {
        const float fade = 0.45f;
        var night = new AnimationClip("Night", fade).Animate("", AnimatedProperty.ColorA, new Keyframe(0f, 0f, KeyInterpolation.Smooth), new Keyframe(fade, 1f));
        var day = new AnimationClip("Day", fade).Animate("", AnimatedProperty.ColorA, new Keyframe(0f, 1f, KeyInterpolation.Smooth), new Keyframe(fade, 0f));
        return new AnimatorController("DayNight")
            .AddState("Idle", null)
            .AddState("Day", day)
            .AddState("Night", night)
            .AddTrigger("Day")
            .AddTrigger("Night")
            .AddTransition(null, "Day", AnimatorCondition.Trigger("Day"))
            .AddTransition(null, "Night", AnimatorCondition.Trigger("Night"));
    }

    // The counter pops when it changes; the new number shows at the top of the pop.
    private static AnimatorController CountController()
    {
        var show = new AnimationClip("Show", 0.3f)
            .AnimateLocalScale("Count", (0f, Vector3.One), (0.12f, new Vector3(1.35f)), (0.3f, Vector3.One))
            .AddEvent(0.12f, nameof(WolfNumber.SetNumberFromAnimation));
        return Popping("WolfNumber", show);
    }

    private static AnimatorController ObjectiveController()
    {
        var show = new AnimationClip("Show", 2.4f)
            .Animate("", AnimatedProperty.GroupAlpha, new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(1.9f, 1f, KeyInterpolation.Smooth), new Keyframe(2.4f, 0f))
            .AnimateLocalScale("", (0f, new Vector3(0.7f)), (0.25f, new Vector3(1.06f)), (0.4f, Vector3.One), (1.9f, Vector3.One), (2.4f, new Vector3(0.9f)));
        return Popping("GameObjective", show);
    }

    private static AnimatorController DecisionController()
    {
        var show = new AnimationClip("Show", 1.6f)
            .Animate("", AnimatedProperty.GroupAlpha, new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(1.3f, 1f, KeyInterpolation.Smooth), new Keyframe(1.6f, 0f))
            .AnimateLocalScale("", (0f, new Vector3(0.8f)), (0.2f, new Vector3(1.05f)), (0.3f, Vector3.One));

        // The banner is shown by activating it, which starts an animator afresh, so showing plays the clip too.
        return new AnimatorController("DecisionAnimation")
            .AddState("Show", show)
            .AddState("Idle", null)
            .AddTrigger("Show")
            .AddTransition(null, "Show", AnimatorCondition.Trigger("Show"))
            .AddTransition("Show", "Idle", AnimatorCondition.ClipEnded);
    }

    // A controller that rests until "Show", plays the clip once and rests again on its last pose.
    private static AnimatorController Popping(string name, AnimationClip show) => new AnimatorController(name)
        .AddState("Idle", null)
        .AddState("Show", show)
        .AddTrigger("Show")
        .AddTransition(null, "Show", AnimatorCondition.Trigger("Show"))
        .AddTransition("Show", "Idle", AnimatorCondition.ClipEnded);
}
