using System.Globalization;
using Game.Detective;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The round's state beside its cards: the hearts, the countdown (shown only; zero ends nothing), the
/// investigate boosters shown on the in-game screen, and the investigate mode over a list of board avatars,
/// which stays empty in the card game. It lives on the in-game screen's object, so every round gets a new one.
/// </summary>
public sealed class DuskfangManager : SingletonMono<DuskfangManager>
{
    public const int MaxHearts = 3;

    /// <summary>Set in the template; the card game neither reads nor fills it.</summary>
    public List<DuskfangHint> Hints = [];

    private int _heart;
    private DuskfangMenuInGameDetectiveUI? _menuInGameDetective;
    private List<CharacterAvatar> _characterAvatars = [];
    private bool _useTimer;
    private static readonly string[] CountdownTexts = [.. Enumerable.Range(0, (int)DuskfangGameMode.RoundSeconds + 1).Select(seconds => ParseTime(seconds))];

    private float _timer;
    private int? _shownSeconds;
    private bool _gameover;

    /// <summary>The investigate mode.</summary>
    public bool UsingBoosterInvestigate;

    public int HeartCount => _heart;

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
        _heart = MaxHearts;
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

    public void UseHeart()
    {
        _heart--;
        ShowHeart();
    }

    public void AddHeart()
    {
        if (_heart >= MaxHearts)
        {
            return;
        }

        _heart++;
        ShowHeart();
    }

    public void ShowHeart() => _menuInGameDetective!.ShowHeart(_heart);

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

    /// <summary>Spends a booster: saved at once, shown, and the investigate mode flipped.</summary>
    public void ActionBoosterInvestigate()
    {
        var saves = DuskfangSaveDataManager.Instance!;
        saves.DuskfangSaveData.boosterDetective--;
        DuskfangGameMode.Instance?.UpdateMenu();
        saves.SaveData();
        UpdateBooster();
        ToggleShowInvestigate();
    }

    /// <summary>The avatar of the first row that has the same item number, or none.</summary>
    public CharacterAvatar? GetInvestigateAvatar(CharacterAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        return _characterAvatars.Find(a => a.TypeObject == 1 && a.IdObject == avatar.IdObject);
    }

    /// <summary>Ends the detective board as won when its controller reports it finished.</summary>
    public void CheckWin()
    {
        if (DetectiveGameMode.Instance is not { } board || !board.CheckFinished())
        {
            return;
        }

        _gameover = true;
        board.GameOver(true, false);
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

        if (!_gameover && _heart == 0)
        {
            _gameover = true;
        }
    }

    private static int Boosters => DuskfangSaveDataManager.Instance!.DuskfangSaveData.boosterDetective;
}
