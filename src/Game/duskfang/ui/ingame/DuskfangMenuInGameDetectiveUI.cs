using System.Globalization;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The screen of a level: the board the cards are dealt onto, the claim switch (Day claims a villager, Night a
/// werewolf), the hearts, the level, coin, countdown and booster texts, the objective banner, the werewolf and
/// revealed-cards counters, the decision banner, the detail panel of a held card, the tutorial's guide, and the
/// buttons whose actions the round fills in. The round state holder <see cref="DuskfangManager"/> rides on the
/// same object.
/// </summary>
public sealed partial class DuskfangMenuInGameDetectiveUI : UIController, IScreen
{
    public static string Path => "DuskfangMenuInGame";

    /// <summary>The screen shown while the level table is refreshed from the spreadsheet.</summary>
    public const string LoadingScreenPath = "Duskfang/LoadingUI";

    /// <summary>The board: the deal makes the cards under it and the tutorial lays its mask on it.</summary>
    public Transform? Content;

    /// <summary>The day sky and the night sky over it.</summary>
    public List<SceneObject> Backgrounds = [];

    /// <summary>Holder of the countdown.</summary>
    public SceneObject? objTimer;

    public WolfNumber? WolfNumber;
    public Label? TextTimer;
    public Label? TextCoin;
    public Label? TextLevel;

    [field: Serialized]
    public ProgressUI? ProgressUI { get; set; }

    /// <summary>The level picker's input.</summary>
    public InputField? TextDebugLevel;

    /// <summary>The level picker.</summary>
    public SceneObject? objDebugLevel;

    [field: Serialized]
    public Animator? DayNightAnimator { get; set; }

    [field: Serialized]
    public Animator? InGameMenuAnimator { get; set; }

    /// <summary>The board's anchored height at the end of a won level.</summary>
    [field: Serialized]
    public float GameOverPotionY { get; set; } = 255f;

    /// <summary>The board's zoom at the end of a won level.</summary>
    [field: Serialized]
    public float GameOverScale { get; set; } = 0.8f;

    [field: Serialized]
    public DecisionAnimation? DecisionAnimation { get; set; }

    [field: Serialized]
    public CardDetail? CardDetail { get; set; }

    [field: Serialized]
    public GameObjective? GameObjective { get; set; }

    /// <summary>The claim: on claims a villager (Day), off a werewolf (Night).</summary>
    public Toggle? ToggleCondition;

    /// <summary>The heart icons, first to last.</summary>
    [field: Serialized]
    public List<SceneObject> Hearts { get; set; } = [];

    public Action? OnHomeButtonClick;

    /// <summary>Raised after the claim switch has changed.</summary>
    public Action? OnButtonConditionClick;

    public Action? OnButtonInvestigateClick;
    public Action? OnButtonSettingsClick;

    /// <summary>Raised by the level picker with the level entered.</summary>
    public Action<int>? OnPickLevel;

    public Label? TextBoosterInvestigate;

    /// <summary>The tutorial's guide panel and its text.</summary>
    public SceneObject? TutorialContainer;

    public Label? TutorialText;

    /// <summary>The card every cell of the board is made from.</summary>
    public Card? CardTemplate;

    /// <summary>The portrait tables each card draws its choices from.</summary>
    public CharacterInfo? CharacterInfo;

    /// <summary>The board's pinch zoom and drag; without it the board never moves.</summary>
    public ContentDragZoom? contentDragZoom;

    /// <summary>Clips the board to its area between the bars while they stand.</summary>
    public Mask? BoardArea;

    private bool _isDay = true;

    /// <summary>A template may mark the screen; the day and night look follows the switch and <see cref="IsDay"/> alone.</summary>
    [field: Serialized]
    public bool IsInitialized { get; set; }

    /// <summary>The look on show: true day, false night.</summary>
    public bool IsDay => _isDay;

    /// <summary>A level starts: the board back in place, the claim on Day, the bars shown, the counters cleared.</summary>
    public void ResetMenu()
    {
        ResetZoom();
        ClipBoard(true);
        ToggleCondition!.SetToggle(true);
        SetDayNight();
        InGameMenuAnimator!.SetTrigger("Show");
        ProgressUI!.HideProgress();
        WolfNumber!.ResetNumber();
    }

    public void UpdateLevel(int level) => TextLevel!.Text = "Day " + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The hearts drawn as <see cref="UpdateHeart"/> draws them, and the board put back where it started:
    /// the round shows every change of its hearts this way.</summary>
    public void ShowHeart(int heart)
    {
        UpdateHeart(heart);
        ResetZoom();
    }

    /// <summary>Heart icon i shows while i is below the count; the board stays where it is.</summary>
    public void UpdateHeart(int heartCount)
    {
        for (var i = 0; i < Hearts.Count; i++)
        {
            Hearts[i].SetActive(i < heartCount);
        }
    }

    /// <summary>A won level ends: the bars leave and the board, no longer clipped between them, moves up and shrinks.</summary>
    public void GameOver()
    {
        InGameMenuAnimator!.SetTrigger("Hide");
        ClipBoard(false);
        if (contentDragZoom.Exists())
        {
            contentDragZoom.SetTransformAnimation(GameOverPotionY, GameOverScale, 1f);
        }
    }

    /// <summary>The look follows the claim switch: one "Day" or "Night" animation for each change, none otherwise.</summary>
    public void SetDayNight()
    {
        var on = ToggleCondition!.IsOn;
        if (on == _isDay)
        {
            return;
        }

        DayNightAnimator!.SetTrigger(on ? "Day" : "Night");
        _isDay = on;
    }

    public void UpdateProgress(int current, int total) => ProgressUI!.SetData(total, current);

    private void ClipBoard(bool clip)
    {
        if (BoardArea.Exists())
        {
            BoardArea.Enabled = clip;
        }
    }

    public void ResetZoom()
    {
        if (contentDragZoom.Exists())
        {
            contentDragZoom.ResetTransform();
        }
    }

    public void OnWrongDecision(bool isWereWolf)
    {
        var banner = DecisionAnimation!;
        banner.SetCorrectDecision(isWereWolf);
        banner.SceneObject.SetActive(true);
    }

    /// <summary>The claim button's second step, after the switch has flipped.</summary>
    public void ClickButtonCondition()
    {
        OnButtonConditionClick?.Invoke();
        SetDayNight();
        TapSound();
    }

    public void ClickHomeButton()
    {
        OnHomeButtonClick?.Invoke();
        TapSound();
    }

    public void ClickBoosterInvestigate()
    {
        OnButtonInvestigateClick?.Invoke();
        TapSound();
    }

    public void ClickSettings()
    {
        OnButtonSettingsClick?.Invoke();
        TapSound();
    }

    public void ShowDebugLevel() => objDebugLevel!.SetActive(true);

    public void HideDebugLevel() => objDebugLevel!.SetActive(false);

    /// <summary>Starts the level typed into the picker; anything but a whole number picks 0.</summary>
    public void OnGotoLevel()
    {
        var level = int.TryParse(TextDebugLevel!.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        HideDebugLevel();
        OnPickLevel?.Invoke(level);
    }

    /// <summary>
    /// Refreshes the level table from the level-design spreadsheet behind a loading screen; the outcome goes to
    /// the log and counts from the next level loaded. The import runs on the importer, so leaving the level
    /// does not stop it.
    /// </summary>
    public void UpdateLevelDesignFromGoogleSheet()
    {
        var loading = AppManager.Instance!.ShowSafeTopUI<UIController>(LoadingScreenPath);
        DuskfangGoogleSheetHelper.Instance!.TriggerUpdate((success, message) =>
        {
            Log.Info("Level design update " + (success ? "completed successfully" : "failed") + ": " + message);
            if (loading.Exists())
            {
                UIManager.Instance!.ReleaseUI(loading, true);
            }
        });
    }

    private static void TapSound() => AudioManager.Instance!.PlaySfxTapButton();
}
