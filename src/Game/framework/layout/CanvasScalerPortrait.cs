using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// Fits a portrait layout to the device: on the main canvas it chooses whether the canvas scaling follows the
/// screen's width or height, fits the screen manager's game area to the safe area, and shows filler bars above
/// and below the game area when the safe area leaves a strip at the bottom. It re-applies whenever the screen
/// size or the safe area changes and touches nothing while neither does.
/// </summary>
public sealed class CanvasScalerPortrait : Behaviour
{
    /// <summary>When true the safe area counts as an empty rectangle at the origin, so the game area and the
    /// bars keep their scene layout; set in the scene.</summary>
    public bool NoSafeArea;

    /// <summary>The design width and height whose ratio decides the match; set in the scene.</summary>
    public Vector2 DesignRatio = new(Theme.ReferenceWidth, Theme.ReferenceHeight);

    private CanvasScaler? _scaler;

    private Rect _lastSafeArea;

    private Canvas? _canvas;

    private int _width;

    private int _height;

    /// <summary>Whether the top and bottom filler bars are shown.</summary>
    public bool ShouldShowSafeRects { get; private set; }

    public RectTransform? TopArea => UIManager.Instance?.TopSafeRect;

    public RectTransform? BottomArea => UIManager.Instance?.BottomSafeRect;

    public RectTransform? SafeAreaRect => UIManager.Instance?.GameRect;

    public Rect SafeArea => NoSafeArea ? default : Screen.SafeArea;

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        Fit();
    }

    protected override void Update() => Fit();

    private void Fit()
    {
        var manager = UIManager.Instance;
        if (manager is null)
        {
            return;
        }

        if (Screen.Width != _width || Screen.Height != _height)
        {
            _width = Screen.Width;
            _height = Screen.Height;
            _scaler ??= GetComponent<CanvasScaler>();
            SafeAreaLayout.ApplyMatch(_scaler, DesignRatio, this);
        }

        var safeArea = SafeArea;
        if (safeArea == _lastSafeArea || !SafeAreaLayout.TryGetPixelSize(_canvas, out var pixels))
        {
            // A canvas that is not laid out has no size to divide by; the area is applied once it has one.
            return;
        }

        _lastSafeArea = safeArea;
        if (!manager.GameRect.Exists())
        {
            return;
        }

        SafeAreaLayout.FitTo(manager.GameRect, safeArea, pixels);
        ShouldShowSafeRects = safeArea.Y > 0f;
        var top = manager.TopSafeRect;
        var bottom = manager.BottomSafeRect;
        top?.SceneObject.SetActive(ShouldShowSafeRects);
        bottom?.SceneObject.SetActive(ShouldShowSafeRects);
        if (ShouldShowSafeRects)
        {
            if (bottom.Exists())
            {
                SafeAreaLayout.Span(bottom, Vector2.Zero, new Vector2(1f, safeArea.Y / pixels.Y));
            }

            if (top.Exists())
            {
                SafeAreaLayout.Span(top, new Vector2(0f, safeArea.YMax / pixels.Y), Vector2.One);
            }
        }
    }
}
