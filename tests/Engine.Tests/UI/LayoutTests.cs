/*
 * Checks where rectangles land on screen once anchors, pivot, offsets, canvas scale and screen
 * size have been combined. Most tests build a small canvas through UIScene, run a frame and
 * compare world corners with positions worked out by hand. Others change a parent or a local
 * position and read the result back without a frame in between. AssertCorners does the corner
 * comparison and is also used by the paged view tests.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public sealed class LayoutTests
{
    // Every rectangle below sits on a 1080 x 1920 canvas at scale 1, so world units are screen pixels.
    [Theory]
    [InlineData("stretched with insets", 0f, 0f, 1f, 1f, 0.5f, 0.5f, 10f, 20f, -30f, -40f, 10f, 20f, 1050f, 1880f)]
    [InlineData("centred", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, -100f, -50f, 100f, 50f, 440f, 910f, 640f, 1010f)]
    [InlineData("top-left, pivot top-left", 0f, 1f, 0f, 1f, 0f, 1f, 50f, -210f, 350f, -60f, 50f, 1710f, 350f, 1860f)]
    [InlineData("bottom-right, pivot bottom-right", 1f, 0f, 1f, 0f, 1f, 0f, -120f, 30f, -20f, 130f, 960f, 30f, 1060f, 130f)]
    [InlineData("horizontal band, pivot bottom", 0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 50f, 0f, -50f, 80f, 50f, 960f, 1030f, 1040f)]
    public void Anchors_pivot_and_offsets_place_the_rectangle(string name, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float offsetMinX, float offsetMinY, float offsetMaxX, float offsetMaxY, float left, float bottom, float right, float top)
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var rect = UIScene.NewRect(name, canvas.Transform, Vector2.Zero);
        // An edge is its anchor's point on the canvas plus its offset. In the top-left case the
        // anchor is (0, 1920), so offsets (50, -210) and (350, -60) give left 50, bottom 1710,
        // right 350 and top 1860. The pivot must not shift these edges.
        rect.SetLayout(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(offsetMinX, offsetMinY), new Vector2(offsetMaxX, offsetMaxY), new Vector2(pivotX, pivotY));
        ui.Frame();

        AssertCorners(rect, left, bottom, right, top);
        // Reading the offsets back must give exactly the values passed in, whatever the pivot is.
        Assert.Equal(new Vector2(offsetMinX, offsetMinY), rect.OffsetMin);
        Assert.Equal(new Vector2(offsetMaxX, offsetMaxY), rect.OffsetMax);
    }

    [Fact]
    public void A_child_follows_its_parent_when_the_parent_changes_later()
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var parent = UIScene.NewRect("Parent", canvas.Transform, new Vector2(400f, 400f));
        var child = UIScene.NewRect("Child", parent, Vector2.Zero);
        // With zero offsets the child's edges are pure fractions of the parent. The parent spans
        // 340 to 740 by 760 to 1160, so a quarter and three quarters give 440 to 640 by 860 to
        // 1060.
        child.SetLayout(new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.75f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        ui.Frame();
        AssertCorners(child, 440f, 860f, 640f, 1060f);

        // No frame runs between these changes and the corner check, so a child's corners have to
        // reflect its parent as soon as they are read.
        parent.SizeDelta = new Vector2(800f, 400f);
        parent.AnchoredPosition = new Vector2(100f, 0f);

        // Parent: 800 wide centred at x 640, so from 240 to 1040; the child takes its middle half.
        AssertCorners(child, 440f, 860f, 840f, 1060f);
    }

    [Fact]
    public void Setting_the_local_position_moves_the_anchored_position()
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var rect = UIScene.NewRect("R", canvas.Transform, new Vector2(100f, 100f));
        // Moving both anchors to the lower-left corner makes the anchored position count from
        // there: -500 + 540 = 40 and -900 + 960 = 60.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0f);
        rect.LocalPosition = new Vector3(-500f, -900f, 3f);

        // The canvas's centre is the origin of its local space; its lower-left corner is (-540, -960).
        Assert.Equal(new Vector2(40f, 60f), rect.AnchoredPosition);
        Assert.Equal(new Vector3(-500f, -900f, 3f), rect.LocalPosition);
    }

    // Reference 1080 x 1920. Scale = 2 ^ lerp(log2(W / 1080), log2(H / 1920), match); the canvas is the screen over the scale.
    // The banner is anchored along the top, 200 canvas units high: in pixels it spans the screen's width and 200 x scale.
    [Theory]
    [InlineData(1080, 1920, 0f, 1f, 1080f, 1920f)]
    [InlineData(1080, 1920, 0.5f, 1f, 1080f, 1920f)]
    [InlineData(1080, 1920, 1f, 1f, 1080f, 1920f)]
    [InlineData(1080, 2340, 0f, 1f, 1080f, 2340f)]
    [InlineData(1080, 2340, 0.5f, 1.1039701f, 978.2873f, 2119.6233f)]
    [InlineData(1080, 2340, 1f, 1.21875f, 886.1538f, 1920f)]
    [InlineData(1440, 1920, 0f, 1.3333334f, 1080f, 1440f)]
    [InlineData(1440, 1920, 0.5f, 1.1547005f, 1247.0766f, 1662.7688f)]
    [InlineData(1440, 1920, 1f, 1f, 1440f, 1920f)]
    public void The_scaler_matches_width_or_height(int width, int height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        using var ui = new UIScene(width, height);
        var canvas = UIScene.NewCanvas(match: match);
        var banner = UIScene.NewRect("Banner", canvas.Transform, Vector2.Zero);
        // The top edge has no offset and the lower edge sits 200 units beneath it. At 1080 x 2340
        // with match 1 the scale is 1.21875, so the banner is 243.75 pixels high and its bottom is
        // at 2096.25.
        banner.SetLayout(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -200f), Vector2.Zero, new Vector2(0.5f, 1f));
        ui.Frame();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, canvas.RectTransform.Rect.Width, 2);
        Assert.Equal(canvasHeight, canvas.RectTransform.Rect.Height, 2);
        // The pixel rectangle stays in screen pixels, while the canvas's own rectangle above is
        // divided by the scale.
        Assert.Equal(new Rect(0f, 0f, width, height), canvas.PixelRect);
        AssertCorners(banner, 0f, height - (200f * scale), width, height);
    }

    [Fact]
    public void A_resized_screen_resizes_the_canvas_and_everything_stretched_on_it()
    {
        using var ui = new UIScene();
        var canvas = UIScene.NewCanvas();
        var full = UIScene.NewRect("Full", canvas.Transform, Vector2.Zero);
        full.Stretch();
        ui.Frame();
        // The width stays at the reference and match is 0, so the scale remains 1 and the taller
        // screen shows up unchanged in both world corners and local size.
        ui.Input.Screen.SetSize(1080, 2340);
        ui.Frame();

        AssertCorners(full, 0f, 0f, 1080f, 2340f);
        Assert.Equal(new Vector2(1080f, 2340f), full.Rect.Size);
    }

    /// <summary>
    /// Compares two opposite corners, index 0 as lower-left and index 2 as upper-right, which
    /// settles an unrotated rectangle. Values are compared to two decimals to absorb float rounding
    /// from scaling.
    /// </summary>
    internal static void AssertCorners(RectTransform rect, float left, float bottom, float right, float top)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        Assert.Equal(left, c[0].X, 2);
        Assert.Equal(bottom, c[0].Y, 2);
        Assert.Equal(right, c[2].X, 2);
        Assert.Equal(top, c[2].Y, 2);
    }
}
