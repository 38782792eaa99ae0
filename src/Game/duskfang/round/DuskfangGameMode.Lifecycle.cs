using System.Collections;
using System.Globalization;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// How a round starts, ends and leads to the next: the entry from the main menu, the level start with its
/// in-game screen, hearts, countdown, objective and analytics, the end-of-round sequence with the game-over
/// screen and its three actions, the level raise and save, Home, and one-level mode with its result callback.
/// </summary>
public sealed partial class DuskfangGameMode
{
    /// <summary>Remote value: the level above which New Game shows an interstitial advertisement.</summary>
    public const string InterstitialLevelKey = "int_level";

    private MenuGameOverUI? _menuGameOver;

    /// <summary>The settings screen opened from this round, released with it.</summary>
    private SettingUI? _menuSettings;

    private MenuSelectMapUI? _menuSelectMap;
    private bool _oneLevel;
    private Action<bool>? _callbackResult;

    /// <summary>
    /// The entry of a run: stores the level as the saved one of the play mode, then starts it, through the
    /// level-number screen when asked. In one-level mode the round's end calls the callback with the outcome
    /// and returns to the menu, with no game-over screen and no save. A call that reaches this controller while
    /// it is on its way out waits for the new one.
    /// </summary>
    public void PlayLevel(int level, bool oneLevel, bool showSelectMap, Action<bool>? callbackResult)
    {
        var saves = DuskfangSaveDataManager.Instance!;
        if (saves.IsRefreshingGameMode)
        {
            saves.WhenGameModeReady(mode => mode.PlayLevel(level, oneLevel, showSelectMap, callbackResult));
            return;
        }

        ResetValues();
        _callbackResult = callbackResult;
        _oneLevel = oneLevel;
        if (saves.GameMode == DuskfangGameModeType.Story)
        {
            saves.DuskfangSaveData.storyLevel = level;
        }
        else
        {
            saves.DuskfangSaveData.mainLevel = level;
        }

        SelectMap(showSelectMap);
    }

    /// <summary>Starts the saved level, or lets the player enter one on the level-number screen first.</summary>
    public void SelectMap(bool show)
    {
        if (!show)
        {
            NewStoryLevel(DuskfangSaveDataManager.Instance!.DuskfangSaveData.mainLevel);
            return;
        }

        var screen = AppManager.Instance!.Show<MenuSelectMapUI>();
        _menuSelectMap = screen;
        screen.ShowSelect();
        screen.OnStartGameGameButtonClick = level =>
        {
            UIManager.Instance!.ReleaseUI(_menuSelectMap, true);
            _menuSelectMap = null;
            NewStoryLevel(level);
        };
    }

    /// <summary>
    /// Starts a level (−1: the next level of the run): its rows and werewolf count, then the in-game screen
    /// with its hearts, countdown and deal. A level without rows starts nothing and leaves the screens as they are.
    /// </summary>
    public void NewStoryLevel(int level)
    {
        TutorialManager.Instance?.Init();
        ResetValues();
        if (level == -1)
        {
            level = NextLevelOfRun();
        }

        _duskfangStoryLevelElements = DuskfangLevelHelper.LoadLevel(level);
        Round.StartLevel(DuskfangLevelHelper.GetTotalBadCards(_duskfangStoryLevelElements));
        _currentLevel = level;
        if (_duskfangStoryLevelElements.Count == 0)
        {
            Log.Error($"Level {level.ToString(CultureInfo.InvariantCulture)} has no cards in the level table \"{DuskfangLevelHelper.TablePath}\", so no round starts.");
            return;
        }

        NewGame(RoundSeconds, "");
        _menuInGameDuskfang!.UpdateLevel(level);
        UpdateProgress();
    }

    /// <summary>
    /// Opens the in-game screen of a round and binds its buttons; three hearts, the countdown, the objective,
    /// the round-start events, then the deal, which runs at once up to its wait.
    /// </summary>
    public void NewGame(float seconds, string guide)
    {
        var menu = AppManager.Instance!.Show<DuskfangMenuInGameDetectiveUI>();
        _menuInGameDuskfang = menu;
        UpdateMenu();
        Condition = menu.ToggleCondition!.IsOn;
        menu.OnHomeButtonClick = () => EndLevel(false);
        menu.OnButtonConditionClick = () =>
        {
            TutorialManager.Instance?.NextTutorial();
            Condition = menu.ToggleCondition!.IsOn;
        };
        menu.OnButtonInvestigateClick = () => DuskfangManager.Instance!.UseBoosterInvestigate();

        // The settings screen switches sound and music and closes itself; nothing is bound on it.
        menu.OnButtonSettingsClick = () => _menuSettings = AppManager.Instance!.Show<SettingUI>();
        menu.OnPickLevel = PickLevel;

        var manager = DuskfangManager.Instance!;
        manager.Round = Round;
        manager.Init();
        manager.InitTimer(seconds);
        if (_duskfangStoryLevelElements.Count > 0)
        {
            menu.GameObjective!.ShowObjective(Round.TotalBadCards, _duskfangStoryLevelElements[0].objective);
        }

        SendRoundStart();
        StartRoutine(GenerateCardsWithAnimation());
    }

    /// <summary>The in-game screen shows the coins and resets itself.</summary>
    public void UpdateMenu()
    {
        var menu = _menuInGameDuskfang!;
        menu.TextCoin!.Text = DuskfangSaveDataManager.Instance!.DuskfangSaveData.coin.ToString(CultureInfo.InvariantCulture);
        menu.ResetMenu();
    }

    /// <summary>Ends the round: the game-over sequence, or in one-level mode straight back with the outcome.</summary>
    public void GameOver(bool won, bool fromQuestion)
    {
        if (_oneLevel)
        {
            EndLevel(won);
            return;
        }

        StartRoutine(HandleGameOverSequence(won, fromQuestion));
    }

    /// <summary>
    /// After a win, 1.5 s, the board's game-over move with the werewolves caught, 1.5 s more; after a loss 5 s.
    /// Then the game-over screen with the outcome and its three actions.
    /// </summary>
    public IEnumerator HandleGameOverSequence(bool won, bool fromQuestion)
    {
        if (won)
        {
            yield return Yielders.Get(1.5f);
            _menuInGameDuskfang!.GameOver();
            foreach (var card in _cards)
            {
                card.CatchCard();
            }

            yield return Yielders.Get(1.5f);
        }
        else
        {
            yield return Yielders.Get(5f);
        }

        var screen = AppManager.Instance!.Show<MenuGameOverUI>();
        _menuGameOver = screen;
        screen.ShowGameOver(won);
        screen.OnNewGameButtonClick = () =>
        {
            if (RemoteConfigManager.Instance!.GetValue<int>(InterstitialLevelKey) < _currentLevel)
            {
                AdsManager.Instance!.ShowInterstitial();
            }

            ProceedToNewGame(won);
        };
        screen.OnMoreChanceButtonClick = OnMoreChance;
        screen.OnDoubleCoinButtonClick = OnDoubleCoin;
    }

    /// <summary>
    /// Closes the game-over and in-game screens and starts the next round: after a win the saved level is
    /// raised first, after a loss the same level is played again. A story run whose group is done goes back to
    /// the menu instead.
    /// </summary>
    public void ProceedToNewGame(bool won)
    {
        UIManager.Instance!.ReleaseUI(_menuGameOver, true);
        _menuGameOver = null;
        CloseRound();
        if (won)
        {
            LogManager.Instance!.LogEvent("GameOverWin");
            IncreaseLevel();
        }
        else
        {
            LogManager.Instance!.LogEvent("GameOverLose");
        }

        if (IsStoryRunFinished())
        {
            LeaveToMenu(won);
            return;
        }

        NewStoryLevel(-1);
    }

    /// <summary>
    /// Raises the saved level of the play mode and writes the save file. A story run also moves on to the next
    /// level of its group once the level just won is the group's current one.
    /// </summary>
    public void IncreaseLevel()
    {
        var saves = DuskfangSaveDataManager.Instance!;
        if (saves.GameMode == DuskfangGameModeType.Story)
        {
            saves.DuskfangSaveData.storyLevel++;
            if (saves.StoryLevels.ElementAtOrDefault(saves.IndexStoryLevel) == _currentLevel)
            {
                saves.IndexStoryLevel++;
            }
        }
        else
        {
            saves.DuskfangSaveData.mainLevel++;
        }

        saves.SaveData();
    }

    /// <summary>An interstitial, then one heart back (up to three); the game-over screen stays open.</summary>
    public void OnMoreChance()
    {
        AdsManager.Instance!.ShowInterstitial();
        AddHeart();
    }

    /// <summary>An interstitial, then on as after a win, whatever the outcome. No coins are granted.</summary>
    public void OnDoubleCoin()
    {
        AdsManager.Instance!.ShowInterstitial();
        ProceedToNewGame(true);
    }

    /// <summary>One heart back while two or fewer are left; with three nothing happens.</summary>
    public void AddHeart()
    {
        var manager = DuskfangManager.Instance!;
        if (manager.HeartCount > DuskfangManager.MaxHearts - 1)
        {
            return;
        }

        manager.AddHeart();
        _menuInGameDuskfang!.UpdateHeart(manager.HeartCount);
    }

    /// <summary>
    /// Leaves the round for the menu: the in-game screen goes at once, the game-mode object is re-created over
    /// the next two frames, and the result callback, when set, hears the outcome.
    /// </summary>
    public void EndLevel(bool won)
    {
        CloseRound();
        LeaveToMenu(won);
    }

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        if (LoadData)
        {
            DuskfangSaveDataManager.Instance!.LoadData();
        }
    }

    protected override void OnDestroy() => _currentAnimationSequence.Kill();

    private static int NextLevelOfRun()
    {
        var saves = DuskfangSaveDataManager.Instance!;
        return saves.GameMode == DuskfangGameModeType.Story
            ? saves.StoryLevels.ElementAtOrDefault(saves.IndexStoryLevel)
            : saves.DuskfangSaveData.mainLevel;
    }

    private static bool IsStoryRunFinished()
    {
        var saves = DuskfangSaveDataManager.Instance!;
        return saves.GameMode == DuskfangGameModeType.Story && saves.IndexStoryLevel >= saves.StoryLevels.Count;
    }

    // The debug level picker: the number becomes the saved level and starts at once.
    private void PickLevel(int level)
    {
        ResetValues();
        Log.Error("Pick level : " + level.ToString(CultureInfo.InvariantCulture));
        level = DuskfangSaveData.ClampLevel(level);
        var saves = DuskfangSaveDataManager.Instance!;
        saves.DuskfangSaveData.mainLevel = level;
        saves.SaveData();
        CloseRound();
        NewStoryLevel(level);
    }

    private void SendRoundStart()
    {
        var analytics = LogManager.Instance!;
        analytics.LogEvent("GameStart",
        [
            new("level", _currentLevel),
            new("total_cards", Round.TotalCards),
            new("total_bad_cards", Round.TotalBadCards),
            new("bad_cards", Round.BadCards),
            new("good_cards", Round.GoodCards),
        ]);
        analytics.LogEvent("LevelStart_" + _currentLevel.ToString(CultureInfo.InvariantCulture));
    }

    // The round on screen is over: its deal or end-of-round sequence must not go on into what follows, and its
    // screen goes with its cards.
    private void CloseRound()
    {
        StopAllRoutines();
        UIManager.Instance!.ReleaseUI(_menuInGameDuskfang, true);

        // Settings opened over this round would stay behind the next round's screen.
        if (_menuSettings.Exists())
        {
            UIManager.Instance.ReleaseUI(_menuSettings, true);
        }

        _menuSettings = null;
    }

    /// <summary>True while a round's in-game screen is open, from its start to its close.</summary>
    public bool IsRoundOn => _menuInGameDuskfang.Exists();

    private void LeaveToMenu(bool won)
    {
        var saves = DuskfangSaveDataManager.Instance!;
        saves.StartRoutine(saves.loopRefreshGameMode());
        _callbackResult?.Invoke(won);
    }
}
