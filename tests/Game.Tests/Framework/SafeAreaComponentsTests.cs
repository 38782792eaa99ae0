/*
 * Checks how the canvas scalers and FullSafeAreaPortrait turn a notched screen into anchors and
 * match values. The constructor gives each test its own host with a 1080 x 2340 screen and a notch
 * of 100 pixels at both ends. A test then builds a canvas, usually through ScreenManager(), adds a
 * component through Panel(), runs frames and reads the anchors back. The order matters: Panel()
 * without a parent looks up UIManager.Instance, so a screen manager must already be active.
 * Components are configured on inactive objects, so their settings are in place when activation
 * starts them.
 */
using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

/// <summary>The safe-area components on canvases of their own, with and without a screen manager.</summary>
public sealed class SafeAreaComponentsTests : IDisposable
{
    /// <summary>
    /// Anchors are fractions of the screen, so on a height of 2340 this allows an error of about
    /// 2.3 pixels.
    /// </summary>
    private const float Tolerance = 1e-3f;
    private readonly HeadlessHost _host = new();

    public SafeAreaComponentsTests()
    {
        _host.Player().SetScreen(1080, 2340);
        _host.Player().SimulateNotch(top: 100f, bottom: 100f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The safe area runs from y = 100 to y = 2240. SafeTop gives up only the top strip and reaches
    /// down to 0, so its height is 2240; the other three modes expect the whole safe area, 2140
    /// high.
    /// </summary>
    [Theory]
    [InlineData(FullSafeAreaPortrait.SafeMode.SafePortrait, 0f, 100f, 1080f, 2140f)]
    [InlineData(FullSafeAreaPortrait.SafeMode.SafeTop, 0f, 0f, 1080f, 2240f)]
    [InlineData(FullSafeAreaPortrait.SafeMode.SafeBottom, 0f, 100f, 1080f, 2140f)]
    [InlineData(FullSafeAreaPortrait.SafeMode.Ignore, 0f, 100f, 1080f, 2140f)]
    public void Each_mode_fits_its_rectangle_of_the_main_canvas(FullSafeAreaPortrait.SafeMode mode, float x, float y, float width, float height)
    {
        ScreenManager();
        var panel = Panel(mode);
        _host.Frame();

        Assert.Equal(new Rect(x, y, width, height), panel.SafeArea);
        // The rectangle is in pixels and the anchors are its edges divided by the screen size: for
        // SafeTop the upper anchor is 2240 / 2340, about 0.957.
        Assert.Equal(x / 1080f, panel.SafeAreaRect!.AnchorMin.X, Tolerance);
        Assert.Equal(y / 2340f, panel.SafeAreaRect.AnchorMin.Y, Tolerance);
        Assert.Equal((x + width) / 1080f, panel.SafeAreaRect.AnchorMax.X, Tolerance);
        Assert.Equal((y + height) / 2340f, panel.SafeAreaRect.AnchorMax.Y, Tolerance);
    }

    [Fact]
    public void An_object_with_a_plain_transform_is_left_alone()
    {
        ScreenManager();
        var plain = new SceneObject("Plain").AddComponent<FullSafeAreaPortrait>();

        _host.Frame();

        Assert.Null(plain.SafeAreaRect);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Without_a_screen_manager_nothing_changes_and_the_first_frame_with_one_applies_the_safe_area()
    {
        // The canvas is built by hand because ScreenManagerRoot would bring a UIManager with it,
        // and the first half of the test needs none.
        var canvas = UINode.Root("Canvas");
        canvas.Add<Canvas>();
        var scaler = canvas.Add<CanvasScaler>();
        // A match of 0.5 is neither of the values the scaler picks, 0 or 1, so any write to it
        // shows.
        scaler.MatchWidthOrHeight = 0.5f;
        var portrait = canvas.Add<CanvasScalerPortrait>();
        var game = canvas.Child("GameRect").Stretch();
        var panel = Panel(FullSafeAreaPortrait.SafeMode.SafeTop, canvas);
        _host.Frames(3);

        Assert.Equal(0.5f, scaler.MatchWidthOrHeight);
        Assert.Equal((Vector2.Zero, Vector2.One), (game.Rect.AnchorMin, game.Rect.AnchorMax));
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.SafeAreaRect!.AnchorMin, panel.SafeAreaRect.AnchorMax));
        var managerObject = new SceneObject("UIManager");
        // The manager registers itself on activation, so its object stays inactive until GameRect
        // and MainCanvas are set; the components then find it complete in the next frame.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<UIManager>();
        manager.GameRect = game.Rect;
        manager.MainCanvas = canvas.Object.GetComponent<Canvas>();
        managerObject.SetActive(true);
        _host.Frame();

        // 1080 / 2340 is about 0.46, narrower than 1080 / 1920, so the canvas follows the width.
        Assert.Equal(0f, scaler.MatchWidthOrHeight);
        Assert.True(portrait.ShouldShowSafeRects);
        Assert.Equal(100f / 2340f, game.Rect.AnchorMin.Y, Tolerance);
        Assert.Equal(2240f / 2340f, panel.SafeAreaRect.AnchorMax.Y, Tolerance);
    }

    [Fact]
    public void A_portrait_scaler_made_with_no_safe_area_keeps_the_scene_layout_and_still_matches()
    {
        // 1440 / 1920 is 0.75, wider than the design, so a match of 1 proves that NoSafeArea turns
        // off the safe-area layout but not the matching.
        _host.Player().SetScreen(1440, 1920);
        var root = ScreenManagerRoot.Build();
        var manager = root.GetComponent<UIManager>()!;
        var portrait = manager.MainCanvas!.GetComponent<CanvasScalerPortrait>()!;
        portrait.NoSafeArea = true;
        // A top anchor of 0.9 stands for the scene's own layout; it has to survive both frames.
        manager.GameRect!.AnchorMax = new Vector2(1f, 0.9f);
        root.SetActive(true);

        _host.Frames(2);

        Assert.Equal(new Vector2(1f, 0.9f), manager.GameRect.AnchorMax);
        Assert.False(manager.TopSafeRect!.SceneObject.ActiveSelf);
        Assert.False(portrait.ShouldShowSafeRects);
        Assert.Equal(1f, manager.MainCanvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Fact]
    public void While_the_main_canvas_has_no_size_the_rectangle_waits_for_it()
    {
        ScreenManager();
        var canvas = UIManager.Instance!.MainCanvas!;
        // A disabled canvas has no size to divide by, so the panel must keep its stretched anchors
        // and try again in later frames.
        canvas.Enabled = false;
        var panel = Panel(FullSafeAreaPortrait.SafeMode.SafePortrait);
        _host.Frames(2);
        Assert.Equal(Vector2.One, panel.SafeAreaRect!.AnchorMax);

        canvas.Enabled = true;
        _host.Frame();

        Assert.Equal(2240f / 2340f, panel.SafeAreaRect.AnchorMax.Y, Tolerance);
    }

    /// <summary>
    /// Width over height is compared with 1920 / 1080, about 1.78: 2340 x 1080 gives 2.17 and
    /// matches the height (1), while 1.78 and 1.33 match the width (0).
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f)]
    [InlineData(2340, 1080, 1f)]
    [InlineData(1440, 1080, 0f)]
    public void The_landscape_scaler_matches_once_and_stretches_its_children(int width, int height, float match)
    {
        _host.Player().SetScreen(width, height);
        var canvas = UINode.Root("Landscape");
        canvas.Object.SetActive(false);
        canvas.Add<Canvas>();
        var scaler = canvas.Add<CanvasScaler>();
        canvas.Add<CanvasScalerLandscape>().DesignRatio = new Vector2(1920f, 1080f);
        var child = canvas.Child("Board").AnchorAt(0.5f, 0.5f).Size(400f, 300f).Offsets(10f, 20f, 30f, 40f);
        // Matching and stretching happen on activation; no frame runs before the checks below.
        canvas.Object.SetActive(true);

        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal((Vector2.Zero, Vector2.One), (child.Rect.AnchorMin, child.Rect.AnchorMax));
        // Stretching moves only the child's anchors; its offset of (10, 20) stays as it was.
        Assert.Equal(new Vector2(10f, 20f), child.Rect.OffsetMin);
        // A portrait screen would give a match of 0 if it were worked out again, so the 2340 x
        // 1080 case, which must stay at 1, is the one that shows the scaler matches once.
        _host.Player().SetScreen(1080, 1920);
        _host.Frame();
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    private static void ScreenManager() => ScreenManagerRoot.Build().SetActive(true);

    private static FullSafeAreaPortrait Panel(FullSafeAreaPortrait.SafeMode mode, UINode? parent = null)
    {
        var node = (parent ?? UINode.Of(UIManager.Instance!.MainCanvas!.SceneObject)).Child("SafePanel").Stretch();
        // Adding the component to an inactive node lets Mode be set before the component starts;
        // otherwise it could start with the default mode.
        node.Object.SetActive(false);
        node.Add<FullSafeAreaPortrait>().Mode = mode;
        node.Object.SetActive(true);
        return node.Object.GetComponent<FullSafeAreaPortrait>()!;
    }
}
