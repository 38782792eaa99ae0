using System.Globalization;
using Engine;

namespace Game.Hub;

/// <summary>
/// The arithmetic the hub's level pickers share: which list entry a level shows (the nine maps repeat, level 0
/// has an entry of its own), the steps of previous and next, and reading the level the player typed.
/// </summary>
public static class LevelPicker
{
    /// <summary>Levels 1 to 9 use entries 1 to 9, and every nine levels after repeat them.</summary>
    public const int MapsPerCycle = 9;

    /// <summary>The entry index of a level, by the remainder with the dividend's sign: 0 for level 0, negative
    /// below it (except every ninth).</summary>
    public static int EntryIndex(int level) => (int)((((long)level - 1) % MapsPerCycle) + 1);

    /// <summary>The entry a level shows; none when the index falls outside the list, and the screen keeps what it showed.</summary>
    public static LevelMapMenu? EntryFor(IReadOnlyList<LevelMapMenu> entries, int level)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var index = EntryIndex(level);
        return index >= 0 && index < entries.Count ? entries[index] : null;
    }

    /// <summary>One level down, never below 1.</summary>
    public static int Previous(int level) => level > 1 ? level - 1 : 1;

    /// <summary>A maximum that never reached a level counts as 1.</summary>
    public static int RaisedMaximum(int maximum) => maximum <= 0 ? 1 : maximum;

    /// <summary>One level up, never past the maximum.</summary>
    public static int Next(int level, int maximum) => level >= maximum ? maximum : level + 1;

    /// <summary>The typed level as a decimal integer; text that is not one is logged and gives none.</summary>
    public static int? ReadTyped(string? text)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level))
        {
            return level;
        }

        Log.Warning($"The typed level '{text}' is not a whole number; it is ignored.");
        return null;
    }
}
