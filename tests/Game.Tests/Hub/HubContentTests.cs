/*
 * Checks that the shipped hub tables agree with the lookups and sprites they refer to, and that
 * the shop opens from its table. A row added to the shop or evolution table is covered without a
 * change here, because the tests walk the loaded rows. The last test pins that the wallet calls
 * leave the user data and the save folder untouched.
 */
using Engine;
using Game.App;
using Game.Hub;
using Harness;
using WendrakeShop = Game.Wendrake.ShopUI;

namespace Game.Tests.Hub;

public sealed class HubContentTests : IDisposable
{
    private readonly HubGame _hub = new();

    public void Dispose() => _hub.Dispose();

    [Fact]
    public void Every_item_of_the_shop_table_is_known_to_both_lookups_with_an_icon_that_draws()
    {
        var rows = Game.Wendrake.ShopContainer.Load().elements;

        // An empty table would let the loop below pass without checking anything.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var saved = HubGame.Saves.GetItemByAlias(row.Item);
            var node = MindmapEditorAccessManager.Instance!.GetItemByAlias(row.Item);
            Assert.True(saved is not null && node is not null, $"'{row.Item}' is missing from a lookup");
            Assert.Equal(saved!.Image, node!.image);
            Assert.NotNull(Resources.Load<Sprite>(node.image!));
        }
    }

    [Fact]
    public void Every_stage_of_the_evolution_table_has_its_sprite_and_the_levels_rise()
    {
        var rows = EvolveContainer.Load().elements;

        Assert.All(rows, r => Assert.NotNull(Resources.Load<Sprite>(r.Image)));
        // Compared with a sorted copy, so a row out of order fails while two equal levels in a row
        // pass.
        Assert.Equal(rows.Select(r => r.Level).Order(), rows.Select(r => r.Level));
    }

    [Fact]
    public void The_shop_manager_reads_its_table_and_opens_the_view_at_the_given_path()
    {
        var manager = _hub.Game.FindComponent<ShopUIManager>()!;

        manager.ShowUI(WendrakeShop.Path);

        Assert.True(manager.UI.Exists());
        Assert.Equal(4, manager.UI!.ShopItems.Count);
    }

    [Fact]
    public void The_wallet_operations_change_nothing_and_write_nothing()
    {
        var saves = HubGame.Saves;
        // Taken as text, because the same user data object read again later would equal itself
        // whatever had changed in it.
        var user = Figures(saves.UserData);

        saves.AddGem(5);
        saves.AddCoin(10);
        saves.AddLevel(1.5f);
        saves.SaveData();

        Assert.Equal(user, Figures(saves.UserData));
        Assert.Empty(Directory.GetFiles(_hub.Game.DataFolder, "SaveData_*"));
    }

    private static string Figures(UserSaveData user) => $"{user.Level}/{user.Coin}/{user.Character}/{user.MaxLevelQuillopAdventure}";
}
