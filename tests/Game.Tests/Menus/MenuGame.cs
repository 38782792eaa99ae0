using Engine;
using Game.App;
using Game.Duskfang;
using Game.Framework;
using Harness;

namespace Game.Tests.Menus;

/// <summary>
/// The booted app with the managers the main menu leans on placed in its scene: both save managers, the shop,
/// the audio service, and the challenge list and calendar components. Tables
/// written with <see cref="WriteData"/> replace the shipped ones.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    public MenuGame(DateTime? utcNow = null, System.Globalization.CultureInfo? culture = null)
    {
        Game = new GameHost(utcNow: utcNow, culture: culture);
        var managers = new SceneObject("Managers");
        Save = managers.AddComponent<DuskfangSaveDataManager>();
        Detective = managers.AddComponent<DetectiveSaveDataManager>();
        Shop = managers.AddComponent<ShopManager>();
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).Name = "AudioManager";
        var menuManager = new SceneObject("MainMenuManager");
        Challenges = menuManager.AddComponent<StoryLevelManager>();
        Calendar = menuManager.AddComponent<DailyChallengeManager>();
    }

    public GameHost Game { get; }

    public DuskfangSaveDataManager Save { get; }

    public DetectiveSaveDataManager Detective { get; }

    public ShopManager Shop { get; }

    public StoryLevelManager Challenges { get; }

    public DailyChallengeManager Calendar { get; }

    public InputPlayer Player => Game.Host.Player();

    public void WriteData(string relative, string text)
    {
        var path = Game.DataPath(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Opens the calendar as the main menu does and shows it on today's month.</summary>
    public DailyChallengeUI OpenCalendar(Action<int, bool>? play = null)
    {
        Calendar.ShowUI(play);
        var screen = Calendar.DailyChallengeUI!;
        screen.Setup(Clock.Now.Date);
        return screen;
    }

    /// <summary>
    /// Opens the main menu's screens as its manager does: the pages under the paged view in the order shop, main
    /// page, calendar, the tab bar driving it, and page 1 shown. Each page event is recorded before the tab bar
    /// hears of it.
    /// </summary>
    public OpenedMenu OpenMainMenu()
    {
        Save.LoadData();
        var main = Show<MainMenuUI>(MainMenuUI.Path);
        Shop.ShowUI(null);
        Challenges.ShowUI(ChallengeLevelUITemplate.Path, "QuestStory", null);
        var calendar = OpenCalendar();
        var top = Show<TopUI>(TopUI.Path);
        var pages = Show<PageScrollViewUI>(PageScrollViewUI.Path);
        foreach (var page in new UIController[] { Shop.ShopUI!, main, calendar })
        {
            page.Transform.SetParent(pages.Content, false);
        }

        var tabs = Show<DownContainerUI>(DownContainerUI.Path).GetComponent<FloatingButtonController>()!;
        tabs.InitPageScroll(pages);
        var menu = new OpenedMenu(main, top, pages, calendar, tabs);
        pages.OnScrollViewPageChange = page =>
        {
            menu.PageEvents.Add(page);
            tabs.PlayButton(page);
        };
        pages.PagedScrollRect!.CurrentPage = 1;
        return menu;
    }

    /// <summary>How many times the banner was asked for and hidden, as the ads manager logged it.</summary>
    public (int Shown, int Hidden) BannerRequests() =>
        (Game.InfoLines.Count(l => l == "Showing banner ad at the bottom."), Game.InfoLines.Count(l => l == "Hiding banner ad."));

    public void Dispose() => Game.Dispose();

    private static T Show<T>(string path) where T : UIController => AppManager.Instance!.ShowSafeTopUI<T>(path)!;
}

/// <summary>The screens of the opened main menu, and the page events its paged view raised.</summary>
internal sealed record OpenedMenu(MainMenuUI Main, TopUI Top, PageScrollViewUI Pages, DailyChallengeUI Calendar, FloatingButtonController Tabs)
{
    public List<int> PageEvents { get; } = [];
}
