/*
 * Checks how a camera maps between world, viewport and screen, and how cameras are listed, chosen
 * as main, rendered into textures and masked by layer. Each test opens its own headless host
 * first, because scene objects and the screen size belong to the running runtime. The projection
 * tests then set a screen size that gives easy numbers.
 */
using System.Numerics;
using Harness;

namespace Engine.Tests.Cameras;

public sealed class CameraTests
{
    /// <summary>
    /// A size of 10 makes the orthographic view 20 units high, and a field of view of 90 degrees
    /// gives half-angles of 45, whose tangent is 1. Both are set whichever projection is used.
    /// </summary>
    private static Camera MakeCamera(bool orthographic, Vector3 position)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 10f;
        camera.FieldOfView = 90f;
        return camera;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void World_screen_and_viewport_points_round_trip(bool orthographic)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1000, 2000);
        var camera = MakeCamera(orthographic, new Vector3(0, 0, -10));
        var world = new Vector3(2f, -3f, 5f);

        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);

        // Screen Z is the distance in front of the camera, 5 - (-10) = 15. ScreenToWorldPoint
        // needs it to find the point again along the view.
        Assert.Equal(15f, screen.Z, 4);
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(world.Z, back.Z, 3);
    }

    [Fact]
    public void An_orthographic_view_spans_twice_its_size_in_height_and_the_aspect_in_width()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1000, 2000);
        var camera = MakeCamera(orthographic: true, new Vector3(1, 1, -10));

        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), camera.WorldToViewportPoint(new Vector3(1, 1, 0)));
        // The aspect is 1000 / 2000 = 0.5, so the view reaches 10 units up and 5 across from the
        // camera at (1, 1), which puts its top right corner at (6, 11).
        Assert.Equal(new Vector3(1f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(6, 11, 0)));
        // The opposite corner, (1 - 5, 1 - 10), lands on pixel (0, 0), so screen coordinates start
        // at the bottom left.
        Assert.Equal(new Vector3(0f, 0f, 10f), camera.WorldToScreenPoint(new Vector3(-4, -9, 0)));
    }

    [Fact]
    public void A_perspective_ray_through_the_top_right_corner_leaves_at_the_half_angles()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1000, 1000);
        var camera = MakeCamera(orthographic: false, Vector3.Zero);

        var ray = camera.ScreenPointToRay(new Vector2(1000, 1000));
        // The corner ray runs along (1, 1, 1). Its unit direction has parts of 1/√3, so a distance
        // of 10√3 reaches 10 on each axis.
        var atTen = ray.GetPoint(10f * MathF.Sqrt(3f));

        Assert.Equal(Vector3.Zero, ray.Origin);
        Assert.Equal(10f, atTen.X, 3);
        Assert.Equal(10f, atTen.Y, 3);
        Assert.Equal(10f, atTen.Z, 3);
    }

    [Fact]
    public void The_camera_list_follows_enabling_and_destruction_and_main_prefers_the_marked_camera()
    {
        using var host = new HeadlessHost();
        var back = MakeCamera(true, Vector3.Zero);
        back.Depth = -1;
        var ui = MakeCamera(true, Vector3.Zero);
        ui.Depth = 5;
        // With no camera marked, main is the one of lower depth, which here was also made first;
        // the mark then outweighs both.
        Assert.Same(back, Camera.Main);
        ui.IsMain = true;
        Assert.Same(ui, Camera.Main);

        ui.Enabled = false;
        Assert.Equal([back], Camera.AllCameras);
        Scene.DestroyImmediate(back.SceneObject);
        Assert.Empty(Camera.AllCameras);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Rendering_by_hand_into_a_texture_is_recorded_and_the_pixel_size_follows_the_texture()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(true, Vector3.Zero);
        var texture = new RenderTexture(540, 960) { Name = "GameUI-Overlay" };
        Camera? drawn = null;
        // The hook keeps the camera only if it is handed this very texture as its target.
        host.Runtime.CameraRenderer = (c, target) => drawn = target == texture ? c : null;

        camera.TargetTexture = texture;
        host.Frame();
        camera.Render();

        Assert.Equal(540, camera.PixelWidth);
        // One host frame and one call to Render give a count of 1, so the frame adds no rendering
        // of its own here.
        Assert.Equal(1, texture.RenderCount);
        Assert.Same(camera, texture.LastRenderedBy);
        Assert.Equal(1, texture.LastRenderedFrame);
        Assert.Same(camera, drawn);
        camera.TargetTexture = null;
        // Without a target texture the pixel size comes from the screen again.
        Assert.Equal(Screen.Width, camera.PixelWidth);
    }

    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(1 << 5, 5, true)]
    [InlineData(1 << 5, 4, false)]
    [InlineData(0, 0, false)]
    public void The_culling_mask_selects_layers(int mask, int layer, bool drawn)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(true, Vector3.Zero);
        camera.CullingMask = mask;
        // A layer is drawn when its bit is set in the mask: -1 has every bit set, while 1 << 5 is
        // 32 and shares no bit with layer 4, which is 16.
        Assert.Equal(drawn, camera.DrawsLayer(layer));
    }
}
