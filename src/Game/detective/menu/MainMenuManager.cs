using System.Collections;
using System.Globalization;
using Engine;
using Game.App;
using Game.Framework;
using Game.Loomwright;

namespace Game.Detective;

/// <summary>
/// Builds the detective mode's paged main menu once and owns its ways into a level: Play on the main page (the
/// next main-story step), a group of the story list and a date of the calendar, each through the level-number
/// screen. Its four pages are the shop, the story list, the main page and the calendar; the screens stay open.
/// </summary>
public sealed class MainMenuManager : SingletonMono<MainMenuManager>
{
    /// <summary>The table the story list groups its levels from.</summary>
    public const string StoryTable = "QuestStory";

    /// <summary>The shop reward that goes to the investigate boosters instead of the coins.</summary>
    public const string BoosterReward = "BoosterInvestigate";

    /// <summary>The page the menu turns to once it stands: the main page.</summary>
    public const int MainPage = 2;

    private const float StepSeconds = 0.1f;

    private MainMenuUI? _mainMenuUI;

    [Serialized]
    internal StoryLevelManager? _challengeLevelManager;

    [Serialized]
    internal DailyChallengeManager? _dailyChallengeManager;

    // Linked by the template like the other two; nothing reads it.
    [Serialized]
    internal StoryLevelManager? _storyLevelManager;

    private Duskfang.TopUI? _topUI;
    private Wendrake.DownContainerUI? _downContainerUI;
    private Wendrake.PageScrollViewUI? _pageScrollViewUI;

    public Wendrake.PageScrollViewUI? PageScrollViewUI => _pageScrollViewUI;

    public Wendrake.DownContainerUI? DownContainerUI => _downContainerUI;

    /// <summary>
    /// Builds the whole menu within the calling frame: the main page, the shop, the story list, the calendar on
    /// today's month, the top bar, the paged view with the four pages and the tab bar that drives it. The
    /// detective record and its main story are loaded too, so that Play finds the step it plays.
    /// </summary>
    public void ShowMainMenu()
    {
        Duskfang.DuskfangSaveDataManager.Instance!.LoadData();
        DetectiveSaveDataManager.Instance!.LoadData();
        var app = AppManager.Instance!;
        _mainMenuUI = app.Show<MainMenuUI>();
        _mainMenuUI.OnButtonPlayClick = OnPlayClicked;
        var shop = Loomwright.ShopManager.Instance!;
        shop.ShowUI(OnShopReward);
        _challengeLevelManager!.ShowUI(Duskfang.StoryLevelUI.Path, StoryTable, OnStoryPicked);
        _dailyChallengeManager!.ShowUI(OnCalendarPicked);
        _dailyChallengeManager.DailyChallengeUI!.Setup(Clock.Now.Date, null);
        _topUI = app.Show<Duskfang.TopUI>();
        _topUI.OnButtonSettingClick = static () => Loomwright.SettingManager.Instance!.ShowUI();
        _pageScrollViewUI = app.Show<Wendrake.PageScrollViewUI>();
        UIController[] pages = [shop.ShopUI!, _challengeLevelManager.StoryLevelUI!, _mainMenuUI, _dailyChallengeManager.DailyChallengeUI];
        foreach (var page in pages)
        {
            page.Transform.SetParent(_pageScrollViewUI.Content, false);
        }

        _downContainerUI = app.Show<Wendrake.DownContainerUI>();
        var tabs = _downContainerUI.GetComponent<Wendrake.FloatingButtonController>()!;
        tabs.InitPageScroll(_pageScrollViewUI);
        _pageScrollViewUI.OnScrollViewPageChange = tabs.PlayButton;
        StartRoutine(loopStart());
        UpdateCoin();
        _topUI.TextLog!.Text = DataFiles.Path;
    }

    /// <summary>Hides and re-shows the paged view in steps of 0.1 s, then turns to the main page.</summary>
    public IEnumerator loopStart()
    {
        yield return Yielders.Get(StepSeconds);
        _pageScrollViewUI!.SceneObject.SetActive(false);
        yield return Yielders.Get(StepSeconds);
        _pageScrollViewUI.SceneObject.SetActive(true);
        yield return Yielders.Get(StepSeconds);
        _pageScrollViewUI.PagedScrollRect!.CurrentPage = MainPage;
    }

    public void UpdateCoin() =>
        _topUI!.TextCoin!.Text = DetectiveSaveDataManager.Instance!.DetectiveSaveData.coin.ToString(CultureInfo.InvariantCulture);

    /// <summary>Activates the game-mode object and plays the saved detective level through the level-number screen.</summary>
    public void PlayLevel()
    {
        var saves = DetectiveSaveDataManager.Instance!;
        saves.DetectiveGameModeObject!.SetActive(true);
        DetectiveGameMode.Instance!.PlayLevel(saves.DetectiveLevel, oneLevel: false, selectMap: true, callbackResult: null);
    }

    private void OnPlayClicked()
    {
        var saves = DetectiveSaveDataManager.Instance!;
        var step = saves.DetectiveSaveData.mainLevel - 1;
        if (step < 0 || step >= saves.MainLevels.Count)
        {
            Log.Error($"The main story has no step {saves.DetectiveSaveData.mainLevel.ToString(CultureInfo.InvariantCulture)}; Play does nothing.");
            return;
        }

        saves.DetectiveLevel = saves.MainLevels[step].level;
        saves.GameMode = 0;
        PlayLevel();
    }

    private void OnStoryPicked(List<int> levels)
    {
        Log.Info("level : " + levels[0].ToString(CultureInfo.InvariantCulture));
        var saves = DetectiveSaveDataManager.Instance!;
        saves.StoryLevels = [.. levels];
        saves.IndexStoryLevel = 0;
        saves.DetectiveLevel = levels[0];
        saves.GameMode = LevelEnd.StoryListMode;
        PlayAfterRewardedVideo();
    }

    private void OnCalendarPicked(int level, bool showVideoAds)
    {
        Log.Info($"level : {level.ToString(CultureInfo.InvariantCulture)} : {(showVideoAds ? "True" : "False")}");
        var saves = DetectiveSaveDataManager.Instance!;
        saves.DetectiveLevel = level;
        saves.GameMode = 0;
        if (showVideoAds)
        {
            PlayAfterRewardedVideo();
        }
        else
        {
            PlayLevel();
        }
    }

    private void OnShopReward(string nameItem, int valueItem) => AdsManager.Instance!.ShowAds(watched =>
    {
        if (!watched)
        {
            return;
        }

        var saves = DetectiveSaveDataManager.Instance!;
        if (nameItem == BoosterReward)
        {
            saves.DetectiveSaveData.boosterDetective += valueItem;
        }
        else
        {
            saves.DetectiveSaveData.coin += valueItem;
        }

        UpdateCoin();
        saves.SaveData();
    });

    private void PlayAfterRewardedVideo() => AdsManager.Instance!.ShowAds(watched =>
    {
        if (watched)
        {
            PlayLevel();
        }
    });
}
