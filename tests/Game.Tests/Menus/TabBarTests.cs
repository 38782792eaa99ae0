/*
 * Taps and swipes through a launched menu and checks that the current page, the highlighted tab,
 * the bar's height and the banner requests stay in step. Page 0 is the shop, 1 the main page and 2
 * the daily page, and tabs use the same indexes. After a tap or swipe the tests let a second pass
 * so that the movement has settled before they read it. AssertSelected then checks the whole tab
 * row and PageOffset the position of the content.
 */
using System.Numerics;
using Engine;
using Game.Duskfang;

namespace Game.Tests.Menus;

public sealed class TabBarTests : IDisposable
{
    private readonly LaunchedMenu _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Reads 150 while the bar is lifted for the banner and 0 on the shop page.
    /// </summary>
    private float BarHeight => _menu.Tabs.downTransform!.AnchoredPosition.Y;

    [Fact]
    public void Opening_shows_the_main_page_with_tab_one_selected_the_bar_lifted_and_the_banner_asked_for_once()
    {
        Assert.Equal(1, _menu.Pages.PagedScrollRect!.CurrentPage);
        AssertSelected(1);
        Assert.Equal(150f, BarHeight);
        Assert.True(_menu.Tabs.isBannerShow);
        Assert.Equal((1, 0), _menu.BannerRequests());
    }

    /// <summary>
    /// Launch has already asked for the banner once, so the counts start at one shown and none
    /// hidden. Shop then home gives events 0 and 1, one hide on entering the shop and a second show
    /// on leaving it. Moving between home and daily makes no request, and tapping the current tab
    /// raises no event.
    /// </summary>
    [Theory]
    [InlineData(new[] { "TabShop" }, 0, 0f, new[] { 0 }, 1, 1)]
    [InlineData(new[] { "TabDaily" }, 2, 150f, new[] { 2 }, 1, 0)]
    [InlineData(new[] { "TabShop", "TabHome" }, 1, 150f, new[] { 0, 1 }, 2, 1)]
    [InlineData(new[] { "TabDaily", "TabHome", "TabDaily" }, 2, 150f, new[] { 2, 1, 2 }, 1, 0)]
    [InlineData(new[] { "TabHome", "TabHome" }, 1, 150f, new int[0], 1, 0)]
    public void Tapping_tabs_turns_the_pages_and_only_the_shop_lowers_the_bar_and_hides_the_banner(
        string[] taps, int page, float barHeight, int[] pageEvents, int bannersShown, int bannersHidden)
    {
        foreach (var tab in taps)
        {
            _menu.Player.Tap(tab);
        }

        _menu.Game.Seconds(1f);
        Assert.Equal(page, _menu.Pages.PagedScrollRect!.CurrentPage);
        Assert.Equal(pageEvents, _menu.PageEvents);
        AssertSelected(page);
        Assert.Equal(barHeight, BarHeight);
        Assert.Equal((bannersShown, bannersHidden), _menu.BannerRequests());
        Assert.Equal(0f, PageOffset(), 0.5f);
    }

    [Fact]
    public void Swipes_turn_one_page_each_way_and_each_page_event_selects_its_tab_once()
    {
        var view = _menu.Pages.PagedScrollRect!.SceneObject;

        // A leftward drag, negative X, brings in the page with the next higher index.
        _menu.Player.Swipe(view, new Vector2(-500f, 0f));
        _menu.Game.Seconds(1f);
        Assert.Equal(2, _menu.Pages.PagedScrollRect.CurrentPage);
        AssertSelected(2);

        // The two swipes follow each other without a wait, and each must still turn one page: from
        // 2 to 1, then to 0.
        _menu.Player.Swipe(view, new Vector2(500f, 0f));
        _menu.Player.Swipe(view, new Vector2(500f, 0f));
        _menu.Game.Seconds(1f);

        Assert.Equal(0, _menu.Pages.PagedScrollRect.CurrentPage);
        Assert.Equal([2, 1, 0], _menu.PageEvents);
        AssertSelected(0);
        Assert.Equal(0f, BarHeight);
        Assert.Equal((1, 1), _menu.BannerRequests());
        Assert.Equal(0f, PageOffset(), 0.5f);
    }

    [Fact]
    public void A_swipe_past_the_last_page_snaps_back_without_a_page_event()
    {
        _menu.Player.Tap("TabDaily");
        var view = _menu.Pages.PagedScrollRect!.SceneObject;

        _menu.Player.Swipe(view, new Vector2(-500f, 0f));
        _menu.Game.Seconds(1f);

        Assert.Equal(2, _menu.Pages.PagedScrollRect.CurrentPage);
        // The only event is the one from the tap; snapping back to the same page must not raise
        // another.
        Assert.Equal([2], _menu.PageEvents);
        Assert.Equal(0f, PageOffset(), 0.5f);
    }

    [Fact]
    public void The_selected_tab_icon_lights_up_and_rises_and_the_one_left_settles_back()
    {
        _menu.Player.Tap("TabDaily");
        _menu.Game.Seconds(1f);

        var daily = Icon(2);
        var home = Icon(1);
        Assert.Equal(MenuArt.TabCalendarOn, daily.Sprite!.Name);
        Assert.Equal(MenuArt.TabHomeOff, home.Sprite!.Name);
        // The selected icon is held to lower bounds, so its exact lift and scale may change, but
        // the icon left behind must be back at rest within 0.01.
        Assert.True(((RectTransform)daily.Transform).AnchoredPosition.Y > 10f);
        Assert.True(daily.Transform.LocalScale.X > 1.05f);
        Assert.Equal(0f, ((RectTransform)home.Transform).AnchoredPosition.Y, 0.01f);
        Assert.Equal(1f, home.Transform.LocalScale.X, 0.01f);
    }

    private Image Icon(int tab) => _menu.Tabs._floatingButtons[tab].IconSprite!;

    /// <summary>How far the content sits from the place of the current page; 0 once it has snapped.</summary>
    private float PageOffset()
    {
        var view = (RectTransform)_menu.Pages.PagedScrollRect!.Transform;
        var content = (RectTransform)_menu.Pages.Content!;
        // Content moves left by one view width per page. On page 2 with a width of 1080 it should
        // sit at -2160, and adding 2 * 1080 gives 0.
        return content.AnchoredPosition.X + (_menu.Pages.PagedScrollRect.CurrentPage * view.Rect.Width);
    }

    private void AssertSelected(int selected)
    {
        var tabs = _menu.Tabs._floatingButtons;
        for (var i = 0; i < tabs.Count; i++)
        {
            // Going through the whole row also catches a tab that stayed lit after another was
            // selected.
            var on = i == selected;
            Assert.Equal(on, tabs[i].IconAnimator!.GetBool(FloatingButtonController.ActiveParameter));
            Assert.Equal(on ? MenuArt.TabGlow : MenuArt.TabBlank, tabs[i].BackgroundSprite!.Sprite!.Name);
            Assert.Equal(on ? tabs[i].activeIcon : tabs[i].inactiveIcon, tabs[i].IconSprite!.Sprite);
            Assert.Equal(on, tabs[i].TextName!.ActiveSelf);
        }
    }
}
