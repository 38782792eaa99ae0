/*
 * Checks scripted touches, the back key, screen settings and taps as game code sees them. The
 * player drives the host's frames; probe components created beforehand log what Input reports in
 * each Update or time the pointer events they receive, and the test compares that log afterwards.
 * Screen points in input count Y up from the bottom, unlike draw commands, which count it down
 * from the top. The tests that click or hold need an EventSystem, while those that only read Input
 * do without one.
 */
using System.Numerics;
using Engine;
using Harness;

namespace Engine.Tests.UI;

public sealed class InputTests
{
    [Fact]
    public void A_pinch_is_two_touches_that_begin_move_and_end()
    {
        using var ui = new UIScene();
        var seen = UIObject.Create("Probe").AddComponent<TouchProbe>();

        // The fingers lie half the distance to either side of 540. The distance goes 200, 300, 400
        // in two steps, so the left finger goes 440, 390, 340 and the right one 640, 690, 740.
        ui.Host.Player().Pinch(new Vector2(540f, 960f), 200f, 400f, steps: 2);
        // One more frame shows that the ended touches are gone, which gives the empty last entry.
        ui.Frame();

        Assert.Equal(
            [
                "0 Began 440,960 | 1 Began 640,960",
                "0 Moved 390,960 | 1 Moved 690,960",
                "0 Moved 340,960 | 1 Moved 740,960",
                "0 Ended 340,960 | 1 Ended 740,960",
                "",
            ],
            seen.Frames);
    }

    [Fact]
    public void The_primary_pointer_is_the_first_finger_down_and_is_held_until_it_lifts()
    {
        using var ui = new UIScene();
        var probe = UIObject.Create("Probe").AddComponent<TouchProbe>();
        var script = ui.Host.Player().Script;

        // Finger 3 goes down before finger 1, so the test fails if the primary pointer is picked
        // by the lowest id and not by order.
        script.Down(3, new Vector2(10f, 20f));
        ui.Frame();
        script.Down(1, new Vector2(50f, 60f));
        ui.Frame();
        script.Up(3);
        ui.Frame();
        ui.Frame();

        // When finger 3 lifts, the probe logs "up" for that frame although finger 1 is still down.
        // Finger 1 takes over in the next frame, as held and never as newly down.
        Assert.Equal(["down 10,20", "held 10,20", "up", "held 50,60"], probe.Primary);
    }

    [Fact]
    public void The_back_key_is_down_for_one_frame_and_works_without_an_event_system()
    {
        using var ui = new UIScene();
        var probe = UIObject.Create("Probe").AddComponent<TouchProbe>();

        ui.Host.Player().PressBack();
        ui.Frame();

        // The first entry comes from the frame that PressBack runs itself, the second from the
        // frame after it.
        Assert.Equal([true, false], probe.Back);
    }

    [Fact]
    public void A_simulated_notch_narrows_the_safe_area()
    {
        using var ui = new UIScene();
        var player = ui.Host.Player();

        player.SetScreen(1080, 2340);
        player.SimulateNotch(top: 100f, bottom: 60f);

        Assert.Equal(1080, Screen.Width);
        Assert.Equal(2340, Screen.Height);
        // The height is 2340 - 100 - 60 = 2180. The rectangle starts at 60, the bottom inset,
        // because Y counts up from the lower edge.
        Assert.Equal(new Rect(0f, 60f, 1080f, 2180f), Screen.SafeArea);
    }

    [Fact]
    public void A_tap_on_an_object_covered_by_another_reaches_the_cover()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var hidden = UIScene.NewImage("Hidden", canvas.Transform, new Vector2(100f, 100f)).SceneObject.AddComponent<Button>();
        var cover = UIScene.NewImage("Cover", canvas.Transform, new Vector2(300f, 300f)).SceneObject.AddComponent<Button>();
        var log = new List<string>();
        hidden.OnClick.AddListener(() => log.Add("hidden"));
        cover.OnClick.AddListener(() => log.Add("cover"));

        // Both buttons are centred on the same point and Cover is the later sibling, so whichever
        // button the search finds, the tap lands on Cover.
        ui.Host.Player().Tap<Button>();
        ui.Host.Player().Tap("Canvas/Hidden");

        Assert.Equal(["cover", "cover"], log);
    }

    [Fact]
    public void Cloned_buttons_and_triggers_call_the_clones_of_their_listeners()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var template = UIScene.NewImage("Card", canvas.Transform, new Vector2(200f, 200f));
        var counter = template.SceneObject.AddComponent<ClickCounter>();
        // A method group is passed, so the delegate's target is the counter component itself.
        // Cloning has to point it at the clone's own counter, or the tap would be counted on the
        // template.
        template.SceneObject.AddComponent<Button>().OnClick.AddListener(counter.Count);
        template.SceneObject.AddComponent<EventTrigger>().Add(EventTriggerType.PointerDown, counter.Pressed);

        var clone = Scene.Instantiate(template.SceneObject, canvas.Transform);
        clone.Name = "Clone";
        // Takes the template out of the way, so that only the clone can receive the tap.
        template.SceneObject.SetActive(false);
        ui.Host.Player().Tap("Clone");

        Assert.Equal((0, 0), (counter.Clicks, counter.Presses));
        var cloned = clone.GetComponent<ClickCounter>()!;
        Assert.Equal((1, 1), (cloned.Clicks, cloned.Presses));
    }

    [Fact]
    public void A_canvas_seen_through_a_camera_lands_where_an_overlay_would_takes_taps_and_clears_to_the_cameras_colour()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var cameraObject = new SceneObject("UICamera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = new Color(0.2f, 0.1f, 0.3f, 0f);
        var canvas = UIScene.NewCanvas();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        // The camera stands at Z -10, so a distance of 10 puts the canvas at Z 0, as checked
        // below.
        canvas.PlaneDistance = 10f;
        var image = UIScene.NewImage("Panel", canvas.Transform, new Vector2(200f, 100f), new Vector2(0f, 480f));
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        Assert.Equal(new Color(0.2f, 0.1f, 0.3f), ui.DrawList.ClearColor);
        var quad = Assert.Single(ui.Commands());
        // Compared to two decimals, as the position passes through the camera's projection. The
        // panel's middle is 480 above the centre, at 960 - 480 = 480 from the top, so it spans 430
        // to 530.
        Assert.Equal(440f, quad.P0.X, 2);
        Assert.Equal(430f, quad.P0.Y, 2);
        Assert.Equal(640f, quad.P2.X, 2);
        Assert.Equal(530f, quad.P2.Y, 2);

        // Ten world units span the screen's 1920 pixels; the panel's centre is a quarter of the way up from the middle.
        var world = image.Transform.Position;
        Assert.Equal(0f, world.X, 3);
        Assert.Equal(2.5f, world.Y, 3);
        Assert.Equal(0f, world.Z, 3);
        // The way back: 1440 is 960 + 480 counted from the bottom, and 10 is the distance from the
        // camera to the canvas.
        var seen = camera.ScreenToWorldPoint(new Vector3(540f, 1440f, 10f));
        Assert.Equal(world.Y, seen.Y, 3);

        ui.Host.Player().Tap("Panel");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_hold_keeps_the_finger_down_for_its_time_on_the_object()
    {
        using var ui = new UIScene();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        var canvas = UIScene.NewCanvas();
        var card = UIScene.NewImage("Card", canvas.Transform, new Vector2(200f, 300f)).SceneObject.AddComponent<PressTimer>();

        ui.Host.Player().Hold("Card", 0.6f);

        // Held stays 0 until the release arrives, so this also fails if the finger is never
        // lifted.
        Assert.True(card.Held >= 0.6f, $"held {card.Held} s");
        // Leaves less than 0.1 s of overrun, as time is counted in whole frames.
        Assert.True(card.Held < 0.7f, $"held {card.Held} s");
    }

    /// <summary>
    /// Adds one entry to each list per Update, so the position in a list is the number of the frame
    /// since the probe was created.
    /// </summary>
    private sealed class TouchProbe : Behaviour
    {
        public List<string> Frames { get; } = [];

        public List<string> Primary { get; } = [];

        public List<bool> Back { get; } = [];

        protected internal override void Update()
        {
            var touches = new List<string>();
            for (var i = 0; i < Input.TouchCount; i++)
            {
                var t = Input.GetTouch(i);
                // Invariant formatting keeps the expected strings valid on machines whose culture
                // writes decimals or signs differently.
                touches.Add(FormattableString.Invariant($"{t.FingerId} {t.Phase} {t.Position.X},{t.Position.Y}"));
            }

            Frames.Add(string.Join(" | ", touches));
            var p = Input.PointerPosition;
            var at = FormattableString.Invariant($"{p.X},{p.Y}");
            // Down is tested before held, so a frame that reports both is logged as "down".
            Primary.Add(Input.PrimaryPointerDown ? $"down {at}" : Input.PrimaryPointerHeld ? $"held {at}" : "up");
            Back.Add(Input.BackKeyDown);
        }
    }

    /// <summary>
    /// Counts clicks and pointer presses apart, so the clone test can tell a button listener that
    /// wasn't carried over from a trigger entry that wasn't.
    /// </summary>
    private sealed class ClickCounter : Behaviour
    {
        [Serialized]
        private int _clicks;

        [Serialized]
        private int _presses;

        public int Clicks => _clicks;

        public int Presses => _presses;

        public void Count() => _clicks++;

        public void Pressed(BaseEventData data) => _presses++;
    }

    /// <summary>
    /// Measures the time between press and release by the engine's clock, not the wall clock.
    /// </summary>
    private sealed class PressTimer : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        private float _downAt;

        public float Held { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => _downAt = Time.TimeSinceStart;

        public void OnPointerUp(PointerEventData eventData) => Held = Time.TimeSinceStart - _downAt;
    }
}
