using Engine;

namespace Game.Wendrake;

/// <summary>One offer of the hub's shop view as its template shows it: the amount, the picture and the buy button.</summary>
public sealed class ShopItem : Behaviour
{
    public Label? TextValueITem;

    public Image? ImageItem;

    public Button? ButtonBuy;
}
