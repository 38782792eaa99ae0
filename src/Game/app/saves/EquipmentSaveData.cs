namespace Game.App;

/// <summary>The hub's equipment record: named inventories of items.</summary>
[Serializable]
public sealed class EquipmentSaveData
{
    public List<EquipmentInventorySaveData>? Inventorys = [];

    /// <summary>The inventory of that exact name, appended (empty, unlimited) when there is none; none for a
    /// missing or empty name. A new inventory lives in memory until the equipment file is saved.</summary>
    public EquipmentInventorySaveData? GetInvetory(string? name)
    {
        if (Inventorys?.Find(i => i.Name == name) is { } found)
        {
            return found;
        }

        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        var inventory = new EquipmentInventorySaveData { Name = name };
        (Inventorys ??= []).Add(inventory);
        return inventory;
    }
}

/// <summary>One inventory of the equipment record.</summary>
[Serializable]
public sealed class EquipmentInventorySaveData
{
    public string? Name;

    /// <summary>How many items the inventory holds at most; 0 for no limit.</summary>
    public int MaxItem;

    public List<EquipmentInventoryItemSaveData>? Inventorys = [];
}

/// <summary>One item in an inventory.</summary>
[Serializable]
public sealed class EquipmentInventoryItemSaveData
{
    public string? Alias;

    public int Level;

    public int Quantity;
}
