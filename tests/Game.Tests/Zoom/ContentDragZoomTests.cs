/*
 * Drives the board of BoardGame with scripted fingers and checks its position and scale after
 * pinches, drags, resets and level-end animations. The expected numbers follow a few rules: 1000
 * units of finger distance change the zoom by 1, the zoom stays between 0.25 and 1.5, and the
 * board's centre stays within a circle around its start whose radius is 500 times the zoom in the
 * cases tested here. Gestures advance the game frame by frame, so step counts matter: one step
 * changes the zoom by at most 0.1 and moves the board by at most 50 units.
 */
using System.Numerics;

namespace Game.Tests.Zoom;

public sealed class ContentDragZoomTests : IDisposable
{
    private const float Tolerance = 1e-3f;

    private readonly BoardGame _board = new();

    public void Dispose() => _board.Dispose();

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// From 200 to 250 adds 50 / 1000, giving 1.05. From 200 to 500 in one step would add 0.3 but
    /// is cut to 0.1. Eight steps of 100 would reach 1.8 and stop at 1.5; nine steps down would
    /// reach 0.1 and stop at 0.25.
    /// </summary>
    [Theory]
    [InlineData(200f, 250f, 1, 1.05f)]
    [InlineData(200f, 500f, 1, 1.1f)]
    [InlineData(600f, 300f, 3, 0.7f)]
    [InlineData(200f, 1000f, 8, 1.5f)]
    [InlineData(1000f, 100f, 9, 0.25f)]
    public void A_pinch_zooms_by_the_change_in_finger_distance_within_its_limits_and_does_not_move_the_board(
        float fromDistance, float toDistance, int steps, float zoom)
    {
        _board.Pinch(fromDistance, toDistance, steps);

        AssertNear(new Vector3(zoom * BoardGame.StartScale.X, zoom * BoardGame.StartScale.Y, 0f), _board.Board.LocalScale);
        AssertNear(BoardGame.Start, _board.Board.AnchoredPosition);
    }

    [Fact]
    public void At_the_largest_zoom_the_fingers_must_come_back_closer_than_where_it_was_reached_before_it_shrinks()
    {
        _board.PutTwoFingersDown(200f);

        // The limit is reached at distance 700, and going on to 800 does not move that mark. So
        // 710 still gives 1.5, and 650 gives 1.5 - 50 / 1000 = 1.45.
        var zooms = new[] { 300f, 400f, 500f, 600f, 700f, 800f, 710f, 650f }.Select(_board.SpreadTo).ToArray();

        Assert.Equal([1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.5f, 1.5f, 1.45f], zooms, (a, b) => MathF.Abs(a - b) < Tolerance);
    }

    [Fact]
    public void At_the_smallest_zoom_a_moved_board_is_pulled_within_125_units_of_its_start()
    {
        // Eleven steps of 40 move the board by 400, not 440, because the first step goes into
        // starting the drag.
        _board.Player.Drag(_board.Centre, _board.Centre + new Vector2(0f, 440f), steps: 11);
        AssertNear(new Vector2(0f, 400f), _board.Offset);

        _board.Pinch(1000f, 100f, 9);

        AssertNear(new Vector2(0f, 125f), _board.Offset);
    }

    /// <summary>
    /// The cut keeps the direction: (-120, 160) is 200 long, so it is scaled by a quarter to (-30,
    /// 40), which is 50 long.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 30f, 0f)]
    [InlineData(0f, -50f, 0f, -50f)]
    [InlineData(200f, 0f, 50f, 0f)]
    [InlineData(-120f, 160f, -30f, 40f)]
    public void One_drag_step_moves_the_board_as_far_as_the_finger_but_at_most_50_units(float dx, float dy, float x, float y)
    {
        var finger = _board.Centre;
        var script = _board.Player.Script;
        script.Down(0, finger);
        _board.Game.Frame();
        // This first move starts the drag and leaves the board in place. The finger variable is
        // updated too, so the next move is measured from here.
        script.Move(0, finger += new Vector2(0f, 12f));
        _board.Game.Frame();
        AssertNear(Vector2.Zero, _board.Offset);

        script.Move(0, finger + new Vector2(dx, dy));
        _board.Game.Frame();

        AssertNear(new Vector2(x, y), _board.Offset);
        script.Up(0);
        _board.Game.Frame();
        AssertNear(new Vector2(x, y), _board.Offset);
    }

    [Fact]
    public void A_drag_stops_at_the_edge_of_the_circle_which_comes_closer_after_zooming_out()
    {
        var low = new Vector2(540f, 300f);
        _board.Player.Drag(low, low + new Vector2(0f, 1600f), steps: 32);
        AssertNear(new Vector2(0f, 500f), _board.Offset);

        // Five steps of -100 bring the zoom to 0.5, so the radius shrinks from 500 to 250 and
        // pulls the board in with it.
        _board.Pinch(600f, 100f, 5);
        AssertNear(new Vector2(0f, 250f), _board.Offset);

        _board.Player.Drag(_board.Centre, _board.Centre - new Vector2(0f, 1000f), steps: 25);
        AssertNear(new Vector2(0f, -250f), _board.Offset);
    }

    [Fact]
    public void A_reset_puts_the_board_back_at_once_but_lets_a_running_level_end_animation_finish_at_its_own_target()
    {
        _board.Pinch(200f, 500f, 3);
        _board.Zoom.SetTransformAnimation(255f, 0.8f, 1f);
        _board.Game.Seconds(0.5f);

        _board.Zoom.ResetTransform();
        AssertNear(BoardGame.Start, _board.Board.AnchoredPosition);
        AssertNear(new Vector3(BoardGame.StartScale, 0f), _board.Board.LocalScale);

        // Together 1.1 seconds have passed, enough for the one-second animation to end. It scales
        // both axes by the starting x scale, so y ends at 0.8, not 0.72; the next pinch brings
        // back the 0.9 ratio.
        _board.Game.Seconds(0.6f);
        AssertNear(new Vector2(0f, 255f), _board.Board.AnchoredPosition);
        AssertNear(new Vector3(0.8f, 0.8f, 1f) * BoardGame.StartScale.X, _board.Board.LocalScale);

        // The animation's scale is the zoom a pinch goes on from.
        _board.Pinch(200f, 250f, 1);
        AssertNear(new Vector3(0.85f * BoardGame.StartScale.X, 0.85f * BoardGame.StartScale.Y, 0f), _board.Board.LocalScale);
    }

    /// <summary>
    /// The target is an anchored position, while the circle is centred on the start at -100. At
    /// zoom 0.8 the radius is 400, so y may run from -500 to 300, and 255 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(255f, 255f)]
    [InlineData(600f, 300f)]
    [InlineData(-600f, -500f)]
    public void After_the_level_end_animation_the_board_stays_within_the_circle_of_its_new_zoom(float positionY, float y)
    {
        _board.Zoom.SetTransformAnimation(positionY, 0.8f, 1f);

        _board.Game.Seconds(1.1f);

        AssertNear(new Vector2(0f, y), _board.Board.AnchoredPosition);
    }

    [Fact]
    public void A_new_level_end_animation_replaces_the_running_one()
    {
        _board.Zoom.SetTransformAnimation(255f, 0.8f, 1f);
        _board.Game.Seconds(0.5f);

        // The new target lies inside its circle: zoom 0.5 allows 250 units around -100, down to
        // -350.
        _board.Zoom.SetTransformAnimation(-300f, 0.5f, 1f);
        _board.Game.Seconds(1.1f);

        AssertNear(new Vector2(0f, -300f), _board.Board.AnchoredPosition);
        AssertNear(new Vector3(0.5f, 0.5f, 1f) * BoardGame.StartScale.X, _board.Board.LocalScale);
    }
}
