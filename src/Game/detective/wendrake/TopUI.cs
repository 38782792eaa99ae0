using Game.Framework;

namespace Game.Wendrake;

/// <summary>The hub's top bar: energy, gems and coins with their refill times, the level bar and the settings button.</summary>
public sealed class TopUI : TopBarUI, IScreen
{
    public static string Path => "Quillop/TopUI";
}
