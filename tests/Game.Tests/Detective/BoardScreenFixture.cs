using System.Numerics;
using Engine;
using Game.App;
using Game.Detective;
using Harness;

namespace Game.Tests.Detective;

/// <summary>The booted app with the detective mode's managers, and a board opened on its in-game screen from rows given in the test.</summary>
public class BoardScreenFixture : IDisposable
{
    public BoardScreenFixture()
    {
        Game = new GameHost();
        var managers = new SceneObject("Managers");
        Saves = managers.AddComponent<DetectiveSaveDataManager>();
        managers.AddComponent<AnimationManager>();
        Mode = new SceneObject("DetectiveGameMode").AddComponent<DetectiveGameMode>();
        Mode.OnGameOver = (won, question) => Ends.Add((won, question));
    }

    public GameHost Game { get; }

    public DetectiveSaveDataManager Saves { get; }

    public DetectiveGameMode Mode { get; }

    public List<(bool Won, bool Question)> Ends { get; } = [];

    public MenuInGameDetectiveUI Screen => Mode.MenuInGameDetectiveUI!;

    public DetectiveManager Manager => DetectiveManager.Instance!;

    public DetectiveBoard Board => Manager.Board!;

    public void Open(DetectiveLevelElement[] rows, DetectiveConnectElement[]? rules = null, DetectiveHintElement[]? hints = null, float timer = 240f, string guide = "", int person = 0)
    {
        Mode.OpenBoard([.. rows], [.. rules ?? []], [.. hints ?? []], person, timer, guide);
        Game.Frame();
    }

    public CharacterAvatar Avatar(string name) => Manager.CharacterAvatars.Single(a => a.NameCharacter == name);

    public Vector2 PointOf(CharacterAvatar avatar) => Game.Host.Player().ScreenPointOf(avatar.OwnIcon!.SceneObject);

    /// <summary>Drags the avatar by its own icon and lets go over the other's own icon (or a point).</summary>
    public void DragOnto(string dragged, string target)
    {
        // A player waits for a piece that is sliding back before aiming at it.
        Game.Seconds(CharacterAvatar.ReturnSeconds);
        Game.Host.Player().Drag(PointOf(Avatar(dragged)), PointOf(Avatar(target)));
    }

    public void DragTo(string dragged, Vector2 point) => Game.Host.Player().Drag(PointOf(Avatar(dragged)), point);

    /// <summary>Sets the claim through the switch as a player does: a tap when it shows the other claim.</summary>
    public void Claim(bool together)
    {
        if (Screen.ToggleCondition!.IsOn != together)
        {
            Game.Host.Player().Tap(Screen.ToggleCondition.SceneObject);
        }

        Assert.Equal(together, Mode.Condition);
    }

    public int HeartsShown => Screen._hearts.Count(h => h.ActiveSelf);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
