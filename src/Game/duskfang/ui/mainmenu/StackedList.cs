using System.Numerics;
using Engine;

namespace Game.Duskfang;

/// <summary>
/// Lays its active children out top-down in a column with a gap between them, and grows to hold them, so that a
/// list filled at run time scrolls as one piece. It lays out again whenever the number of shown children changes.
/// </summary>
public sealed class StackedList : Behaviour
{
    public float Spacing = 24f;

    public float Padding = 24f;

    private int _laidOut = -1;

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform content || ActiveChildren(content) == _laidOut)
        {
            return;
        }

        var y = Padding;
        var shown = 0;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not RectTransform child || !child.SceneObject.ActiveSelf)
            {
                continue;
            }

            child.AnchorMin = new Vector2(0.5f, 1f);
            child.AnchorMax = new Vector2(0.5f, 1f);
            child.Pivot = new Vector2(0.5f, 1f);
            child.AnchoredPosition = new Vector2(0f, -y);
            y += child.Rect.Height + Spacing;
            shown++;
        }

        content.SizeDelta = content.SizeDelta with { Y = y - Spacing + Padding };
        _laidOut = shown;
    }

    private static int ActiveChildren(Transform content)
    {
        var n = 0;
        for (var i = 0; i < content.ChildCount; i++)
        {
            n += content.GetChild(i).SceneObject.ActiveSelf ? 1 : 0;
        }

        return n;
    }
}
