/*
 * Draws test ads as four panels that are built once, hidden, and then switched on and off. Create
 * makes the canvas and calls Build, which fills the panel and label fields that the other methods
 * rely on. ShowFullScreen stores the ad in _ad, and Update refreshes the countdown and close
 * button from it each frame. Taps go back through _ad to the SDK, which answers a close by calling
 * HideFullScreen.
 */
using System.Numerics;
using Engine;

namespace Services;

/// <summary>
/// The desktop's test advertisements on screen: an overlay canvas above every screen of the game with the
/// bottom banner strip, the medium rectangle, the full-screen test ad (label, countdown, close button; a tap
/// on the ad counts as a click) and the SDK's test screen. It lives across scene loads.
/// </summary>
public sealed class TestAdOverlay : Behaviour, ITestAdPresenter
{
    public const int SortingOrder = 30000;

    // Opaque and in colours the game never uses, so a test ad can never be mistaken for a game screen.
    private static readonly Color Backdrop = new(0.06f, 0.05f, 0.12f);
    private static readonly Color Strip = Color.FromHex("#F5EBD7");
    private static readonly Color Ink = Color.FromHex("#1E1A2E");
    private static readonly Color Accent = Color.FromHex("#F2B33D");

    private SceneObject _banner = null!;
    private SceneObject _mediumRectangle = null!;
    private SceneObject _fullScreen = null!;
    private Label _title = null!;
    private Label _countdown = null!;
    private Button _close = null!;
    private Label _closeLabel = null!;
    private SceneObject _testScreen = null!;
    private Label _testScreenLines = null!;
    /// <summary>
    /// Null while no full-screen ad is up. The button listeners are attached once and read this
    /// field at each tap, so they serve whichever ad is current.
    /// </summary>
    private TestFullScreenAd? _ad;

    /// <summary>Builds the overlay at the top level of the scene.</summary>
    public static TestAdOverlay Create()
    {
        var root = UIObject.Create("TestAds");
        root.KeepAlive = true;
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        var overlay = root.AddComponent<TestAdOverlay>();
        overlay.Build(root.Transform);
        return overlay;
    }

    public void SetBanner(bool visible) => _banner.SetActive(visible);

    public void SetMediumRectangle(AdViewPosition? position)
    {
        _mediumRectangle.SetActive(position is not null);
        if (position is { } at)
        {
            var rect = _mediumRectangle.Rect()!;
            var y = at == AdViewPosition.Top ? 1f : 0f;
            // The pivot matches the anchor, so the rectangle's own edge sits on the screen edge: y
            // = 1 puts its top at the top, y = 0 its bottom at the bottom, and x = 0.5 centres it.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, y);
            rect.AnchoredPosition = Vector2.Zero;
        }
    }

    public void ShowFullScreen(TestFullScreenAd ad)
    {
        _ad = ad;
        _title.Text = ad.Title;
        _fullScreen.SetActive(true);
        // Refreshed at once, so the panel does not open with the previous ad's countdown and close
        // button.
        Refresh();
    }

    public void HideFullScreen()
    {
        _ad = null;
        _fullScreen.SetActive(false);
    }

    public void ShowTestScreen(IReadOnlyList<string> lines)
    {
        _testScreenLines.Text = string.Join("\n", lines);
        _testScreen.SetActive(true);
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_ad is not { IsOpen: true } ad)
        {
            return;
        }

        // The seconds are rounded up: a 10 s rewarded video after 3.2 s has 6.8 s left and reads
        // "Reward in 7 s". A finished interstitial shows no text, as its close button appears
        // instead.
        _countdown.Text = ad.Type == AdType.RewardedVideo
            ? ad.PlayedToEnd ? "Reward earned" : $"Reward in {ad.SecondsLeft} s"
            : ad.PlayedToEnd ? string.Empty : $"Close in {ad.SecondsLeft} s";
        _close.SceneObject.SetActive(ad.CanClose);
        // The "no reward" text is seen just on rewarded videos, because an interstitial's button
        // stays hidden until the ad has played to its end.
        _closeLabel.Text = ad.PlayedToEnd ? "Close" : "Close (no reward)";
    }

    private void Build(Transform root)
    {
        _banner = Panel("TestBanner", root, Strip);
        // Anchors from 0 to 1 across span the full width, so the size adds 0 to the width and sets
        // a height of 160.
        Place(_banner, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 160f));
        Text("Label", _banner.Transform, "Test banner", 44f, Ink).RectTransform.Stretch();

        _mediumRectangle = Panel("TestMediumRectangle", root, Strip);
        // Just the size of 600 by 500 lasts; SetMediumRectangle sets the anchors, pivot and
        // position anew at each show.
        Place(_mediumRectangle, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(600f, 500f));
        Text("Label", _mediumRectangle.Transform, "Test medium rectangle", 44f, Ink).RectTransform.Stretch();

        _fullScreen = Panel("TestFullScreen", root, Backdrop);
        _fullScreen.Rect()!.Stretch();
        // The whole backdrop is the button, so a tap anywhere outside the close button counts as a
        // click on the ad.
        _fullScreen.AddComponent<Button>().OnClick.AddListener(() => _ad?.Click());
        _title = Text("Title", _fullScreen.Transform, string.Empty, 96f);
        Place(_title.SceneObject, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0f), new Vector2(0f, 160f));
        var note = Text("TestNote", _fullScreen.Transform, "This is a test advertisement.", 48f);
        Place(note.SceneObject, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 1f), new Vector2(0f, 100f));
        _countdown = Text("Countdown", _fullScreen.Transform, string.Empty, 56f);
        Place(_countdown.SceneObject, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 1f), new Vector2(0f, 100f));
        // Has to follow Place, which resets the position to zero. The note fills 0 to 100 below
        // the middle, so starting at 140 leaves a gap of 40 between the two lines.
        _countdown.RectTransform.AnchoredPosition = new Vector2(0f, -140f);
        var close = Panel("Close", _fullScreen.Transform, Accent);
        Place(close, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(420f, 120f));
        close.Rect()!.AnchoredPosition = new Vector2(-40f, -80f);
        _close = close.AddComponent<Button>();
        _close.OnClick.AddListener(() => _ad?.Close());
        _closeLabel = Text("Label", close.Transform, "Close", 44f, Ink);
        _closeLabel.RectTransform.Stretch();

        _testScreen = Panel("TestScreen", root, Backdrop);
        _testScreen.Rect()!.Stretch();
        _testScreenLines = Text("Lines", _testScreen.Transform, string.Empty, 48f);
        _testScreenLines.Alignment = TextAlignment.Top;
        // The 300 kept free at the bottom clears the Close button, which reaches from 120 to 240.
        _testScreenLines.RectTransform.SetLayout(Vector2.Zero, Vector2.One, new Vector2(80f, 300f), new Vector2(-80f, -200f));
        var done = Panel("Close", _testScreen.Transform, Accent);
        Place(done, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(420f, 120f));
        done.Rect()!.AnchoredPosition = new Vector2(0f, 120f);
        // Closing this screen is handled here alone; the SDK is not told, unlike the close of a
        // full-screen ad.
        done.AddComponent<Button>().OnClick.AddListener(() => _testScreen.SetActive(false));
        Text("Label", done.Transform, "Close", 44f, Ink).RectTransform.Stretch();

        foreach (var hidden in new[] { _banner, _mediumRectangle, _fullScreen, _testScreen })
        {
            hidden.SetActive(false);
        }
    }

    private static SceneObject Panel(string name, Transform parent, Color color)
    {
        var obj = UIObject.Create(name, parent);
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    /// <summary>
    /// Leaves the object exactly at its anchor, so a caller that wants an offset sets
    /// AnchoredPosition afterwards.
    /// </summary>
    private static void Place(SceneObject obj, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size)
    {
        var rect = obj.Rect()!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static Label Text(string name, Transform parent, string text, float size, Color? color = null)
    {
        var label = UIObject.Create<Label>(name, parent);
        label.Text = text;
        label.FontSize = size;
        label.Alignment = TextAlignment.Center;
        // Labels lie over the buttons, so they must let taps through to the panel beneath.
        label.RaycastTarget = false;
        // White suits the dark backdrop; labels on the light strip and accent panels pass Ink.
        label.Color = color ?? Color.White;
        return label;
    }
}
