/*
 * Builds the node tree for the evolution screen and wires its parts into the fields of `EvolveUI`.
 * `Register` hands `Build` to the screen templates; `Build` creates the scrolling column and the
 * description panel, then takes the hidden card from `Entry`. No stage is placed here:
 * `EvolveUI.OnUIStart` clones the card into `Content` for each table row and sets the column's
 * starting position.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// "EvolveUI": the stages in a column that can be dragged up and down, each a card with its picture and name
/// (or a padlock and "Lock"), and the description panel that moves beside the stage last tapped.
/// </summary>
public static class EvolveUITemplate
{
    private const float EntryWidth = 360f;
    private const float EntryHeight = 180f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<EvolveUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<EvolveUI>("EvolveUI", out var screen);
        HubNodes.Backdrop(root, "Evolution");

        var viewport = root.Child("Viewport").Stretch().Offsets(0f, 60f, 0f, 240f);
        viewport.Add<UIGraphicsRaycastEmpty>();
        viewport.Add<Mask>();
        // Anchor and pivot share the top left corner, so a y of 0 in `EvolvePlan.ContentPosition`
        // puts the column's top at the viewport's top.
        var content = viewport.Child("Content").Anchors(0f, 1f, 0f, 1f).Pivot(0f, 1f).Size(EntryWidth + 20f, 0f);
        var stack = content.Add<StackedList>();
        stack.Spacing = 16f;
        var scroll = viewport.Add<ScrollRect>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        // The plan may start the column outside the usual scroll bounds, at y -400 when no stage
        // is locked; a bounded movement type would pull it back.
        scroll.MovementType = MovementType.Unrestricted;
        screen.Content = content.Transform;

        // Starts under the root, but `ShowDescription` reparents it to the chosen card, so from
        // then on it scrolls with the column.
        var panel = root.Child("ItemTransform").AnchorAt(0.5f, 0.5f).Pivot(0f, 1f).Size(420f, 520f).Panel(Theme.Panels.Popup);
        screen.ItemTransform = panel.Transform;
        // The widths are relative to the panel: 420 - 50 = 370. Downwards the three labels take 24
        // to 104, 110 to 250 and 260 to 500 of its 520.
        screen.TextItemName = panel.Child("TextItemName").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-50f, 80f).At(0f, -24f)
            .Label("", Theme.TypeSize.Large, Theme.Colors.Day, TextAlignment.Left).Object.GetComponent<Label>();
        screen.TextItemAbility = panel.Child("TextItemAbility").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-50f, 140f).At(0f, -110f)
            .Label("", Theme.TypeSize.Small, Theme.Colors.AccentLight, TextAlignment.Left).Object.GetComponent<Label>();
        screen.TextItemDescription = panel.Child("TextItemDescription").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-50f, 240f).At(0f, -260f)
            .Label("", Theme.TypeSize.Caption, Theme.Colors.Text, TextAlignment.Left).Object.GetComponent<Label>();

        screen.ItemTemplate = Entry(root);
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    /// <summary>The card a stage is made from; hidden, outside the list.</summary>
    private static SceneObject Entry(UINode root)
    {
        // Parented to the root rather than to `Content`, so the stacked list gives the template no
        // row.
        var card = root.Child("ItemTemplate").AnchorAt(0.5f, 1f).Size(EntryWidth, EntryHeight).Panel(Theme.Panels.Raised);
        var item = card.Add<EvolveItem>();
        var button = card.Add<Button>();
        button.TargetGraphic = card.Object.GetComponent<Image>();
        MenuNodes.Decor(card.Child("Padlock").AnchorAt(0f, 0.5f).Size(80f, 80f).At(44f, 0f).Image(Theme.Colors.Disabled, HubArt.Load(HubArt.Lock)));
        item.Icon = MenuNodes.Decor(card.Child("Icon").AnchorAt(0f, 0.5f).Size(140f, 140f).At(20f, 0f).Image(Color.White)).Object.GetComponent<Image>();
        // A locked stage never reaches `ShowIcon`, so the icon must start disabled or its white
        // square would cover the padlock.
        item.Icon!.Enabled = false;
        item.TextName = card.Child("TextName").Stretch().Offsets(180f, 0f, 20f, 0f)
            .Label("", Theme.TypeSize.Large, Theme.Colors.Text, TextAlignment.Left).Object.GetComponent<Label>();
        return card.Inactive().Object;
    }
}
