/*
 * Runs the whole game host and checks that its main canvas follows the simulated screen. Each test
 * sets a size and a notch on the player, runs a frame so that CanvasScalerPortrait can react, and
 * reads the anchors of the game area and the two bars from the UIManager. Expected anchors are
 * pixel edges divided by the screen height. One test goes further and measures a real screen,
 * built by BuildHeader, in pixels through the UI camera. The manager is reached through its static
 * Instance, so it is there only while the host made for the test is running.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

/// <summary>The start-up scene's main canvas fitted to simulated phone screens, notches and home bars.</summary>
public sealed class SafeAreaTests : IDisposable
{
    private const string HeaderPath = "Test/Header";
    private const float Tolerance = 1e-3f;
    private readonly GameHost _game = new();

    /// <summary>
    /// ShowUIOnTop finds a screen by its path, so the template has to be registered before a test
    /// asks for it.
    /// </summary>
    public SafeAreaTests() => ScreenTemplates.Register(_game.Runtime, HeaderPath, BuildHeader);

    public void Dispose() => _game.Dispose();

    private static UIManager Manager => UIManager.Instance!;

    private InputPlayer Player => _game.Host.Player();

    private static CanvasScalerPortrait Portrait => Manager.MainCanvas!.GetComponent<CanvasScalerPortrait>()!;

    /// <summary>
    /// The design is 1080 x 1920, a ratio of 0.5625. Ratios of 0.5625 and 0.46 match the width (0);
    /// 0.75 and 1.78 match the height (1). Equal ratios count as not wider.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1080, 2340, 0f)]
    [InlineData(1440, 1920, 1f)]
    [InlineData(1920, 1080, 1f)]
    public void The_canvas_follows_the_width_unless_the_screen_is_wider_than_the_design(int width, int height, float match)
    {
        Player.SetScreen(width, height);
        _game.Frame();

        Assert.Equal(match, Manager.MainCanvas!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Fact]
    public void A_notch_at_the_top_only_shrinks_the_game_area_and_shows_no_bars()
    {
        Player.SetScreen(1080, 2340);
        Player.SimulateNotch(top: 140f, bottom: 0f);
        _game.Frame();

        // The game area ends at 2340 - 140 = 2200 pixels and still starts at the bottom edge.
        // Without a lower inset both bars stay hidden, even though there is a gap at the top.
        AssertAnchors(Manager.GameRect!, 0f, 0f, 1f, 2200f / 2340f);
        Assert.False(Portrait.ShouldShowSafeRects);
        Assert.False(Manager.TopSafeRect!.SceneObject.ActiveSelf);
        Assert.False(Manager.BottomSafeRect!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_home_bar_at_the_bottom_shows_bars_above_and_below_the_game_area()
    {
        Player.SetScreen(1080, 2340);
        Player.SimulateNotch(top: 100f, bottom: 100f);
        _game.Frame();

        Assert.True(Portrait.ShouldShowSafeRects);
        AssertAnchors(Manager.GameRect!, 0f, 100f / 2340f, 1f, 2240f / 2340f);
        // The bars fill exactly what the game area leaves: 100 / 2340 is about 0.0427 and 2240 /
        // 2340 about 0.9573.
        AssertAnchors(Manager.BottomSafeRect!, 0f, 0f, 1f, 0.0427f);
        AssertAnchors(Manager.TopSafeRect!, 0f, 0.9573f, 1f, 1f);
        Assert.True(Manager.TopSafeRect!.SceneObject.ActiveSelf);
        Assert.True(Manager.BottomSafeRect!.SceneObject.ActiveSelf);
    }

    /// <summary>What a player sees: the top of a screen's header sits right under the notch, the bottom above the home bar.</summary>
    [Theory]
    [InlineData(540, 960, 47f, 34f)]
    [InlineData(1080, 2340, 132f, 90f)]
    public void A_screen_shown_on_a_notched_phone_stays_clear_of_the_notch_and_the_home_bar(int width, int height, float notch, float homeBar)
    {
        Player.SetScreen(width, height);
        Player.SimulateNotch(notch, homeBar);
        // The screen is shown before the frame runs, so its header and footer are measured after
        // the safe area has been applied to the game area that holds them.
        var screen = Manager.ShowUIOnTop<HeaderScreen>(HeaderPath);
        _game.Frame();

        var header = ScreenRect(screen.Transform.Find("Header")!);
        var footer = ScreenRect(screen.Transform.Find("Footer")!);

        // On the 540 x 960 screen the header's top edge must lie at 960 - 47 = 913 and the
        // footer's lower edge at 34, give or take half a pixel.
        Assert.Equal(height - notch, header.YMax, 0.5f);
        Assert.Equal(homeBar, footer.YMin, 0.5f);
        Assert.Equal(0f, header.XMin, 0.5f);
        Assert.Equal(width, header.XMax, 0.5f);
    }

    [Fact]
    public void Turning_the_phone_or_moving_the_notch_applies_again()
    {
        Player.SetScreen(1080, 2340);
        Player.SimulateNotch(top: 100f, bottom: 100f);
        // This frame applies the portrait layout first, so the checks below show that it is undone
        // and not merely that it never happened.
        _game.Frame();

        Player.SetScreen(2340, 1080);
        _game.Frame();

        // No notch is set after the turn, and the game area is expected to fill the screen again
        // with the bottom bar hidden.
        AssertAnchors(Manager.GameRect!, 0f, 0f, 1f, 1f);
        Assert.False(Manager.BottomSafeRect!.SceneObject.ActiveSelf);
        Assert.Equal(1f, Manager.MainCanvas!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Fact]
    public void Nothing_is_touched_while_neither_the_screen_nor_the_safe_area_changes()
    {
        Player.SimulateNotch(top: 100f, bottom: 0f);
        _game.Frame();
        // No safe area here would give (0.5, 0.5), so the value works as a marker: applying the
        // area again in the next three frames would overwrite it. The frame before it has to run
        // first, to use up the notch change.
        Manager.GameRect!.AnchorMax = new Vector2(0.5f, 0.5f);

        _game.Frames(3);

        Assert.Equal(new Vector2(0.5f, 0.5f), Manager.GameRect.AnchorMax);
    }

    [Fact]
    public void While_the_canvas_has_no_size_nothing_is_applied_and_the_area_is_applied_once_it_has_one()
    {
        var canvas = Manager.MainCanvas!;
        // The screen and the notch change while the canvas is disabled. The scaler must not count
        // that change as handled, or the area would still be missing after the canvas is enabled.
        canvas.Enabled = false;
        Player.SetScreen(1080, 2340);
        Player.SimulateNotch(top: 100f, bottom: 100f);
        _game.Frames(2);

        AssertAnchors(Manager.GameRect!, 0f, 0f, 1f, 1f);
        Assert.False(Portrait.ShouldShowSafeRects);
        canvas.Enabled = true;
        _game.Frame();

        AssertAnchors(Manager.GameRect!, 0f, 100f / 2340f, 1f, 2240f / 2340f);
        Assert.True(Portrait.ShouldShowSafeRects);
        Assert.Empty(_game.Errors);
    }

    private static void AssertAnchors(RectTransform rect, float minX, float minY, float maxX, float maxY)
    {
        Assert.Equal(minX, rect.AnchorMin.X, Tolerance);
        Assert.Equal(minY, rect.AnchorMin.Y, Tolerance);
        Assert.Equal(maxX, rect.AnchorMax.X, Tolerance);
        Assert.Equal(maxY, rect.AnchorMax.Y, Tolerance);
        // With both offsets at zero the edges lie exactly on the anchors, so the anchors alone
        // describe the rectangle.
        Assert.Equal(Vector2.Zero, rect.OffsetMin);
        Assert.Equal(Vector2.Zero, rect.OffsetMax);
    }

    /// <summary>The rectangle's corners on the screen in pixels (origin bottom-left), through the UI camera.</summary>
    private static Rect ScreenRect(Transform transform)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)transform).GetWorldCorners(corners);
        // Starting from the largest and smallest floats lets the first corner replace both, and
        // the result does not depend on the order of the corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = RectTransformUtility.WorldToScreenPoint(Manager.CameraUI, corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>A full screen with a header bar along its top edge and a footer along its bottom edge.</summary>
    private static SceneObject BuildHeader()
    {
        var root = UINode.Screen<HeaderScreen>("Header", out _);
        root.Child("Background").Stretch().Image(Theme.Colors.Background);
        // A pivot at the top makes the bar hang down from the upper edge, and a width of 0 between
        // anchors 0 and 1 means the full width of the parent. The footer mirrors this with its
        // pivot at the bottom.
        root.Child("Header").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, Theme.Metrics.TopBarHeight).Image(Theme.Colors.Panel);
        root.Child("Footer").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, Theme.Metrics.TabBarHeight).Image(Theme.Colors.Panel);
        return root;
    }

    private sealed class HeaderScreen : UIController
    {
    }
}
