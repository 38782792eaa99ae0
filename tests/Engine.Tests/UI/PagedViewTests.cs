/*
 * Exercises a swipeable view whose pages are the children of a content rectangle. NewPagedView
 * builds a full-screen view and returns it with a list that records each page event, so a test can
 * compare the final page and the exact sequence of events. Pages are changed from code, from
 * inside a listener and by simulated drags.
 */
using System.Numerics;
using Engine;
using Harness;

namespace Engine.Tests.UI;

public sealed class PagedViewTests
{
    /// <summary>
    /// Page 0 is current at the start. Setting 1 twice reports it once, and 3 and -1 are ignored
    /// rather than clamped: clamping would have added 2 and 0 to the list before the last call.
    /// </summary>
    [Fact]
    public void The_page_event_fires_only_on_a_real_change_also_when_code_sets_the_page()
    {
        using var ui = new UIScene();
        var (view, events) = NewPagedView(pages: 3);

        view.CurrentPage = 1;
        view.CurrentPage = 1;
        view.CurrentPage = 3;
        view.CurrentPage = -1;
        view.GoToPage(2, animate: false);

        Assert.Equal([1, 2], events);
        Assert.Equal(2, view.CurrentPage);
    }

    [Fact]
    public void A_listener_that_sets_the_page_it_was_told_of_stops_there()
    {
        using var ui = new UIScene();
        var (view, events) = NewPagedView(pages: 3);

        // The tab bar selects the tab, which sets the page again, from inside the page event.
        view.OnPageChanged.AddListener(page => view.CurrentPage = page);
        // The new page has to be stored before listeners run. The nested set then finds 2 already
        // current and raises nothing; otherwise it would call itself again.
        view.CurrentPage = 2;

        Assert.Equal([2], events);
    }

    [Theory]
    [InlineData("slow long drag", -400f, 20, 1)]
    [InlineData("slow short drag", -150f, 30, 0)]
    [InlineData("quick short flick", -150f, 3, 1)]
    [InlineData("flick the other way at the first page", 150f, 3, 0)]
    public void A_swipe_turns_the_page_when_it_is_long_or_quick_enough(string name, float dx, int steps, int page)
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var (view, events) = NewPagedView(pages: 3);
        ui.Frame();

        ui.Host.Player().Drag(view.SceneObject, new Vector2(dx, 0f), steps);
        // Gives the page time to settle, since the checks below need its resting position.
        ui.Host.Seconds(1f);

        Assert.True(page == view.CurrentPage, name);
        Assert.Equal(page == 0 ? [] : [page], events);
        // Content moves left by one 1080-wide page per index, so page 1 rests at -1080 with its
        // own left edge at screen x 0.
        Assert.Equal(-page * 1080f, view.Content!.AnchoredPosition.X, 1);
        Span<Vector3> corners = stackalloc Vector3[4];
        view.Content.GetChild(page).Rect()!.GetWorldCorners(corners);
        Assert.Equal(0f, corners[0].X, 1);
    }

    [Fact]
    public void Pages_are_the_active_children_laid_side_by_side()
    {
        using var ui = new UIScene();
        var (view, _) = NewPagedView(pages: 3);
        // Hiding the middle child closes the gap: child 2 becomes the second page, from 1080 to
        // 2160.
        view.Content!.GetChild(1).SceneObject.SetActive(false);
        ui.Frame();

        Assert.Equal(2, view.PageCount);
        Assert.Equal(new Vector2(2160f, 1920f), view.Content.Rect.Size);
        LayoutTests.AssertCorners(view.Content.GetChild(2).Rect()!, 1080f, 0f, 2160f, 1920f);
    }

    /// <summary>
    /// Pages are created with zero size because the view lays them out itself. The recorder is
    /// attached last, so the list holds nothing from the setup.
    /// </summary>
    private static (PagedView View, List<int> Events) NewPagedView(int pages)
    {
        var canvas = UIScene.NewCanvas();
        var viewRect = UIScene.NewRect("Pages", canvas.Transform, Vector2.Zero);
        viewRect.Stretch();
        viewRect.SceneObject.AddComponent<EmptyGraphic>();
        var content = UIScene.NewRect("Content", viewRect, Vector2.Zero);
        for (var i = 0; i < pages; i++)
        {
            UIScene.NewRect($"Page{i}", content, Vector2.Zero);
        }

        var view = viewRect.SceneObject.AddComponent<PagedView>();
        view.Content = content;
        var events = new List<int>();
        view.OnPageChanged.AddListener(events.Add);
        return (view, events);
    }
}
