using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Hub;

/// <summary>Pieces the hub's templates share: the night backdrop with a title, a close button, counters and item buttons.</summary>
internal static class HubNodes
{
    /// <summary>The night sky and a screen title across the top.</summary>
    public static void Backdrop(UINode root, string title)
    {
        MenuNodes.Backdrop(root);
        root.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 120f).At(0f, -90f)
            .Label(title, Theme.TypeSize.Title, Theme.Colors.Text);
    }

    /// <summary>A round close button in the top-right corner.</summary>
    public static UINode CloseButton(UINode parent, Action close) =>
        MenuNodes.RoundButton(parent, "ButtonClose", MenuArt.ChevronLeft, 120f, close).AnchorAt(0f, 1f).At(100f, -150f);

    /// <summary>A pill with an icon and a count; the count's label is returned.</summary>
    public static Label Counter(UINode parent, string name, string icon, Color iconColor, string value, float x, float y)
    {
        var pill = parent.Child(name).AnchorAt(0.5f, 1f).Size(300f, 96f).At(x, y).Image(Theme.Colors.Sky, MenuArt.Load(MenuArt.Pill), ImageType.Sliced);
        MenuNodes.Decor(pill.Child("Icon").AnchorAt(0f, 0.5f).Size(96f, 96f).At(30f, 0f).Image(iconColor, Resources.Load<Sprite>(icon)));
        return pill.Child("Value").Stretch().Offsets(90f, 0f, 30f, 0f).Label(value, Theme.TypeSize.Large, Theme.Colors.Text, TextAlignment.Right).Object.GetComponent<Label>()!;
    }

    /// <summary>A hidden card to copy: a raised tile with its icon, a quantity in its corner and a name under it.</summary>
    public static SceneObject ItemTemplate<TView>(UINode root, float size, Action<TView, Image, Label, Label> wire) where TView : Component, new()
    {
        var card = root.Child("ItemTemplate").AnchorAt(0.5f, 0.5f).Size(size, size).Image(Color.White, HubArt.Load(HubArt.Card), ImageType.Sliced);
        var button = card.Add<Button>();
        button.TargetGraphic = card.Object.GetComponent<Image>();
        var icon = MenuNodes.Decor(card.Child("Icon").AnchorAt(0.5f, 0.5f).Size(128f, 128f).At(0f, 10f).Image(Color.White)).Object.GetComponent<Image>()!;
        var quantity = card.Child("TextQuantity").AnchorAt(1f, 1f).Pivot(1f, 1f).Size(100f, 56f).At(-14f, -8f)
            .Label("", Theme.TypeSize.Small, Theme.Colors.Day, TextAlignment.Right).Object.GetComponent<Label>()!;
        var description = card.Child("TextDescription").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 44f).At(0f, 8f)
            .Label("", Theme.TypeSize.Caption, Theme.Colors.Text).Object.GetComponent<Label>()!;
        wire(card.Add<TView>(), icon, quantity, description);
        return card.Inactive().Object;
    }

    /// <summary>A row that lines its children up from the left with a gap, centred as a whole.</summary>
    public static Transform Row(UINode parent, string name, float y, float height)
    {
        var row = parent.Child(name).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, height).At(0f, y);
        row.Add<HubRow>();
        return row.Transform;
    }

    /// <summary>A dim panel behind a group of controls.</summary>
    public static UINode Shelf(UINode parent, string name, string caption, float y, float height)
    {
        var shelf = parent.Child(name).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-60f, height).At(0f, y).Panel(Theme.Panels.Popup);
        shelf.Child("Caption").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-60f, 60f).At(0f, -16f)
            .Label(caption, Theme.TypeSize.Body, Theme.Colors.AccentLight, TextAlignment.Left);
        return shelf;
    }
}
