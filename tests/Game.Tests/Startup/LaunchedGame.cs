using Engine;
using Game.App;
using Game.Duskfang;
using Game.Framework;
using Harness;

namespace Game.Tests.Startup;

/// <summary>
/// The game as the program starts it, on a phone-sized screen, with an optional save file and level table in
/// its data folder before the first frame; and the main menu's screens as a player finds them.
/// </summary>
internal sealed class LaunchedGame : IDisposable
{
    private LaunchedGame(string dataFolder)
    {
        Game = GameHost.Launch(dataFolder);
        Player = Game.Host.Player();
        Player.SetScreen(1080, 1920);
    }

    public GameHost Game { get; }

    public InputPlayer Player { get; }

    public static LaunchedGame Fresh() => new(HeadlessHost.NewTempFolder());

    /// <summary>A game whose data folder holds these files (paths relative to it) when it starts.</summary>
    public static LaunchedGame With(params (string Path, string Text)[] files)
    {
        var folder = HeadlessHost.NewTempFolder();
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }

        return new LaunchedGame(folder);
    }

    /// <summary>The saved card-game record as its file holds it.</summary>
    public static (string, string) Save(int mainLevel, int coin = 0) =>
        (SaveFile.GamePlay, $$"""{"mainLevel":{{mainLevel}},"storyLevel":1,"dailyChallengeLevel":1,"boosterDetective":0,"coin":{{coin}}}""");

    public static T Screen<T>() where T : UIController => Scene.FindObjectOfType<T>() ?? throw new HarnessException($"No {typeof(T).Name} is open.");

    public PageScrollViewUI Pages => Screen<PageScrollViewUI>();

    public int Page => Pages.PagedScrollRect!.CurrentPage;

    public FloatingButtonController Tabs => Screen<DownContainerUI>().GetComponent<FloatingButtonController>()!;

    /// <summary>The tab whose name shows and whose icon is lit, or -1 when none is.</summary>
    public int SelectedTab
    {
        get
        {
            var tabs = Tabs._floatingButtons;
            var lit = Enumerable.Range(0, tabs.Count).Where(i => tabs[i].TextName!.ActiveSelf && tabs[i].IconAnimator!.GetBool(FloatingButtonController.ActiveParameter)).ToList();
            return lit.Count == 1 ? lit[0] : -1;
        }
    }

    public int BannerRequests => Game.InfoLines.Count(line => line == "Showing banner ad at the bottom.");

    public void Dispose()
    {
        var folder = Game.DataFolder;
        Game.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
