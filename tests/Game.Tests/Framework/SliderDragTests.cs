/*
 * Drives a slider with a scripted finger and checks when SliderDrag reports its value. Slider()
 * builds the canvas, the slider and the SliderDrag on one node, and the constructor adds the
 * EventSystem that passes touches on to them. The finger's script only takes effect as frames run,
 * so each step is followed by one.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

public sealed class SliderDragTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SliderDragTests() => new SceneObject("EventSystem").AddComponent<EventSystem>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_value_is_reported_once_when_the_finger_that_moved_the_slider_lifts()
    {
        var (slider, drag) = Slider();
        var reported = new List<float>();
        drag.EndDrag!.AddListener(reported.Add);
        var from = new Vector2(340f, 960f);

        _host.Player().Script.Down(0, from);
        // Ten moves of 40 pixels, each in a frame of its own, so the slider changes many times
        // while the finger is down.
        for (var x = 380f; x <= 740f; x += 40f)
        {
            _host.Frame();
            _host.Player().Script.Move(0, new Vector2(x, 960f));
        }

        // Delivers the last move; the list must still be empty, because changes during the drag
        // are not reported.
        _host.Frame();
        Assert.Empty(reported);
        _host.Player().Script.Up(0);
        _host.Frame();

        var value = Assert.Single(reported);
        Assert.Equal(slider.Value, value);
        // The finger ends at x = 740, so the value is (740 - 340) / 400 = 1.
        Assert.Equal(1f, value, 0.01f);
    }

    [Fact]
    public void Without_an_event_nothing_is_raised_and_nothing_fails()
    {
        var (_, drag) = Slider();
        // The tap lands in the middle of the slider, so the release is handled with no event to
        // raise.
        drag.EndDrag = null;

        _host.Player().Tap(new Vector2(540f, 960f));

        Assert.Empty(_host.Errors);
    }

    /// <summary>A 400-unit slider across the middle of the screen, x from 340 to 740.</summary>
    private static (Slider Slider, SliderDrag Drag) Slider()
    {
        var canvas = UINode.Root("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<GraphicRaycaster>();
        var node = canvas.Child("Volume").AnchorAt(0.5f, 0.5f).Size(400f, 60f).Image(Theme.Colors.PanelRaised);
        var slider = node.Add<Slider>();
        var fill = node.Child("Fill Area").Stretch().Child("Fill").Stretch().Image(Theme.Colors.Accent);
        slider.FillRect = fill.Rect;
        return (slider, node.Add<SliderDrag>());
    }
}
