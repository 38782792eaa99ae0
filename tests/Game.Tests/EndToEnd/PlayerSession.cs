using Engine;
using Game.App;
using Game.Duskfang;
using Game.Framework;
using Harness;
using SettingUI = Game.Wendrake.SettingUI;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The game as a player has it: the real start-up on a phone-sized screen, with a fixed clock, culture and seed,
/// and a data folder of its own that outlives a restart. Everything is done through taps on what is shown; the
/// reasoning player picks the cards.
/// </summary>
public class PlayerSession : IDisposable
{
    public const int Width = 1080;
    public const int Height = 1920;

    private readonly string _folder = HeadlessHost.NewTempFolder();

    public PlayerSession()
    {
        Game = Launch();
    }

    public GameHost Game { get; private set; }

    public InputPlayer Hands => Game.Host.Player();

    public ReasoningPlayer Reasoner { get; private set; } = null!;

    public string SavePath => Game.DataPath(SaveFile.GamePlay);

    public IEnumerable<string> Events => Game.Services.Analytics.Names;

    public IEnumerable<string> Heard => Game.Audio.Started;

    public int Hearts => DuskfangManager.Instance!.HeartCount;

    /// <summary>The heart icons the in-game screen shows.</summary>
    public int HeartsShown => Shown<DuskfangMenuInGameDetectiveUI>().Hearts.Count(h => h.ActiveInHierarchy);

    /// <summary>Ends the program and starts it again on the same data folder (with other resources, when given).</summary>
    public void Restart(string? resourcesFolder = null)
    {
        Game.Dispose();
        Game = Launch(resourcesFolder);
    }

    /// <summary>The one screen of a class that is open and shown.</summary>
    public static T Shown<T>() where T : UIController =>
        Scene.FindObjectsOfType<T>().SingleOrDefault(s => s.Exists() && s.SceneObject.ActiveInHierarchy)
            ?? throw new HarnessException($"No {typeof(T).Name} is shown.");

    public static bool IsShown<T>() where T : UIController =>
        Scene.FindObjectsOfType<T>().Any(s => s.Exists() && s.SceneObject.ActiveInHierarchy);

    /// <summary>Whether an object of that name under a screen is shown.</summary>
    public static bool IsPartShown(Component screen, string name) =>
        Descendants(screen.Transform).Any(t => t.SceneObject.Name == name && t.SceneObject.ActiveInHierarchy);

    /// <summary>The shown object of that name under a screen, searched depth first.</summary>
    public static SceneObject Part(Component screen, string name) =>
        Descendants(screen.Transform).FirstOrDefault(t => t.SceneObject.Name == name && t.SceneObject.ActiveInHierarchy)?.SceneObject
            ?? throw new HarnessException($"{screen.SceneObject.Name} shows no {name}.");

    /// <summary>A tap on a part of a screen, which must be what the finger meets there (not something over it).</summary>
    public void Tap(Component screen, string name)
    {
        var part = Part(screen, name);
        var point = Hands.ScreenPointOf(part);
        if (!Reaches(part))
        {
            throw new HarnessException($"{name} of {screen.SceneObject.Name} is covered by {TouchTargets.PathOf(Game.Host.TopAt(point))}.");
        }

        Hands.Tap(point);
    }

    public void TapPlay() => Tap(Shown<MainMenuUI>(), "ButtonPlay");

    public void TapHome() => Tap(Shown<DuskfangMenuInGameDetectiveUI>(), "Home");

    /// <summary>A button of the panel the game-over screen shows: "NewGame", "MoreChance" or "DoubleCoin".</summary>
    public void TapOnGameOver(string button) => Tap(Shown<MenuGameOverUI>(), button);

    /// <summary>
    /// Back to the main page from wherever the player is: a game-over screen left through New Game, a round
    /// left through Home once the tutorial lets the finger reach it, the settings popups closed, then the home
    /// tab of the bottom bar.
    /// </summary>
    public void GoToMainPage()
    {
        Game.Seconds(6f);
        if (IsShown<MenuGameOverUI>())
        {
            TapOnGameOver("NewGame");
        }

        if (IsShown<DuskfangMenuInGameDetectiveUI>())
        {
            CloseIfShown<Game.Duskfang.SettingUI>();
            Reasoner.FinishTutorial();
            CloseIfShown<Game.Duskfang.SettingUI>();
            TapHome();
        }

        // A settings screen opened while the round was ending stays behind the rounds that follow.
        CloseIfShown<Game.Duskfang.SettingUI>();
        CloseIfShown<SettingUI>();
        Tap(Shown<DownContainerUI>(), "TabHome");
        Game.Seconds(1f);
    }

    /// <summary>Closes a settings popup or screen through its back button, when one is shown and on top.</summary>
    public void CloseIfShown<T>() where T : UIController
    {
        if (IsShown<T>() && Reaches(Part(Shown<T>(), "ButtonBack")))
        {
            Tap(Shown<T>(), "ButtonBack");
        }
    }

    /// <summary>Whether a finger on the middle of the object meets the object itself.</summary>
    public bool Reaches(SceneObject part) => Game.Host.Reaches(part);

    /// <summary>Runs frames until the game-over screen opens (at most 10 s).</summary>
    public void WaitForGameOver() => Game.Host.RunUntil(IsShown<MenuGameOverUI>, 10 * 60);

    public void Dispose()
    {
        Game.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open only leaves a temporary folder behind.
        }

        GC.SuppressFinalize(this);
    }

    private static IEnumerable<Transform> Descendants(Transform root)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
    }

    private GameHost Launch(string? resourcesFolder = null)
    {
        var game = GameHost.Launch(_folder, resourcesFolder: resourcesFolder);
        game.Host.Player().SetScreen(Width, Height);
        Reasoner = new ReasoningPlayer(game.Host);

        // The menu's paged view blinks off and on through its first 0.3 s; a player's first tap comes later.
        game.Seconds(0.5f);
        return game;
    }
}
