/*
 * Tests the questions the manager answers about shown screens, the screen rectangles it computes,
 * and the release of a layer or of the manager itself. Visible, on top and active are three
 * separate answers: the first two depend on the highest shown layer, while active looks at the
 * screen's own layer. The tests build small stacks of screens on layers 0 and 3 and compare the
 * three answers as one tuple.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Game.Tests.Framework;
using static Game.Tests.Periphery.ScreenManagerGame;

namespace Game.Tests.Periphery;

public sealed class UIManagerQueryTests : IDisposable
{
    private readonly ScreenManagerGame _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Screens_of_the_top_layer_are_visible_and_its_last_one_is_on_top()
    {
        var p = Show(TestScreens.P);
        var q = Show(TestScreens.Q);

        // The tuple reads visible, on top, active. Without overlap both screens share a level, so
        // the earlier one stays visible and loses just the top place.
        Assert.Equal((true, false, true), (Manager.IsVisible(p), Manager.IsVisibleOnTop(p), Manager.IsActive(p)));
        Assert.Equal((true, true, true), (Manager.IsVisible(q), Manager.IsVisibleOnTop(q), Manager.IsActive(q)));
    }

    [Fact]
    public void A_screen_on_a_higher_layer_hides_the_lower_ones_which_stay_active()
    {
        var p = Show(TestScreens.P);
        var r = Show(TestScreens.R, layer: 3);

        // A higher layer takes visibility away, not activity, so code that asks IsActive still
        // gets true for a screen hidden this way.
        Assert.Equal((false, false, true), (Manager.IsVisible(p), Manager.IsVisibleOnTop(p), Manager.IsActive(p)));
        Assert.True(Manager.IsVisibleOnTop(r));
    }

    [Fact]
    public void A_higher_layer_whose_object_is_off_does_not_count_as_shown()
    {
        var p = Show(TestScreens.P);
        var r = Show(TestScreens.R, layer: 3);

        // Switching off the layer object, without releasing its screen, is enough to hand
        // visibility back to layer 0.
        Layer(3).SceneObject.SetActive(false);

        Assert.True(Manager.IsVisibleOnTop(p));
        Assert.False(Manager.IsVisible(r));
        Assert.False(Manager.IsActive(r));
    }

    [Fact]
    public void A_covered_screen_is_neither_visible_nor_active()
    {
        var p = Show(TestScreens.P);
        // An overlapping show covers the screens before it on the same layer, and unlike a higher
        // layer it makes them inactive too.
        Show(TestScreens.Q, overlap: true);

        Assert.Equal((false, false, false), (Manager.IsVisible(p), Manager.IsVisibleOnTop(p), Manager.IsActive(p)));
    }

    /// <summary>
    /// Null is a valid argument for all three questions and gives false, so callers need no check
    /// of their own.
    /// </summary>
    [Fact]
    public void No_screen_asks_nothing()
    {
        Show(TestScreens.P);

        Assert.Equal((false, false, false), (Manager.IsVisible(null), Manager.IsVisibleOnTop(null), Manager.IsActive(null)));
    }

    [Fact]
    public void A_rectangle_filling_an_overlay_canvas_covers_the_whole_screen()
    {
        var canvas = UIObject.Create("Overlay");
        canvas.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        var fill = UIObject.Create("Fill", canvas.Transform).Rect()!;
        fill.Stretch();
        _fixture.Game.Frame();

        Assert.Equal(new Rect(0f, 0f, 1080f, 1920f), Manager.GetScreenRect(fill, screenOverlay: true));
    }

    [Fact]
    public void A_screen_seen_through_the_ui_camera_covers_the_screen_and_a_centred_panel_its_middle()
    {
        var p = Show(TestScreens.P);
        _fixture.Game.Frame();

        AssertNear(new Rect(0f, 0f, 1080f, 1920f), Manager.GetScreenRect(p.Rect()!, screenOverlay: false));
        // The panel measures 800 by 600 on a 1080 by 1920 screen, so its corner lies at (1080 -
        // 800) / 2 = 140 and (1920 - 600) / 2 = 660.
        AssertNear(new Rect(140f, 660f, 800f, 600f), Manager.GetScreenRect(p.Transform.Find("Panel")!.Rect()!, screenOverlay: false));
    }

    [Fact]
    public void Releasing_a_layer_removes_its_screens_and_leaves_the_other_layers()
    {
        var p = Show(TestScreens.P);
        var q = Show(TestScreens.Q, overlap: true);
        var r = Show(TestScreens.R, layer: 3);
        Journal.Clear();

        Manager.ReleaseAllUIInstances(0);

        // Screens are removed from the top down: the covering one goes before the one it covers.
        Assert.Equal(["Q.OnUIRemoved", "P.OnUIRemoved"], Journal);
        Assert.False(p.IsAlive);
        Assert.False(q.IsAlive);
        Assert.False(Manager.IsUILoaded(TestScreens.P, false));
        Assert.True(Manager.IsVisibleOnTop(r));
        // The released path has to be usable again, so a new show must build a live instance that
        // becomes the active one on top.
        var again = Show(TestScreens.P);
        Assert.True(Manager.IsActiveOnTop(again));
    }

    [Fact]
    public void Destroying_the_manager_releases_layer_0_only_and_clears_the_instance()
    {
        Show(TestScreens.P);
        Show(TestScreens.R, layer: 3);
        Journal.Clear();

        Scene.DestroyImmediate(Manager.SceneObject);

        // The screen on layer 3 gets no removal hook here, so clean-up done in that hook cannot be
        // relied on for higher layers when the manager goes.
        Assert.Equal(["P.OnUIRemoved"], Journal);
        Assert.Null(UIManager.Instance);
    }

    [Fact]
    public void A_failing_release_while_the_manager_is_destroyed_is_logged_and_the_instance_still_cleared()
    {
        Manager.ShowUIOnTop<ScreenManagerGame.FailingScreen>(Failing);

        Scene.DestroyImmediate(Manager.SceneObject);

        var error = Assert.Single(_fixture.Game.Errors);
        // The exception from the removal hook is caught and logged, and the text continues after
        // the line break. If it escaped, the static instance would keep pointing at a destroyed
        // manager.
        Assert.StartsWith("Destroy UIManager with exception: removal failed\n", error, StringComparison.Ordinal);
        Assert.Null(UIManager.Instance);
    }

    /// <summary>
    /// Rectangles seen through a camera carry rounding errors, so all four numbers are compared
    /// together as one distance below 0.01.
    /// </summary>
    private static void AssertNear(Rect expected, Rect actual)
    {
        var e = new Vector4(expected.X, expected.Y, expected.Width, expected.Height);
        var a = new Vector4(actual.X, actual.Y, actual.Width, actual.Height);
        Assert.True(Vector4.Distance(e, a) < 0.01f, $"expected {expected}, got {actual}");
    }
}
