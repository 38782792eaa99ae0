/*
 * Tests showing a screen over a snapshot of what was visible before. The show is a routine: it
 * captures the cameras into a texture at the end of the frame, then opens the screen with the
 * background as its first child, so a test starts the show, runs one frame and inspects the
 * result. Backgrounds that are not in use lie inactive under layer 0 and are reused. Further tests
 * call the capture and the filling of the pool directly, to check render order, restored state and
 * texture size.
 */
using Engine;
using Harness;
using Game.Framework;
using Game.Tests.Framework;
using static Game.Tests.Periphery.ScreenManagerGame;

namespace Game.Tests.Periphery;

public sealed class UIManagerOverlayTests : IDisposable
{
    private readonly ScreenManagerGame _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Relies on the snapshot being the screen's first child, ahead of the screen's own content.
    /// </summary>
    private static RawImage BackgroundOf(UIController screen) => screen.Transform.GetChild(0).SceneObject.GetComponent<RawImage>()!;

    [Fact]
    public void An_overlay_show_waits_for_the_end_of_the_frame_and_runs_the_opener_between_active_and_start()
    {
        var p = Show(TestScreens.P);
        Journal.Clear();

        Manager.ShowUIWithOverlayBackgroundAsync<JournalScreen>(TestScreens.Q, q => Journal.Add($"opener got {q.SceneObject.Name}"));
        // No instance may exist yet: if the new screen opened at once, it would appear in its own
        // snapshot.
        Assert.Empty(Instances(TestScreens.Q));
        _fixture.Game.Frame();

        // Refresh hooks are filtered out so that the comparison pins the order of the other hooks
        // and of the opener, which can set up the screen before it starts.
        Assert.Equal(["P.OnUIDeactive", "Q.OnUIActive", "opener got Q", "Q.OnUIStart"], Journal.Where(h => !h.EndsWith(".OnUIRefresh", StringComparison.Ordinal)));
        var canvasGroup = p.GetComponent<CanvasGroup>()!;
        // The covered screen is hidden through its canvas group, so it stays alive but neither
        // shows nor takes input.
        Assert.Equal(0f, canvasGroup.Alpha);
        Assert.False(canvasGroup.BlocksRaycasts);
    }

    [Fact]
    public void The_snapshot_lies_behind_the_new_screen_and_holds_the_ui_cameras_capture()
    {
        Show(TestScreens.P);

        Manager.ShowUIWithOverlayBackgroundAsync<JournalScreen>(TestScreens.Q, null);
        _fixture.Game.Frame();

        var q = Assert.Single(Instances(TestScreens.Q));
        var background = BackgroundOf(q);
        Assert.Equal(UIManager.OverlayName, background.SceneObject.Name);
        Assert.True(background.SceneObject.ActiveInHierarchy);
        Assert.Equal(1.5f, background.Transform.LocalPosition.Z);
        var texture = Assert.IsType<RenderTexture>(background.Texture);
        Assert.Same(Manager.CameraUI, texture.LastRenderedBy);
        // The capture borrows the live UI camera. A target left on it would send later frames into
        // the texture instead of to the screen.
        Assert.Null(Manager.CameraUI!.TargetTexture);
        Assert.True(Manager.CameraUI.Enabled);
    }

    [Fact]
    public void The_capture_draws_the_scene_cameras_by_depth_then_the_ui_without_the_layers_above()
    {
        // The screen on layer 3 lies above the captured layer 0, so it must be missing from the UI
        // pass and be back afterwards.
        var top = Show(TestScreens.R, layer: 3);
        // The cameras are added in the reverse of their depth order, so the expected order, -1
        // before 5, cannot come from creation order.
        AddCamera("Far", depth: 5f);
        AddCamera("Near", depth: -1f);
        var renders = new List<string>();
        // The state of layer 3 is read inside the render call, because the layer is switched off
        // for the UI pass and is on again once the capture ends.
        _fixture.Game.Runtime.CameraRenderer = (camera, target) =>
            renders.Add($"{camera.SceneObject.Name} into {target?.Name} with layer 3 {(Layer(3).SceneObject.ActiveSelf ? "on" : "off")}");
        var texture = new RenderTexture(540, 960) { Name = "Shot" };

        Manager.StartRoutine(Manager.CaptureUIScreen(texture, 0));
        _fixture.Game.Frame();

        Assert.Equal(
            ["Near into Shot with layer 3 on", "Far into Shot with layer 3 on", "UICamera into Shot with layer 3 off"],
            renders);
        Assert.True(Layer(3).SceneObject.ActiveSelf);
        Assert.True(Manager.IsVisibleOnTop(top));
        Assert.All(Camera.AllCameras, camera => Assert.Null(camera.TargetTexture));
    }

    [Fact]
    public void A_capture_keeps_an_inactive_layer_above_inactive()
    {
        // With layer 1 captured, layers 2 and 3 are both above it. Layer 2 was off beforehand, so
        // the capture may switch back on just layer 3; turning on all the layers above would
        // reveal layer 2.
        Layer(2).SceneObject.SetActive(false);

        Manager.StartRoutine(Manager.CaptureUIScreen(new RenderTexture(8, 8), 1));
        _fixture.Game.Frame();

        Assert.False(Layer(2).SceneObject.ActiveSelf);
        Assert.True(Layer(1).SceneObject.ActiveSelf);
        Assert.True(Layer(3).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Releasing_the_overlaid_screen_returns_its_background_and_the_next_overlay_show_reuses_it()
    {
        var p = Show(TestScreens.P);
        Manager.ShowUIWithOverlayBackgroundAsync<JournalScreen>(TestScreens.Q, null);
        _fixture.Game.Frame();
        var q = Assert.Single(Instances(TestScreens.Q));
        var background = BackgroundOf(q);

        Manager.ReleaseUI(q, true);

        // The background is a child of the released screen, so it has to be moved out before the
        // screen is destroyed or it would die with it.
        Assert.True(background.IsAlive);
        Assert.Equal([background], PooledBackgrounds());
        Assert.Equal(1f, p.GetComponent<CanvasGroup>()!.Alpha);
        Manager.ShowUIWithOverlayBackgroundAsync<JournalScreen>(TestScreens.R, null);
        _fixture.Game.Frame();
        // Finding the same object and an empty pool proves that the second show took the pooled
        // background and made no further one.
        Assert.Same(background, BackgroundOf(Assert.Single(Instances(TestScreens.R))));
        Assert.Empty(PooledBackgrounds());
    }

    [Fact]
    public void The_pool_skips_a_background_that_was_destroyed_while_it_waited()
    {
        Manager.InitPoolBackgrounds(2);
        var pooled = PooledBackgrounds();
        Assert.Equal(2, pooled.Count);
        // Destroys the first of two pooled backgrounds behind the manager's back. The show has to
        // pass over the dead entry and take the second.
        Scene.DestroyImmediate(pooled[0].SceneObject);

        Manager.ShowUIWithOverlayBackgroundAsync<JournalScreen>(TestScreens.Q, null);
        _fixture.Game.Frame();

        Assert.Same(pooled[1], BackgroundOf(Assert.Single(Instances(TestScreens.Q))));
    }

    [Fact]
    public void A_background_goes_back_to_the_pool_once_however_often_its_emptied_level_is_released()
    {
        Manager.ShowUIWithOverlayBackgroundAsync<JournalScreen>(TestScreens.Q, null);
        _fixture.Game.Frame();
        Manager.ReleaseUI(Assert.Single(Instances(TestScreens.Q)), true);

        // The first release already emptied the level that owned the background. Showing another
        // screen and releasing the whole layer goes over that layer again, and one background must
        // still be the total.
        Show(TestScreens.P);
        Manager.ReleaseAllUIInstances(0);

        Assert.Single(PooledBackgrounds());
    }

    [Fact]
    public void An_overlay_show_of_a_missing_template_leaves_the_screen_as_it_was_and_the_background_pooled()
    {
        var p = Show(TestScreens.P);

        Manager.ShowUIWithOverlayBackgroundAsync<JournalScreen>("Test/Missing", null);
        _fixture.Game.Frame();

        // The logged path carries a "UI/" prefix in front of the path that was asked for.
        Assert.Contains(_fixture.Game.Errors, e => e.Contains("UI/Test/Missing", StringComparison.Ordinal));
        Assert.True(Manager.IsVisibleOnTop(p));
        // The show fails after a background was made for it, so that background has to end up in
        // the pool instead of staying in the scene unused.
        Assert.Single(PooledBackgrounds());
    }

    [Fact]
    public void A_capture_stops_with_the_manager()
    {
        Manager.ShowUIWithOverlayBackgroundAsync<JournalScreen>(TestScreens.Q, null);

        // The manager is destroyed between the request and the end of the frame, so the pending
        // routine must not go on to open the screen.
        Scene.DestroyImmediate(Manager.SceneObject);
        _fixture.Game.Frame();

        Assert.Empty(Instances(TestScreens.Q));
    }

    /// <summary>
    /// Halves are cut to whole pixels and kept at 1 or more: 1081 gives 540, 3 gives 1, and 1 would
    /// give 0 but is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(1081, 2340, 540, 1170)]
    [InlineData(1080, 1920, 540, 960)]
    [InlineData(1, 3, 1, 1)]
    public void The_overlay_texture_is_half_the_screen_in_whole_pixels(int width, int height, int textureWidth, int textureHeight)
    {
        // The size has to be set before the pool is filled, as the textures are made for the
        // screen size of that moment.
        Screen.SetSize(width, height);

        Manager.InitPoolBackgrounds(1);

        var texture = Assert.IsType<RenderTexture>(Assert.Single(PooledBackgrounds()).Texture);
        Assert.Equal((textureWidth, textureHeight), (texture.Width, texture.Height));
        Assert.Equal(UIManager.OverlayName, texture.Name);
        Assert.Equal(24, texture.DepthBits);
        Assert.False(texture.UseMipMap);
        Assert.Equal(TextureFilter.Bilinear, texture.Filter);
    }

    [Fact]
    public void The_overlay_shows_only_the_part_of_the_capture_under_the_game_area()
    {
        _fixture.Game.Host.Player().SimulateNotch(top: 192f, bottom: 96f);
        _fixture.Game.Frame();
        var game = Manager.GameRect!;

        Manager.InitPoolBackgrounds(1);

        var uv = Assert.Single(PooledBackgrounds()).UvRect;
        // The texture holds the whole screen, so the visible part is the game area's anchor range:
        // its origin is the lower anchor and its size the upper minus the lower.
        Assert.Equal(new Rect(game.AnchorMin.X, game.AnchorMin.Y, game.AnchorMax.X - game.AnchorMin.X, game.AnchorMax.Y - game.AnchorMin.Y), uv);
        // Guards the test itself: without an effect of the notch the full rectangle would pass the
        // comparison above.
        Assert.True(uv.Height < 1f);
    }

    private static void AddCamera(string name, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Depth = depth;
    }
}
