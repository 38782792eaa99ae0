using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The screen at the end of a level: the win panel or the lose panel with its sound, and the buttons New Game,
/// More Chance and Double Coin, whose actions the round fills in. The confetti plays the "Confetti" sound each
/// time its effect begins a new loop.
/// </summary>
public sealed partial class MenuGameOverUI : UIController, IScreen
{
    public static string Path => "Duskfang/MenuGameOver";

    public Action? OnNewGameButtonClick;
    public Action? OnMoreChanceButtonClick;
    public Action? OnDoubleCoinButtonClick;

    [field: Serialized]
    public SceneObject? Win { get; set; }

    [field: Serialized]
    public SceneObject? Lose { get; set; }

    [field: Serialized]
    public ParticleSystem? ParticleConfetti { get; set; }

    [field: Serialized]
    public Button? BtnDoubleCoin { get; set; }

    /// <summary>The confetti's playback time seen in the last frame; a smaller one means a new loop began.</summary>
    public float lastTimePlayConfetti;

    public void ShowGameOver(bool win)
    {
        Win!.SetActive(win);
        Lose!.SetActive(!win);
        if (win)
        {
            AudioManager.Instance!.PlaySfxWin();
        }
        else
        {
            AudioManager.Instance!.PlaySfxLose();
        }
    }

    public void ClickButtonNewGame()
    {
        AudioManager.Instance!.PlaySfxTapButton();
        OnNewGameButtonClick?.Invoke();
    }

    public void ClickButtonMoreChance()
    {
        AudioManager.Instance!.PlaySfxTapButton();
        OnMoreChanceButtonClick?.Invoke();
        LogManager.Instance!.LogEvent("ClickButtonMoreChance");
    }

    /// <summary>Works once per screen: the button stops reacting at the first press.</summary>
    public void ClickButtonDoubleCoin()
    {
        AudioManager.Instance!.PlaySfxTapButton();
        BtnDoubleCoin!.Interactable = false;
        OnDoubleCoinButtonClick?.Invoke();
        LogManager.Instance!.LogEvent("ClickButtonDoubleCoin");
    }

    public void OnLoop() => AudioManager.Instance!.PlaySfxConfetti();

    protected override void Update()
    {
        var confetti = ParticleConfetti;
        if (!confetti.Exists() || !confetti.SceneObject.ActiveInHierarchy || !confetti.IsPlaying)
        {
            return;
        }

        var t = confetti.Time;
        if (t < lastTimePlayConfetti)
        {
            OnLoop();
        }

        lastTimePlayConfetti = t;
    }
}
