namespace Game.Pebblekit;

/// <summary>One entry of a player's stock.</summary>
[Serializable]
public sealed class Item
{
    public ItemId Id;

    /// <summary>The item's text name.</summary>
    public string? Alias;

    /// <summary>Resource path of the item's icon sprite.</summary>
    public string? Icon;

    public ItemCategory Category;

    public int Quantity;
}
