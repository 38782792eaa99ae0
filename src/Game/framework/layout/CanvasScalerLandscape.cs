using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// Fits a landscape canvas once, when it is created: chooses whether its scaling follows the screen's width or
/// height, and stretches every direct child over the canvas (their offsets are kept).
/// </summary>
public sealed class CanvasScalerLandscape : Behaviour
{
    /// <summary>The design width and height whose ratio decides the match; set in the scene.</summary>
    public Vector2 DesignRatio = new(Theme.ReferenceHeight, Theme.ReferenceWidth);

    private CanvasScaler? _scaler;

    protected override void Awake()
    {
        _scaler ??= GetComponent<CanvasScaler>();
        SafeAreaLayout.ApplyMatch(_scaler, DesignRatio, this);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform child)
            {
                child.AnchorMin = Vector2.Zero;
                child.AnchorMax = Vector2.One;
            }
        }
    }
}
