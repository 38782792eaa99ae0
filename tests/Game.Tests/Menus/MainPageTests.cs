/*
 * Checks the main menu's pages as the program's own start-up builds them: the day label, the
 * buttons of the main page and top bar, and the shop page. LaunchedMenu starts the game and lets
 * it settle; a test then puts its own actions on the screens, clears the audio log and taps. What
 * counts is which actions ran and which sounds started.
 */
using Game.App;
using Game.Duskfang;

namespace Game.Tests.Menus;

public sealed class MainPageTests : IDisposable
{
    /// <summary>
    /// Not readonly, since a test that needs a save must launch again: the file has to be there
    /// before the game starts.
    /// </summary>
    private LaunchedMenu _menu = new();

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void The_day_label_shows_the_saved_main_level_once_the_page_has_started()
    {
        _menu.Dispose();
        _menu = new LaunchedMenu(save: """{"mainLevel":12,"coin":40}""");
        Assert.Equal("Day 12", _menu.Main.txtLevel!.Text);

        // The label is filled when the page starts and does not follow the save, so three frames
        // later it still reads 12.
        DuskfangSaveDataManager.Instance!.DuskfangSaveData.mainLevel = 13;
        _menu.Game.Frames(3);
        Assert.Equal("Day 12", _menu.Main.txtLevel.Text);
    }

    /// <summary>
    /// The numbers are the expected calls of play, settings and messages, in the order of the
    /// raised array.
    /// </summary>
    [Theory]
    [InlineData("ButtonPlay", 1, 0, 0)]
    [InlineData("ButtonSetting", 0, 1, 0)]
    [InlineData("ButtonMessages", 0, 0, 1)]
    public void Each_main_page_button_plays_the_tap_sound_and_raises_its_own_action(string button, int plays, int settings, int messages)
    {
        var menu = _menu;
        var raised = new int[3];
        // These take the place of the actions set at start-up, so a tap counts here and opens
        // nothing.
        menu.Main.OnButtonPlayClick = () => raised[0]++;
        menu.Main.OnOpenSetting = () => raised[1]++;
        menu.Main.OnOpenMessages = () => raised[2]++;
        _menu.Game.Frame();
        _menu.Game.Audio.Clear();

        _menu.Player.Tap(menu.Main.SceneObject.Transform.Find(button)!.SceneObject);

        Assert.Equal([plays, settings, messages], raised);
        Assert.Equal(["ClickButton"], _menu.Game.Audio.Started);
    }

    [Fact]
    public void Without_actions_the_settings_and_messages_buttons_only_play_the_tap_sound()
    {
        var menu = _menu;
        menu.Main.OnOpenSetting = null;
        menu.Main.OnOpenMessages = null;
        // Cleared last, so the two sounds below can come from the two taps alone.
        _menu.Game.Audio.Clear();

        _menu.Player.Tap(menu.Main.SceneObject.Transform.Find("ButtonSetting")!.SceneObject);
        _menu.Player.Tap(menu.Main.SceneObject.Transform.Find("ButtonMessages")!.SceneObject);

        Assert.Equal(["ClickButton", "ClickButton"], _menu.Game.Audio.Started);
        Assert.Empty(_menu.Game.Errors);
    }

    [Fact]
    public void The_top_bar_settings_button_raises_its_action_without_a_sound()
    {
        var menu = _menu;
        var opened = 0;
        menu.Top.OnButtonSettingClick = () => opened++;
        _menu.Game.Frame();
        _menu.Game.Audio.Clear();

        _menu.Player.Tap(menu.Top.SceneObject.Transform.Find("Bar/ButtonSetting")!.SceneObject);

        Assert.Equal(1, opened);
        Assert.Empty(_menu.Game.Audio.Started);
    }

    [Fact]
    public void The_shop_page_opens_as_page_zero_and_never_calls_its_reward_callback()
    {
        var menu = _menu;
        var shop = ShopManager.Instance!.ShopUI!;
        Assert.Same(menu.Pages.Content, shop.Transform.Parent);
        // Pages follow the order of the content's children, so the first child is page 0.
        Assert.Equal(0, shop.Transform.GetSiblingIndex());
        Assert.Equal(6, shop.ShopItems.Count);

        var rewards = 0;
        // The shop is already open; showing it again hands it the counting callback.
        ShopManager.Instance!.ShowUI((_, _) => rewards++);
        // Brings the shop page into view, so that the taps on its items can reach them.
        _menu.Player.Tap("TabShop");
        foreach (var item in shop.ShopItems)
        {
            _menu.Player.Tap(item.ButtonBuy!.SceneObject);
        }

        Assert.Equal(0, rewards);
    }
}
