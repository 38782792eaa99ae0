using Engine;

namespace Game.Duskfang;

/// <summary>One offer of the shop page as its template shows it: the amount, the picture and the buy button.</summary>
public sealed class ShopItem : Behaviour
{
    public Label? TextValueITem;

    public Image? ImageItem;

    public Button? ButtonBuy;
}
