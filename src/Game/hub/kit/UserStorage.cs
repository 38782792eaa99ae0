namespace Game.Pebblekit;

/// <summary>
/// A player's stock in memory, by item id. Callers put items into <see cref="Items"/>; the quantity operations
/// change only items already there, and every change of the coin item reports the new coin count.
/// </summary>
public sealed class UserStorage
{
    public Dictionary<ItemId, Item> Items = [];

    /// <summary>Raised with the new quantity after a set, add or remove of an item whose own id is the coin.</summary>
    public event Action<int>? OnCoinUpdated;

    public Item? GetItem(ItemId id) => Items.GetValueOrDefault(id);

    /// <summary>The stored quantity; 0 for an item the stock does not hold.</summary>
    public int GetQuantity(ItemId id) => GetItem(id)?.Quantity ?? 0;

    /// <summary>The stored category; None for an item the stock does not hold.</summary>
    public ItemCategory GetCategory(ItemId id) => GetItem(id)?.Category ?? ItemCategory.None;

    /// <summary>
    /// Changes a stored item; an id the stock does not hold changes nothing. Add stops at the ends of the int
    /// range instead of wrapping round. Remove never takes a stock below 0 nor above what it was, so a stock
    /// that is already below 0 stays as it is.
    /// </summary>
    public void SetQuantity(ItemId id, int quantity, StorageAction action)
    {
        if (!Items.TryGetValue(id, out var item))
        {
            return;
        }

        switch (action)
        {
            case StorageAction.Set:
                item.Quantity = quantity;
                break;
            case StorageAction.Add:
                item.Quantity = (int)Math.Clamp((long)item.Quantity + quantity, int.MinValue, int.MaxValue);
                break;
            case StorageAction.Remove:
                item.Quantity = (int)Math.Min(Math.Max((long)item.Quantity - quantity, 0), item.Quantity);
                break;
            case StorageAction.Delete:
                Items.Remove(id);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(action), action, "Not a storage action.");
        }

        if (item.Id == ItemId.Coin)
        {
            OnCoinUpdated?.Invoke(item.Quantity);
        }
    }
}
