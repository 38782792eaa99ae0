using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// "Duskfang/ChallengeLevelUI": the challenges as a scrolling column of wide cards, one per challenge group, each
/// with a moon badge, the group's name and a play arrow; the whole card is the button. The detective main menu
/// opens it as its story list, so its screen and cards are the detective twins, which are the card game's as well.
/// </summary>
public static class ChallengeLevelUITemplate
{
    private const float ItemWidth = 900f;
    private const float ItemHeight = 170f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<StoryLevelUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<Loomwright.StoryLevelUI>("ChallengeLevelUI", out var screen);
        MenuNodes.Backdrop(root);
        root.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 110f).At(0f, -Theme.Metrics.TopBarHeight - 40f)
            .Label("Challenges", Theme.TypeSize.Title, Theme.Colors.Text);

        var viewport = root.Child("Viewport").Stretch().Offsets(0f, Theme.Metrics.TabBarHeight + 150f, 0f, Theme.Metrics.TopBarHeight + 180f);
        viewport.Add<EmptyGraphic>();
        viewport.Add<Mask>();
        var content = viewport.Child("Content").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 0f);
        content.Add<StackedList>();
        var scroll = viewport.Add<ScrollRect>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        screen.Content = content.Transform;
        screen.ItemTemplate = Item(root);
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    /// <summary>The card a group's button is made from; hidden, outside the list.</summary>
    private static SceneObject Item(UINode root)
    {
        var card = root.Child("ItemTemplate").AnchorAt(0.5f, 1f).Size(ItemWidth, ItemHeight).Panel(Theme.Panels.Raised);
        var item = card.Add<Loomwright.StoryLevelItem>();
        item.ButtonPlay = card.Add<Button>();
        item.ButtonPlay.TargetGraphic = card.Object.GetComponent<Image>();

        var badge = MenuNodes.Decor(card.Child("Icon").AnchorAt(0f, 0.5f).Size(120f, 120f).At(30f, 0f).Image(Color.White, MenuArt.Load(MenuArt.Badge)));
        item.Icon = badge.Object.GetComponent<Image>();
        item.TextName = card.Child("TextName").Stretch().Offsets(180f, 0f, 150f, 0f)
            .Label("", Theme.TypeSize.Large, Theme.Colors.Text, TextAlignment.Left).Object.GetComponent<Label>();
        var arrow = MenuNodes.Decor(card.Child("Go").AnchorAt(1f, 0.5f).Size(110f, 110f).At(-30f, 0f).Image(Theme.Colors.Accent, MenuArt.Load(MenuArt.Round)));
        MenuNodes.Icon(arrow, "Play", MenuArt.Play, Theme.Colors.TextOnAccent, 60f);
        return card.Inactive().Object;
    }
}
