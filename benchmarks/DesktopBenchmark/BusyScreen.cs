using System.Globalization;
using System.Numerics;
using Desktop;
using Engine;

namespace DesktopBenchmark;

/// <summary>The test scene with a crowded layer over it: hundreds of turned sprites and lines of text, as a full board with effects would be.</summary>
internal static class BusyScreen
{
    public static void Build(TestSceneArt art)
    {
        ToolkitTestScene.Build(art);
        var root = UIObject.Create("Busy");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 1;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        Sprite[] sprites = [art.Star, art.Heart, art.Coin, art.Sun, art.MoonIcon];
        var random = new Random(7);
        for (var i = 0; i < 400; i++)
        {
            var rect = UiBuild.Rect($"Confetti{i}", root.Transform, new(0.5f, 0.5f), new(random.Next(-520, 520), random.Next(-940, 940)), new(48, 48));
            rect.LocalEulerAngles = new Vector3(0, 0, random.Next(0, 360));
            UiBuild.Image(rect, sprites[i % sprites.Length], Color.White.WithAlpha(0.8f));
        }

        for (var i = 0; i < 40; i++)
        {
            var line = UiBuild.Rect($"Line{i}", root.Transform, new(0.5f, 1), new(0, -60 - (i * 46)), new(1000, 44));
            UiBuild.Label(line, "Odo is a villager; two wolves sit " + i.ToString(CultureInfo.InvariantCulture), 34, Color.White.WithAlpha(0.7f));
        }
    }
}
