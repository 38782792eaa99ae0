using Game.App;

namespace Game.Hub;

/// <summary>
/// How items come into and leave the hub's named inventories; the equipment screen, the order cards and the coin
/// shop all follow these rules.
/// </summary>
public static class InventoryRules
{
    /// <summary>With stacking the first entry of the alias gets one more; otherwise, or for a new alias, a new
    /// entry of quantity 1 is appended.</summary>
    public static void AddItem(EquipmentInventorySaveData inventory, string? itemAlias, int levelItem, bool stackItem)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        var items = inventory.Inventorys ??= [];
        if (stackItem && items.Find(i => i.Alias == itemAlias) is { } same)
        {
            same.Quantity++;
            return;
        }

        items.Add(new EquipmentInventoryItemSaveData { Alias = itemAlias, Level = levelItem, Quantity = 1 });
    }

    /// <summary>Takes one from the entry at the index and drops the entry once it holds none.</summary>
    public static void RemoveItem(EquipmentInventorySaveData inventory, int index)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        var items = inventory.Inventorys ?? [];
        var item = items[index];
        item.Quantity--;
        if (item.Quantity <= 0)
        {
            items.RemoveAt(index);
        }
    }

    /// <summary>Whether another entry fits: the capacity counts entries, not quantities, and 0 means no limit.</summary>
    public static bool CheckAvailable(EquipmentInventorySaveData inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        return inventory.MaxItem == 0 || (inventory.Inventorys?.Count ?? 0) < inventory.MaxItem;
    }

    /// <summary>Moves one item when the target has room; otherwise nothing changes.</summary>
    public static bool MoveItem(EquipmentInventorySaveData from, EquipmentInventorySaveData to, int index, string? itemAlias, int levelItem, bool stackItem)
    {
        if (!CheckAvailable(to))
        {
            return false;
        }

        RemoveItem(from, index);
        AddItem(to, itemAlias, levelItem, stackItem);
        return true;
    }
}
