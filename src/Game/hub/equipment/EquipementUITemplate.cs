/*
 * Builds the equipment screen's node tree in code and fills the EquipementUI fields that
 * EquipmentManager reads once the screen is shown. Register stores Build as the template; when
 * Build runs, HubArt and HeroArt must already be registered, because their Load methods throw
 * otherwise. The two item templates stay inactive and serve only as patterns for copies.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// "Quillop/EquipementUI": the hero on a stage with its level and the upgrade button, a row of equipment slots
/// (the first one the template's, the others blank cards added when it opens), and the stock on a shelf below.
/// </summary>
public static class EquipementUITemplate
{
    /// <summary>
    /// Used for the slots and for the row's starting height. HubRow measures a line by its first
    /// cell, so slots of equal size keep the spacing even.
    /// </summary>
    private const float SlotSize = 170f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<EquipementUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<EquipementUI>("EquipementUI", out var screen);
        HubNodes.Backdrop(root, "Armoury");

        // The blocks stack with 30 units between them: this one ends at -960, the slots run from
        // -990 to -1290, and the stock starts at -1320.
        var stage = root.Child("Stage").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-60f, 720f).At(0f, -240f).Panel(Theme.Panels.Raised);
        MenuNodes.Decor(stage.Child("Spot").AnchorAt(0.5f, 0f).Size(460f, 90f).At(0f, 70f).Image(Theme.Colors.Shadow, MenuArt.Load(MenuArt.Round)));
        var character = stage.Child("Character").AnchorAt(0.5f, 0f).Size(10f, 10f).At(0f, 380f);
        character.Add<SkeletalCharacter>().Data = HeroArt.Load();
        screen.Character = character.Object;
        // The text is a placeholder until EquipmentManager.WriteLevel replaces it on opening.
        screen.TextLevelCharacter = stage.Child("TextLevelCharacter").AnchorAt(0f, 1f).Pivot(0f, 1f).Size(360f, 80f).At(40f, -30f)
            .Label("Level 0", Theme.TypeSize.Heading, Theme.Colors.Day, TextAlignment.Left).Object.GetComponent<Label>();
        MenuNodes.PillButton(stage, "ButtonUpgradeCharacter", Theme.Buttons.Primary, "Upgrade", Theme.TypeSize.Small, screen.ClickButtonUpgradeCharacter)
            .AnchorAt(1f, 1f).Pivot(1f, 1f).Size(280f, Theme.Metrics.SmallButtonHeight).At(-30f, -30f);

        var slots = HubNodes.Shelf(root, "Slots", "Equipped", -990f, 300f);
        // Pivoted at its bottom edge, so when HubRow wraps and raises the height, the row grows
        // upwards inside the shelf.
        var row = slots.Child("Row").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-60f, SlotSize).At(0f, 30f);
        row.Add<HubRow>();
        // Entry 0 must be the first slot, because the manager places equipped item i in
        // EquipItems[i].
        screen.EquipItems.Add(Slot(row, "EquipItem0").Transform);
        screen.CardContent = row.Transform;
        screen._cardTemplate = Slot(root, "CardTemplate").Inactive().Object;

        var stock = HubNodes.Shelf(root, "Stock", "Stock", -1320f, 560f);
        // The height of 420 holds only until HubRow's first LateUpdate, which sizes the row to its
        // children.
        screen.Content = HubNodes.Row(stock, "Content", -100f, 420f);
        screen.ItemTemplate = HubNodes.ItemTemplate<MenuEquipmentItem>(root, 150f, static (view, icon, quantity, description) =>
        {
            view.Icon = icon;
            view.TextQuantity = quantity;
            view.TextDescription = description;
        });
        // Comes last so that the buttons built above already exist under the root.
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    /// <summary>An empty frame an equipped item sits in.</summary>
    private static UINode Slot(UINode parent, string name) => parent.Child(name).AnchorAt(0.5f, 0.5f).Size(SlotSize, SlotSize).Image(Color.White, HubArt.Load(HubArt.Slot));
}
