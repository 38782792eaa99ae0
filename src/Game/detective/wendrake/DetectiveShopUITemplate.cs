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
        root.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 110f).At(0f, -Theme.Metrics.TopBarHeight - 40f)
            .Label("Shop", Theme.TypeSize.Title, Theme.Colors.Text);
        for (var i = 0; i < Offers.Length; i++)
        {
            screen.ShopItems.Add(Offer(root, i, -Theme.Metrics.TopBarHeight - 190f - (i * 300f)));
        }

        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    private static ShopItem Offer(UINode root, int index, float y)
    {
        var (picture, amount, name) = Offers[index];
        var card = root.Child("ShopItem" + index).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-120f, 270f).At(0f, y).Panel(Theme.Panels.Raised);
        var item = card.Add<ShopItem>();
        item.ImageItem = MenuNodes.Decor(card.Child("ImageItem").AnchorAt(0f, 0.5f).Size(180f, 180f).At(40f, 0f).Image(Color.White, MenuArt.Load(picture)))
            .Object.GetComponent<Image>();
        item.TextValueITem = card.Child("TextValueITem").AnchorAt(0f, 0.5f).Pivot(0f, 0.5f).Size(360f, 90f).At(250f, 30f)
            .Label(amount, Theme.TypeSize.Heading, Theme.Colors.Day, TextAlignment.Left).Object.GetComponent<Label>();
        card.Child("TextName").AnchorAt(0f, 0.5f).Pivot(0f, 0.5f).Size(380f, 60f).At(250f, -50f)
            .Label(name, Theme.TypeSize.Small, Theme.Colors.TextMuted, TextAlignment.Left);
        card.Button("ButtonBuy", Theme.Buttons.Primary, "Free", out var buy).AnchorAt(1f, 0.5f).Pivot(1f, 0.5f).Size(240f, 120f).At(-40f, 0f);
        item.ButtonBuy = buy;
        return item;
    }
}
