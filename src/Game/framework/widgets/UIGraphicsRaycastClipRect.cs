using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// An invisible graphic with a hole: it catches pointer input over its rectangle except inside the clip
/// rectangle, where input reaches what lies below. The hole's left and bottom edges belong to it, its right
/// and top edges do not.
/// </summary>
public class UIGraphicsRaycastClipRect : UIGraphicsRaycastEmpty
{
    [Serialized]
    private RectTransform? m_clipRect;

    /// <summary>The hole; none means no hole. Set in the template.</summary>
    public RectTransform? ClipRect
    {
        get => m_clipRect;
        set => m_clipRect = value;
    }

    public override bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!base.Raycast(screenPoint, eventCamera))
        {
            return false;
        }

        if (!m_clipRect.Exists())
        {
            return true;
        }

        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(m_clipRect, screenPoint, eventCamera, out var local))
        {
            return true;
        }

        var hole = m_clipRect.Rect;
        var inside = local.X >= hole.X && local.X < hole.X + hole.Width && local.Y >= hole.Y && local.Y < hole.Y + hole.Height;
        return !inside;
    }
}
