using System.Collections;
using System.Globalization;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// Builds the card game's paged main menu once, at start-up, and owns its three ways into a level: Play on the
/// main page, a group of the challenge list and a date of the calendar. The menu's screens stay open for the
/// life of the app; this manager only keeps references to them.
/// </summary>
public sealed partial class DuskfangMainMenuManager : SingletonMono<DuskfangMainMenuManager>
{
    /// <summary>The table the challenge list groups its levels from.</summary>
    public const string ChallengeTable = "QuestStory";

    /// <summary>The shop reward that goes to the investigate boosters instead of the coins.</summary>
    public const string BoosterReward = "BoosterInvestigate";

    private const float StepSeconds = 0.1f;

    private MainMenuUI? _mainMenuUI;

    [Serialized]
    internal StoryLevelManager? _challengeLevelManager;

    [Serialized]
    internal DailyChallengeManager? _dailyChallengeManager;

    // Linked by the template like the other two; nothing reads it.
    [Serialized]
    internal StoryLevelManager? _storyLevelManager;

    private TopUI? _topUI;
    private DownContainerUI? _downContainerUI;
    private PageScrollViewUI? _pageScrollViewUI;

    /// <summary>
    /// Builds the whole main menu within the calling frame: the main page, the shop page, the challenge list,
    /// the calendar on today's month, the top bar, the paged view holding shop, main page and calendar as pages
    /// 0, 1 and 2, and the tab bar that drives it; then turns to page 1.
    /// </summary>
    public void ShowMainMenu()
    {
        DuskfangSaveDataManager.Instance!.LoadData();
        _mainMenuUI = AppManager.Instance!.Show<MainMenuUI>();
        _mainMenuUI.OnButtonPlayClick = OnPlayClicked;
        var shop = ShopManager.Instance!;
        shop.ShowUI(OnShopReward);
        _challengeLevelManager!.ShowUI(StoryLevelUI.Path, ChallengeTable, OnChallengePicked);
        _dailyChallengeManager!.ShowUI(OnCalendarPicked);
        _dailyChallengeManager.DailyChallengeUI!.Setup(Clock.Now.Date, null);
        _topUI = AppManager.Instance!.Show<TopUI>();
        // A lambda that captures nothing: one shared delegate, made on first use.
        _topUI.OnButtonSettingClick = static () => Loomwright.SettingManager.Instance!.ShowUI();
        _pageScrollViewUI = AppManager.Instance!.Show<PageScrollViewUI>();
        UIController[] pages = [shop.ShopUI!, _mainMenuUI, _dailyChallengeManager.DailyChallengeUI];
        foreach (var page in pages)
        {
            page.Transform.SetParent(_pageScrollViewUI.Content, false);
        }

        _downContainerUI = AppManager.Instance!.Show<DownContainerUI>();
        var tabs = _downContainerUI.GetComponent<FloatingButtonController>()!;
        tabs.InitPageScroll(_pageScrollViewUI);
        _pageScrollViewUI.OnScrollViewPageChange = tabs.PlayButton;
        StartRoutine(loopStart());
        UpdateCoin();
        _topUI.TextLog!.Text = DataFiles.Path;
    }

    /// <summary>Shows page 1 (which selects its tab and asks for the banner), then hides and re-shows the paged
    /// view in steps of 0.1 s.</summary>
    public IEnumerator loopStart()
    {
        // At once rather than sliding over from the shop: the menu opens on the main page, Play under the finger.
        _pageScrollViewUI!.PagedScrollRect!.GoToPage(1, animate: false);
        yield return Yielders.Get(StepSeconds);
        _pageScrollViewUI.SceneObject.SetActive(false);
        yield return Yielders.Get(StepSeconds);
        _pageScrollViewUI.SceneObject.SetActive(true);
        yield return Yielders.Get(StepSeconds);
    }

    public void UpdateCoin() =>
        _topUI!.TextCoin!.Text = DuskfangSaveDataManager.Instance!.DuskfangSaveData.coin.ToString(CultureInfo.InvariantCulture);

    private void OnPlayClicked()
    {
        if (IgnoredWhileARoundIsOn())
        {
            return;
        }

        DuskfangSaveDataManager.Instance!.GameMode = DuskfangGameModeType.Normal;
        PlayLevel();
    }

    private void OnShopReward(string nameItem, int valueItem) => AdsManager.Instance!.ShowAds(watched =>
    {
        if (!watched)
        {
            return;
        }

        var saves = DuskfangSaveDataManager.Instance!;
        if (nameItem == BoosterReward)
        {
            saves.DuskfangSaveData.boosterDetective += valueItem;
        }
        else
        {
            saves.DuskfangSaveData.coin += valueItem;
        }

        UpdateCoin();
        saves.SaveData();
    });

    private void OnChallengePicked(List<int> levels)
    {
        Log.Info("level : " + levels[0].ToString(CultureInfo.InvariantCulture));
        if (IgnoredWhileARoundIsOn())
        {
            return;
        }

        var saves = DuskfangSaveDataManager.Instance!;
        saves.StoryLevels = [.. levels];
        saves.IndexStoryLevel = 0;
        saves.DuskfangSaveData.dailyChallengeLevel = levels[0];
        saves.GameMode = DuskfangGameModeType.Story;
        PlayAfterRewardedVideo();
    }

    private void OnCalendarPicked(int level, bool showVideoAds)
    {
        Log.Info($"level : {level.ToString(CultureInfo.InvariantCulture)} : {(showVideoAds ? "True" : "False")}");
        if (IgnoredWhileARoundIsOn())
        {
            return;
        }

        var saves = DuskfangSaveDataManager.Instance!;
        saves.DuskfangSaveData.dailyChallengeLevel = level;
        saves.GameMode = DuskfangGameModeType.Normal;
        if (showVideoAds)
        {
            PlayAfterRewardedVideo();
        }
        else
        {
            PlayLevel();
        }
    }

    private void PlayAfterRewardedVideo() => AdsManager.Instance!.ShowAds(watched =>
    {
        if (watched)
        {
            PlayLevel();
        }
    });
}
