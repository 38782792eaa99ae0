using Engine;
using Game.App;
using Game.Duskfang;
using Game.Tests.Duskfang;
using Harness;

namespace Game.Tests.InGame;

/// <summary>
/// A round of a hand-made level on the booted game, dealt by the round's own deal: the level starts as Play
/// starts it, the cards are made at once and hidden, and after the pause one of the deal animations brings them
/// onto the board. The player taps and waits.
/// </summary>
public class DealingRound : LevelTableFixture
{
    /// <summary>Longer than any deal animation with the flips it ends in, an open card's second flip included.</summary>
    public const float AnimationAndFlipsSeconds = 3f;

    public DealingRound()
    {
        Player = Game.Host.Player();
        Player.SetScreen(1080, 1920);
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath)).Name = "AudioManager";
        UseNames(["Bob", "Cal", "Dan", "Eli", "Fin", "Gus"], ["Ada", "Bea", "Cy", "Dee", "Eve", "Flo"]);
        Mode = new SceneObject("DuskfangGameMode").AddComponent<DuskfangGameMode>();
    }

    public InputPlayer Player { get; }

    public DuskfangGameMode Mode { get; }

    public DuskfangMenuInGameDetectiveUI Screen => Mode.MenuInGameDetectiveUI!;

    public IEnumerable<string> Heard => Game.Audio.Started;

    public int DealSounds => Heard.Count(s => s == "CardDeal");

    public string WolfText => Screen.WolfNumber!.Text!.Text;

    /// <summary>Starts a level of the table; the deal has made its cards and waits before dealing them.</summary>
    public void Start(int level, params string[] rows)
    {
        WriteLevels(rows);
        Mode.NewStoryLevel(level);
    }

    /// <summary>Starts a level and deals it with the given animation in place of the random one, at once.</summary>
    public void StartDealtBy(DuskfangGameMode.DealAnimation animation, params string[] rows)
    {
        Start(1, rows);
        Mode.StopAllRoutines();
        Game.Audio.Clear();
        Mode.StartRoutine(Mode.Animate(animation, Mode.CalculateCardLayout()));
    }

    public Card At(string position) => Mode.FindCardByPositionName(position) ?? throw new InvalidOperationException($"No card at {position}.");

    /// <summary>A grid of villagers, column by column; the werewolves are the cells named.</summary>
    public static string[] Grid(int level, int columns, int rows, params string[] werewolves)
    {
        var table = new List<string>();
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                table.Add(LevelRows.Row(level, x, y, good: !werewolves.Contains(PositionName.Of(x, y))));
            }
        }

        return [.. table];
    }
}
