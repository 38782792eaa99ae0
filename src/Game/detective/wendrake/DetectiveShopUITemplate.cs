/*
 * Registers and builds the detective shop page. The page is a ShopUI, the class the hub's market
 * uses too, but its builder goes in under ShopManager's path instead of the class's own. Build
 * sizes the body from the number of offers, then has ShopUITemplate.Offer make each card and
 * collects the cards on the screen.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Wendrake;

/// <summary>
/// "Detective/ShopUI": the detective shop page, a column of offers under its title, each with its picture, the
/// amount it gives and a Free button that plays a rewarded video.
/// </summary>
public static class DetectiveShopUITemplate
{
    private const float OfferTop = Theme.Metrics.TopBarHeight + 160f;
    /// <summary>
    /// Cards are 300 high, so a step of 315 leaves 15 between them.
    /// </summary>
    private const float OfferStep = 315f;
    private const float OfferHeight = 300f;

    private static readonly (string Picture, string Amount, string Name)[] Offers =
    [
        (MenuArt.CoinStack, "100", "Coins"),
        (MenuArt.Lantern, "1", "Investigate booster"),
        (MenuArt.CoinSack, "500", "Coins"),
        (MenuArt.Lantern, "3", "Investigate boosters"),
    ];

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register(runtime, Loomwright.ShopManager.ShopPath, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<ShopUI>("ShopUI", out var screen);
        MenuNodes.Backdrop(root);
        // The body must reach the bottom of the last card: with four offers that is OfferTop + 3 ×
        // 315 + 300, or OfferTop + 1245.
        var body = MenuNodes.PageBody(root, OfferTop + ((Offers.Length - 1) * OfferStep) + OfferHeight, Theme.Metrics.TabBarHeight + 60f);
        body.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 110f).At(0f, -Theme.Metrics.TopBarHeight - 40f)
            .Label("Shop", Theme.TypeSize.Title, Theme.Colors.Text);
        for (var i = 0; i < Offers.Length; i++)
        {
            screen.ShopItems.Add(ShopUITemplate.Offer(body, i, Offers[i], -OfferTop - (i * OfferStep)));
        }

        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }
}
