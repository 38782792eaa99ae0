namespace Game.App;

/// <summary>An item reference: its alias and the sprite path of its icon.</summary>
[Serializable]
public sealed class ItemData
{
    public string? Item;

    public string? Image;
}
