using System.Globalization;
using Engine;

namespace Game.Duskfang;

public sealed partial class DuskfangMainMenuManager
{
    /// <summary>Past this level the search for a level with cards gives up and level 1 is played.</summary>
    public const int LastSearchedLevel = 100;

    private bool _roundStarting;

    /// <summary>
    /// The end of every play entry: the first level with cards from the saved level upward (level 1 once the
    /// search has passed 100) becomes the saved level, is written, and is handed to the round. While the
    /// game-mode object is being made anew, all of this waits for the new one.
    /// </summary>
    public void PlayLevel()
    {
        if (IgnoredWhileARoundIsOn())
        {
            return;
        }

        _roundStarting = true;
        DuskfangSaveDataManager.Instance!.WhenGameModeReady(PlayFoundLevel);
    }

    /// <summary>
    /// True, with a line, while a round is starting (a play entry waits for the game-mode object) or on: a
    /// second start then would deal a second board or raise a second tutorial highlight over the first, so the
    /// entries change nothing and start nothing.
    /// </summary>
    private bool IgnoredWhileARoundIsOn()
    {
        if (!_roundStarting && DuskfangGameMode.Instance is not { IsRoundOn: true })
        {
            return false;
        }

        Log.Info("A round is starting or on already, so this start is ignored.");
        return true;
    }

    /// <summary>The level Play starts from the saved one: the first with rows, probing up to 100; level 1 when
    /// none has any. The found level is loaded once, as a probe would, so its names are drawn as before.</summary>
    internal static int FindLevelWithCards(int savedLevel)
    {
        // From 1, so the search does not run up from far below.
        var table = DuskfangLevelHelper.ReadTable();
        var level = Math.Max(savedLevel, 1);
        while (!table.HasRows(level))
        {
            if (level >= LastSearchedLevel)
            {
                level = 1;
                break;
            }

            level++;
        }

        DuskfangLevelHelper.LoadLevel(level);
        return level;
    }

    private void PlayFoundLevel(DuskfangGameMode gameMode)
    {
        _roundStarting = false;
        var saves = DuskfangSaveDataManager.Instance!;
        var record = saves.DuskfangSaveData;
        record.dailyChallengeLevel = 1;
        var level = FindLevelWithCards(record.mainLevel);
        record.mainLevel = level;
        saves.SaveData();
        gameMode.PlayLevel(level, false, false, null);
        Log.Error("Play level : " + level.ToString(CultureInfo.InvariantCulture));
    }
}
