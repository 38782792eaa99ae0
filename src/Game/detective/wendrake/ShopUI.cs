using Game.Framework;

namespace Game.Wendrake;

/// <summary>The hub's shop view: the offers its template holds. Nothing fills them when it opens.</summary>
public sealed class ShopUI : UIController, IScreen
{
    public static string Path => "Quillop/ShopUI";

    public List<ShopItem> ShopItems = [];
}
