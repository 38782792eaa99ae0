/*
 * Launches the game and checks what its first frames leave behind: managers, menu screens, page
 * and tab selection, banner requests and logged errors. StartupTests holds one fresh game per test
 * and advances it frame by frame, because the menu is built in the first frame and the paged view
 * hides briefly afterwards. StartupComponentTests places a start-up component by hand or calls the
 * hub entry, and BrokenTableTests starts with an unreadable table. The last class reuses the
 * Screens helper of the first to list open screens in child order.
 */
using Engine;
using Game.App;
using Game.Duskfang;
using Game.Framework;
using Harness;

namespace Game.Tests.Startup;

/// <summary>The game as the program starts it, through its first frames.</summary>
public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's scene or
    /// data folder; Dispose removes both.
    /// </summary>
    private readonly LaunchedGame _launched = LaunchedGame.Fresh();

    public void Dispose() => _launched.Dispose();

    private GameHost Game => _launched.Game;

    [Fact]
    public void The_first_frame_makes_the_audio_service_the_roots_and_the_card_games_managers_under_managers()
    {
        Game.Frame();

        Assert.Equal(60, Engine.Time.TargetFrameRate);
        Assert.True(DuskfangMainManager.Instance!.SceneObject.KeepAlive);
        Assert.Null(AudioManager.Instance!.Transform.Parent);
        Assert.Equal("AudioManager", AudioManager.Instance.Name);
        var managers = GameModeContainer.Instance!.Manager!.Transform;
        // The whole child list is compared, so an extra manager or a changed order under this root
        // fails the test.
        Assert.Equal([DuskfangGameModeContainerTemplate.Path, "MainMenuManager"], Children(managers).Select(child => child.SceneObject.Name));
        Assert.Same(managers, DuskfangMainMenuManager.Instance!.Transform.Parent);
        // The save manager sits one level deeper than the menu manager, inside a container that is
        // itself a child of the managers root.
        Assert.Same(managers, DuskfangSaveDataManager.Instance!.Transform.Parent!.Parent);
        Assert.NotNull(ShopManager.Instance);
        Assert.NotNull(Loomwright.SettingManager.Instance);
        Game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void The_first_frame_opens_the_menu_with_shop_main_page_and_calendar_as_pages_0_to_2_and_tab_1_selected()
    {
        Game.Frame();

        var layer = UIManager.Instance!.UILayers[0];
        // The challenge list's template serves the detective menu too, so its screen is the detective twin of the list.
        Assert.Equal([typeof(Loomwright.StoryLevelUI), typeof(TopUI), typeof(PageScrollViewUI), typeof(DownContainerUI)], Screens(layer));
        // Child order under the content is the page number: shop 0, main page 1, calendar 2.
        Assert.Equal([typeof(ShopUI), typeof(MainMenuUI), typeof(DailyChallengeUI)], Screens(_launched.Pages.Content!));
        Assert.Equal(1, _launched.Page);
        Assert.Equal(1, _launched.SelectedTab);
        Assert.Equal(150f, _launched.Tabs.downTransform!.AnchoredPosition.Y);
        // Exactly one info line may consist of digits alone, and it must be 1, the number of the
        // page the menu opens on.
        Assert.Equal(["1"], Game.InfoLines.Where(line => line.All(char.IsAsciiDigit)));
        Assert.NotEmpty(Children(LaunchedGame.Screen<StoryLevelUI>().Content!));
        // The expected day comes from the game's own clock, not the system's, because the harness
        // sets the date.
        Assert.Equal(Clock.Now.Date, LaunchedGame.Screen<DailyChallengeUI>().CurrentSelectedDateUI);
        Assert.Equal(DataFiles.Path, LaunchedGame.Screen<TopUI>().TextLog!.Text);
        Game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void The_banner_is_asked_for_once_and_shows_below_the_lifted_tab_bar_once_loaded()
    {
        Game.Seconds(3f);

        Assert.Equal(1, _launched.BannerRequests);
        Assert.True(Game.Services.Ads.BannerVisible);
        Assert.Equal(150f, _launched.Tabs.downTransform!.AnchoredPosition.Y);
    }

    [Fact]
    public void The_paged_view_is_hidden_between_0_1_and_0_2_seconds_and_the_main_page_stays_selected()
    {
        Game.Frame();
        var pages = _launched.Pages.SceneObject;
        // Times count from the end of the first frame, in which the menu is built, not from the
        // launch.
        var start = Engine.Time.TimeSinceStart;
        var hiddenAt = new List<float>();
        while (Engine.Time.TimeSinceStart - start < 0.4f)
        {
            Game.Frame();
            if (!pages.ActiveSelf)
            {
                hiddenAt.Add(Engine.Time.TimeSinceStart - start);
            }
        }

        // Frames fall on whole steps, so the first hidden one may be a step off 0.1 seconds either
        // way. Min throws on an empty list, so a view that never hid fails here too.
        Assert.InRange(hiddenAt.Min(), 0.1f - HeadlessHost.Step, 0.1f + HeadlessHost.Step);
        Assert.InRange(hiddenAt.Max(), 0.2f - (2 * HeadlessHost.Step), 0.2f);
        // The number of hidden frames must match the span from first to last, which proves a
        // single unbroken stretch: a span of four steps needs five frames. Rounding absorbs the
        // float error of the division.
        Assert.Equal(hiddenAt.Count, (int)Math.Round((hiddenAt.Max() - hiddenAt.Min()) / HeadlessHost.Step) + 1);
        Assert.True(pages.ActiveSelf);
        Assert.Equal(1, _launched.Page);
        Assert.Equal(1, _launched.BannerRequests);
    }

    /// <summary>
    /// Going to the shop lowers the bar from 150 to 0 and hides the banner once; going to the
    /// calendar leaves both alone. The result must be the same however early the tap comes.
    /// </summary>
    public static TheoryData<int, string, int, float, int> TabsTappedEarly => new()
    {
        // frames run before the tap, tab, page, height of the bar, banners hidden by the tab bar
        { 1, "TabShop", 0, 0f, 1 },
        { 1, "TabDaily", 2, 150f, 0 },
        { 8, "TabShop", 0, 0f, 1 },
        { 8, "TabDaily", 2, 150f, 0 },
    };

    [Theory]
    [MemberData(nameof(TabsTappedEarly))]
    public void A_tab_tapped_in_the_first_frames_turns_the_page_even_while_the_paged_view_is_hidden(int framesBefore, string tab, int page, float barHeight, int bannersHidden)
    {
        Game.Frames(framesBefore);
        // Counted before the tap so that only hides caused by the tap and the second after it
        // enter the difference.
        var hiddenBefore = HiddenBanners();

        _launched.Player.Tap(tab);
        Game.Seconds(1f);

        Assert.Equal(page, _launched.Page);
        Assert.Equal(page, _launched.SelectedTab);
        Assert.Equal(barHeight, _launched.Tabs.downTransform!.AnchoredPosition.Y);
        Assert.Equal(bannersHidden, HiddenBanners() - hiddenBefore);
        Assert.Equal(1, _launched.BannerRequests);
    }

    [Fact]
    public void The_settings_button_of_the_top_bar_opens_the_settings_popup()
    {
        Game.Frame();

        _launched.Player.Tap(LaunchedGame.Screen<TopUI>().Transform.Find("Bar/ButtonSetting")!.SceneObject);
        Game.Seconds(0.5f);

        var popup = Loomwright.SettingManager.Instance!.SettingUI;
        Assert.True(popup.Exists() && UIManager.Instance!.IsActiveOnTop(popup));
        Game.Logs.ExpectNoErrors();
    }

    private int HiddenBanners() => Game.InfoLines.Count(line => line == "Hiding banner ad.");

    private static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild);

    /// <summary>
    /// Children without a screen component are dropped, and the rest are given by their runtime
    /// type, so a derived screen is listed as itself and not as its base class.
    /// </summary>
    internal static List<Type> Screens(Transform parent) =>
        [.. Children(parent).Select(child => child.SceneObject.GetComponent<UIController>()).OfType<UIController>().Select(screen => screen.GetType())];
}

/// <summary>Either start-up component a scene may carry, and the hub's way in that nothing takes.</summary>
public sealed class StartupComponentTests
{
    /// <summary>
    /// The rows hold functions, not components, because a component can be placed only once the
    /// test has made its game host.
    /// </summary>
    public static TheoryData<Func<Component>> StartupComponents => new()
    {
        () => new SceneObject(nameof(DuskfangMainManager)).AddComponent<DuskfangMainManager>(),
        () => new SceneObject(nameof(TestMainManager)).AddComponent<TestMainManager>(),
    };

    [Theory]
    [MemberData(nameof(StartupComponents))]
    public void Either_start_up_component_opens_the_same_menu_in_its_first_frame(Func<Component> place)
    {
        using var game = new GameHost();
        // The component has to be in the scene before the first frame, since that is the frame
        // expected to open the menu.
        place();

        game.Frame();

        var pages = Scene.FindObjectOfType<PageScrollViewUI>()!;
        Assert.Equal(1, pages.PagedScrollRect!.CurrentPage);
        Assert.Equal(3, pages.Content!.ChildCount);
        Assert.NotNull(AudioManager.Instance);
        game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void The_hub_entry_places_its_screen_holder_under_the_managers_and_runs_the_splash_once()
    {
        using var launched = LaunchedGame.Fresh();
        launched.Game.Frame();

        // Called on a game whose menu is already up, so the holder and the splash are added beside
        // it; 1.5 seconds later the splash must be gone.
        DuskfangMainManager.Instance!.CreateMainMenu();

        var holder = GameModeContainer.Instance!.Manager!.Transform.Find("UI");
        Assert.NotNull(holder);
        var splash = Scene.FindObjectOfType<Game.Hub.SplashUI>()!;
        Assert.Equal(Game.Hub.SplashManager.SplashLayer, splash.UILayer);
        launched.Game.Seconds(1.5f);
        Assert.False(splash.Exists());
        launched.Game.Logs.ExpectNoErrors();
    }
}

/// <summary>A menu table that cannot be read stops the start-up where it is needed, as bad game data does.</summary>
public sealed class BrokenTableTests
{
    /// <summary>
    /// The lists show the order of the steps. A bad story table stops before its own screen is in
    /// the layer, while a bad calendar table stops with the calendar screen already there. The
    /// screens are direct children of layer 0 here; a full start-up has the shop, main page and
    /// calendar under the paged view's content.
    /// </summary>
    public static TheoryData<string, string, Type[]> BrokenTables => new()
    {
        // the table, its text, the screens open when the start-up stops
        { "LevelDetective/QuestStory.txt", "not json", [typeof(MainMenuUI), typeof(ShopUI)] },
        { "LevelDetective/QuestCalendar.txt", "[]", [typeof(MainMenuUI), typeof(ShopUI), typeof(Loomwright.StoryLevelUI), typeof(DailyChallengeUI)] },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_menu_table_is_reported_and_the_menu_stops_at_that_step_keeping_the_screens_already_open(string table, string text, Type[] open)
    {
        using var broken = LaunchedGame.With((table, text));

        broken.Game.Frame();

        // One error and no top bar together show that the failure was reported once and the later
        // steps did not run.
        Assert.Single(broken.Game.Errors);
        Assert.Equal(open, StartupTests.Screens(UIManager.Instance!.UILayers[0]));
        Assert.Null(Scene.FindObjectOfType<TopUI>());
    }
}
