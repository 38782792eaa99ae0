/*
 * Builds the level screen in code and registers it as a template under "UI/" plus the screen's
 * path. Build makes the root with its screen component first, then hangs each part under it
 * through a helper and stores what the helper returns in the screen's fields, which the screen's
 * own methods use without checking for null. The counter and the banner also get their components
 * wired here, so they work from the values set during the build.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The in-game screen as far as the round's rules show it: the hearts, level, coin, countdown and booster
/// texts along the top, the revealed-cards bar and the werewolf counter under them, the board in the middle,
/// the decision banner and the detail panel of a held card. The round state holder rides on the root.
/// </summary>
public static class DuskfangMenuInGameTemplate
{
    public const float BoardWidth = 1000f;
    public const float BoardHeight = 1280f;
    /// <summary>
    /// Sizes the track and the bar and also sets the bar's starting shift, so the three stay equal
    /// when it changes.
    /// </summary>
    public const float ProgressWidth = 520f;

    public static void Register(Runtime runtime)
    {
        // A null runtime throws here, before anything is registered; Build itself is only handed
        // over as a delegate.
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate("UI/" + DuskfangMenuInGameDetectiveUI.Path, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<DuskfangMenuInGameDetectiveUI>("DuskfangMenuInGame", out var screen);
        // The background fills the screen but takes no raycasts, so it is never the target of a
        // touch.
        root.Image(Theme.Colors.Background).Object.GetComponent<Image>()!.RaycastTarget = false;
        root.Add<DuskfangManager>();

        var top = root.Child("TopBar").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, Theme.Metrics.TopBarHeight).Panel(Theme.Panels.Bar);
        // Built in index order, one icon per possible heart, because ShowHeart lights the icons
        // from the front of this list.
        screen.Hearts = [.. Enumerable.Range(0, DuskfangManager.MaxHearts).Select(i => Heart(top, i))];
        screen.TextLevel = Text(top, "Level", 0f, -20f, Theme.TypeSize.Heading, Theme.Colors.Text);
        screen.TextTimer = Text(top, "Timer", 0f, -100f, Theme.TypeSize.Small, Theme.Colors.TextMuted);
        screen.TextCoin = Text(top, "Coin", 400f, -20f, Theme.TypeSize.Body, Theme.Colors.Accent);
        screen.TextBoosterInvestigate = Text(top, "Booster", 400f, -100f, Theme.TypeSize.Small, Theme.Colors.Night);

        screen.ProgressUI = Progress(root);
        screen.WolfNumber = Wolves(root);
        screen.Content = root.Child("Board").Size(BoardWidth, BoardHeight).At(0f, -120f).Transform;
        screen.DecisionAnimation = Decision(root);
        screen.CardDetail = CardDetailTemplate.Build(root);
        // Cards and portrait tables are loaded with the screen, so both fields are filled by the
        // time Build returns.
        screen.CardTemplate = Resources.Load<Card>(CardTemplate.Path);
        screen.CharacterInfo = Resources.Load<CharacterInfo>(CharacterInfoArt.Path);
        return root;
    }

    /// <summary>
    /// Icons are 84 wide and step by 96, which leaves 12 between neighbours: heart 2 sits 192 to
    /// the right of heart 0.
    /// </summary>
    private static SceneObject Heart(UINode top, int index) =>
        top.Child($"Heart{index}").AnchorAt(0f, 1f).Size(84, 84).At(Theme.Metrics.Margin + (index * 96f), -40f).Image(Color.White, CardArt.Load(CardArt.Heart));

    /// <summary>
    /// Offsets count from the middle of the parent's top edge, so a negative y moves the text down.
    /// The text starts empty until the screen's data is written into it.
    /// </summary>
    private static Label Text(UINode parent, string name, float x, float y, int size, Color color) =>
        parent.Child(name).AnchorAt(0.5f, 1f).Size(280f, 80f).At(x, y).Label("", size, color).Object.GetComponent<Label>()!;

    private static ProgressUI Progress(UINode root)
    {
        // The node is 200 wider than the track: 720 in all, of which the track takes 520 and the
        // count 180, leaving 20 between them.
        var node = root.Child("Progress").AnchorAt(0f, 1f).Size(ProgressWidth + 200f, 70f).At(Theme.Metrics.Margin, -Theme.Metrics.TopBarHeight - 24f);
        var progress = node.Add<ProgressUI>();
        var track = node.Child("Track").AnchorAt(0f, 0.5f).Size(ProgressWidth, 34f).Panel(Theme.Panels.Raised);
        // The mask clips the bar to the track. The bar starts shifted left by its own full width,
        // -520, so none of it shows until it is moved right.
        track.Add<Mask>();
        var bar = track.Child("Bar").Size(ProgressWidth, 34f).At(-ProgressWidth, 0f).Image(Theme.Colors.Accent, ThemeArt.Panel, ImageType.Sliced);
        progress.ImageProgress = bar.Object.GetComponent<Image>();
        progress.maxXWith = ProgressWidth;
        progress.TextProgress = node.Child("Count").AnchorAt(1f, 0.5f).Size(180f, 70f)
            .Label("", Theme.TypeSize.Body, Theme.Colors.Text, TextAlignment.Right).Object.GetComponent<Label>();
        return progress;
    }

    private static WolfNumber Wolves(UINode root)
    {
        var node = root.Child("Wolves").AnchorAt(1f, 1f).Size(200f, 80f).At(-Theme.Metrics.Margin, -Theme.Metrics.TopBarHeight - 20f);
        node.Child("Moon").AnchorAt(0f, 0.5f).Size(70f, 70f).Image(Color.White, CardArt.Load(CardArt.Moon));
        // The left offset of 80 keeps the number clear of the 70-wide moon. The dots stand in the
        // label until a number is set.
        var label = node.Child("Count").Stretch().Offsets(80f, 0f, 0f, 0f).Label("...", Theme.TypeSize.Large, Theme.Colors.Night, TextAlignment.Left);
        var wolves = node.Add<WolfNumber>();
        wolves.Text = label.Object.GetComponent<Label>();
        // The animator shares the node with WolfNumber: the clip scales this node's child "Count",
        // and its event names a WolfNumber method, so renaming the child must be matched in the
        // clip.
        wolves.Animator = node.Add<Animator>();
        wolves.Animator.Controller = CountController();
        return wolves;
    }

    // The counter pops when it changes; the new number shows at the top of the pop.
    private static AnimatorController CountController()
    {
        // The event time equals the time of the 1.35 key. Move both together, or the number
        // changes before or after the label is at its largest.
        var show = new AnimationClip("Show", 0.3f)
            .AnimateLocalScale("Count", (0f, Vector3.One), (0.12f, new Vector3(1.35f)), (0.3f, Vector3.One))
            .AddEvent(0.12f, nameof(WolfNumber.SetNumberFromAnimation));
        // Idle plays no clip; the label rests at normal size because the last key of Show has
        // already brought it back to one.
        return new AnimatorController("WolfNumber")
            .AddState("Idle", null)
            .AddState("Show", show)
            .AddTrigger("Show")
            .AddTransition(null, "Show", AnimatorCondition.Trigger("Show"))
            .AddTransition("Show", "Idle", AnimatorCondition.ClipEnded);
    }

    private static DecisionAnimation Decision(UINode root)
    {
        var node = root.Child("Decision").Size(760f, 140f).At(0f, 200f).Panel(Theme.Panels.Popup);
        var decision = node.Add<DecisionAnimation>();
        decision.textDecision = node.Child("Text").Stretch(12f).Label("", Theme.TypeSize.Heading, Theme.Colors.Text).Object.GetComponent<Label>();
        // Hidden from the start; the screen's OnWrongDecision sets the wording first and then
        // activates the banner.
        node.Inactive();
        return decision;
    }
}
