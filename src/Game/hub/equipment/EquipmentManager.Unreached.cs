/*
 * Passes removal and availability checks straight to InventoryRules; neither call saves or
 * rebuilds buttons itself.
 */
using Game.App;

namespace Game.Hub;

public sealed partial class EquipmentManager
{
    public void RemoveItem(EquipmentInventorySaveData inventory, int index) => InventoryRules.RemoveItem(inventory, index);

    public bool CheckAvailable(EquipmentInventorySaveData inventory) => InventoryRules.CheckAvailable(inventory);
}
