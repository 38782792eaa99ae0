/*
 * Checks which object receives a tap or drag when objects overlap, and what then happens to
 * buttons, triggers and selection. A test builds canvases with an EventSystem, then plays input
 * through ui.Host.Player(); the hit goes to the topmost object that accepts it, and each kind of
 * event climbs from there to the nearest ancestor that handles it. Tapping by name aims at the
 * object's place on the screen, so whatever covers it can take the tap. The screen is 1080 x 1920
 * with its middle at 540,960, where objects without an offset are centred.
 */
using System.Numerics;
using Engine;
using Harness;

namespace Engine.Tests.UI;

public sealed class HitTestingTests
{
    /// <summary>
    /// The first part of a name tells what happens to the cover; the last two values hide the cover
    /// and also switch off something that the lower button needs.
    /// </summary>
    public enum Change
    {
        None,
        CoverGroupLetsTapsThrough,
        CoverRaycasterDisabled,
        CoverNotARaycastTarget,
        CoverHiddenBeneathRaycasterDisabled,
        CoverHiddenEventSystemDeactivated,
        CoverHidden,
    }

    /// <summary>
    /// The second value is the number of clicks that reach the lower button. The last two rows give
    /// 0 although nothing covers it, which shows that its own raycaster and the event system are
    /// needed too.
    /// </summary>
    [Theory]
    [InlineData(Change.None, 0)]
    [InlineData(Change.CoverGroupLetsTapsThrough, 1)]
    [InlineData(Change.CoverRaycasterDisabled, 1)]
    [InlineData(Change.CoverNotARaycastTarget, 1)]
    [InlineData(Change.CoverHidden, 1)]
    [InlineData(Change.CoverHiddenBeneathRaycasterDisabled, 0)]
    [InlineData(Change.CoverHiddenEventSystemDeactivated, 0)]
    public void A_screen_above_takes_the_tap_unless_its_input_is_switched_off(Change change, int clicksBeneath)
    {
        using var ui = new UIScene();
        var eventSystem = UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var beneathCanvas = UIScene.NewCanvas("BeneathScreen");
        var beneath = UIScene.NewImage("Beneath", beneathCanvas.Transform, new Vector2(400f, 400f)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        beneath.OnClick.AddListener(() => clicks++);
        var coverCanvas = UIScene.NewCanvas("CoverScreen", sortingOrder: 1);
        var cover = UIScene.NewImage("Cover", coverCanvas.Transform, Vector2.Zero);
        // The cover fills its canvas and that canvas sorts above the other, so by default it lies
        // over the button wherever the tap lands.
        cover.RectTransform.Stretch();

        switch (change)
        {
            case Change.CoverGroupLetsTapsThrough:
                // The group sits on the canvas object, so it affects the cover beneath it in the
                // hierarchy and not just its own object.
                coverCanvas.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case Change.CoverRaycasterDisabled:
                coverCanvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
                break;
            case Change.CoverNotARaycastTarget:
                cover.RaycastTarget = false;
                break;
            case Change.CoverHidden:
                cover.SceneObject.SetActive(false);
                break;
            case Change.CoverHiddenBeneathRaycasterDisabled:
                cover.SceneObject.SetActive(false);
                beneathCanvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
                break;
            case Change.CoverHiddenEventSystemDeactivated:
                cover.SceneObject.SetActive(false);
                eventSystem.SceneObject.SetActive(false);
                break;
        }

        ui.Host.Player().Tap("Beneath");

        Assert.Equal(clicksBeneath, clicks);
    }

    [Fact]
    public void A_later_sibling_covers_an_earlier_one_on_the_same_canvas()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var first = UIScene.NewImage("First", canvas.Transform, new Vector2(300f, 300f)).SceneObject.AddComponent<Button>();
        // First spans 390 to 690 across and Second, moved by 100, spans 490 to 790. First's middle
        // at 540 lies in both, while 400 lies in First alone.
        var second = UIScene.NewImage("Second", canvas.Transform, new Vector2(300f, 300f), new Vector2(100f, 0f)).SceneObject.AddComponent<Button>();
        var log = new List<string>();
        first.OnClick.AddListener(() => log.Add("first"));
        second.OnClick.AddListener(() => log.Add("second"));

        ui.Host.Player().Tap("First");
        ui.Host.Player().Tap(new Vector2(400f, 960f));
        // Puts Second behind First, so the same tap at 540 that went to Second now goes to First.
        second.Transform.SetAsFirstSibling();
        ui.Host.Player().Tap("First");

        // The first tap lands where both overlap, the second only on the first button.
        Assert.Equal(["second", "first", "first"], log);
    }

    [Fact]
    public void A_child_outside_its_mask_is_not_hit()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var viewport = UIScene.NewImage("Viewport", canvas.Transform, new Vector2(200f, 200f));
        viewport.SceneObject.AddComponent<Mask>();
        var inside = UIScene.NewImage("Row", viewport.Transform, new Vector2(200f, 600f)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        inside.OnClick.AddListener(() => clicks++);

        // The row reaches 300 pixels from the middle, but the mask only 100. A point 150 away is
        // on the row yet clipped, and one 50 away is inside both.
        ui.Host.Player().Tap(new Vector2(540f, 960f + 150f));
        Assert.Equal(0, clicks);
        ui.Host.Player().Tap(new Vector2(540f, 960f + 50f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_child_button_takes_its_click_while_a_drag_on_it_goes_to_the_parent()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var list = UIScene.NewImage("List", canvas.Transform, new Vector2(800f, 800f));
        var drags = list.SceneObject.AddComponent<DragRecorder>();
        var button = UIScene.NewImage("Item", list.Transform, new Vector2(300f, 100f)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var player = ui.Host.Player();

        player.Tap("Item");
        Assert.Equal(1, clicks);
        // A press and release on the spot never starts a drag, so the list sees nothing of the
        // tap.
        Assert.Empty(drags.Calls);

        player.Drag("Item", new Vector2(0f, 200f), steps: 4);
        // Still 1: once the drag has begun, lifting the finger over the button doesn't count as a
        // click.
        Assert.Equal(1, clicks);
        // One begin, one call for each of the 4 steps and one end, all on the list, because the
        // button has no drag handlers.
        Assert.Equal(["begin", "drag", "drag", "drag", "drag", "end"], drags.Calls);
        // The button must drop its pressed look even though the press ended as a drag of its
        // parent.
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void Events_go_to_the_nearest_handler_up_the_hierarchy_and_the_pressed_button_is_selected_first()
    {
        using var ui = new UIScene();
        var eventSystem = UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var button = UIScene.NewImage("Button", canvas.Transform, new Vector2(300f, 100f)).SceneObject.AddComponent<Button>();
        UIScene.NewImage("Icon", button.Transform, new Vector2(50f, 50f));
        var trigger = button.SceneObject.AddComponent<EventTrigger>();
        var seen = new List<string>();
        // Writes down the selection as it stands inside the handler, which proves that the button
        // was selected before PointerDown was delivered.
        trigger.Add(EventTriggerType.PointerDown, e => seen.Add($"down, selected {e.SelectedObject?.Name}"));
        trigger.Add(EventTriggerType.PointerUp, _ => seen.Add("up"));
        button.OnClick.AddListener(() => seen.Add("click"));

        // Icon has no handlers of its own, so the press, release and click climb to its parent.
        ui.Host.Player().Tap("Icon");

        Assert.Equal(["down, selected Button", "up", "click"], seen);
        // The selection outlasts the tap.
        Assert.Same(button.SceneObject, eventSystem.CurrentSelectedGameObject);
    }

    [Fact]
    public void An_event_trigger_without_drag_entries_does_not_take_drags_from_the_parent()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var list = UIScene.NewImage("List", canvas.Transform, new Vector2(800f, 800f));
        var drags = list.SceneObject.AddComponent<DragRecorder>();
        var item = UIScene.NewImage("Item", list.Transform, new Vector2(300f, 100f));
        // Only PointerDown is registered. If the trigger counted as a drag handler merely by being
        // an EventTrigger, it would swallow the drag and the list would record nothing.
        item.SceneObject.AddComponent<EventTrigger>().Add(EventTriggerType.PointerDown, _ => { });

        ui.Host.Player().Drag("Item", new Vector2(200f, 0f), steps: 2);

        Assert.Equal(["begin", "drag", "drag", "end"], drags.Calls);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_in_a_group_without_interaction_ignores_taps_and_code_clicks()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var panel = UIScene.NewRect("Panel", canvas.Transform, new Vector2(800f, 800f));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var button = UIScene.NewImage("Button", panel, new Vector2(300f, 100f)).SceneObject.AddComponent<Button>();
        var clicks = new List<int>();
        button.OnClick.AddListener(() => clicks.Add(1));
        // Sits between two working listeners: its exception must be logged without keeping the
        // third from running, hence 1 and 3 below.
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener failed"));
        button.OnClick.AddListener(() => clicks.Add(3));

        button.Interactable = false;
        ui.Host.Player().Tap("Button");
        button.Click();
        button.Interactable = true;
        group.Interactable = false;
        ui.Host.Player().Tap("Button");
        Assert.Empty(clicks);
        // Interactable is true again on the button itself, so this state comes from the group
        // above it.
        Assert.Equal(SelectionState.Disabled, button.State);

        group.Interactable = true;
        button.Click();
        Assert.Equal([1, 3], clicks);
        Assert.Contains(ui.Host.Errors, e => e.Contains("listener failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Pressing_tints_the_target_graphic_without_changing_its_colour()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var image = UIScene.NewImage("Button", canvas.Transform, new Vector2(300f, 100f), color: new Color(1f, 0.5f, 0f));
        var button = image.SceneObject.AddComponent<Button>();
        var script = ui.Host.Player().Script;

        // Uses the script in place of Tap, because the finger must still be down when the frame is
        // drawn.
        script.Down(0, new Vector2(540f, 960f));
        ui.Frame();
        Assert.Equal(SelectionState.Pressed, button.State);
        // The tint multiplies the colour by 0.78: 1 becomes 0.78, 0.5 becomes 0.39 and 0 stays 0.
        // It applies to the drawn colour only, so image.Color keeps its value and the release
        // restores the look.
        Assert.Equal(new Color(0.78f, 0.39f, 0f), ui.Commands()[0].Color);
        Assert.Equal(new Color(1f, 0.5f, 0f), image.Color);

        script.Up(0);
        ui.Frame();
        Assert.Equal(new Color(1f, 0.5f, 0f), ui.Commands()[0].Color);
    }

    [Fact]
    public void A_graphic_that_draws_nothing_catches_taps_except_where_its_hit_test_says_otherwise()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var beneath = UIScene.NewImage("Beneath", canvas.Transform, Vector2.Zero);
        beneath.RectTransform.Stretch();
        var clicks = 0;
        beneath.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // Created after Beneath, so it lies on top and is asked first.
        var blocker = UIScene.NewRect("Blocker", canvas.Transform, Vector2.Zero);
        blocker.Stretch();
        blocker.SceneObject.AddComponent<HoleGraphic>();
        ui.Frame();

        // The first point is outside the hole and is stopped by the blocker; the second is in its
        // middle and falls through, which gives the one click.
        ui.Host.Player().Tap(new Vector2(100f, 100f));
        ui.Host.Player().Tap(new Vector2(540f, 960f));

        Assert.Equal(1, clicks);
        Assert.Equal(["Beneath"], ui.Commands().Select(c => c.Source!.Name));
    }

    /// <summary>Blocks input over its rectangle but for a 200 x 200 hole in the middle of the screen.</summary>
    private sealed class HoleGraphic : EmptyGraphic
    {
        /// <summary>
        /// The base test runs first, so the hole can only take area away from what the graphic
        /// would normally catch. It spans 440 to 640 across and 860 to 1060 in height.
        /// </summary>
        public override bool Raycast(Vector2 screenPoint, Camera? eventCamera) =>
            base.Raycast(screenPoint, eventCamera) && !new Rect(440f, 860f, 200f, 200f).Contains(screenPoint);
    }

    /// <summary>
    /// Writes down the drag events that reach its object, in order. Implementing the three
    /// interfaces is what makes it a target for them; Deltas gets one entry for each "drag" in
    /// Calls.
    /// </summary>
    internal sealed class DragRecorder : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls { get; } = [];

        public List<Vector2> Deltas { get; } = [];

        public void OnBeginDrag(PointerEventData eventData) => Calls.Add("begin");

        public void OnDrag(PointerEventData eventData)
        {
            Calls.Add("drag");
            Deltas.Add(eventData.Delta);
        }

        public void OnEndDrag(PointerEventData eventData) => Calls.Add("end");
    }
}
