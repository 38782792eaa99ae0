using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The screen side of one detective board, on the in-game screen's object: it hands every release and booster
/// click to the board's rules and shows what they decided (hearts, joins, slides, effects, block marks, the
/// block message, the hint list closing up), runs the countdown each frame and reports the board's one end to
/// the game mode.
/// </summary>
public sealed partial class DetectiveManager : SingletonMono<DetectiveManager>
{
    public const int DefaultMode = 2;

    /// <summary>How long an effect plays on an item before it is removed.</summary>
    public const float EffectSeconds = 1f;

    public const float HintTop = -50f;
    public const float HintGap = 50f;
    public const float HintLineHeight = 50f;
    public const float HintX = 531.5f;
    public const float HintGreenSeconds = 0.75f;
    public const int HintCloseFrames = 10;

    public List<DetectiveHint> Hints = [];

    [Serialized]
    private MenuInGameDetectiveUI? _menuInGameDetective;

    [Serialized]
    private List<CharacterAvatar> _characterAvatars = [];

    public bool UsingBoosterInvestigate;

    /// <summary>The icon layout mode the slot icons read.</summary>
    public int Mode = DefaultMode;

    public List<CharacterAvatar> CharacterAvatars => _characterAvatars;

    /// <summary>The rules of the board being played; none until the game mode sets one up.</summary>
    public DetectiveBoard? Board { get; private set; }

    public float Timer => Board?.Timer ?? 0f;

    public int Hearts => Board?.Hearts ?? DetectiveBoard.StartHearts;

    private MenuInGameDetectiveUI Screen => _menuInGameDetective ??= GetComponent<MenuInGameDetectiveUI>()!;

    /// <summary>A fresh board: no avatars yet, three hearts shown, the booster count shown.</summary>
    public void Init()
    {
        _characterAvatars = [];
        _menuInGameDetective = GetComponent<MenuInGameDetectiveUI>();
        ShowHeart();
        UpdateBooster();
    }

    /// <summary>Takes the rules of the board about to be shown.</summary>
    public void SetBoard(DetectiveBoard board)
    {
        Board = board ?? throw new ArgumentNullException(nameof(board));
        ShowHeart();
    }

    /// <summary>The avatar that shows an item; none for an item the board has no avatar for.</summary>
    public CharacterAvatar? AvatarOf(BoardItem? item) => item is null ? null : _characterAvatars.Find(a => a.Item == item);

    public void CheckWin() => ReportEnd(Board?.CheckWin());

    /// <summary>The Investigate button: switches the investigate mode while there is a booster to spend.</summary>
    public void UseBoosterInvestigate()
    {
        if (Boosters > 0)
        {
            ToggleShowInvestigate();
        }
    }

    public void ToggleShowInvestigate()
    {
        UsingBoosterInvestigate = !UsingBoosterInvestigate;
        foreach (var avatar in _characterAvatars.Where(a => a.TypeObject > 1 && a.Item.OnBoard && a.Exists()))
        {
            avatar.ToggleInvestigate(UsingBoosterInvestigate);
        }
    }

    /// <summary>Spends one booster, saved at once, and switches the investigate mode off again.</summary>
    public void ActionBoosterInvestigate()
    {
        var saves = DetectiveSaveDataManager.Instance!;
        saves.DetectiveSaveData.boosterDetective--;
        DetectiveGameMode.Instance?.UpdateMenu();
        saves.SaveData();
        UpdateBooster();
        ToggleShowInvestigate();
    }

    public CharacterAvatar? GetInvestigateAvatar(CharacterAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        return AvatarOf(Board?.GetInvestigateAvatar(avatar.Item));
    }

    /// <summary>An investigate click: the booster is spent, and the item joins its row-1 partner when it has one.</summary>
    internal void InvestigateWith(CharacterAvatar avatar)
    {
        ActionBoosterInvestigate();
        var outcome = Board!.Investigate(avatar.Item);
        Show(outcome);
        ReportEnd(outcome.Ended);
    }

    /// <summary>A release of a held avatar over another (or over nothing): judged by the rules, then shown.</summary>
    internal void Release(CharacterAvatar dragged, CharacterAvatar? target)
    {
        Loomwright.TutorialManager.Instance?.NextTutorial();
        var outcome = Board!.Drop(dragged.Item, target?.Item, DetectiveGameMode.Instance!.Condition);
        Show(outcome);
        dragged.BoxCollider!.Enabled = true;
        DetectiveGameMode.Instance.CheckShowBlock(true, dragged);
        ReportEnd(outcome.Ended);
    }

    /// <summary>Shows what the rules decided: hearts, the join, the effects, the slide back, block marks, the block message and the hint list.</summary>
    internal void Show(DropOutcome outcome)
    {
        if (outcome.HeartLost)
        {
            ShowHeart();
        }

        ShowJoin(outcome);
        foreach (var effect in outcome.Effects)
        {
            PlayEffect(effect);
        }

        if (outcome.DraggedSlidesBack)
        {
            AvatarOf(outcome.Dragged)?.ReturnOrgin();
        }

        if (outcome.ShowsBlockMarks)
        {
            AvatarOf(outcome.Target)?.ShowBlockInDuration(DropOutcome.BlockMarkSeconds);
            AvatarOf(outcome.Dragged)?.ShowBlockInDuration(DropOutcome.BlockMarkSeconds);
        }

        if (outcome.BlockMessageChanged)
        {
            Screen.TextBlock!.Text = Board!.BlockMessageText;
        }

        StartClosingUp(outcome.HintChecks);
    }

    protected override void Update()
    {
        if (Board is not { } board)
        {
            return;
        }

        var running = board.UseTimer;
        var end = board.Tick(Time.DeltaTime);
        if (running)
        {
            Screen.TextTimer!.Text = ParseTime(board.Timer);
        }

        ReportEnd(end);
    }

    private void ShowJoin(DropOutcome outcome)
    {
        if (AvatarOf(outcome.Absorber) is not { } absorber)
        {
            return;
        }

        absorber.TakeIcons(outcome.IconMoves);
        if (AvatarOf(outcome.Absorbed) is { } absorbed)
        {
            Scene.Destroy(absorbed.SceneObject);
        }
    }

    /// <summary>The effect's template, played on the item's avatar and removed a second later (with the avatar, when it goes first).</summary>
    private void PlayEffect(BoardEffect effect)
    {
        if (AvatarOf(effect.At) is not { } avatar || Resources.Load<SceneObject>(effect.Path) is not { } template)
        {
            Log.Error($"The effect \"{effect.Path}\" cannot be played on \"{effect.At.NameCharacter}\".");
            return;
        }

        var played = Scene.Instantiate(template, avatar.Transform);
        StartRoutine(loopDestroyAfter(played, EffectSeconds));
    }

    private static IEnumerator loopDestroyAfter(SceneObject played, float seconds)
    {
        yield return Yielders.Get(seconds);
        Scene.Destroy(played);
    }

    internal void ReportEnd(bool? end)
    {
        if (end is { } won)
        {
            DetectiveGameMode.Instance!.GameOver(won, false);
        }
    }

    private void ShowHeart() => Screen.ShowHeart(Hearts);

    private void UpdateBooster() => Screen.TextBoosterInvestigate!.Text = Boosters.ToString(CultureInfo.InvariantCulture);

    private static int Boosters => DetectiveSaveDataManager.Instance!.DetectiveSaveData.boosterDetective;

    private static string ParseTime(float seconds) => CountdownText.Format(seconds);
}
