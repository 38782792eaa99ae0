/*
 * Lays out three shelves and hands their content rows to the screen, where OrderCardManager later
 * fills them with item buttons.
 */
using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>"Quillop/OrderCardUI": the stock on a shelf at the top, then the level 1 and level 2 cards to order, and Close.</summary>
public static class OrderCardUITemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<OrderCardUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<OrderCardUI>("OrderCardUI", out var screen);
        HubNodes.Backdrop(root, "Order cards");
        HubNodes.CloseButton(root, screen.ClickButtonClose);
        // The offsets and heights leave 30 between shelves: 240 + 520 ends at 760 and the next
        // starts at 790, so a taller shelf has to push the later ones down.
        screen.Content = HubNodes.Row(HubNodes.Shelf(root, "Stock", "In stock", -240f, 520f), "Content", -100f, 380f);
        screen.CardContent1 = HubNodes.Row(HubNodes.Shelf(root, "Level1", "Order at level 1", -790f, 500f), "CardContent1", -100f, 380f);
        screen.CardContent2 = HubNodes.Row(HubNodes.Shelf(root, "Level2", "Order at level 2", -1320f, 500f), "CardContent2", -100f, 380f);
        // Patterns rather than content: InitBlankCard makes the blank cards from the first, and
        // the stock and both order rows use the second.
        screen._cardTemplate = ShopCoinUITemplate.BlankCard(root);
        screen.ItemTemplate = ShopCoinUITemplate.Item(root);
        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }
}
