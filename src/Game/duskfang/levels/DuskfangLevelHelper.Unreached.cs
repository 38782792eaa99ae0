using Engine;

namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public static partial class DuskfangLevelHelper
{
    public static bool DoesLevelDataExist(int level) => Query("Error checking level data: ", false, rows =>
    {
        if (rows.Exists(e => e.level == level))
        {
            return true;
        }

        Log.Error($"Level {level} not found in Level.txt");
        return false;
    });

    /// <summary>The number of rows of all levels.</summary>
    public static int GetTotalLevels() => Query("Error getting total levels: ", 0, rows => rows.Count);

    public static int GetHighestLevel() => Query("Error getting highest level: ", 0, rows => rows.Aggregate(0, (highest, e) => Math.Max(highest, e.level)));
}
