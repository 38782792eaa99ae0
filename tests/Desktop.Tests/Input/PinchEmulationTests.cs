/*
 * Checks how a mouse stands in for two fingers, either with ctrl and the wheel or with a right
 * drag. Each Update passes the state of one frame and its length in seconds, after which Fingers
 * holds the pair or null when none are down. The calls build on each other, so their order
 * matters.
 */
using System.Numerics;

namespace Desktop.Tests.Input;

public sealed class PinchEmulationTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Ctrl_and_the_wheel_spread_two_fingers_about_the_pointer_until_the_wheel_rests()
    {
        var pinch = new PinchEmulation();
        var pointer = new Vector2(200, 300);
        pinch.Update(pointer, ctrlHeld: true, wheel: 1, rightHeld: false, Frame);
        var (a0, b0) = pinch.Fingers!.Value;
        pinch.Update(pointer + new Vector2(50, 0), ctrlHeld: true, wheel: 1, rightHeld: false, Frame);
        var (a1, b1) = pinch.Fingers!.Value;
        // The pointer moved 50 pixels in the second update, yet the centre stays where the gesture
        // began.
        Assert.Equal(pointer, (a1 + b1) / 2f);
        Assert.True(Vector2.Distance(a1, b1) > Vector2.Distance(a0, b0), "a wheel step up spreads the fingers");

        pinch.Update(pointer, ctrlHeld: true, wheel: -2, rightHeld: false, Frame);
        Assert.True(Vector2.Distance(pinch.Fingers!.Value.A, pinch.Fingers.Value.B) < Vector2.Distance(a1, b1), "steps down close them");

        // Ctrl stays down for these 30 frames, half a second, so only the resting wheel can lift
        // the fingers.
        for (var i = 0; i < 30; i++)
        {
            pinch.Update(pointer, ctrlHeld: true, wheel: 0, rightHeld: false, Frame);
        }

        Assert.Null(pinch.Fingers);
    }

    [Fact]
    public void Letting_go_of_ctrl_lifts_the_fingers_at_once()
    {
        var pinch = new PinchEmulation();
        pinch.Update(Vector2.Zero, ctrlHeld: true, wheel: 1, rightHeld: false, Frame);
        pinch.Update(Vector2.Zero, ctrlHeld: false, wheel: 0, rightHeld: false, Frame);
        Assert.Null(pinch.Fingers);
    }

    [Fact]
    public void A_right_drag_mirrors_the_fingers_about_where_it_began()
    {
        var pinch = new PinchEmulation();
        var start = new Vector2(100, 100);
        pinch.Update(start, ctrlHeld: false, wheel: 0, rightHeld: true, Frame);
        var begin = Vector2.Distance(pinch.Fingers!.Value.A, pinch.Fingers.Value.B);
        pinch.Update(start + new Vector2(40, 0), ctrlHeld: false, wheel: 0, rightHeld: true, Frame);
        var (a, b) = pinch.Fingers!.Value;
        Assert.Equal(start, (a + b) / 2f);
        // One finger follows the pointer by 40 and its mirror image moves 40 the other way, which
        // adds 80 to the distance.
        Assert.Equal(begin + 80f, Vector2.Distance(a, b), 3);
        pinch.Update(start, ctrlHeld: false, wheel: 0, rightHeld: false, Frame);
        Assert.Null(pinch.Fingers);
    }
}
