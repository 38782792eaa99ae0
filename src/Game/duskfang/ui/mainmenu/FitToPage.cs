using System.Numerics;
using Engine;

namespace Game.Duskfang;

/// <summary>
/// Shrinks a page's content, from its top centre, when the page is too short to hold it above the space the tab
/// bar needs (a screen wider than the reference, or one whose safe area cuts the height). It never grows it.
/// </summary>
public sealed class FitToPage : Behaviour
{
    /// <summary>The content's height at full size, from the page's top.</summary>
    public float ContentHeight = 1f;

    /// <summary>The space at the page's bottom the content must stay out of.</summary>
    public float BottomClearance;

    private float _fittedTo = -1f;

    protected override void LateUpdate()
    {
        if (Transform.Parent is not RectTransform page || page.Rect.Height == _fittedTo)
        {
            return;
        }

        _fittedTo = page.Rect.Height;
        var scale = Math.Clamp((_fittedTo - BottomClearance) / ContentHeight, 0.1f, 1f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
