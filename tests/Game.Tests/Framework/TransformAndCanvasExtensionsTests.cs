/*
 * Covers the extension methods that set layers and convert positions to canvas units. The
 * conversion tests share ScaledCanvas(), which sets the screen size and scales a canvas to a 1080
 * x 1920 reference. Results are measured from the canvas centre, so the corners lie at plus or
 * minus 540 and 960. Screen, viewport and world positions of the same point should give the same
 * canvas position.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

public sealed class TransformAndCanvasExtensionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SetLayer_reaches_the_object_and_every_descendant()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        var grandchild = new SceneObject("Grandchild", child.Transform);
        var sibling = new SceneObject("Sibling", root.Transform);
        // An object outside the tree must keep layer 0, which shows that the change stays below
        // the given root.
        var outside = new SceneObject("Outside");

        root.Transform.SetLayer(5);

        Assert.All([root, child, grandchild, sibling], o => Assert.Equal(5, o.Layer));
        Assert.Equal(0, outside.Layer);
    }

    /// <summary>On a 540 x 960 screen the scaled canvas stays 1080 x 1920 units; positions come out in canvas units.</summary>
    [Theory]
    [InlineData(270f, 480f, 0f, 0f)]
    [InlineData(0f, 0f, -540f, -960f)]
    [InlineData(540f, 960f, 540f, 960f)]
    [InlineData(135f, 720f, -270f, 480f)]
    public void A_screen_position_lands_on_the_canvas_relative_to_its_centre(float x, float y, float canvasX, float canvasY)
    {
        var canvas = ScaledCanvas(540, 960);

        // For (135, 720) on the 540 x 960 screen: 135 / 540 x 1080 - 540 = -270 and 720 / 960 x
        // 1920 - 960 = 480.
        Assert.Equal(new Vector3(canvasX, canvasY, 0f), canvas.ScreenToCanvasPosition(new Vector2(x, y)));
    }

    [Fact]
    public void A_viewport_position_lands_on_the_canvas_relative_to_its_centre()
    {
        var canvas = ScaledCanvas(1080, 1920);

        // The depth of 7 must not reach the result, whose z is 0.
        Assert.Equal(new Vector3(0f, 0f, 0f), canvas.ViewportToCanvasPosition(new Vector3(0.5f, 0.5f, 7f)));
        Assert.Equal(new Vector3(270f, -480f, 0f), canvas.ViewportToCanvasPosition(new Vector3(0.75f, 0.25f, 0f)));
    }

    [Fact]
    public void A_world_position_is_seen_through_the_given_camera_or_the_main_one()
    {
        var canvas = ScaledCanvas(1080, 1920);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 8f;
        // An orthographic size of 8 is half the view's height, so half its width is 8 x 1080 /
        // 1920 = 4.5. The point lies on the right edge and halfway up to the top, which gives 540
        // and 480.
        var rightEdge = new Vector3(8f * 1080f / 1920f, 4f, 10f);

        var seen = canvas.WorldToCanvasPosition(rightEdge, camera);

        Assert.Equal(540f, seen.X, 0.01f);
        Assert.Equal(480f, seen.Y, 0.01f);
        // Without a camera argument the main camera is used, and here that is the only one made.
        Assert.Equal(seen, canvas.WorldToCanvasPosition(rightEdge));
    }

    private Canvas ScaledCanvas(int width, int height)
    {
        _host.Runtime.Screen.SetSize(width, height);
        var node = UINode.Root("Canvas");
        var canvas = node.Add<Canvas>();
        node.Add<CanvasScaler>().ReferenceResolution = new Vector2(1080f, 1920f);
        // The scaler needs a frame to apply the new screen size; converting before it would use
        // the old scale.
        _host.Frame();
        return canvas;
    }
}
