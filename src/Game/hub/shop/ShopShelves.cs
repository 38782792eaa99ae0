using System.Globalization;
using Engine;
using Game.App;

namespace Game.Hub;

/// <summary>
/// The rows of item buttons the order cards and the coin shop build alike: the stock, where a tap takes one
/// away, and a row for sale, where a tap adds the item. Items come from the mind-map catalogue; an alias it does
/// not hold gets no button. Every tap writes the equipment file.
/// </summary>
internal static class ShopShelves
{
    /// <summary>The stock's buttons, one slot per entry (empty for an unknown alias or none left).</summary>
    public static SceneObject?[] Stock(EquipmentInventorySaveData stock, SceneObject? template, Transform? content, Action rebuild)
    {
        var items = stock.Inventorys ?? [];
        var buttons = new SceneObject?[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            var entry = items[i];
            if (entry.Quantity <= 0 || template is null || content is null || Find(entry.Alias) is not { } node)
            {
                continue;
            }

            var index = i;
            buttons[i] = ItemButtons.Place(template, content, () => Change(() => InventoryRules.RemoveItem(stock, index), rebuild));
            Show(buttons[i]!, node, entry.Quantity.ToString(CultureInfo.InvariantCulture), node.alias);
        }

        return buttons;
    }

    /// <summary>A row of the items for sale; with a level text the buttons show it and the alias, without one only the icon.</summary>
    public static SceneObject?[] Sale(IReadOnlyList<string> aliases, EquipmentInventorySaveData stock, SceneObject? template, Transform? row, int level, string? levelText, bool stack, Action rebuild)
    {
        var buttons = new SceneObject?[aliases.Count];
        for (var i = 0; i < aliases.Count; i++)
        {
            if (template is null || row is null || Find(aliases[i]) is not { } node)
            {
                continue;
            }

            var alias = node.alias;
            buttons[i] = ItemButtons.Place(template, row, () => Change(() => InventoryRules.AddItem(stock, alias, level, stack), rebuild));
            Show(buttons[i]!, node, levelText, levelText is null ? null : node.alias);
        }

        return buttons;
    }

    private static MindmapNode? Find(string? alias) => alias is null ? null : MindmapEditorAccessManager.Instance!.GetItemByAlias(alias);

    private static void Change(Action change, Action rebuild)
    {
        change();
        SaveDataManager.Instance!.SaveDataEquipment(AppManager.Instance!.Game);
        rebuild();
    }

    private static void Show(SceneObject button, MindmapNode node, string? quantity, string? description)
    {
        var view = button.GetComponent<ShopCoinItem>();
        ItemButtons.ShowIcon(view?.Icon, node.image);
        if (quantity is not null && view?.TextQuantity is { } quantityText)
        {
            quantityText.Text = quantity;
        }

        if (description is not null && view?.TextDescription is { } descriptionText)
        {
            descriptionText.Text = description;
        }
    }
}
