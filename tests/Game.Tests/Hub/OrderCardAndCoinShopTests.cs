/*
 * Checks the order cards and the coin shop, two screens that offer items for sale and put the
 * tapped ones into the same named stock. OpenAndOffer adds the offers, opens the chosen screen and
 * hands back its sale row; tests then tap buttons and compare the inventory, the button texts and
 * the saved equipment. The order cards have two sale rows and add an entry per tap, while the coin
 * shop has one and raises a quantity. The Screen value picks the seller and the row, so one theory
 * covers both kinds.
 */
using Engine;
using Game.App;
using Game.Framework;
using Game.Hub;
using Harness;

namespace Game.Tests.Hub;

public sealed class OrderCardAndCoinShopTests : IDisposable
{
    /// <summary>
    /// The stock is opened and read back under this one name; with two different names the
    /// assertions would look at a stock the taps do not fill.
    /// </summary>
    private const string Stock = "Cards";

    private readonly HubGame _hub = new();
    private readonly ShopCoinManager _coinShop;

    /// <summary>
    /// Field initializers run before the constructor body, so the hub already exists when the coin
    /// shop is looked up in it.
    /// </summary>
    public OrderCardAndCoinShopTests() => _coinShop = _hub.Game.FindComponent<ShopCoinManager>()!;

    public void Dispose() => _hub.Dispose();

    private static OrderCardManager Orders => OrderCardManager.Instance!;

    private static EquipmentInventorySaveData Inventory => HubGame.Saves.EquipmentData.GetInvetory(Stock)!;

    /// <summary>
    /// Lists the stock in its stored order, for example "Ring L5 x1, Ring L1 x1", so a test also
    /// sees whether a tap appended or stacked.
    /// </summary>
    private static string Contents => string.Join(", ", Inventory.Inventorys!.Select(i => $"{i.Alias} L{i.Level} x{i.Quantity}"));

    /// <summary>
    /// Writes each button as description|quantity, and "-" for a place that holds no button, so
    /// gaps keep their position in the row.
    /// </summary>
    private static string[] Texts(SceneObject?[] buttons) =>
        [.. buttons.Select(b => b.Exists() ? $"{b.GetComponent<ShopCoinItem>()!.TextDescription!.Text}|{b.GetComponent<ShopCoinItem>()!.TextQuantity!.Text}" : "-")];

    public enum Screen
    {
        OrderCardsFirstRow,
        OrderCardsSecondRow,
        CoinShop,
    }

    /// <summary>
    /// The offers go in before the screen opens, because an open screen shows a new offer only at
    /// its next rebuild. The price is the same for every alias, as the callers look at items and
    /// not at prices.
    /// </summary>
    private SceneObject?[] OpenAndOffer(Screen screen, params string[] aliases)
    {
        IListStringComponent seller = screen == Screen.CoinShop ? _coinShop : Orders;
        foreach (var alias in aliases)
        {
            seller.AddListString(alias, 10f);
        }

        if (screen == Screen.CoinShop)
        {
            _coinShop.ShowUI(ShopCoinUI.Path, Stock);
        }
        else
        {
            Orders.ShowUI(OrderCardUI.Path, Stock);
        }

        _hub.Game.Frame();
        return SaleRow(screen);
    }

    /// <summary>
    /// Reads the row from the manager on each call. A rebuild can put a new array in the field, so
    /// a row kept from before may hold outdated buttons.
    /// </summary>
    private SceneObject?[] SaleRow(Screen screen) => screen switch
    {
        Screen.OrderCardsFirstRow => Orders.shop1Buttons,
        Screen.OrderCardsSecondRow => Orders.shop2Buttons,
        _ => _coinShop.shopButtons,
    };

    private SceneObject?[] StockRow(Screen screen) => screen == Screen.CoinShop ? _coinShop.inventoryButtons : Orders.inventoryButtons;

    /// <summary>
    /// The second row sells at level 2, the first at level 1. In the coin shop a stocked Ring of
    /// level 5 goes from 1 to 1 + 3 = 4 and keeps its level, while the order cards leave it alone
    /// and add three entries of level 1.
    /// </summary>
    public static TheoryData<Screen, string, string, string[]> ThreeTaps => new()
    {
        // where the item is tapped three times, the stock before, the stock after, the stock buttons' quantities
        { Screen.OrderCardsFirstRow, "", "Ring L1 x1, Ring L1 x1, Ring L1 x1", ["Ring|1", "Ring|1", "Ring|1"] },
        { Screen.OrderCardsSecondRow, "", "Ring L2 x1, Ring L2 x1, Ring L2 x1", ["Ring|1", "Ring|1", "Ring|1"] },
        { Screen.CoinShop, "", "Ring L1 x3", ["Ring|3"] },
        { Screen.CoinShop, "Ring", "Ring L5 x4", ["Ring|4"] },
        { Screen.OrderCardsFirstRow, "Ring", "Ring L5 x1, Ring L1 x1, Ring L1 x1, Ring L1 x1", ["Ring|1", "Ring|1", "Ring|1", "Ring|1"] },
    };

    [Theory]
    [MemberData(nameof(ThreeTaps))]
    public void Order_cards_append_an_entry_per_tap_where_the_coin_shop_stacks_and_nothing_is_charged(Screen screen, string before, string after, string[] stock)
    {
        if (before.Length > 0)
        {
            // Level 5 tells the entry that was there before from the ones a tap adds.
            Inventory.Inventorys!.Add(new EquipmentInventoryItemSaveData { Alias = before, Level = 5, Quantity = 1 });
        }

        var coins = HubGame.Saves.UserData.Coin;
        OpenAndOffer(screen, "Sword", "Ring");

        for (var tap = 0; tap < 3; tap++)
        {
            // Index 1 is the Ring, the second alias offered.
            _hub.Tap(SaleRow(screen)[1]!);
        }

        Assert.Equal(after, Contents);
        Assert.Equal(stock, Texts(StockRow(screen)));
        Assert.Equal(coins, HubGame.Saves.UserData.Coin);
        // Splitting a text on a mark gives one piece more than there are marks, hence the - 1. The
        // saved text must hold as many Ring entries as the expected stock, so the taps were saved
        // too.
        Assert.Equal(after.Split(", ").Length, File.ReadAllText(_hub.EquipmentFile).Split("\"Alias\":\"Ring\"").Length - 1);
    }

    [Fact]
    public void Sale_buttons_show_the_catalogues_icon_the_order_cards_also_its_alias_and_level_and_an_unknown_alias_gets_none()
    {
        OpenAndOffer(Screen.OrderCardsFirstRow, "Potion", "Dragon egg", "Axe");
        _coinShop.AddListString("Potion", 1f);
        _coinShop.ShowUI(ShopCoinUI.Path, Stock);

        // The middle place stays empty for the unknown alias instead of the row closing up. Here
        // the quantity text carries the level, 1 in the first row and 2 in the second.
        Assert.Equal(["Potion|1", "-", "Axe|1"], Texts(Orders.shop1Buttons));
        Assert.Equal(["Potion|2", "-", "Axe|2"], Texts(Orders.shop2Buttons));
        // The coin shop's sale button exists but leaves both texts empty; its icon is checked
        // next.
        Assert.Equal(["|"], Texts(_coinShop.shopButtons));
        Assert.Equal(HubItemCatalogue.Icon("Potion"), _coinShop.shopButtons[0]!.GetComponent<ShopCoinItem>()!.Icon!.Sprite!.Name);
    }

    [Fact]
    public void A_stock_entry_of_one_tapped_leaves_the_stock_and_the_screen()
    {
        Inventory.Inventorys!.Add(new EquipmentInventoryItemSaveData { Alias = "Bow", Level = 1, Quantity = 1 });
        Inventory.Inventorys.Add(new EquipmentInventoryItemSaveData { Alias = "Ring", Level = 1, Quantity = 2 });
        // Nothing is offered, so the screen opens with just the two stocked entries.
        OpenAndOffer(Screen.CoinShop);

        _hub.Tap(_coinShop.inventoryButtons[0]!);

        // The tap takes the Bow from 1 to none and its entry goes with it; the Ring beside it is
        // untouched.
        Assert.Equal("Ring L1 x2", Contents);
        Assert.Equal(["Ring|2"], Texts(_coinShop.inventoryButtons));
        Assert.DoesNotContain("Bow", File.ReadAllText(_hub.EquipmentFile), StringComparison.Ordinal);
    }

    [Fact]
    public void Items_offered_while_the_screen_is_open_appear_at_its_next_rebuild()
    {
        OpenAndOffer(Screen.CoinShop, "Sword");

        _coinShop.AddListString("Bow", 5f);
        // Taken before the rebuild, this length shows that the offer alone adds no button.
        var before = _coinShop.shopButtons.Length;
        _coinShop.UpdateButton();

        Assert.Equal((1, 2), (before, _coinShop.shopButtons.Length));
    }

    /// <summary>
    /// The fraction is dropped, so -2.9 becomes -2 and not -3. NaN gives 0, and values beyond the
    /// int range stop at its ends. 2147483520 is the largest float below 2^31, so it must come
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    [InlineData(float.NaN, 0)]
    [InlineData(1e20f, int.MaxValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(2147483520f, 2147483520)]
    public void A_price_is_kept_truncated_toward_zero_and_one_out_of_range_at_a_defined_value(float price, int kept)
    {
        Orders.AddListString("Sword", price);
        _coinShop.AddListString("Sword", price);

        Assert.Equal((kept, kept), (Orders.SaleItems[^1].PriceItem, _coinShop.SaleItems[^1].PriceItem));
    }

    [Fact]
    public void Inside_a_level_the_order_cards_close_in_the_same_call_with_one_exit()
    {
        // Set before opening, since ShowUI is what has to notice the running level.
        AppManager.Instance!.LevelGame = 3;
        var exits = 0;
        Orders.OnExitState = () => exits++;

        Orders.ShowUI(OrderCardUI.Path, Stock);

        // No frame runs between ShowUI and this check, so the close and its single exit have
        // happened inside the call.
        Assert.Equal((1, false), (exits, Orders.EquipementUI.Exists()));
    }

    [Fact]
    public void Close_releases_the_order_cards_then_exits_and_the_coin_shop_just_closes()
    {
        var exits = 0;
        Orders.OnExitState = () => exits++;
        OpenAndOffer(Screen.OrderCardsFirstRow);
        // Both screens name their button ButtonClose, so the order cards are closed before the
        // coin shop opens and the lookup has one candidate.
        _hub.Tap(_hub.Game.Find("ButtonClose")!);
        OpenAndOffer(Screen.CoinShop);
        _hub.Tap(_hub.Game.Find("ButtonClose")!);

        // The exit action is set on the order cards alone; the count of 1 shows that closing the
        // coin shop does not raise it.
        Assert.Equal((1, false, false), (exits, Orders.EquipementUI.Exists(), _coinShop.EquipementUI.Exists()));
    }

    [Fact]
    public void Rebuilding_before_any_opening_says_so_and_throws_nothing()
    {
        Orders.UpdateButton();
        _coinShop.UpdateButton();

        Assert.Single(_hub.Game.Logs.Matching(LogLevel.Warning, "order cards are not open"));
        Assert.Single(_hub.Game.Logs.Matching(LogLevel.Warning, "coin shop is not open"));
        _hub.Game.Logs.ExpectNoErrors();
    }
}
