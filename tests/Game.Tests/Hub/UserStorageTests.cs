/*
 * Checks how UserStorage changes quantities, when it reports the coin, and how an Item looks as
 * JSON. Tests put items straight into the Items dictionary, call SetQuantity and read the result
 * back through the getters. Every coin report lands in `_coinUpdates`. xUnit builds a new instance
 * for each case, so the storage and that list start empty every time.
 */
using Engine;
using Game.Pebblekit;

namespace Game.Tests.Hub;

public sealed class UserStorageTests
{
    private readonly UserStorage _storage = new();
    private readonly List<int> _coinUpdates = [];

    /// <summary>
    /// Subscribed before any test body runs, so an empty list proves that no report was raised.
    /// </summary>
    public UserStorageTests() => _storage.OnCoinUpdated += _coinUpdates.Add;

    /// <summary>
    /// Remove stops at zero (3 less 5 gives 0), ignores a negative amount, and leaves a stock that
    /// is already negative alone. Add takes negative amounts and may go below zero (3 and -5 give
    /// -2), but holds at the int limits instead of wrapping round. Set stores the value as given,
    /// even -70.
    /// </summary>
    [Theory]
    [InlineData(3, 5, StorageAction.Remove, 0)]
    [InlineData(10, 4, StorageAction.Remove, 6)]
    [InlineData(3, -2, StorageAction.Remove, 3)]
    [InlineData(3, int.MinValue, StorageAction.Remove, 3)]
    [InlineData(-4, 1, StorageAction.Remove, -4)]
    [InlineData(-4, -9, StorageAction.Remove, -4)]
    [InlineData(3, -5, StorageAction.Add, -2)]
    [InlineData(3, 4, StorageAction.Add, 7)]
    [InlineData(int.MaxValue, 1, StorageAction.Add, int.MaxValue)]
    [InlineData(int.MinValue, -1, StorageAction.Add, int.MinValue)]
    [InlineData(3, -70, StorageAction.Set, -70)]
    public void A_stored_quantity_changes_by_its_action(int stock, int amount, StorageAction action, int expected)
    {
        Store(ItemId.Hammer, stock);

        _storage.SetQuantity(ItemId.Hammer, amount, action);

        Assert.Equal(expected, _storage.GetQuantity(ItemId.Hammer));
    }

    /// <summary>
    /// Even Set and Add do not create an entry. An item has to be in the stock before its quantity
    /// can change.
    /// </summary>
    [Theory]
    [InlineData(StorageAction.Set)]
    [InlineData(StorageAction.Add)]
    [InlineData(StorageAction.Remove)]
    [InlineData(StorageAction.Delete)]
    public void An_item_the_stock_does_not_hold_changes_nothing_and_raises_nothing(StorageAction action)
    {
        Store(ItemId.Star, 2);

        _storage.SetQuantity(ItemId.Coin, 5, action);

        Assert.Equal([ItemId.Star], _storage.Items.Keys);
        Assert.Equal(2, _storage.GetQuantity(ItemId.Star));
        Assert.Empty(_coinUpdates);
    }

    /// <summary>
    /// The report carries the new total and not the difference: adding 50 to 100 reports 150.
    /// </summary>
    [Theory]
    [InlineData(StorageAction.Set, 250, 250)]
    [InlineData(StorageAction.Add, 50, 150)]
    [InlineData(StorageAction.Remove, 30, 70)]
    public void A_change_of_the_coin_reports_the_new_coin_count(StorageAction action, int amount, int reported)
    {
        Store(ItemId.Coin, 100);

        _storage.SetQuantity(ItemId.Coin, amount, action);

        Assert.Equal([reported], _coinUpdates);
    }

    [Fact]
    public void Only_an_item_whose_own_id_is_the_coin_reports_whatever_key_it_is_stored_under()
    {
        // Key and own id are crossed on purpose. The change under the Star key is reported because
        // that item's Id is Coin, and the one under the Coin key is not because its Id is Heart.
        _storage.Items[ItemId.Star] = new Item { Id = ItemId.Coin, Quantity = 1 };
        _storage.Items[ItemId.Coin] = new Item { Id = ItemId.Heart, Quantity = 1 };
        Store(ItemId.Magnet, 1);

        _storage.SetQuantity(ItemId.Star, 9, StorageAction.Set);
        _storage.SetQuantity(ItemId.Coin, 8, StorageAction.Set);
        _storage.SetQuantity(ItemId.Magnet, 7, StorageAction.Add);

        Assert.Equal([9], _coinUpdates);
    }

    [Fact]
    public void A_deleted_item_is_gone_without_a_report()
    {
        _storage.Items[ItemId.Coin] = new Item { Id = ItemId.Coin, Category = ItemCategory.Currency, Quantity = 40 };
        // Read before the deletion to show that None afterwards comes from the missing entry and
        // not from the item.
        Assert.Equal(ItemCategory.Currency, _storage.GetCategory(ItemId.Coin));

        _storage.SetQuantity(ItemId.Coin, 0, StorageAction.Delete);

        // For an absent item the getters answer null, 0 and None instead of throwing.
        Assert.Null(_storage.GetItem(ItemId.Coin));
        Assert.Equal(0, _storage.GetQuantity(ItemId.Coin));
        Assert.Equal(ItemCategory.None, _storage.GetCategory(ItemId.Coin));
        Assert.Empty(_coinUpdates);
    }

    [Fact]
    public void A_subscriber_that_leaves_hears_no_more()
    {
        Store(ItemId.Coin, 0);
        // Removal works although the method group is written out again, because delegates with the
        // same target and method are equal.
        _storage.OnCoinUpdated -= _coinUpdates.Add;

        _storage.SetQuantity(ItemId.Coin, 5, StorageAction.Add);

        Assert.Empty(_coinUpdates);
        Assert.Equal(5, _storage.GetQuantity(ItemId.Coin));
    }

    [Fact]
    public void New_records_hold_their_defaults()
    {
        var item = new Item();
        var user = new UserData();

        Assert.Equal((0, null, null, ItemCategory.Item, 0), ((int)item.Id, item.Alias, item.Icon, item.Category, item.Quantity));
        Assert.Equal(("", "", ""), (user.UserId, user.UserName, user.UserAvatar));
    }

    [Fact]
    public void An_item_is_written_by_field_name_in_declaration_order_with_its_ids_as_numbers()
    {
        var coin = new Item { Id = ItemId.Coin, Icon = "Hub/Icons/Coin", Category = ItemCategory.Currency, Quantity = 1500 };

        // The whole text is compared, so a renamed or reordered field, or a null Alias left out,
        // fails here. Saved data depends on this form.
        Assert.Equal("""{"Id":1000,"Alias":null,"Icon":"Hub/Icons/Coin","Category":1,"Quantity":1500}""", GeneralJson.Serialize(coin));
    }

    /// <summary>
    /// A field the JSON leaves out keeps its default, so the last case has id 0. Its category -1
    /// reads as None.
    /// </summary>
    [Theory]
    [InlineData("""{"Id":1002,"Category":1}""", ItemId.Heart, ItemCategory.Currency)]
    [InlineData("""{"Id":2003,"Category":2,"Alias":"filler"}""", ItemId.Filler, ItemCategory.Booster)]
    [InlineData("""{"Category":-1}""", (ItemId)0, ItemCategory.None)]
    public void An_item_reads_its_id_and_category_from_their_numbers(string json, ItemId id, ItemCategory category)
    {
        var item = GeneralJson.Deserialize<Item>(json)!;

        Assert.Equal((id, category), (item.Id, item.Category));
    }

    /// <summary>
    /// Writes to the dictionary directly, past SetQuantity, so preparing a coin raises no report
    /// that a test would have to discount.
    /// </summary>
    private void Store(ItemId id, int quantity) => _storage.Items[id] = new Item { Id = id, Quantity = quantity };
}
