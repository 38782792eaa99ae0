using System.Collections;
using Engine;
using Game.App;

namespace Game.Duskfang;

/// <summary>
/// The game-mode object's re-creation after a round is left, and the way in for anything that wants the round
/// controller: while an old object is on its way out, a caller waits for the new one instead of starting a
/// round on the object about to be destroyed.
/// </summary>
public sealed partial class DuskfangSaveDataManager
{
    private readonly List<Action<DuskfangGameMode>> _waitingForGameMode = [];
    private int _refreshesRunning;

    /// <summary>True from the start of a re-creation until the new object exists.</summary>
    public bool IsRefreshingGameMode => _refreshesRunning > 0;

    public void RefreshGameMode() => StartRoutine(loopRefreshGameMode());

    /// <summary>Destroys the game-mode object one frame on and re-creates it, inactive, one frame later.</summary>
    public IEnumerator loopRefreshGameMode()
    {
        _refreshesRunning++;
        yield return null;
        Scene.Destroy(DuskfangGameModeObject);
        yield return null;
        DuskfangGameModeObject = GameModeObject.RecreateBeside(this, GameModeTemplatePath);
        _refreshesRunning--;
        if (_refreshesRunning == 0)
        {
            RunWaitingForGameMode();
        }
    }

    /// <summary>
    /// Activates the game-mode object (its controller registers then, at the latest) and hands the controller
    /// to the action: at once, or, while the object is being re-created, in the frame the new object appears.
    /// </summary>
    public void WhenGameModeReady(Action<DuskfangGameMode> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsRefreshingGameMode)
        {
            Log.Info("The round is being set up anew; the level starts as soon as it is ready.");
            _waitingForGameMode.Add(action);
            return;
        }

        DuskfangGameModeObject!.SetActive(true);
        action(DuskfangGameMode.Instance!);
    }

    private void RunWaitingForGameMode()
    {
        var waiting = _waitingForGameMode.ToList();
        _waitingForGameMode.Clear();
        foreach (var action in waiting)
        {
            WhenGameModeReady(action);
        }
    }
}
