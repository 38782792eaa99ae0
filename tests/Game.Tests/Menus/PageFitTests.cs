/*
 * Launches the menu at several screen sizes and notch insets and checks that one control on each
 * of the main, calendar and shop pages ends above the tab bar. Edges are taken from world corners,
 * so controls under different parents and scales can be compared directly. The theory then reads
 * the scale of the calendar body to tell whether that page was shrunk.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Menus;

public sealed class PageFitTests
{

    [Theory]
    [InlineData(1080, 1920, 0f, 0f, true)]
    [InlineData(1080, 1920, 107f, 77f, false)]
    [InlineData(1440, 1920, 0f, 0f, true)]
    [InlineData(1080, 2340, 0f, 0f, true)]
    public void Each_page_keeps_its_controls_above_the_tab_bar_shrinking_only_when_the_page_is_short(int width, int height, float notchTop, float notchBottom, bool fullSize)
    {
        using var menu = new LaunchedMenu(width: width, height: height, notchTop: notchTop, notchBottom: notchBottom);

        AssertAboveTabBar(menu, menu.Main.Transform.Find("ButtonPlay")!);
        AssertAboveTabBar(menu, menu.Calendar.Transform.Find("Body/ButtonPlay")!);
        // The shop is measured only after its tab is tapped and half a second has run, because the
        // bar moves when that page opens.
        menu.Player.Tap("TabShop");
        menu.Game.Seconds(0.5f);
        AssertAboveTabBar(menu, menu.Shop.Transform.Find("Body/ShopItem5")!);

        var scale = menu.Calendar.Transform.Find("Body")!.LocalScale.X;
        // The comparison with 1 is exact, so the slightest shrinking counts as not full size.
        Assert.Equal(fullSize, scale == 1f);
    }

    private static void AssertAboveTabBar(LaunchedMenu menu, Transform control)
    {
        var bottom = Bottom((RectTransform)control);
        var tabBar = Top(menu.Tabs.downTransform!);
        // World Y grows upward, so the control's lowest corner must not lie below the bar's
        // highest; the 1e-3 slack absorbs float rounding.
        Assert.True(bottom >= tabBar - 1e-3f, $"'{control.SceneObject.Name}' reaches down to {bottom}, under the tab bar's top at {tabBar}");
    }

    private static float Top(RectTransform rect) => Corners(rect).Max(c => c.Y);

    private static float Bottom(RectTransform rect) => Corners(rect).Min(c => c.Y);

    private static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }
}
