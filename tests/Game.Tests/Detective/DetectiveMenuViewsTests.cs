/*
 * Checks the detective menu's views on a GameHost, without going through the mode's own entry. The
 * paged tests open a scroll view and its tab bar with OpenPagedMenu, which links the two so that a
 * tab turns the page, then call PlayButton and read back page, bar height, labels and icons.
 * Banner behaviour is observed through log lines, with hides counted from a baseline taken once
 * the menu is open. The calendar and story list tests attach a manager to a bare scene object,
 * trigger a choice and catch it in a callback.
 */
using Engine;
using Game.App;
using Game.Framework;
using Game.Loomwright;
using Harness;
using Wendrake = Game.Wendrake;

namespace Game.Tests.Detective;

/// <summary>The detective main menu's paged view and four-tab bar, and the detective twins of the calendar and story list.</summary>
public sealed class DetectiveMenuViewsTests : IDisposable
{
    private readonly GameHost _game = new();
    private int _hiddenBefore;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The view gets four pages, one for each tab, before the bar is linked to it. The baseline is
    /// read after the frame, so hide lines logged while the menu opens do not count in Banners.
    /// </summary>
    private (Wendrake.PageScrollViewUI View, Wendrake.FloatingButtonController Tabs) OpenPagedMenu()
    {
        var view = AppManager.Instance!.Show<Wendrake.PageScrollViewUI>();
        for (var page = 0; page < 4; page++)
        {
            UIObject.Create("Page" + page, view.Content);
        }

        var tabs = AppManager.Instance.Show<Wendrake.DownContainerUI>().GetComponent<Wendrake.FloatingButtonController>()!;
        tabs.InitPageScroll(view);
        view.OnScrollViewPageChange = tabs.PlayButton;
        _game.Frame();
        _hiddenBefore = Hidden;
        return (view, tabs);
    }

    /// <summary>
    /// Shown is the total since the host started, while Hidden is the number since OpenPagedMenu,
    /// which has to run first to set the baseline.
    /// </summary>
    private (int Shown, int Hidden) Banners() =>
        (_game.InfoLines.Count(l => l == "Showing banner ad at the bottom."), Hidden - _hiddenBefore);

    private int Hidden => _game.InfoLines.Count(l => l == "Hiding banner ad.");

    /// <summary>
    /// The counts follow changes of the bar's position, not taps: 1 then 3 keeps the bar at 100 and
    /// logs one show, whereas 3, 0, 2 raises, lowers and raises it for two shows and one hide.
    /// Tapping 0 first logs no hide, as the bar is already down.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, 2, 100f, 1, 0)]
    [InlineData(new[] { 2, 0 }, 0, 0f, 1, 1)]
    [InlineData(new[] { 1, 3 }, 3, 100f, 1, 0)]
    [InlineData(new[] { 0 }, 0, 0f, 0, 0)]
    [InlineData(new[] { 3, 0, 2 }, 2, 100f, 2, 1)]
    public void Tabs_turn_the_pages_and_only_the_shop_tab_lowers_the_bar_and_hides_the_banner(int[] taps, int page, float barY, int shown, int hidden)
    {
        var (view, tabs) = OpenPagedMenu();

        foreach (var tab in taps)
        {
            tabs.PlayButton(tab);
        }

        _game.Frame();
        Assert.Equal(page, view.PagedScrollRect!.CurrentPage);
        Assert.Equal(barY, tabs.downTransform!.AnchoredPosition.Y);
        Assert.Equal((shown, hidden), Banners());
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(i == page, tabs._floatingButtons[i].TextName!.ActiveSelf));
        Assert.All(Enumerable.Range(0, 4), i => Assert.Same(i == page ? tabs._spriteActive : tabs._spriteInactive, tabs._floatingButtons[i].IconSprite!.Sprite));
    }

    [Fact]
    public void The_bar_drives_four_tabs_lifts_by_100_and_without_its_container_never_asks_for_the_banner()
    {
        var (_, tabs) = OpenPagedMenu();
        Assert.Equal(4, tabs._numberTab);
        Assert.Equal(100f, tabs.bannerHieght);

        // With no container to move, a tap that would raise the bar and one that would lower it
        // must both leave the banner alone.
        tabs.downTransform = null;
        tabs.PlayButton(2);
        tabs.PlayButton(0);

        Assert.Equal((0, 0), Banners());
    }

    [Fact]
    public void Button_mode_binds_the_screens_to_the_tabs_and_shows_the_third()
    {
        var tabs = AppManager.Instance!.Show<Wendrake.DownContainerUI>().GetComponent<Wendrake.FloatingButtonController>()!;
        var screens = Enumerable.Range(0, 4).Select(i => new SceneObject("Screen" + i)).ToList();

        // Here the tabs switch scene objects on and off instead of turning pages; nothing is
        // tapped, so index 2 is the starting choice.
        tabs.InitFloatingUI(screens);

        Assert.Equal([false, false, true, false], screens.Select(s => s.ActiveSelf));
        Assert.Equal(screens, tabs._floatingButtons.Select(t => t.UI));
    }

    [Fact]
    public void The_detective_calendar_opens_at_its_own_path_and_reports_the_level_of_the_chosen_date()
    {
        var calendar = new SceneObject("Calendar").AddComponent<DailyChallengeManager>();
        Assert.Equal("Detective/DailyChallengeUI", DailyChallengeUI.Path);
        (int Level, bool Video)? picked = null;

        calendar.ShowUI((level, video) => picked = (level, video));
        calendar.DailyChallengeUI!.Setup(Clock.Now.Date);
        _game.Frame();
        calendar.DailyChallengeUI!.OnPlayClicked();

        // The lookup goes by the card game's type, but IsType accepts no other class than the
        // detective one, so a plain card game calendar would fail here.
        Assert.IsType<DailyChallengeUI>(Scene.FindObjectOfType<Game.Duskfang.DailyChallengeUI>());
        var today = Clock.Now.Date;
        // The slash in a date format stands for the culture's own separator, so the invariant
        // culture is needed to get the text the rows use; Single throws if no row, or more than
        // one, matches.
        var row = calendar.LoadQuestCalendarData().Single(r => r.date == today.ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((row.level, false), picked);
        Assert.All(calendar.LoadQuestCalendarData(), r => Assert.IsType<QuestCalendarData>(r));
    }

    [Fact]
    public void The_story_list_on_the_card_games_template_is_the_detective_list_and_reports_a_groups_levels()
    {
        var list = new SceneObject("Stories").AddComponent<StoryLevelManager>();
        List<int>? picked = null;

        list.ShowUI(Game.Duskfang.StoryLevelUI.Path, "QuestStory", levels => picked = levels);
        _game.Frame();
        var content = list.StoryLevelUI!.Content!;
        var buttons = Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).SceneObject.GetComponent<StoryLevelItem>()!).ToList();
        buttons[1].ButtonPlay!.Click();

        Assert.Equal("First Night", buttons[0].TextName!.Text);
        // The second button stands for a whole group, so its two levels arrive together in one
        // list.
        Assert.Equal([12, 13], picked);
        Assert.All(list.LoadQuestStoryData("QuestStory"), r => Assert.IsType<QuestStoryData>(r));
    }
}
