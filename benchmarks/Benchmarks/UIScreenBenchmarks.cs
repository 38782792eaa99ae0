/*
 * Builds a long scrolling list on a headless host and times it at three depths: the whole host
 * frame, the UI render system alone, and that system after a change of screen size. Setup must
 * load the font and create the event system before the screen is built and run for a few frames.
 * The benchmarks then share that one screen, and only the relayout benchmark alters it, by
 * switching the width on each call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Harness;

namespace Benchmarks;

/// <summary>
/// A 300-element screen (60 cards of a panel, an icon, a button and two labels, inside a masked scroll view) on
/// the 1080 x 1920 reference canvas: a steady frame, the draw list alone, and a frame after the screen changed
/// size so that every rectangle and label is laid out again. A steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UIScreenBenchmarks
{
    private const int Cards = 60;

    private HeadlessHost? _host;
    private UIRenderSystem? _render;
    /// <summary>
    /// Flipped before each resize, so every call of the relayout benchmark sets a width different
    /// from the previous call's.
    /// </summary>
    private bool _tall;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        FontLibrary.LoadDefault(FindInRepository("src/Game/Resources/Fonts/Lato-Bold.ttf"));
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        _render = UIRenderSystem.Of(_host.Runtime);
        BuildScreen();
        // Runs the first frames here, so that initial layout and glyph work are not measured.
        _host.Frames(10);
    }

    [Benchmark]
    public void SteadyFrame() => _host!.Frame();

    [Benchmark]
    public int DrawList()
    {
        // Calls the render system directly, leaving out the rest of the host's frame. Returning
        // the count gives the benchmark a result that cannot be optimised away.
        _render!.RunFrame();
        return _render.DrawList.Count;
    }

    [Benchmark]
    public int RelayoutAndDraw()
    {
        _tall = !_tall;
        // Only the width changes: the first call goes from 1080 to 1440, the next back to 1080,
        // with the height fixed at 1920.
        _host!.Runtime.Screen.SetSize(_tall ? 1440 : 1080, 1920);
        _render!.RunFrame();
        return _render.DrawList.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    private static void BuildScreen()
    {
        var canvasObject = UIObject.Create("Screen");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        canvasObject.AddComponent<GraphicRaycaster>();
        var view = UIObject.Create("List", canvasObject.Transform);
        view.Rect()!.Stretch();
        view.AddComponent<Image>().Color = Color.FromHex("#2B1B4A");
        view.AddComponent<Mask>();
        var content = UIObject.Create("Content", view.Transform).Rect()!;
        // Anchored to the top edge with 160 units for each card, so the content is 60 * 160 = 9600
        // units tall and reaches far below the view.
        content.SetLayout(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -Cards * 160f), Vector2.Zero, new Vector2(0.5f, 1f));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        for (var i = 0; i < Cards; i++)
        {
            var card = UIObject.Create($"Card{i}", content);
            // Each card fills its 160-unit slot except for a 20-unit gap at the top: card 0 spans
            // -160 to -20, card 1 spans -320 to -180. The sides are inset by 40.
            card.Rect()!.SetLayout(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(40f, -160f * (i + 1)), new Vector2(-40f, (-160f * i) - 20f));
            card.AddComponent<Image>().Color = Color.FromHex("#4A2F6E");
            AddImage(card, "Icon", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(100f, 100f));
            AddLabel(card, "Title", $"Day {i + 1}: <color=#FFB347>Find</color> the werewolf", new Vector2(140f, 20f));
            AddLabel(card, "Value", $"{i * 37} coins", new Vector2(140f, -30f));
            var button = AddImage(card, "Play", new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(180f, 90f));
            button.SceneObject.AddComponent<Button>();
        }
    }

    private static Image AddImage(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UIObject.Create(name, parent.Transform).Rect()!;
        // Both anchors are the same point, so SizeDelta is the element's actual size and does not
        // stretch with the parent.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = Color.FromHex("#F2C14E");
        return image;
    }

    private static void AddLabel(SceneObject parent, string name, string text, Vector2 offset)
    {
        var rect = UIObject.Create(name, parent.Transform).Rect()!;
        // The box is 50 units tall around offset.Y and stops 240 short of the card's right edge,
        // leaving that side to the button. The title at 20 covers -5 to 45 and the value at -30
        // covers -55 to -5, so they touch without overlapping.
        rect.SetLayout(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(offset.X, offset.Y - 25f), new Vector2(-240f, offset.Y + 25f));
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = 40f;
        label.Text = text;
    }

    private static string FindInRepository(string relative)
    {
        // Climbs from the running program's folder towards the drive root and returns the nearest
        // match, so it works however deep the build output lies.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"'{relative}' was not found above the benchmark's folder.");
    }
}
