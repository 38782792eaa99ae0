/*
 * Fills a screen with a heavy, repeatable load by laying a second canvas over the toolkit's test
 * scene. A runtime must already be current when Build is called, and its frames are run by the
 * caller.
 */
using System.Globalization;
using System.Numerics;
using Desktop;
using Engine;
using Game.Framework;

namespace DesktopBenchmark;

/// <summary>The test scene with a crowded layer over it: hundreds of turned sprites and lines of text, as a full board with effects would be.</summary>
internal static class BusyScreen
{
    public static void Build(TestSceneArt art)
    {
        ToolkitTestScene.Build(art);
        var root = UINode.Root("Busy");
        root.Add<Canvas>().SortingOrder = 1;
        root.Add<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        Sprite[] sprites = [art.Star, art.Heart, art.Coin, art.Sun, art.MoonIcon];
        // The fixed seed gives every run the same positions and turns, provided the order of the
        // Next calls stays the same.
        var random = new Random(7);
        for (var i = 0; i < 400; i++)
        {
            var confetti = ToolkitTestScene.Place(root, $"Confetti{i}", new(0.5f, 0.5f), new(random.Next(-520, 520), random.Next(-940, 940)), new(48, 48));
            confetti.Transform.LocalEulerAngles = new Vector3(0, 0, random.Next(0, 360));
            confetti.Image(Color.White.WithAlpha(0.8f), sprites[i % sprites.Length]);
        }

        for (var i = 0; i < 40; i++)
        {
            // Lines are 44 tall and 46 apart; the last sits at -60 - 39 * 46 = -1854, still inside
            // the 1920 reference height.
            ToolkitTestScene.Place(root, $"Line{i}", new(0.5f, 1), new(0, -60 - (i * 46)), new(1000, 44))
                .Label("Odo is a villager; two wolves sit " + i.ToString(CultureInfo.InvariantCulture), 34, Color.White.WithAlpha(0.7f));
        }
    }
}
