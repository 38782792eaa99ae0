using Game.App;
using Game.Duskfang;

namespace Game.Tests.Menus;

public sealed class MainPageTests : IDisposable
{
    private readonly MenuGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_day_label_shows_the_saved_main_level_once_the_page_has_started()
    {
        _game.WriteData(SaveFile.GamePlay, """{"mainLevel":12,"coin":40}""");
        var menu = _game.OpenMainMenu();

        _game.Game.Frame();
        Assert.Equal("Day 12", menu.Main.txtLevel!.Text);

        _game.Save.DuskfangSaveData.mainLevel = 13;
        _game.Game.Frames(3);
        Assert.Equal("Day 12", menu.Main.txtLevel.Text);
    }

    [Theory]
    [InlineData("ButtonPlay", 1, 0, 0)]
    [InlineData("ButtonSetting", 0, 1, 0)]
    [InlineData("ButtonMessages", 0, 0, 1)]
    public void Each_main_page_button_plays_the_tap_sound_and_raises_its_own_action(string button, int plays, int settings, int messages)
    {
        var menu = _game.OpenMainMenu();
        var raised = new int[3];
        menu.Main.OnButtonPlayClick = () => raised[0]++;
        menu.Main.OnOpenSetting = () => raised[1]++;
        menu.Main.OnOpenMessages = () => raised[2]++;
        _game.Game.Frame();
        _game.Game.Audio.Clear();

        _game.Player.Tap(menu.Main.SceneObject.Transform.Find(button)!.SceneObject);

        Assert.Equal([plays, settings, messages], raised);
        Assert.Equal(["ClickButton"], _game.Game.Audio.Started);
    }

    [Fact]
    public void Without_actions_the_settings_and_messages_buttons_only_play_the_tap_sound()
    {
        var menu = _game.OpenMainMenu();
        _game.Game.Frame();
        _game.Game.Audio.Clear();

        _game.Player.Tap(menu.Main.SceneObject.Transform.Find("ButtonSetting")!.SceneObject);
        _game.Player.Tap(menu.Main.SceneObject.Transform.Find("ButtonMessages")!.SceneObject);

        Assert.Equal(["ClickButton", "ClickButton"], _game.Game.Audio.Started);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void The_top_bar_settings_button_raises_its_action_without_a_sound()
    {
        var menu = _game.OpenMainMenu();
        var opened = 0;
        menu.Top.OnButtonSettingClick = () => opened++;
        _game.Game.Frame();
        _game.Game.Audio.Clear();

        _game.Player.Tap(menu.Top.SceneObject.Transform.Find("Bar/ButtonSetting")!.SceneObject);

        Assert.Equal(1, opened);
        Assert.Empty(_game.Game.Audio.Started);
    }

    [Fact]
    public void The_shop_page_opens_as_page_zero_and_never_calls_its_reward_callback()
    {
        var menu = _game.OpenMainMenu();
        _game.Game.Frame();

        var shop = _game.Shop.ShopUI!;
        Assert.Same(menu.Pages.Content, shop.Transform.Parent);
        Assert.Equal(0, shop.Transform.GetSiblingIndex());
        Assert.Equal(6, shop.ShopItems.Count);

        var rewards = 0;
        _game.Shop.ShowUI((_, _) => rewards++);
        _game.Player.Tap("TabShop");
        foreach (var item in shop.ShopItems)
        {
            _game.Player.Tap(item.ButtonBuy!.SceneObject);
        }

        Assert.Equal(0, rewards);
    }

    [Fact]
    public void The_shop_table_reads_through_the_detective_loader_and_a_data_file_replaces_it()
    {
        var shipped = _game.Shop.LoadShopData();
        Assert.Equal(6, shipped.Count);
        Assert.Contains(shipped, row => row.nameReward == "BoosterInvestigate");

        _game.WriteData("LevelDetective/Shop.txt", """[{"id": 9, "type": "Video", "nameReward": "Coin", "valueReward": 70}]""");

        var row = Assert.Single(_game.Shop.LoadShopData());
        Assert.Equal((9, "Video", "Coin", 70), (row.id, row.type, row.nameReward, row.valueReward));
    }
}
