using Engine;

namespace Game.Framework;

/// <summary>
/// The colour names the game's texts write in their tags, given the palette's values: a level's clue says
/// "blue" and shows the theme's moon-blue, not the screen's pure blue.
/// </summary>
public static class ThemeText
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.TextColours.Set("blue", Theme.Colors.NightInk);
    }
}
