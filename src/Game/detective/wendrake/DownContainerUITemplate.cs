/*
 * Builds the detective tab bar by handing the tab count and the Tab method to the card game's
 * BuildBar, with the detective classes as type arguments. Tab makes one tab's nodes, ties its
 * press to the bar's controller and the tab's index, and returns the FloatingButton through which
 * the controller changes the tab's look.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Wendrake;

/// <summary>
/// "Detective/DownContainerUI": the detective tab bar floating at the bottom, with the shop, cases, home and daily
/// tabs in page order. A glow rises behind the selected tab's picture, whose icon pops up, and its name shows.
/// </summary>
public static class DownContainerUITemplate
{
    private const float TabWidth = 250f;
    private const float IconSize = 104f;

    /// <summary>
    /// A tab's place here is the index its press carries, and the controller counts four page tabs,
    /// so keep the order of the pages and the length of 4.
    /// </summary>
    private static readonly (string Name, string Picture)[] Tabs =
    [
        ("Shop", MenuArt.TabShopOn),
        ("Cases", MenuArt.Lantern),
        ("Home", MenuArt.TabHomeOn),
        ("Daily", MenuArt.TabCalendarOn),
    ];

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<DownContainerUI>(runtime, Build);
    }

    private static SceneObject Build() =>
        Duskfang.DownContainerUITemplate.BuildBar<DownContainerUI, FloatingButtonController, FloatingButton, PageScrollViewUI>(Tabs.Length, Tab);

    private static FloatingButton Tab(UINode bar, int index, FloatingButtonController controller, AnimatorController icons)
    {
        var (name, picture) = Tabs[index];
        // Each tab is centred in an equal share of the bar: of four, index 0 sits at 0.125 of the
        // width and index 3 at 0.875.
        var tab = bar.Child("Tab" + name).AnchorAt((index + 0.5f) / Tabs.Length, 0.5f).Size(TabWidth, 186f);
        tab.Add<EmptyGraphic>();
        var press = tab.Add<WendrakeTabPress>();
        press.Index = index;
        press.Controller = controller;
        MenuNodes.Press(tab, press.Press);

        var glow = MenuNodes.Decor(tab.Child("Icon").AnchorAt(0.5f, 0.5f).Size(230f, 160f).Image(Color.White, MenuArt.Load(MenuArt.TabBlank)));
        var animator = glow.Add<Animator>();
        animator.Controller = icons;
        MenuNodes.Decor(glow.Child("Picture").AnchorAt(0.5f, 0.5f).Size(IconSize, IconSize).Image(Color.White, MenuArt.Load(picture)));
        var label = tab.Child("TextName").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 50f).At(0f, 14f)
            .Label(name, Theme.TypeSize.Caption, Theme.Colors.Day).Inactive();

        // IconSprite is the glow, not the picture on it: ShowLook swaps that sprite on selection,
        // and the tab's own picture stays.
        return new FloatingButton
        {
            IconAnimator = animator,
            IconSprite = glow.Object.GetComponent<Image>(),
            TextName = label.Object,
            TextNameContent = label.Object.GetComponent<Label>(),
        };
    }
}
