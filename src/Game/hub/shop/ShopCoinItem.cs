using Engine;

namespace Game.Hub;

/// <summary>The view of one item button of the order cards and the coin shop.</summary>
public sealed class ShopCoinItem : Behaviour
{
    public Image? Icon;

    public Label? TextQuantity;

    public Label? TextDescription;
}
