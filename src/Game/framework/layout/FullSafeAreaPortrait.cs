using Engine;

namespace Game.Framework;

/// <summary>
/// Fits its own rectangle to the device safe area, or to the safe area reaching down to the bottom edge of the
/// screen, on the main canvas. It re-applies whenever that rectangle changes.
/// </summary>
public sealed class FullSafeAreaPortrait : Behaviour
{
    public enum SafeMode
    {
        /// <summary>The device safe area.</summary>
        SafePortrait = 0,

        /// <summary>The safe area with its top inset kept and its bottom reaching down to the screen's edge.</summary>
        SafeTop = 1,

        /// <summary>The device safe area.</summary>
        SafeBottom = 2,

        /// <summary>The device safe area.</summary>
        Ignore = 3,
    }

    /// <summary>Which rectangle to fit; set in the scene.</summary>
    public SafeMode Mode;

    private Rect _lastSafeArea;

    public Rect SafeArea
    {
        get
        {
            var safe = Screen.SafeArea;
            return Mode == SafeMode.SafeTop ? new Rect(0f, 0f, safe.Width, safe.Height + safe.Y) : safe;
        }
    }

    /// <summary>The component's own rectangle; none when its object has a plain transform.</summary>
    public RectTransform? SafeAreaRect => Transform as RectTransform;

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        var manager = UIManager.Instance;
        if (manager is null)
        {
            return;
        }

        var area = SafeArea;
        if (area == _lastSafeArea || !SafeAreaLayout.TryGetPixelSize(manager.MainCanvas, out var pixels))
        {
            // A main canvas that is not laid out has no size to divide by; the area is applied once it has one.
            return;
        }

        _lastSafeArea = area;
        if (SafeAreaRect is { } rect)
        {
            SafeAreaLayout.FitTo(rect, area, pixels);
        }
    }
}
