using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The screen at the end of a level: the win panel or the lose panel with its sound, and the buttons New Game,
/// More Chance and Double Coin, whose actions the round fills in. The confetti plays the "Confetti" sound each
/// time its effect begins a new loop.
/// </summary>
public sealed class MenuGameOverUI : UIController, IScreen
{
    public static string Path => "Duskfang/MenuGameOver";

    public Action? OnNewGameButtonClick;
    public Action? OnMoreChanceButtonClick;
    public Action? OnDoubleCoinButtonClick;

    [Serialized]
    private SceneObject? _win;

    [Serialized]
    private SceneObject? _lose;

    [Serialized]
    private ParticleSystem? _particleConfetti;

    [Serialized]
    private Button? _btnDoubleCoin;

    /// <summary>The confetti's playback time seen in the last frame; a smaller one means a new loop began.</summary>
    public float lastTimePlayConfetti;

    public SceneObject? Win
    {
        get => _win;
        set => _win = value;
    }

    public SceneObject? Lose
    {
        get => _lose;
        set => _lose = value;
    }

    public ParticleSystem? ParticleConfetti
    {
        get => _particleConfetti;
        set => _particleConfetti = value;
    }

    public Button? BtnDoubleCoin
    {
        get => _btnDoubleCoin;
        set => _btnDoubleCoin = value;
    }

    public void ShowGameOver(bool win)
    {
        _win!.SetActive(win);
        _lose!.SetActive(!win);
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
        _btnDoubleCoin!.Interactable = false;
        OnDoubleCoinButtonClick?.Invoke();
        LogManager.Instance!.LogEvent("ClickButtonDoubleCoin");
    }

    /// <summary>Kept for templates that name an icon; the screen shows none.</summary>
    public void SetIcon(string sprite)
    {
    }

    public void OnLoop() => AudioManager.Instance!.PlaySfxConfetti();

    protected override void Update()
    {
        var confetti = _particleConfetti;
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
