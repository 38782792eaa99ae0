/*
 * Registers the shop page and builds it from the fixed Offers table. Build sizes the page body for
 * three rows, turns each offer's index into a column and a row, and has Card make the node and its
 * ShopItem. The items go into the screen's ShopItems in table order, so an index means the same
 * offer in both.
 */
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// "Duskfang/ShopUI": the village market under the night sky, with six offers in two columns, each a card with
/// its picture, its amount and a Free button marked with the video it would cost.
/// </summary>
public static class ShopUITemplate
{
    private const float CardWidth = 460f;
    private const float CardHeight = 380f;
    private const float Gap = 28f;
    private const float GridTop = 250f;

    /// <summary>
    /// Amounts are text because they go straight into a label. Six entries fill two columns by
    /// three rows; a seventh would start a fourth row, which the body height in Build does not
    /// count.
    /// </summary>
    private static readonly (string Picture, string Amount, string Name)[] Offers =
    [
        (MenuArt.CoinStack, "100", "Coins"),
        (MenuArt.Lantern, "1", "Lantern"),
        (MenuArt.CoinStack, "250", "Coins"),
        (MenuArt.Lantern, "3", "Lanterns"),
        (MenuArt.CoinSack, "500", "Coins"),
        (MenuArt.CoinSack, "1000", "Coins"),
    ];

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<ShopUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<ShopUI>("ShopUI", out var screen);
        MenuNodes.Backdrop(root);
        // The height is 250 + 3 * 380 + 2 * 28 = 1446, exactly where the last row of cards ends.
        var body = MenuNodes.PageBody(root, GridTop + (3 * CardHeight) + (2 * Gap), Theme.Metrics.TabBarHeight + Gap);
        body.Child("Title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 110f).At(0f, -50f)
            .Label("Market", Theme.TypeSize.Title, Theme.Colors.Text);
        body.Child("Subtitle").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 56f).At(0f, -165f)
            .Label("Stock up before the moon rises", Theme.TypeSize.Small, Theme.Colors.AccentLight);

        for (var i = 0; i < Offers.Length; i++)
        {
            var column = i % 2;
            var row = i / 2;
            // Centres the two columns on the body: 0 gives -244 and 1 gives 244, which leaves 28
            // between cards 460 wide.
            var x = (column - 0.5f) * (CardWidth + Gap);
            // Offsets run downwards, so they are negative: -250, -658 and -1066. Offer 3, for
            // example, is column 1, row 1, at (244, -658).
            var y = -GridTop - (row * (CardHeight + Gap));
            screen.ShopItems.Add(Card(body, i, x, y));
        }

        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    private static ShopItem Card(UINode body, int index, float x, float y)
    {
        var (picture, amount, name) = Offers[index];
        var card = body.Child("ShopItem" + index).AnchorAt(0.5f, 1f).Pivot(0.5f, 1f).Size(CardWidth, CardHeight).At(x, y).Panel(Theme.Panels.Raised);
        var item = card.Add<ShopItem>();
        // Shifted 90 left of centre, the 170-wide picture ends 5 short of the card's middle and
        // leaves the right half to the amount and the name.
        item.ImageItem = MenuNodes.Decor(card.Child("ImageItem").AnchorAt(0.5f, 1f).Size(170f, 170f).At(-90f, -30f).Image(Color.White, MenuArt.Load(picture)))
            .Object.GetComponent<Image>();
        item.TextValueITem = card.Child("TextValueITem").AnchorAt(1f, 1f).Size(200f, 80f).At(-28f, -50f)
            .Label(amount, Theme.TypeSize.Heading, Theme.Colors.Day, TextAlignment.Right).Object.GetComponent<Label>();
        card.Child("TextName").AnchorAt(1f, 1f).Size(200f, 50f).At(-28f, -126f)
            .Label(name, Theme.TypeSize.Small, Theme.Colors.TextMuted, TextAlignment.Right);

        var buy = card.Child("ButtonBuy").AnchorAt(0.5f, 0f).Size(CardWidth - 64f, 120f).At(0f, 30f)
            .Image(Theme.Colors.Accent, ThemeArt.Button, ImageType.Sliced);
        MenuNodes.Icon(buy, "Video", MenuArt.Video, Theme.Colors.TextOnAccent, 64f).AnchorAt(0f, 0.5f).At(40f, 0f);
        // The left inset of 110 keeps the word clear of the video icon, which takes up 40 + 64 =
        // 104.
        buy.Child("Label").Stretch().Offsets(110f, 0f, 30f, 0f).Label("Free", Theme.TypeSize.Button, Theme.Colors.TextOnAccent);
        item.ButtonBuy = buy.Add<Button>();
        // The graphic is the button's own background, so the Image call on this node has to come
        // first.
        item.ButtonBuy.TargetGraphic = buy.Object.GetComponent<Image>();
        return item;
    }
}
