using Game.Framework;

namespace Game.Wendrake;

/// <summary>The detective main menu's bottom bar; its object carries the tab bar <see cref="FloatingButtonController"/>.</summary>
public sealed class DownContainerUI : Duskfang.DownContainerUI, IScreen
{
    public static new string Path => "Detective/DownContainerUI";
}
