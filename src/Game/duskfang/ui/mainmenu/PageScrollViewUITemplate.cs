using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// "Duskfang/PagedScrollViewUI": the paged view between the top bar and the bottom of the screen; the pages it is
/// given lie side by side in its content. It draws nothing of its own, so the top bar beneath it stays in sight.
/// </summary>
public static class PageScrollViewUITemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<PageScrollViewUI>(runtime, Build<PageScrollViewUI>);
    }

    /// <summary>Builds the view for either mode's paged-view class.</summary>
    internal static SceneObject Build<T>()
        where T : PageScrollViewUI, new()
    {
        var root = UINode.Screen<T>("PagedScrollViewUI", out var screen);
        var view = root.Child("PagedScrollRect").Stretch().Offsets(0f, 0f, 0f, Theme.Metrics.TopBarHeight);
        var content = view.Child("Content");
        var paged = view.Add<PagedView>();
        paged.Content = content.Rect;
        paged.OnPageChanged.AddListener(screen.OnPageChanged);
        screen.Content = content.Transform;
        screen.PagedScrollRect = paged;
        return root;
    }
}
