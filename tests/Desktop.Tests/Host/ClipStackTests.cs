/*
 * Checks the stack of clip rectangles, where Push returns the visible area in whole pixels and Pop
 * restores the one before.
 */
using Engine;

namespace Desktop.Tests.Host;

public sealed class ClipStackTests
{
    [Fact]
    public void Nested_clips_narrow_to_their_intersection_and_widen_back_when_popped()
    {
        var clips = new ClipStack();
        Assert.Equal(new PixelRect(10, 20, 100, 50), clips.Push(new Rect(10, 20, 100, 50)));
        // Spans 60 to 260 and 0 to 50 meet the outer 10 to 110 and 20 to 70 in 60 to 110 and 20 to
        // 50.
        Assert.Equal(new PixelRect(60, 20, 50, 30), clips.Push(new Rect(60, 0, 200, 50)));
        Assert.True(clips.Pop());
        Assert.Equal(new PixelRect(10, 20, 100, 50), clips.Current);
        Assert.True(clips.Pop());
        Assert.Null(clips.Current);
    }

    [Fact]
    public void A_fractional_clip_takes_every_pixel_it_touches()
    {
        // Across, 10.5 to 21.5 widens to 10 to 22, which is 12 pixels.
        Assert.Equal(new PixelRect(10, 20, 12, 6), new ClipStack().Push(new Rect(10.5f, 20.25f, 11f, 5f)));
    }

    [Fact]
    public void Clips_that_do_not_overlap_leave_nothing_visible()
    {
        var clips = new ClipStack();
        clips.Push(new Rect(0, 0, 10, 10));
        var inner = clips.Push(new Rect(50, 50, 10, 10));
        Assert.Equal(0, inner.Width * inner.Height);
    }

    [Fact]
    public void A_pop_without_a_push_changes_nothing()
    {
        var clips = new ClipStack();
        Assert.False(clips.Pop());
        Assert.Equal(0, clips.Depth);
    }
}
