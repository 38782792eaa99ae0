using Game.Framework;

namespace Game.Duskfang;

/// <summary>The bottom bar screen; its object carries the tab bar <see cref="FloatingButtonController"/>.</summary>
public class DownContainerUI : UIController, IScreen
{
    public static string Path => "Duskfang/DownContainerUI";
}
