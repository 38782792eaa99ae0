using Game.Framework;

namespace Game.Duskfang;

/// <summary>The top bar of the main menu: the coin count and the settings button.</summary>
public sealed class TopUI : TopBarUI, IScreen
{
    public static string Path => "Duskfang/TopUI";
}
