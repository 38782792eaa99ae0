using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The main menu's screens opened over the app's scene without the card game's start-up, as the main-menu
/// manager opens them: the pages shop, main page and calendar under the paged view, the top bar, and the tab
/// bar driving the pages. The desktop program's preview and the menus' tests use it to look at the pages.
/// </summary>
public static class MainMenuPreview
{
    /// <summary>Places the managers the menu's screens lean on, each as the game's start-up would bring it.</summary>
    public static MainMenuManagers PlaceManagers()
    {
        var managers = new SceneObject("Managers");
        var save = managers.AddComponent<DuskfangSaveDataManager>();
        var detective = managers.AddComponent<DetectiveSaveDataManager>();
        var shop = managers.AddComponent<ShopManager>();
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).Name = "AudioManager";
        var menu = new SceneObject("MainMenuManager");
        return new MainMenuManagers(save, detective, shop, menu.AddComponent<StoryLevelManager>(), menu.AddComponent<DailyChallengeManager>());
    }

    /// <summary>Opens the screens and wires the tab bar to the paged view; no page has been shown yet.</summary>
    public static MainMenuScreens OpenScreens(MainMenuManagers managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        managers.Save.LoadData();
        var main = MenuScreens.Open<MainMenuUI>(MainMenuUI.Path);
        managers.Shop.ShowUI(null);
        managers.Challenges.ShowUI(ChallengeLevelUITemplate.Path, "QuestStory", null);
        managers.Calendar.ShowUI(null);
        var calendar = managers.Calendar.DailyChallengeUI!;
        calendar.Setup(Clock.Now.Date);
        var top = MenuScreens.Open<TopUI>(TopUI.Path);
        var pages = MenuScreens.Open<PageScrollViewUI>(PageScrollViewUI.Path);
        foreach (var page in new UIController[] { managers.Shop.ShopUI!, main, calendar })
        {
            page.Transform.SetParent(pages.Content, false);
        }

        var tabs = MenuScreens.Open<DownContainerUI>(DownContainerUI.Path).GetComponent<FloatingButtonController>()!;
        tabs.InitPageScroll(pages);
        pages.OnScrollViewPageChange = tabs.PlayButton;
        return new MainMenuScreens(main, top, pages, calendar, tabs);
    }
}

/// <summary>The managers the main menu's screens lean on.</summary>
public sealed record MainMenuManagers(
    DuskfangSaveDataManager Save,
    DetectiveSaveDataManager Detective,
    ShopManager Shop,
    StoryLevelManager Challenges,
    DailyChallengeManager Calendar);

/// <summary>The main menu's screens once opened.</summary>
public sealed record MainMenuScreens(MainMenuUI Main, TopUI Top, PageScrollViewUI Pages, DailyChallengeUI Calendar, FloatingButtonController Tabs)
{
    /// <summary>Shows a page as the menu does: by setting the paged view's page, whose event selects the tab.</summary>
    public void ShowPage(int page) => Pages.PagedScrollRect!.CurrentPage = page;
}
