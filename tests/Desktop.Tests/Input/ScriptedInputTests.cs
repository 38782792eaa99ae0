/*
 * Plays a parsed script as the input source of a headless runtime and checks the result frame by
 * frame. Play installs the script, then each Frame call advances the host and returns the touches
 * of that frame. Step times are read against the host's clock, and xUnit builds a new instance per
 * test, so each script starts on a fresh one.
 */
using System.Numerics;
using Engine;
using Harness;

namespace Desktop.Tests.Input;

/// <summary>Scripts played through the runtime's own input system, read back as the game reads touches.</summary>
public sealed class ScriptedInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly InputSystem _input;
    private ScriptedInput? _script;

    public ScriptedInputTests()
    {
        _input = InputSystem.Of(_host.Runtime);
        // The height must match the 960 in the Screen helper, which flips y: window y 200 becomes
        // screen y 760.
        _input.Screen.SetSize(540, 960);
    }

    /// <summary>
    /// The clock is passed as a function so that the script reads the current time whenever it
    /// needs it. Unscaled time keeps steps on schedule whatever the game's time scale.
    /// </summary>
    private void Play(string script) =>
        _input.Source = _script = new ScriptedInput(InputScript.Parse(script), () => (float)_host.Runtime.Time.UnscaledTime);

    private List<Touch> Frame()
    {
        _host.Frame();
        // Copied, so a list from one frame can still be compared after later frames have run.
        return [.. _input.Touches.ToArray()];
    }

    /// <summary>Window pixels (y down) as the runtime's screen points (y up).</summary>
    private static Vector2 Screen(float x, float y) => new(x, 960 - y);

    [Fact]
    public void A_tap_is_a_touch_that_begins_on_one_frame_and_ends_on_the_next()
    {
        Play("0.05 tap 100 200");
        Assert.Empty(Frame());
        Assert.Empty(Frame());
        Assert.Equal([new Touch(0, Screen(100, 200), Vector2.Zero, TouchPhase.Began)], Frame());
        Assert.Equal([new Touch(0, Screen(100, 200), Vector2.Zero, TouchPhase.Ended)], Frame());
        Assert.Empty(Frame());
        Assert.True(_script!.Finished);
    }

    [Fact]
    public void A_drag_moves_touch_zero_steadily_from_start_to_end_and_then_lifts()
    {
        Play("0 drag 0 100 60 100 0.1");
        // Ten frames outlast the 0.1 second drag, and the empty ones are dropped so that the last
        // entry is the lift.
        var frames = Enumerable.Range(0, 10).Select(_ => Frame()).Where(f => f.Count > 0).ToList();
        Assert.Equal(TouchPhase.Began, frames[0].Single().Phase);
        Assert.All(frames.Skip(1).SkipLast(1), f => Assert.Equal(TouchPhase.Moved, f.Single().Phase));
        Assert.Equal(new Touch(0, Screen(60, 100), Vector2.Zero, TouchPhase.Ended), frames[^1].Single());
        // The finger reaches the end point while still moving, one frame before it lifts.
        Assert.Equal(Screen(60, 100), frames[^2].Single().Position);
        var xs = frames.Select(f => f.Single().Position.X).ToList();
        // Equal to its own sorted copy means that x never steps back.
        Assert.Equal(xs.Order(), xs);
    }

    [Fact]
    public void A_pinch_is_two_fingers_moving_apart_around_its_centre()
    {
        Play("0 pinch 270 480 2 0.05");
        var first = Frame();
        Frame();
        Frame();
        var last = Frame();
        Assert.Equal([PinchEmulation.FirstFingerId, PinchEmulation.SecondFingerId], first.Select(t => t.FingerId));
        Assert.Equal(120f, Vector2.Distance(first[0].Position, first[1].Position), 1);
        // The script's factor of 2 takes the gap from 120 to 240 by the fourth frame, and the
        // fifth lifts both fingers.
        Assert.Equal(240f, Vector2.Distance(last[0].Position, last[1].Position), 1);
        Assert.Equal(Screen(270, 480), (last[0].Position + last[1].Position) / 2f);
        Assert.All(Frame(), t => Assert.Equal(TouchPhase.Ended, t.Phase));
    }

    [Fact]
    public void Back_scroll_and_typing_last_one_frame_and_a_resize_waits_for_the_host()
    {
        Play("0 back\n0 scroll 0 -3\n0 type Odo\n0 resize 720 1280");
        Frame();
        Assert.True(_input.BackKeyDown);
        Assert.Equal(new Vector2(0, -3), _input.ScrollDelta);
        Assert.Equal("Odo", _input.TypedText);
        // The script only holds the size ready; applying it is left to the host.
        Assert.Equal(new ScriptStep.Resize(0, 720, 1280), _script!.PendingResize);
        Frame();
        Assert.False(_input.BackKeyDown);
        Assert.Equal(Vector2.Zero, _input.ScrollDelta);
        Assert.Equal("", _input.TypedText);
    }

    public void Dispose() => _host.Dispose();
}
