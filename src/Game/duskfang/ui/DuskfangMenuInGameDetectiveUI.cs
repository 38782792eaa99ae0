using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The screen of a level: the board the cards are dealt onto, the hearts, the countdown, coin and booster
/// texts, the revealed-cards and werewolf counters, the decision banner and the detail panel of a held card.
/// The round state holder <see cref="DuskfangManager"/> rides on the same object.
/// </summary>
public sealed class DuskfangMenuInGameDetectiveUI : UIController
{
    public const string Path = "DuskfangMenuInGame";

    /// <summary>The board: the deal makes the cards under it.</summary>
    public Transform? Content;

    public WolfNumber? WolfNumber;
    public Label? TextTimer;
    public Label? TextCoin;
    public Label? TextLevel;

    [Serialized]
    private ProgressUI? _progressUI;

    [Serialized]
    private DecisionAnimation? _decisionAnimation;

    [Serialized]
    private CardDetail? _cardDetail;

    [Serialized]
    private List<SceneObject> _hearts = [];

    public Label? TextBoosterInvestigate;

    /// <summary>The card every cell of the board is made from.</summary>
    public Card? CardTemplate;

    /// <summary>The portrait tables each card draws its choices from.</summary>
    public CharacterInfo? CharacterInfo;

    public ProgressUI? ProgressUI
    {
        get => _progressUI;
        set => _progressUI = value;
    }

    public DecisionAnimation? DecisionAnimation
    {
        get => _decisionAnimation;
        set => _decisionAnimation = value;
    }

    public CardDetail? CardDetail
    {
        get => _cardDetail;
        set => _cardDetail = value;
    }

    /// <summary>The heart icons, first to last.</summary>
    public List<SceneObject> Hearts
    {
        get => _hearts;
        set => _hearts = value;
    }

    public void UpdateLevel(int level) => TextLevel!.Text = "Day " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Heart icon i shows while i is below the count.</summary>
    public void ShowHeart(int heart)
    {
        for (var i = 0; i < _hearts.Count; i++)
        {
            _hearts[i].SetActive(heart > 0 && i < heart);
        }
    }

    /// <summary>Clears the counters for a level that starts.</summary>
    public void ResetMenu()
    {
        _progressUI!.HideProgress();
        WolfNumber!.ResetNumber();
    }

    public void OnWrongDecision(bool isWereWolf)
    {
        var banner = _decisionAnimation!;
        banner.SetCorrectDecision(isWereWolf);
        banner.SceneObject.SetActive(true);
    }
}
