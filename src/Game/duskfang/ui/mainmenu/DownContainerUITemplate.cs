/*
 * Builds the bottom tab bar in code and registers it as a screen template. BuildBar makes the
 * parts that do not depend on the mode and calls back once per tab; here that callback is Tab,
 * which lays out one entry of the Tabs table and returns the FloatingButton that the controller
 * keeps in its list. A tab's index ties everything together: its table entry, its place on the
 * bar, its slot in that list and the number its press component carries. The icons share one
 * animator controller, driven by a single bool.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// "Duskfang/DownContainerUI": the tab bar floating at the bottom, with the shop, home and calendar tabs in page
/// order. The selected tab glows, its icon lights up, rises and shows the tab's name.
/// </summary>
public static class DownContainerUITemplate
{
    /// <summary>
    /// Widths and lifts are in canvas units. IconLift is used by both icon clips, so changing it
    /// keeps them in step.
    /// </summary>
    private const float TabWidth = 330f;
    private const float IconSize = 112f;
    private const float IconLift = 22f;

    /// <summary>
    /// The position in this table becomes the tab's index. The shop has to stay first, because
    /// BuildBar sets shopIndex to 0.
    /// </summary>
    private static readonly (string Name, string On, string Off)[] Tabs =
    [
        ("Shop", MenuArt.TabShopOn, MenuArt.TabShopOff),
        ("Home", MenuArt.TabHomeOn, MenuArt.TabHomeOff),
        ("Daily", MenuArt.TabCalendarOn, MenuArt.TabCalendarOff),
    ];

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<DownContainerUI>(runtime, Build);
    }

    private static SceneObject Build() =>
        BuildBar<DownContainerUI, FloatingButtonController, FloatingButton, PageScrollViewUI>(Tabs.Length, Tab);

    /// <summary>
    /// The bar both modes' tab bars stand on: the screen, its controller, the floating panel at the bottom and the
    /// glow sprites; <paramref name="tab"/> builds each mode's own tabs onto the panel, shop first.
    /// </summary>
    internal static SceneObject BuildBar<TScreen, TController, TTab, TView>(int tabCount, Func<UINode, int, TController, AnimatorController, TTab> tab)
        where TScreen : UIController, new()
        where TController : TabBarController<TTab, TView>, new()
        where TTab : TabButton
        where TView : PageScrollViewUI
    {
        // Checked before any node is made, so a null builder leaves no half-built screen behind.
        ArgumentNullException.ThrowIfNull(tab);
        var root = UINode.Screen<TScreen>("DownContainerUI", out _);
        var controller = root.Add<TController>();
        // Anchored to both bottom corners with a width of 0, the panel takes its parent's full
        // width and only its height is fixed.
        var down = root.Child("Down").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, Theme.Metrics.TabBarHeight).At(0f, 0f);
        controller.downTransform = down.Rect;
        var bar = down.Child("Bar").Stretch().Offsets(24f, 12f, 24f, 0f).Panel(Theme.Panels.Popup);

        controller._spriteActive = MenuArt.Load(MenuArt.TabGlow);
        controller._spriteInactive = MenuArt.Load(MenuArt.TabBlank);
        controller.shopIndex = 0;
        var icons = IconController();
        for (var i = 0; i < tabCount; i++)
        {
            // Tabs are added in index order, so list slot i holds the tab whose press reports i.
            controller._floatingButtons.Add(tab(bar, i, controller, icons));
        }

        // Has to follow the loop, as the tabs do not exist under the root before it.
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    private static FloatingButton Tab(UINode bar, int index, FloatingButtonController controller, AnimatorController icons)
    {
        var (name, on, off) = Tabs[index];
        // Each tab is centred in its equal share of the bar: with three tabs the anchors are
        // 0.5/3, 1.5/3 and 2.5/3, about 0.17, 0.5 and 0.83.
        var tab = bar.Child("Tab" + name).AnchorAt((index + 0.5f) / Tabs.Length, 0.5f).Size(TabWidth, 186f);
        tab.Add<EmptyGraphic>();
        var press = tab.Add<FloatingTabPress>();
        press.Index = index;
        press.Controller = controller;
        MenuNodes.Press(tab, press.Press);

        // Every tab is built in its unselected look: blank background, off icon and hidden name.
        var background = MenuNodes.Decor(tab.Child("Background").AnchorAt(0.5f, 0.5f).Size(280f, 170f).Image(Color.White, MenuArt.Load(MenuArt.TabBlank)));
        var icon = MenuNodes.Decor(tab.Child("Icon").AnchorAt(0.5f, 0.5f).Size(IconSize, IconSize).Image(Color.White, MenuArt.Load(off)));
        var animator = icon.Add<Animator>();
        animator.Controller = icons;
        var label = tab.Child("TextName").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 50f).At(0f, 14f)
            .Label(name, Theme.TypeSize.Caption, Theme.Colors.Day).Inactive();

        return new FloatingButton
        {
            IconAnimator = animator,
            IconSprite = icon.Object.GetComponent<Image>(),
            BackgroundSprite = background.Object.GetComponent<Image>(),
            activeIcon = MenuArt.Load(on),
            inactiveIcon = MenuArt.Load(off),
            TextName = label.Object,
            TextNameContent = label.Object.GetComponent<Label>(),
        };
    }

    /// <summary>The icon rests until its tab is first selected; then it pops up with a little overshoot, and settles back when another tab is chosen.</summary>
    internal static AnimatorController IconController()
    {
        // The icon overshoots to 1.28 times its size and 30 units up (22 + 8) at 0.15 s, then
        // rests at 1.15 and 22.
        var lift = new AnimationClip("TabIconLift", 0.3f)
            .AnimateLocalScale("", (0f, Vector3.One), (0.15f, new Vector3(1.28f)), (0.3f, new Vector3(1.15f)))
            .Animate("", AnimatedProperty.AnchoredPositionY, new Keyframe(0f, 0f), new Keyframe(0.15f, IconLift + 8f), new Keyframe(0.3f, IconLift));
        // Starts from the pose where the lift ends, 1.15 and 22 units, so both clips must change
        // together or the icon jumps.
        var settle = new AnimationClip("TabIconSettle", 0.15f)
            .AnimateLocalScale("", (0f, new Vector3(1.15f)), (0.15f, Vector3.One))
            .Animate("", AnimatedProperty.AnchoredPositionY, new Keyframe(0f, IconLift), new Keyframe(0.15f, 0f));
        // Rest has no clip and nothing leads back to it. Were Idle the starting state instead,
        // unselected icons would play the settling drop as the bar opens.
        return new AnimatorController("TabIcon")
            .AddBool(FloatingButtonController.ActiveParameter)
            .AddState("Rest", null)
            .AddState("Active", lift)
            .AddState("Idle", settle)
            .AddTransition("Rest", "Active", AnimatorCondition.Bool(FloatingButtonController.ActiveParameter, true))
            .AddTransition("Idle", "Active", AnimatorCondition.Bool(FloatingButtonController.ActiveParameter, true))
            .AddTransition("Active", "Idle", AnimatorCondition.Bool(FloatingButtonController.ActiveParameter, false));
    }
}
