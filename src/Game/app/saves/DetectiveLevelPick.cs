using System.Globalization;

namespace Game.App;

/// <summary>
/// The level-number screens of both modes: the number shown when they open, and a typed number taken as the
/// detective mode's next level, the main story pointed at the first step of that level (unchanged when it has
/// none). Nothing is saved here.
/// </summary>
public static class DetectiveLevelPick
{
    public static string Shown() => DetectiveSaveDataManager.Instance!.DetectiveLevel.ToString(CultureInfo.InvariantCulture);

    public static bool TryPick(string text, out int level)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out level))
        {
            return false;
        }

        // Without the detective mode's keeper (the card game's screen alone) the number is only handed on.
        var picked = level;
        if (DetectiveSaveDataManager.Instance is not { } save)
        {
            return true;
        }

        save.DetectiveLevel = picked;
        var step = save.MainLevels.FindIndex(row => row.level == picked);
        if (step >= 0)
        {
            save.DetectiveSaveData.mainLevel = step + 1;
        }

        return true;
    }
}
