/*
 * Checks how an endless list lays out its children and moves the one that leaves the view to the
 * other end. Each test builds an EndlessList on a 1080 x 1920 headless screen and runs one frame
 * so the layout is in place. Press then puts a finger down, MoveBy drags it one step per frame,
 * and _finger carries its position from one move to the next. Child 0 is the bottom of a column or
 * the left of a row, so recycling shows as a change in child order.
 */
using System.Numerics;
using Engine;
using Harness;

namespace Game.Tests.Hub;

public sealed class InfiniteScrollTests : IDisposable
{
    private static readonly Vector2 ViewCentre = new(540f, 960f);

    private readonly HeadlessHost _host = new();
    private Vector2 _finger;

    public InfiniteScrollTests() => _host.Player().SetScreen(1080, 1920);

    public void Dispose() => _host.Dispose();

    private InputScript Script => _host.Player().Script;

    [Fact]
    public void A_column_lays_its_children_out_from_the_bottom_one_step_apart()
    {
        var list = new EndlessList(vertical: true);

        _host.Frame();

        // The first centre is half the view down and half a child up, -250 + 50 = -200, and each
        // further one is 100 + 10 higher. The last, at 240, reaches past the view's top at 250.
        Assert.Equal([-200f, -90f, 20f, 130f, 240f], list.Rows.Select(r => r.AnchoredPosition.Y));
        Assert.All(list.Rows, r => Assert.Equal(0f, r.AnchoredPosition.X));
        Assert.Equal((600f, 500f, 100f, 100f), (list.Content.Width, list.Content.Height, list.Content.ChildWidth, list.Content.ChildHeight));
        Assert.Equal((true, false, MovementType.Unrestricted), (list.Scroll.Vertical, list.Scroll.Horizontal, list.Scroll.MovementType));
    }

    [Fact]
    public void A_row_lays_its_children_out_from_the_left_within_its_margins()
    {
        var list = new EndlessList(vertical: false, horizontalMargin: 50f, verticalMargin: 30f);

        _host.Frame();

        // The margins count on both sides: 600 - 2 x 50 = 500 wide and 500 - 2 x 30 = 440 high.
        // The first child therefore starts at -250 + 50 = -200.
        Assert.Equal([-200f, -90f, 20f, 130f, 240f], list.Rows.Select(r => r.AnchoredPosition.X));
        Assert.All(list.Rows, r => Assert.Equal(0f, r.AnchoredPosition.Y));
        Assert.Equal((500f, 440f), (list.Content.Width, list.Content.Height));
        Assert.Equal((false, true), (list.Scroll.Vertical, list.Scroll.Horizontal));
    }

    [Fact]
    public void Dragging_up_moves_the_top_child_below_the_bottom_one_once_it_has_passed_the_top_by_the_threshold()
    {
        var list = new EndlessList(vertical: true);
        _host.Frame();
        var top = list.Row(4);
        Press();

        // The top child's lower edge sits 60 under the view's top: it must rise more than 60 + 20.
        MoveBy(new Vector2(0f, 80f), steps: 8);
        Assert.Equal(["Row0", "Row1", "Row2", "Row3", "Row4"], list.Order);

        // After 80 the lower edge is at 190 + 80 = 270, exactly the top at 250 plus the threshold,
        // which is not yet enough. Ten more takes it past.
        MoveBy(new Vector2(0f, 10f), steps: 1);
        Assert.Equal(["Row4", "Row0", "Row1", "Row2", "Row3"], list.Order);
        // Row4 is now child 0, so child 1 is the former bottom child. The moved child lands 140
        // below it, not the 110 used by the first layout.
        Assert.Equal(list.Row(1).Position.Y - 140f, top.Position.Y, 3);
        Assert.Equal(list.Row(1).Position.X, top.Position.X, 3);
        Assert.True(list.Infinite.PositiveDrag);
    }

    [Fact]
    public void Dragging_down_moves_the_bottom_child_above_the_top_one_once_it_has_passed_the_bottom_by_the_threshold()
    {
        var list = new EndlessList(vertical: true);
        _host.Frame();
        var bottom = list.Row(0);
        Press();

        // The bottom child's upper edge starts at -150, so 120 brings it to -270, level with the
        // view's bottom at -250 less the threshold. Only the next 10 recycle it.
        MoveBy(new Vector2(0f, -120f), steps: 12);
        Assert.Equal(["Row0", "Row1", "Row2", "Row3", "Row4"], list.Order);

        MoveBy(new Vector2(0f, -10f), steps: 1);
        Assert.Equal(["Row1", "Row2", "Row3", "Row4", "Row0"], list.Order);
        Assert.Equal(list.Row(3).Position.Y + 140f, bottom.Position.Y, 3);
        Assert.False(list.Infinite.PositiveDrag);
    }

    [Fact]
    public void One_change_of_the_view_moves_at_most_one_child()
    {
        var list = new EndlessList(vertical: true);
        _host.Frame();
        Press();
        MoveBy(new Vector2(0f, 20f), steps: 1);

        // Far enough for four children to leave the top, in a single change.
        MoveBy(new Vector2(0f, 430f), steps: 1);

        Assert.Equal(["Row4", "Row0", "Row1", "Row2", "Row3"], list.Order);
    }

    [Fact]
    public void A_long_drag_keeps_moving_the_top_child_to_the_bottom_one_step_and_a_half_below()
    {
        var list = new EndlessList(vertical: true);
        _host.Frame();
        Press();

        MoveBy(new Vector2(0f, 450f), steps: 45);

        // The lower edges start at 190, 80, -30 and -140 and must pass 270, so in steps of 10 the
        // children move at 90, 200, 310 and 420. Row0 would need more than 520 and ends up on top.
        Assert.Equal(["Row1", "Row2", "Row3", "Row4", "Row0"], list.Order);
        var heights = list.Rows.Select(r => r.Position.Y).ToList();
        // Four of the five children have been moved, so all four gaps are now 140. The differences
        // are positive because the rows run from bottom to top.
        Assert.Equal([140f, 140f, 140f, 140f], heights.Zip(heights.Skip(1), (a, b) => b - a), new ToleranceComparer(0.01f));
    }

    [Fact]
    public void A_row_never_recycles()
    {
        var list = new EndlessList(vertical: false);
        _host.Frame();
        var before = list.Rows.Select(r => r.Position).ToList();

        // Row0 ends with its right edge at -650, far beyond the view's left edge at -300, and
        // still stays first. The list does not coast, so the release adds nothing to the 500.
        DragBy(new Vector2(-500f, 0f), steps: 25);

        Assert.Equal(["Row0", "Row1", "Row2", "Row3", "Row4"], list.Order);
        Assert.Equal(before.Select(p => p.X - 500f), list.Rows.Select(r => r.Position.X), new ToleranceComparer(0.01f));
    }

    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(true, -1f, false)]
    [InlineData(false, -1f, true)]
    [InlineData(false, 1f, false)]
    public void The_wheel_sets_the_direction_up_for_a_column_and_down_for_a_row(bool vertical, float wheel, bool positive)
    {
        var list = new EndlessList(vertical);
        _host.Frame();

        // The pointer goes down at the view's centre and is not moved, so only the wheel can set
        // the direction.
        Script.Down(0, ViewCentre);
        Script.Scroll(new Vector2(0f, wheel));
        _host.Frame();
        Script.Up(0);
        _host.Frame();

        Assert.Equal(positive, list.Infinite.PositiveDrag);
    }

    [Fact]
    public void An_endless_list_without_its_scroll_rectangle_says_so_and_stays_still()
    {
        var view = UIObject.Create("List");
        var infinite = view.AddComponent<Game.Hub.InfiniteScroll>();
        infinite.ScrollContent = UIObject.Create("Content", view.Transform).AddComponent<Game.Hub.ScrollContent>();

        _host.Frame();
        // Calling the handler after the frame must neither throw nor log again, as exactly one
        // error is expected.
        infinite.OnViewScroll();

        Assert.Contains("\"List\" needs a scroll rectangle", Assert.Single(_host.Errors), StringComparison.Ordinal);
    }

    private void DragBy(Vector2 delta, int steps)
    {
        Press();
        MoveBy(delta, steps);
        Script.Up(0);
        _host.Frame();
    }

    /// <summary>A finger put down on the list, above its middle.</summary>
    private void Press()
    {
        _finger = ViewCentre + new Vector2(0f, 130f);
        Script.Down(0, _finger);
        _host.Frame();
    }

    /// <summary>The finger moved on in even steps, one per frame, and kept down.</summary>
    private void MoveBy(Vector2 delta, int steps)
    {
        var from = _finger;
        for (var i = 1; i <= steps; i++)
        {
            // Each position is worked out from the starting point, so rounding does not add up and
            // the last step lands on the full distance. The cast keeps the division from dropping
            // to zero.
            _finger = from + (delta * (i / (float)steps));
            Script.Move(0, _finger);
            _host.Frame();
        }
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
