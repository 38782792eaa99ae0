using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>The levels' progress in rows; a finished level can be picked as the map selection's level.</summary>
public sealed class ProcessManagermentUI : UIController, IScreen
{
    public static string Path => "Wendrake/ProcessManagermentUI";

    public FirsProcess[] FirsProcesses = [];

    public void OnClickLevel(int level)
    {
        if (LevelsManager.Instance is not { } levels)
        {
            Log.Warning($"Level {level} was picked, but the map selection is not open to take it.");
            return;
        }

        if (level < 0 || level >= levels.Levels.Length)
        {
            Log.Warning($"The map selection has no level {level}.");
            return;
        }

        levels.Level1 = levels.Levels[level];
    }
}
