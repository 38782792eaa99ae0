/*
 * Checks the parser that turns a text script into timed input steps, one per line, and the bounds
 * put on a requested window size. Parse returns the steps sorted by time or throws a
 * FormatException naming the line. A resize keeps the size as asked, and Within applies the limits
 * once the display is known.
 */
using System.Numerics;

namespace Desktop.Tests.Input;

public sealed class InputScriptTests
{
    [Fact]
    public void Every_action_is_read_in_time_order_with_comments_and_blank_lines_ignored()
    {
        // The back at 2 seconds is written first but must come fourth. The typed text keeps its
        // inner spaces.
        var steps = InputScript.Parse("""
            # a short session
            2 back
            0.5 tap 270 480   # the middle card

            1 drag 10 20 30 40 0.25
            1.5 pinch 270 480 1.5 0.4
            3 type Mara and Odo
            4 resize 720 1280
            5 down 1 2
            5.1 move 3 4
            5.2 up
            6 scroll 0 -2
            """);
        // The type argument gives the mixed list of step kinds one common element type to be
        // compared as.
        Assert.Equal<ScriptStep>(
            [
                new ScriptStep.Tap(0.5f, new Vector2(270, 480)),
                new ScriptStep.Drag(1f, new Vector2(10, 20), new Vector2(30, 40), 0.25f),
                new ScriptStep.Pinch(1.5f, new Vector2(270, 480), 1.5f, 0.4f),
                new ScriptStep.Back(2f),
                new ScriptStep.Type(3f, "Mara and Odo"),
                new ScriptStep.Resize(4f, 720, 1280),
                new ScriptStep.Down(5f, new Vector2(1, 2)),
                new ScriptStep.Move(5.1f, new Vector2(3, 4)),
                new ScriptStep.Up(5.2f),
                new ScriptStep.Scroll(6f, new Vector2(0, -2)),
            ],
            steps);
    }

    [Theory]
    [InlineData("soon tap 1 2", "line 2: 'soon' is not a number")]
    [InlineData("1 tap 1", "line 2: '1 tap 1' is not a known action")]
    [InlineData("1 wave 1 2", "line 2: '1 wave 1 2' is not a known action")]
    [InlineData("1", "line 2: '1' needs a time and an action")]
    [InlineData("1 resize 0 100", "line 2: '1 resize 0 100' is not a known action")]
    public void A_line_it_cannot_read_is_named_by_its_number(string line, string message)
    {
        // The comment put in front counts as a line, so the faulty one is number 2.
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("# first\n" + line));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// A display of 0 x 0 sets no bound, leaving only MaxSide. Sides are cut separately, so 3000 x
    /// 500 on 1920 x 1080 becomes 1920 x 500 and the shape is not kept. The 1e30 rows show that a
    /// huge number is bounded, not overflowed.
    /// </summary>
    [Theory]
    [InlineData("1e30 1e30", 0, 0, ScriptStep.Resize.MaxSide, ScriptStep.Resize.MaxSide)]
    [InlineData("1e30 1e30", 1920, 1080, 1920, 1080)]
    [InlineData("3000 500", 1920, 1080, 1920, 500)]
    [InlineData("720 1280", 1920, 1080, 720, 1080)]
    [InlineData("720 1280", 2560, 1440, 720, 1280)]
    public void A_resize_is_bounded_by_the_largest_window_and_the_display(string size, int displayWidth, int displayHeight, int width, int height)
    {
        var resize = Assert.IsType<ScriptStep.Resize>(Assert.Single(InputScript.Parse("0 resize " + size)));

        Assert.Equal((width, height), resize.Within(displayWidth, displayHeight));
    }
}
