using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>"Quillop/ShopCoinUI": the stock on a shelf at the top, the row of items to take under it, and Close.</summary>
public static class ShopCoinUITemplate
{
    private const float ItemSize = 180f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<ShopCoinUI>(runtime, Build);
    }

    /// <summary>The button an item is made from: a tile with its icon, a count in the corner and a name under it.</summary>
    internal static SceneObject Item(UINode root) =>
        HubNodes.ItemTemplate<ShopCoinItem>(root, ItemSize, static (view, icon, quantity, description) =>
        {
            view.Icon = icon;
            view.TextQuantity = quantity;
            view.TextDescription = description;
        });

    /// <summary>An empty tile that holds a place in a row.</summary>
    internal static SceneObject BlankCard(UINode root) =>
        root.Child("CardTemplate").AnchorAt(0.5f, 0.5f).Size(ItemSize, ItemSize).Image(Color.White, HubArt.Load(HubArt.Slot)).Inactive().Object;

    private static SceneObject Build()
    {
        var root = UINode.Screen<ShopCoinUI>("ShopCoinUI", out var screen);
        HubNodes.Backdrop(root, "Coin shop");
        HubNodes.CloseButton(root, screen.ClickButtonClose);
        screen.Content = HubNodes.Row(HubNodes.Shelf(root, "Stock", "In stock", -240f, 640f), "Content", -100f, 500f);
        screen.CardContent = HubNodes.Row(HubNodes.Shelf(root, "Sale", "Free today", -910f, 640f), "CardContent", -100f, 500f);
        screen._cardTemplate = BlankCard(root);
        screen.ItemTemplate = Item(root);
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }
}
