/*
 * Checks two graphics that exist to catch input: one over its whole rectangle, the other
 * everywhere in its rectangle except a hole. Each test builds a canvas, adds the catcher and runs
 * a frame before it asks Raycast, RaycastTop or a tapping player what is hit.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

/// <summary>The invisible input catchers on an overlay canvas whose units are screen pixels.</summary>
public sealed class RaycastFilterTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_empty_graphic_draws_nothing_but_catches_input_over_its_rectangle()
    {
        var canvas = Canvas();
        var catcher = canvas.Child("Catcher").AnchorAt(0f, 0f).Size(500f, 500f).Add<UIGraphicsRaycastEmpty>();
        // A visible image beside the catcher proves that the frame drew something, so the missing
        // catcher is not just the result of an empty draw list.
        var shown = canvas.Child("Shown").AnchorAt(1f, 1f).Size(100f, 100f).Image(Theme.Colors.Panel);

        _host.Frame();

        Assert.DoesNotContain(DrawList().ToArray(), c => c.Source == catcher.SceneObject);
        Assert.Contains(DrawList().ToArray(), c => c.Source == shown.Object);
        Assert.Same(catcher, Top(new Vector2(250f, 250f)));
        Assert.Null(Top(new Vector2(600f, 250f)));
    }

    /// <summary>The hole spans x 100 to 400 and y 200 to 600: its left and bottom edges let input through, its right and top edges hold it.</summary>
    [Theory]
    [InlineData(250f, 400f, false)]
    [InlineData(100f, 400f, false)]
    [InlineData(250f, 200f, false)]
    [InlineData(100f, 200f, false)]
    [InlineData(400f, 400f, true)]
    [InlineData(250f, 600f, true)]
    [InlineData(99.5f, 400f, true)]
    [InlineData(250f, 199.5f, true)]
    [InlineData(900f, 1500f, true)]
    public void The_clip_rectangle_lets_input_through_inside_and_holds_it_elsewhere(float x, float y, bool blocks)
    {
        var canvas = Canvas();
        var blocker = canvas.Child("Blocker").Stretch().Add<UIGraphicsRaycastClipRect>();
        blocker.ClipRect = canvas.Child("Hole").AnchorAt(0f, 0f).At(100f, 200f).Size(300f, 400f).Rect;
        _host.Frame();

        Assert.Equal(blocks, blocker.Raycast(new Vector2(x, y), null));
    }

    [Fact]
    public void Outside_its_own_rectangle_the_clip_graphic_catches_nothing_and_without_a_hole_everything()
    {
        var canvas = Canvas();
        var blocker = canvas.Child("Blocker").AnchorAt(0f, 0f).Size(500f, 500f).Add<UIGraphicsRaycastClipRect>();
        _host.Frame();

        // ClipRect is left unset here, so there is no hole and the whole 500 by 500 rectangle
        // blocks.
        Assert.True(blocker.Raycast(new Vector2(250f, 250f), null));
        Assert.False(blocker.Raycast(new Vector2(700f, 250f), null));
    }

    [Fact]
    public void A_tap_inside_the_hole_reaches_the_button_below_and_a_tap_outside_does_not()
    {
        var canvas = Canvas();
        var clicks = new List<string>();
        // Inside spans x 150 to 350 and y 300 to 500, wholly within the hole; Outside starts at x
        // 600, beyond its right edge at 400.
        var inside = canvas.Child("Inside").AnchorAt(0f, 0f).At(150f, 300f).Size(200f, 200f).Image(Theme.Colors.Accent).Add<Button>();
        var outside = canvas.Child("Outside").AnchorAt(0f, 0f).At(600f, 300f).Size(200f, 200f).Image(Theme.Colors.Accent).Add<Button>();
        inside.OnClick.AddListener(() => clicks.Add("inside"));
        outside.OnClick.AddListener(() => clicks.Add("outside"));
        // The blocker is added after the buttons, so it lies above them and gets the touch first.
        var blocker = canvas.Child("Blocker").Stretch().Add<UIGraphicsRaycastClipRect>();
        blocker.ClipRect = canvas.Child("Hole").AnchorAt(0f, 0f).At(100f, 200f).Size(300f, 400f).Rect;
        // Without an event system, the player's touches would not turn into clicks.
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        _host.Frame();

        _host.Player().Tap(inside.SceneObject);
        _host.Player().Tap(outside.SceneObject);

        Assert.Equal(["inside"], clicks);
    }

    private static UINode Canvas()
    {
        var root = UINode.Root("Canvas");
        root.Add<Canvas>();
        // The raycaster is what lets input find the graphics on this canvas.
        root.Add<GraphicRaycaster>();
        return root;
    }

    /// <summary>
    /// The commands come as a span, so callers turn them into an array before they hand them to a
    /// collection assert.
    /// </summary>
    private ReadOnlySpan<DrawCommand> DrawList() => UIRenderSystem.Of(_host.Runtime).DrawList.Commands;

    private Graphic? Top(Vector2 point) => UIRenderSystem.Of(_host.Runtime).RaycastTop(point);
}
