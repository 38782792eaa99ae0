using Game.Framework;

namespace Game.Duskfang;

/// <summary>The shop page, page 0 of the main menu. It shows the offers its template holds.</summary>
public sealed class ShopUI : UIController, IScreen
{
    public static string Path => "Duskfang/ShopUI";

    public List<ShopItem> ShopItems = [];
}
