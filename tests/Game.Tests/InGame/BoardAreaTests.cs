/*
 * Deals a board of five columns by six rows on each pairing of window size and cut-out preset and
 * measures the result in screen pixels. DealLargestBoard sets the screen, plays the deal to its
 * end and leaves the cards at rest. ScreenRect then turns any element into a pixel rectangle. One
 * theory compares these rectangles, and the other pinches and drags the board and tests what a
 * touch on each bar would hit.
 */
using System.Numerics;
using Engine;
using Game.Duskfang;
using Game.Framework;
using Harness;

namespace Game.Tests.InGame;

/// <summary>
/// The largest board on every window size the game is played at, on a plain screen and under the phone cut-outs
/// (their insets as shares of the height): the board keeps to its area between the bars, and the bars keep
/// their touches however the board is zoomed and dragged.
/// </summary>
public sealed class BoardAreaTests : DealingRound
{
    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (1080, 1920), (720, 1280), (360, 640), (1280, 720)];

    private static readonly (string Name, float Top, float Bottom)[] Presets =
        [("plain", 0f, 0f), ("notch", 47f / 844f, 34f / 844f), ("island", 59f / 852f, 34f / 852f), ("punch-hole", 32f / 800f, 0f)];

    /// <summary>
    /// Five sizes by four presets make twenty cases per theory. Only the preset's name is passed
    /// on, and its insets are looked up again while dealing.
    /// </summary>
    public static TheoryData<int, int, string> Screens()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in Sizes)
        {
            foreach (var preset in Presets)
            {
                data.Add(w, h, preset.Name);
            }
        }

        return data;
    }

    private void DealLargestBoard(int width, int height, string preset)
    {
        Player.SetScreen(width, height);
        // Single throws when a name is missing from the presets or appears twice, so names must
        // stay unique.
        var (_, top, bottom) = Presets.Single(p => p.Name == preset);
        if (top + bottom > 0f)
        {
            // Shares become whole pixels: a notch on a height of 1920 gives 107 at the top and 77
            // at the bottom.
            Player.SimulateNotch(MathF.Round(height * top), MathF.Round(height * bottom));
        }

        // Lets the interface take on the new screen before the board is laid out for it.
        Game.Frame();
        Start(1, Grid(1, 5, 6, "A1", "C3", "E6"));
        // Waits out the pause, the animation and the flips. Measured earlier, cards could still be
        // in flight outside the area.
        Game.Seconds(DuskfangGameMode.DealDelaySeconds + AnimationAndFlipsSeconds);
    }

    private Rect ScreenRect(string path) => ScreenRect(Screen.Transform.Find(path) ?? throw new InvalidOperationException($"No {path}."));

    private static Rect ScreenRect(Transform transform)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)transform).GetWorldCorners(corners);
        // Starting at the opposite extremes lets the first corner set both bounds. The result is
        // the upright box round all four corners, with scale and rotation included.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = RectTransformUtility.WorldToScreenPoint(UIManager.Instance!.CameraUI, corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.FromMinMax(min, max);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_board_area_lies_between_the_bars_inside_the_safe_area_and_holds_every_card(int width, int height, string preset)
    {
        DealLargestBoard(width, height, preset);
        // Half a pixel of slack for rounding in layout and projection.
        const float px = 0.5f;
        var safe = Game.Runtime.Screen.SafeArea;
        var area = ScreenRect("BoardArea");
        var top = ScreenRect("Top");
        var bottom = ScreenRect("BottomBar");

        Assert.True(top.YMax <= safe.YMax + px && bottom.Y >= safe.Y - px, $"the bars {top} and {bottom} keep within the safe area {safe}");
        // Y grows upwards, so the lower edge of the top bar is its Y, and the area's YMax must not
        // pass it.
        Assert.True(area.YMax <= top.Y + px, $"the area {area} ends under the progress row, which ends at {top.Y}");
        Assert.True(area.Y >= bottom.YMax - px, $"the area {area} ends over the bottom bar, which starts at {bottom.YMax}");
        Assert.All(Mode.Cards, card =>
        {
            var r = ScreenRect(card.Transform);
            Assert.True(r.X >= area.X - px && r.XMax <= area.XMax + px && r.Y >= area.Y - px && r.YMax <= area.YMax + px, $"{card.TextPosition!.Text} at {r} lies in {area}");
        });
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_board_pinched_to_its_largest_and_dragged_anywhere_leaves_every_bar_its_touches(int width, int height, string preset)
    {
        DealLargestBoard(width, height, preset);
        var board = Screen.contentDragZoom!;
        var centre = Player.ScreenPointOf(Screen.Content!.SceneObject);
        // The fingers spread from 100 to 100 plus twice the width, 1180 pixels on a 540 wide
        // window. The next check confirms that the zoom stopped at its maximum.
        Player.Pinch(centre, 100f, 100f + (width * 2f), steps: 30);
        Assert.Equal(board.maxZoom, board.currentZoom);

        // The longer side of the window, so each drag asks for more travel than the screen offers
        // in that direction.
        var reach = MathF.Max(width, height);
        foreach (var way in new[] { new Vector2(0f, 1f), new Vector2(0f, -1f), new Vector2(1f, 0f), new Vector2(-1f, 0f) })
        {
            Player.Drag(centre, centre + (way * reach), steps: 40);
            Game.Frame();
            foreach (var bar in new[] { "BottomBar/ClaimSwitch", "BottomBar/Home", "BottomBar/Investigate", "Top/Bar/Settings", "Top/Progress", "Top/Wolves" })
            {
                var target = Screen.Transform.Find(bar)!.SceneObject;
                Assert.True(Game.Host.Reaches(target), $"after a drag {way}, a touch on {bar} meets {TouchTargets.PathOf(Game.Host.TopAt(Player.ScreenPointOf(target)))}");
            }

            // The tap below must flip the switch and leave all card states as they were, which
            // shows that it did not also land on a card lying beneath.
            var claim = Screen.ToggleCondition!.IsOn;
            var states = Mode.Cards.Select(c => c.State).ToArray();
            Player.Tap(Screen.ToggleCondition.SceneObject);
            Game.Seconds(0.5f);
            Assert.NotEqual(claim, Screen.ToggleCondition.IsOn);
            Assert.Equal(states, Mode.Cards.Select(c => c.State));
            // Drags back by the same distance so that the next direction does not begin from the
            // far end of this one.
            Player.Drag(centre + (way * reach), centre, steps: 40);
        }
    }
}
