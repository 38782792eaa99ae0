using Engine;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests.Menus;

/// <summary>
/// The game as the program starts it, its main menu built by the start-up on a screen of a given size and safe
/// area, and settled past its opening steps. From then on every page event is recorded before the tab bar hears
/// of it.
/// </summary>
internal sealed class LaunchedMenu : IDisposable
{
    private readonly string _folder = HeadlessHost.NewTempFolder();
    private readonly int _hiddenAtStart;

    public LaunchedMenu(string? save = null, int width = 1080, int height = 1920, float notchTop = 0f, float notchBottom = 0f)
    {
        if (save is not null)
        {
            File.WriteAllText(Path.Combine(_folder, SaveFile.GamePlay), save);
        }

        Game = GameHost.Launch(_folder);
        Player = Game.Host.Player();
        Player.SetScreen(width, height);
        Player.SimulateNotch(notchTop, notchBottom);
        Game.Seconds(0.5f);
        Main = Screen<MainMenuUI>();
        Top = Screen<TopUI>();
        Pages = Screen<PageScrollViewUI>();
        Calendar = Screen<DailyChallengeUI>();
        Shop = Screen<ShopUI>();
        Tabs = Screen<DownContainerUI>().GetComponent<FloatingButtonController>()!;
        _hiddenAtStart = HiddenBanners;
        var tabs = Tabs;
        Pages.OnScrollViewPageChange = page =>
        {
            PageEvents.Add(page);
            tabs.PlayButton(page);
        };
    }

    public GameHost Game { get; }

    public InputPlayer Player { get; }

    public MainMenuUI Main { get; }

    public TopUI Top { get; }

    public PageScrollViewUI Pages { get; }

    public DailyChallengeUI Calendar { get; }

    public ShopUI Shop { get; }

    public FloatingButtonController Tabs { get; }

    /// <summary>The page events since the menu settled.</summary>
    public List<int> PageEvents { get; } = [];

    /// <summary>
    /// How many times the banner was asked for since the launch, and hidden since the menu settled (the ads
    /// manager hides it once as it starts), as the ads manager logged it.
    /// </summary>
    public (int Shown, int Hidden) BannerRequests() =>
        (Game.InfoLines.Count(l => l == "Showing banner ad at the bottom."), HiddenBanners - _hiddenAtStart);

    private int HiddenBanners => Game.InfoLines.Count(l => l == "Hiding banner ad.");

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static T Screen<T>() where T : Component => Scene.FindObjectOfType<T>() ?? throw new HarnessException($"No {typeof(T).Name} is open.");
}
