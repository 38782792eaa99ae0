/*
 * Builds the hub's market page and supplies the offer card that the detective shop page shares.
 * Build places one card for each entry of the fixed Offers list and adds its ShopItem to the
 * screen in that order. Offer makes the card's nodes and keeps the picture, amount and buy button
 * in the ShopItem's fields; the name is only shown.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;
using Game.Hub;

namespace Game.Wendrake;

/// <summary>"Quillop/ShopUI": the hub's market, a column of offers, each with its picture, its amount and a buy button.</summary>
public static class ShopUITemplate
{
    private static readonly (string Picture, string Amount, string Name)[] Offers =
    [
        (MenuArt.CoinStack, "100", "Coins"),
        (MenuArt.CoinSack, "500", "Coins"),
        (MenuArt.Lantern, "3", "Lanterns"),
        (MenuArt.Star, "5", "Tickets"),
    ];

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<ShopUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<ShopUI>("ShopUI", out var screen);
        HubNodes.Backdrop(root, "Market");
        for (var i = 0; i < Offers.Length; i++)
        {
            // Positions run down from the top: the cards start at -260, -590, -920 and -1250, and
            // the step of 330 leaves 30 between cards 300 high.
            screen.ShopItems.Add(Offer(root, i, Offers[i], -260f - (i * 330f)));
        }

        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    /// <summary>One offer card, the same in the hub's market and the detective shop page.</summary>
    internal static ShopItem Offer(UINode root, int index, (string Picture, string Amount, string Name) offer, float y)
    {
        var (picture, amount, name) = offer;
        // The anchors stretch across the parent, so a width of -100 means 100 less than the
        // parent's. DetectiveShopUITemplate repeats the height of 300 as OfferHeight to size its
        // page, so change both together.
        var card = root.Child("ShopItem" + index).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-100f, 300f).At(0f, y).Panel(Theme.Panels.Raised);
        var item = card.Add<ShopItem>();
        item.ImageItem = MenuNodes.Decor(card.Child("ImageItem").AnchorAt(0f, 0.5f).Size(200f, 200f).At(40f, 0f).Image(Color.White, MenuArt.Load(picture)))
            .Object.GetComponent<Image>();
        item.TextValueITem = card.Child("TextValueITem").AnchorAt(0f, 0.5f).Pivot(0f, 0.5f).Size(320f, 90f).At(270f, 30f)
            .Label(amount, Theme.TypeSize.Heading, Theme.Colors.Day, TextAlignment.Left).Object.GetComponent<Label>();
        card.Child("TextName").AnchorAt(0f, 0.5f).Pivot(0f, 0.5f).Size(320f, 60f).At(270f, -50f)
            .Label(name, Theme.TypeSize.Small, Theme.Colors.TextMuted, TextAlignment.Left);
        card.Button("ButtonBuy", Theme.Buttons.Primary, "Free", out var buy).AnchorAt(1f, 0.5f).Pivot(1f, 0.5f).Size(260f, 130f).At(-40f, 0f);
        item.ButtonBuy = buy;
        return item;
    }
}
