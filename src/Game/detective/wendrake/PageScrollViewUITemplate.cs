using Engine;
using Game.Framework;

namespace Game.Wendrake;

/// <summary>"Detective/PagedScrollViewUI": the card game's paged view, built for the detective menu's class.</summary>
public static class PageScrollViewUITemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<PageScrollViewUI>(runtime, Duskfang.PageScrollViewUITemplate.Build<PageScrollViewUI>);
    }
}
