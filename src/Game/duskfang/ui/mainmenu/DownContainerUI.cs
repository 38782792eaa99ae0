using Game.Framework;

namespace Game.Duskfang;

/// <summary>The bottom bar screen; its object carries the tab bar <see cref="FloatingButtonController"/>.</summary>
public sealed class DownContainerUI : UIController
{
    public const string Path = "Duskfang/DownContainerUI";
}
