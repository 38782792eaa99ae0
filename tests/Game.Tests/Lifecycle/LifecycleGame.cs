using System.Globalization;
using Engine;
using Game.App;
using Game.Duskfang;
using Game.Framework;
using Harness;
using Services;

namespace Game.Tests.Lifecycle;

/// <summary>
/// The booted game with the card game's managers made from their template under the scene root "Managers",
/// the audio service beside the start scene's ad, analytics and remote-value managers, and the save record
/// loaded, as start-up and the main menu leave them. The player starts levels, taps cards and buttons and waits; a new
/// game on the same data folder is a restart.
/// </summary>
internal sealed class LifecycleGame : IDisposable
{
    public const string ShowInterstitialEvent = "show_interstitial";

    private static readonly string[] InterstitialAnswers = ["Showing interstitial ad.", "Interstitial ad not available at the moment."];

    /// <summary>Long enough for the deal's wait, any of its animations and the flips that end it.</summary>
    private const int DealFrames = 6 * 60;

    public LifecycleGame(string? dataFolder = null, int? interstitialLevel = 10)
    {
        Game = new GameHost(dataFolder);
        if (interstitialLevel is { } level)
        {
            File.WriteAllText(Game.DataPath(FileRemoteConfig.DefaultFileName), $$"""{"int_level": {{level}}}""");
        }

        Player = Game.Host.Player();
        Player.SetScreen(1080, 1920);
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).Name = "AudioManager";
        var roots = GameModeContainer.Instance!;
        roots.InitGame();
        Container = Scene.Instantiate(Resources.Load<SceneObject>(DuskfangGameModeContainerTemplate.Path), roots.Manager!.Transform);
        Saves.LoadData();
    }

    public GameHost Game { get; }

    public InputPlayer Player { get; }

    /// <summary>The instance of the card game's managers.</summary>
    public SceneObject Container { get; }

    public DuskfangSaveDataManager Saves => DuskfangSaveDataManager.Instance!;

    public SceneObject? GameModeObject => Saves.DuskfangGameModeObject;

    public DuskfangGameMode Mode => DuskfangGameMode.Instance!;

    /// <summary>The in-game screen of the round on show, if any.</summary>
    public DuskfangMenuInGameDetectiveUI? InGame => Game.FindComponent<DuskfangMenuInGameDetectiveUI>();

    public MenuGameOverUI? GameOverScreen => Game.FindComponent<MenuGameOverUI>();

    public DuskfangManager Round => DuskfangManager.Instance!;

    public int HeartsShown => InGame!.Hearts.Count(h => h.ActiveSelf);

    /// <summary>The events analytics received, by name, in order.</summary>
    public IEnumerable<string> Events => Game.Services.Analytics.Names;

    public ScriptedAdMediation AdSdk => Game.Services.Ads;

    /// <summary>How many times the game asked for an interstitial, shown or not (the ad service answers each in the log).</summary>
    public int InterstitialRequests => Game.InfoLines.Count(InterstitialAnswers.Contains);

    public string SavePath => Game.DataPath(SaveFile.GamePlay);

    public string? SavedText => File.Exists(SavePath) ? File.ReadAllText(SavePath) : null;

    /// <summary>Runs frames until analytics passes events on, the remote values are in and the interstitial is loaded.</summary>
    public void UntilServicesReady()
    {
        Game.SettleServices();
        Game.Frames(2);
    }

    /// <summary>What the main menu's Play does once it has found the level: store it, write the save file, start it.</summary>
    public void Play(int level) => Saves.WhenGameModeReady(mode =>
    {
        Saves.DuskfangSaveData.mainLevel = level;
        Saves.SaveData();
        mode.PlayLevel(level, false, false, null);
    });

    /// <summary>Runs frames until every card of the round is face up and tappable.</summary>
    public void UntilDealt()
    {
        try
        {
            Game.Host.RunUntil(
                () => Mode.Cards.Count > 0 && Mode.Cards.All(c => c.IsEmptyCard() || (c.State != Card.CardState.Back && c.CanClick)),
                DealFrames);
        }
        catch (HarnessException)
        {
            throw new HarnessException(string.Join(";", Mode.Cards.Select(c => $"{c.State}/{c.CanClick}/{c.IsEmptyCard()}")) + string.Join("\n", Game.Logs.Entries.Select(e => e.Text)));
        }
    }

    /// <summary>The cards a player still has to reveal, in deal order.</summary>
    public IEnumerable<Card> Hidden => Mode.Cards.Where(c => !c.IsEmptyCard() && c.State == Card.CardState.Show).ToList();

    /// <summary>Sets the claim switch by tapping it when it shows the other claim.</summary>
    public void Claim(bool day)
    {
        var toggle = InGame!.ToggleCondition!;
        if (toggle.IsOn != day)
        {
            Player.Tap(toggle.SceneObject);
        }
    }

    /// <summary>Taps a card under a claim: the right one when the claim matches its row's side.</summary>
    public void Reveal(Card card, bool rightClaim)
    {
        ArgumentNullException.ThrowIfNull(card);
        Claim(card.IsGoodCard() == rightClaim);
        Player.Tap(card.SceneObject);
    }

    /// <summary>Reveals every hidden card with the right claim; the last tap wins the round.</summary>
    public void Win()
    {
        foreach (var card in Hidden)
        {
            Reveal(card, rightClaim: true);
        }
    }

    /// <summary>Three wrong claims; the third takes the last heart and loses the round.</summary>
    public void Lose()
    {
        foreach (var card in Hidden.Take(DuskfangManager.MaxHearts))
        {
            Reveal(card, rightClaim: false);
        }
    }

    /// <summary>Runs frames until the game-over screen is up.</summary>
    public MenuGameOverUI UntilGameOver()
    {
        Game.Host.RunUntil(() => GameOverScreen is not null);
        return GameOverScreen!;
    }

    /// <summary>Taps a button of a screen by its path under the screen's root.</summary>
    public void Tap(UIController screen, string path)
    {
        ArgumentNullException.ThrowIfNull(screen);
        Player.Tap(screen.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"No '{path}' on {screen.Name}."));
    }

    public void TapNewGame() => Player.Tap(GameOverButton("NewGame"));

    public void TapMoreChance() => Player.Tap(GameOverButton("MoreChance"));

    public void TapDoubleCoin() => Player.Tap(GameOverButton("DoubleCoin"));

    /// <summary>The "GameStart" events received, as their level parameter.</summary>
    public IEnumerable<int> StartedLevels => Game.Services.Analytics.Events
        .Where(e => e.Name == "GameStart")
        .Select(e => Convert.ToInt32(e["level"], CultureInfo.InvariantCulture));

    /// <summary>The save record the next start-up will read.</summary>
    public DuskfangSaveData Reloaded()
    {
        Saves.LoadData();
        return Saves.DuskfangSaveData;
    }

    public void Dispose() => Game.Dispose();

    // The button of that name on the panel the game-over screen shows (win and lose have their own New Game).
    private SceneObject GameOverButton(string name) =>
        GameOverScreen!.SceneObject.GetComponentsInChildren<Button>()
            .First(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy).SceneObject;
}
