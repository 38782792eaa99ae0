using System.Numerics;
using Engine;
using Game.App;
using Game.Duskfang;
using Game.Framework;
using Harness;

namespace Game.Tests.Duskfang;

/// <summary>
/// A round of a hand-made level on the booted game: the level starts as Play starts it, the cards are dealt
/// column by column (fillers in the cells no row names) and turned face up, and the player taps, holds and
/// waits. The claim is set as the claim switch sets it.
/// </summary>
public class RoundFixture : LevelTableFixture
{
    /// <summary>Long enough for any deal flip to end, an open card's second flip and its reveal burst included.</summary>
    public const float DealSeconds = 1.6f;

    /// <summary>Long enough for a tap's flip and its reveal burst to end.</summary>
    public const float RevealSeconds = 1.2f;

    public RoundFixture()
    {
        Player = Game.Host.Player();
        Player.SetScreen(1080, 1920);
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).Name = "AudioManager";
        UseNames(["Bob", "Cal", "Dan", "Eli"], ["Ada", "Bea", "Cy"]);
        Mode = new SceneObject("DuskfangGameMode").AddComponent<DuskfangGameMode>();
    }

    public InputPlayer Player { get; }

    public DuskfangGameMode Mode { get; }

    public DuskfangMenuInGameDetectiveUI Screen => Mode.MenuInGameDetectiveUI!;

    public DuskfangManager Round => DuskfangManager.Instance!;

    public IEnumerable<string> Heard => Game.Audio.Started;

    /// <summary>Starts a level of the table and deals it; the cards end face up (open ones revealed).</summary>
    public void Play(int level, params string[] rows)
    {
        Start(level, rows);
        Game.Seconds(DealSeconds);
    }

    /// <summary>Starts a level and deals it; the cards have just begun to turn face up.</summary>
    public void Start(int level, params string[] rows)
    {
        WriteLevels(rows);
        Mode.NewStoryLevel(level);
        Deal();
    }

    /// <summary>Runs frames of a fixed short step until the time has passed, noting each frame's time.</summary>
    public void Watch(float seconds, Action<float> everyFrame, float step = 0.005f)
    {
        ArgumentNullException.ThrowIfNull(everyFrame);
        for (var t = step; t <= seconds + 1e-4f; t += step)
        {
            Game.Runtime.Tick(step);
            everyFrame(t);
        }
    }

    /// <summary>Leaves the round as New Game and Home do: the in-game screen goes, and its cards with it.</summary>
    public void Leave() => UIManager.Instance!.ReleaseUI(Screen, true);

    public Card At(string position) => Mode.FindCardByPositionName(position) ?? throw new InvalidOperationException($"No card at {position}.");

    public void Claim(bool day) => Mode.Condition = day;

    /// <summary>A tap on the card at a position, then the time its flip and reveal take.</summary>
    public void Reveal(string position, bool? day = null)
    {
        if (day is { } claim)
        {
            Claim(claim);
        }

        Player.Tap(At(position).SceneObject);
        Game.Seconds(RevealSeconds);
    }

    public int HeartsShown => Screen.Hearts.Count(h => h.ActiveSelf);

    public string ProgressText => Screen.ProgressUI!.TextProgress!.Text;

    public string WolfText => Screen.WolfNumber!.Text!.Text;

    // The cards as the deal has made them, fitted to the board, turned face up at once in place of the deal's
    // pause and animations.
    private void Deal()
    {
        Mode.StopAllRoutines();
        foreach (var card in Mode.Cards)
        {
            card.SceneObject.SetActive(true);
            card.FlipCard();
        }
    }
}
