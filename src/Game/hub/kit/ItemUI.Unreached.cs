using Engine;

namespace Game.Pebblekit;

// The item's own icon, which the coin overlay does not use: its slots keep the coin of the template.
public sealed partial class ItemUI
{
    /// <summary>Shows the item's own icon, loaded from its path, and its quantity in the format.</summary>
    public void SetupSmallIcon(Item item, string amountTextFormat)
    {
        _item = item;
        var sprite = string.IsNullOrEmpty(item.Icon) ? null : Resources.Load<Sprite>(item.Icon);
        if (sprite is null)
        {
            Log.Warning($"[ItemUI] No icon sprite at '{item.Icon}' for item {item.Id}; the icon is left empty.");
        }

        SetIconImage(sprite);
        SetAmount(item, amountTextFormat);
    }

    public void SetIconImage(Sprite? sprite)
    {
        if (_iconImage.Exists())
        {
            _iconImage.Sprite = sprite;
        }
    }
}
