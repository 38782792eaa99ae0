using System.Globalization;
using Game.Detective;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The round's state beside its cards: the hearts, the countdown (shown only; zero ends nothing), the
/// investigate boosters shown on the in-game screen, and the investigate mode over a list of board avatars,
/// which stays empty in the card game. It lives on the in-game screen's object, so every round gets a new one.
/// </summary>
public sealed partial class DuskfangManager : SingletonMono<DuskfangManager>
{
    public const int MaxHearts = DuskfangRound.MaxHearts;

    /// <summary>Set in the template; the card game neither reads nor fills it.</summary>
    public List<DuskfangHint> Hints = [];

    private DuskfangMenuInGameDetectiveUI? _menuInGameDetective;
    private List<CharacterAvatar> _characterAvatars = [];
    private bool _useTimer;
    private static readonly string[] CountdownTexts = [.. Enumerable.Range(0, (int)DuskfangGameMode.RoundSeconds + 1).Select(seconds => ParseTime(seconds))];

    private float _timer;
    private int? _shownSeconds;
    private bool _gameover;

    /// <summary>The investigate mode.</summary>
    public bool UsingBoosterInvestigate;

    /// <summary>The round whose hearts this manager shows: the round controller's, handed over before <see cref="Init"/>.</summary>
    public DuskfangRound Round { get; set; } = new();

    public int HeartCount => Round.Hearts;

    /// <summary>Seconds left on the countdown.</summary>
    public float Timer => _timer;

    public List<CharacterAvatar> CharacterAvatars => _characterAvatars;

    /// <summary>Set once no heart is left; nothing reads it.</summary>
    public bool IsGameOver => _gameover;

    /// <summary>Three hearts and the booster count on the in-game screen of the manager's own object.</summary>
    public void Init()
    {
        _menuInGameDetective = SceneObject.GetComponent<DuskfangMenuInGameDetectiveUI>();
        _characterAvatars = [];
        Round.RefillHearts();
        ShowHeart();
        UpdateBooster();
    }

    /// <summary>Starts the countdown from a number of seconds above 0; any other number changes nothing.</summary>
    public void InitTimer(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }

        _timer = seconds;
        _useTimer = true;
        _shownSeconds = null;
    }

    /// <summary>One heart back, shown, while fewer than three are left.</summary>
    public void AddHeart()
    {
        if (Round.AddHeart())
        {
            ShowHeart();
        }
    }

    public void ShowHeart() => _menuInGameDetective!.ShowHeart(HeartCount);

    public void UpdateBooster() => _menuInGameDetective!.TextBoosterInvestigate!.Text = Boosters.ToString(CultureInfo.InvariantCulture);

    public void UseBoosterInvestigate()
    {
        if (Boosters > 0)
        {
            ToggleShowInvestigate();
        }
    }

    /// <summary>Flips the investigate mode and shows or hides the investigate buttons of the avatars past the first row.</summary>
    public void ToggleShowInvestigate()
    {
        UsingBoosterInvestigate = !UsingBoosterInvestigate;
        foreach (var avatar in _characterAvatars)
        {
            if (avatar.TypeObject > 1)
            {
                avatar.ToggleInvestigate(UsingBoosterInvestigate);
            }
        }
    }

    /// <summary>The countdown text: whole seconds below a minute, else minutes and seconds, unpadded ("4:0", "2:5", "59").</summary>
    public static string ParseTime(float seconds)
    {
        var n = (int)seconds;
        return n < 60
            ? n.ToString(CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{n / 60}:{n % 60}");
    }

    // The text changes once a second, and a round's texts are made once for all rounds, so a round at rest
    // makes no garbage.
    private void ShowTimer()
    {
        var whole = (int)_timer;
        if (whole != _shownSeconds)
        {
            _shownSeconds = whole;
            _menuInGameDetective!.TextTimer!.Text = whole >= 0 && whole < CountdownTexts.Length ? CountdownTexts[whole] : ParseTime(_timer);
        }
    }

    protected override void Update()
    {
        if (_useTimer)
        {
            _timer -= Engine.Time.DeltaTime;
            ShowTimer();
            if (_timer < 0f)
            {
                _useTimer = false;
            }
        }

        if (!_gameover && HeartCount == 0)
        {
            _gameover = true;
        }
    }

    private static int Boosters => DuskfangSaveDataManager.Instance!.DuskfangSaveData.boosterDetective;
}
