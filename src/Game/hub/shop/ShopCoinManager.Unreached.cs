using Game.App;

namespace Game.Hub;

/// <summary>The add and remove rules by name; the screen's buttons apply them through <see cref="ShopShelves"/>.</summary>
public sealed partial class ShopCoinManager
{
    public void AddItem(EquipmentInventorySaveData inventory, string itemAlias, int levelItem, bool stackItem) =>
        InventoryRules.AddItem(inventory, itemAlias, levelItem, stackItem);

    public void RemoveItem(EquipmentInventorySaveData inventory, int index) => InventoryRules.RemoveItem(inventory, index);
}
