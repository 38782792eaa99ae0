using Engine;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests.Menus;

/// <summary>
/// The booted app with the managers the menus' screens lean on placed in its scene, as the start-up brings them:
/// both save managers, the shop, the audio service, and the challenge list and calendar components. Tables
/// written with <see cref="WriteData"/> replace the shipped ones.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    public MenuGame(System.Globalization.CultureInfo? culture = null)
    {
        Game = new GameHost(culture: culture);
        var managers = new SceneObject("Managers");
        Save = managers.AddComponent<DuskfangSaveDataManager>();
        Detective = managers.AddComponent<DetectiveSaveDataManager>();
        Shop = managers.AddComponent<ShopManager>();
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).Name = "AudioManager";
        var menu = new SceneObject("MainMenuManager");
        Challenges = menu.AddComponent<StoryLevelManager>();
        Calendar = menu.AddComponent<DailyChallengeManager>();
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

    public void Dispose() => Game.Dispose();
}
