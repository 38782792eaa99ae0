/*
 * Checks that the shop rows come from the shipped table until a data file of the same name exists,
 * which then replaces the table as a whole.
 */
namespace Game.Tests.Menus;

public sealed class ShopTableTests
{
    [Fact]
    public void The_shop_table_reads_through_the_detective_loader_and_a_data_file_replaces_it()
    {
        using var game = new MenuGame();
        var shipped = game.Shop.LoadShopData();
        Assert.Equal(6, shipped.Count);
        Assert.Contains(shipped, row => row.nameReward == "BoosterInvestigate");

        game.WriteData("LevelDetective/Shop.txt", """[{"id": 9, "type": "Video", "nameReward": "Coin", "valueReward": 70}]""");

        // The same shop object loads twice, so the second call must read again and not repeat the
        // six earlier rows.
        var row = Assert.Single(game.Shop.LoadShopData());
        Assert.Equal((9, "Video", "Coin", 70), (row.id, row.type, row.nameReward, row.valueReward));
    }
}
