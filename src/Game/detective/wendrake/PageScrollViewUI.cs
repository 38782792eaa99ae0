using Game.Framework;

namespace Game.Wendrake;

/// <summary>The detective main menu's paged view: the card game's view at a path of its own, its pages the shop, the story list, the main page and the calendar.</summary>
public sealed class PageScrollViewUI : Duskfang.PageScrollViewUI, IScreen
{
    public static new string Path => "Detective/PagedScrollViewUI";
}
