using System.Globalization;
using Engine;

namespace Game.Duskfang;

public sealed partial class DuskfangMainMenuManager
{
    /// <summary>Past this level the search for a level with cards gives up and level 1 is played.</summary>
    public const int LastSearchedLevel = 100;

    /// <summary>
    /// The end of every play entry: the first level with cards from the saved level upward (level 1 once the
    /// search has passed 100) becomes the saved level, is written, and is handed to the round. While the
    /// game-mode object is being made anew, all of this waits for the new one.
    /// </summary>
    public void PlayLevel() => DuskfangSaveDataManager.Instance!.WhenGameModeReady(PlayFoundLevel);

    /// <summary>The level Play starts from the saved one: the first with rows, probing up to 100; level 1 when
    /// none has any. The found level is loaded once, as a probe would, so its names are drawn as before.</summary>
    internal static int FindLevelWithCards(int savedLevel)
    {
        var table = DuskfangLevelHelper.ReadTable();
        var level = savedLevel;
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

    private static void PlayFoundLevel(DuskfangGameMode gameMode)
    {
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
