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
        Managers = MainMenuPreview.PlaceManagers();
    }

    public GameHost Game { get; }

    public MainMenuManagers Managers { get; }

    public DuskfangSaveDataManager Save => Managers.Save;

    public DetectiveSaveDataManager Detective => Managers.Detective;

    public ShopManager Shop => Managers.Shop;

    public StoryLevelManager Challenges => Managers.Challenges;

    public DailyChallengeManager Calendar => Managers.Calendar;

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

    /// <summary>Opens the main menu's screens as its manager does and shows page 1; each page event is recorded before the tab bar hears of it.</summary>
    public OpenedMenu OpenMainMenu()
    {
        var screens = MainMenuPreview.OpenScreens(Managers);
        var menu = new OpenedMenu(screens.Main, screens.Top, screens.Pages, screens.Calendar, screens.Tabs);
        screens.Pages.OnScrollViewPageChange = page =>
        {
            menu.PageEvents.Add(page);
            screens.Tabs.PlayButton(page);
        };
        screens.ShowPage(1);
        return menu;
    }

    /// <summary>How many times the banner was asked for and hidden, as the ads manager logged it.</summary>
    public (int Shown, int Hidden) BannerRequests() =>
        (Game.InfoLines.Count(l => l == "Showing banner ad at the bottom."), Game.InfoLines.Count(l => l == "Hiding banner ad."));

    public void Dispose() => Game.Dispose();
}

/// <summary>The screens of the opened main menu, and the page events its paged view raised.</summary>
internal sealed record OpenedMenu(MainMenuUI Main, TopUI Top, PageScrollViewUI Pages, DailyChallengeUI Calendar, FloatingButtonController Tabs)
{
    public List<int> PageEvents { get; } = [];
}
