using System.Globalization;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>The paged view of the main menu: its content's children are the pages, shop, main page and calendar.</summary>
public class PageScrollViewUI : UIController, IScreen
{
    public static string Path => "Duskfang/PagedScrollViewUI";

    public Transform? Content;

    public PagedView? PagedScrollRect;

    public Action<int>? OnScrollViewPageChange;

    /// <summary>Bound to the paged view's page event, which fires only when the page really changes.</summary>
    public void OnPageChanged(int page)
    {
        Log.Info(page.ToString(CultureInfo.InvariantCulture));
        OnScrollViewPageChange?.Invoke(page);
    }
}
