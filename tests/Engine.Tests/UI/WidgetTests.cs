/*
 * Drives sliders, scroll views, input fields and a scrollbar, both through simulated touches and
 * by setting properties directly. Tests that send touches first create an EventSystem, then let
 * the host's player drag, swipe or tap objects by name and check the widget's state and the events
 * it raised. NewSlider and NewList supply fixed geometry, and the pixel distances in the tests are
 * worked out from it.
 */
using System.Numerics;
using Engine;
using Harness;

namespace Engine.Tests.UI;

public sealed class WidgetTests
{
    [Fact]
    public void A_slider_follows_the_finger_and_reports_the_value_once_when_let_go()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var slider = NewSlider();
        var changes = new List<float>();
        var ends = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        slider.OnDragEnd.AddListener(ends.Add);

        // The slider spans x 340 to 740: from its middle, 100 pixels right is three quarters along, 7.5, rounded to 8.
        ui.Host.Player().Drag("Slider", new Vector2(100f, 0f), steps: 2);

        // Pressing the middle already sets 5. The first step reaches x 590, which is 6.25 and
        // rounds to 6; the second gives 8. The end event comes once, with the final value.
        Assert.Equal([5f, 6f, 8f], changes);
        Assert.Equal([8f], ends);
        // Fill and handle follow the rounded value, 8 of 10, and not the finger's 0.75.
        Assert.Equal(new Vector2(0.8f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(new Vector2(0.8f, 0f), slider.HandleRect!.AnchorMin);
    }

    [Theory]
    [InlineData(-5f, false, 0f)]
    [InlineData(12.5f, false, 10f)]
    [InlineData(3.6f, true, 4f)]
    [InlineData(3.4f, false, 3.4f)]
    public void A_slider_keeps_its_value_in_range(float set, bool wholeNumbers, float value)
    {
        using var ui = new UIScene();
        var slider = NewSlider();
        // NewSlider turns whole numbers on, so this has to be set before the value, or 3.4 would
        // be rounded to 3.
        slider.WholeNumbers = wholeNumbers;

        slider.Value = set;

        Assert.Equal(value, slider.Value, 4);
        Assert.Equal(value / 10f, slider.NormalizedValue, 4);
    }

    [Fact]
    public void A_clamped_scroll_view_moves_its_content_with_the_finger_and_stops_at_the_end()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var (scroll, content) = NewList(MovementType.Clamped);
        // Without inertia the content stays where the finger leaves it, so the exact 300 below can
        // be checked.
        scroll.Inertia = false;
        var positions = new List<float>();
        scroll.OnValueChanged.AddListener(p => positions.Add(p.Y));
        ui.Frame();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        ui.Host.Player().Drag("Row0", new Vector2(0f, 300f), steps: 3);
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);
        // The normalized position runs from 1 at the top to 0 at the end, over 2000 - 800 = 1200
        // units of travel. Moving 300 leaves 0.75.
        Assert.Equal(1f - (300f / 1200f), scroll.VerticalNormalizedPosition, 3);
        Assert.NotEmpty(positions);

        // A drag longer than the remaining 900 units must stop at 1200, and the second that
        // follows must not move it away from there.
        ui.Host.Player().Drag("Row5", new Vector2(0f, 2000f), steps: 4);
        ui.Host.Seconds(1f);
        Assert.Equal(1200f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void An_elastic_scroll_view_coasts_after_a_flick_and_springs_back_past_its_edge()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var (scroll, content) = NewList(MovementType.Elastic);
        ui.Frame();

        ui.Host.Player().Swipe("Row0", new Vector2(0f, 300f));
        // Taken at the moment of release, so any further movement comes from inertia alone.
        var released = content.AnchoredPosition.Y;
        ui.Host.Frames(5);
        Assert.True(content.AnchoredPosition.Y > released, "inertia carries the content on");

        ui.Host.Seconds(2f);
        // The drag starts on the list itself, since which rows are still in view depends on how
        // far the flick coasted. Pulling 3000 down exceeds the whole 1200 of travel, so the
        // content passes its top edge and its position turns negative.
        ui.Host.Player().Drag("List", new Vector2(0f, -3000f), steps: 4);
        Assert.True(content.AnchoredPosition.Y < 0f, "pulled past the top edge");
        ui.Host.Seconds(2f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        // Velocity must be exactly zero: the spring has to come to rest and not just approach it.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void The_wheel_and_the_normalized_position_move_the_content()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var (scroll, content) = NewList(MovementType.Clamped);
        ui.Frame();

        // Takes effect without a frame: half of the 1200 units of travel is 600.
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);

        var script = ui.Host.Player().Script;
        // Places the pointer at the centre of the screen, over the list, so that the wheel has
        // something to scroll. A positive wheel amount moves towards the top, from 600 to 500.
        script.Down(0, new Vector2(540f, 960f));
        script.Scroll(new Vector2(0f, 100f));
        ui.Frame();
        Assert.Equal(500f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void An_input_field_takes_typed_text_up_to_its_limit_and_reports_the_end_of_the_edit()
    {
        using var ui = new UIScene();
        var eventSystem = UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var field = UIScene.NewImage("Level", canvas.Transform, new Vector2(400f, 100f)).SceneObject.AddComponent<InputField>();
        var shown = UIScene.NewRect("Text", field.Transform, new Vector2(400f, 100f)).SceneObject.AddComponent<Label>();
        field.TextComponent = shown;
        field.CharacterLimit = 3;
        field.ContentType = InputContentType.IntegerNumber;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        ui.Host.Player().Tap("Level");
        Assert.True(field.IsFocused);
        Assert.True(eventSystem.IsEditingText);
        // The letter is refused by the integer content type, "3" fills the limit of three, "4" is
        // dropped and the backspace removes the "3", which leaves "12". The later "5" then fits,
        // and the newline ends the edit.
        field.Type("12a34\b");
        Assert.Equal("12", field.Text);
        Assert.Equal("12", shown.Text);
        field.Type("5\n");

        Assert.Equal(["125"], ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_tap_elsewhere_ends_the_edit()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var field = UIScene.NewImage("Name", canvas.Transform, new Vector2(400f, 100f)).SceneObject.AddComponent<InputField>();
        // The button spans y 610 to 710 and the field 910 to 1010, so the second tap cannot land
        // on the field.
        UIScene.NewImage("Ok", canvas.Transform, new Vector2(200f, 100f), new Vector2(0f, -300f)).SceneObject.AddComponent<Button>();
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        ui.Host.Player().Tap("Name");
        field.Type("Ann");
        ui.Host.Player().Tap("Ok");

        Assert.Equal(["Ann"], ended);
    }

    [Fact]
    public void A_scrollbar_handle_covers_its_size_at_its_value()
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var bar = UIScene.NewImage("Bar", canvas.Transform, new Vector2(20f, 400f)).SceneObject.AddComponent<Scrollbar>();
        var handle = UIScene.NewImage("Handle", bar.Transform, Vector2.Zero).RectTransform;
        bar.HandleRect = handle;
        bar.Direction = SliderDirection.BottomToTop;
        bar.Size = 0.25f;
        bar.NumberOfSteps = 5;

        // Five steps allow 0, 0.25, 0.5, 0.75 and 1, so 0.6 snaps to 0.5. The handle takes up 0.25
        // of the bar and travels over the other 0.75, so it starts at 0.5 x 0.75 = 0.375 and ends
        // at 0.625.
        bar.Value = 0.6f;

        Assert.Equal(0.5f, bar.Value);
        Assert.Equal(new Vector2(0f, 0.375f), handle.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.625f), handle.AnchorMax);
    }

    /// <summary>
    /// Fill and handle share an area stretched over the full 400 pixels, so their anchors are
    /// fractions of the slider's width and one unit of value is 40 pixels.
    /// </summary>
    private static Slider NewSlider()
    {
        var canvas = UIScene.NewCanvas();
        var slider = UIScene.NewImage("Slider", canvas.Transform, new Vector2(400f, 40f)).SceneObject.AddComponent<Slider>();
        var area = UIScene.NewRect("Area", slider.Transform, Vector2.Zero);
        area.Stretch();
        var fill = UIScene.NewImage("Fill", area, Vector2.Zero).RectTransform;
        var handle = UIScene.NewImage("Handle", area, new Vector2(30f, 0f)).RectTransform;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        return slider;
    }

    /// <summary>A 600 x 800 viewport over a 2000-high column of rows, its top at the viewport's top.</summary>
    private static (ScrollRect Scroll, RectTransform Content) NewList(MovementType movement)
    {
        var canvas = UIScene.NewCanvas();
        var view = UIScene.NewImage("List", canvas.Transform, new Vector2(600f, 800f));
        view.SceneObject.AddComponent<Mask>();
        var content = UIScene.NewRect("Content", view.Transform, Vector2.Zero);
        // Anchored to the viewport's top edge with its pivot there, the content has position 0
        // when scrolled to the top and a growing positive Y as it moves up.
        content.SetLayout(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -2000f), Vector2.Zero, new Vector2(0.5f, 1f));
        for (var i = 0; i < 10; i++)
        {
            var row = UIScene.NewImage($"Row{i}", content, Vector2.Zero);
            // Row i hangs from 200 x i to 200 x (i + 1) below the content's top, so Row3 covers
            // 600 to 800 and ten rows fill the 2000 exactly.
            row.RectTransform.SetLayout(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -200f * (i + 1)), new Vector2(0f, -200f * i));
        }

        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        return (scroll, content);
    }
}
