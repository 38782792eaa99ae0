using Game.Framework;

namespace Game.Detective;

/// <summary>The detective menus' single instance; it holds nothing yet.</summary>
public sealed class MenuDetectiveManager : SingletonMono<MenuDetectiveManager>
{
}
