using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>What the player can see of a screen, and where a rectangle lands on the screen.</summary>
public sealed partial class UIManager
{
    /// <summary>True when the screen is in its layer's top level and that layer is the topmost one showing any.</summary>
    public bool IsVisible(UIController? screen) =>
        screen.Exists() && IsOnTopmostShownLayer(screen) && VisibleUIs[screen.UILayer].IndexOf(screen) >= 0;

    /// <summary>True when the screen is the last one of the topmost layer showing any.</summary>
    public bool IsVisibleOnTop(UIController? screen) =>
        screen.Exists() && IsOnTopmostShownLayer(screen) && VisibleUIs[screen.UILayer].ActiveControllers is { Count: > 0 } top
        && ReferenceEquals(top[^1].Controller, screen);

    /// <summary>True when the screen is active in the scene and in its layer's top level, whatever lies above.</summary>
    public bool IsActive(UIController? screen) =>
        screen.Exists() && screen.SceneObject.ActiveInHierarchy && HasLayer(screen.UILayer)
        && VisibleUIs[screen.UILayer].IndexOf(screen) >= 0;

    /// <summary>The rectangle's bounds in screen pixels (origin bottom-left): as an overlay's, or through the UI camera.</summary>
    public Rect GetScreenRect(RectTransform rect, bool screenOverlay)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = screenOverlay ? null : CameraUI;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var corner in corners)
        {
            var point = RectTransformUtility.WorldToScreenPoint(camera, corner);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private bool IsOnTopmostShownLayer(UIController screen) =>
        TopmostShownLayer() is var layer and >= 0 && ReferenceEquals(screen.Transform.Parent, UILayers[layer])
        && HasLayer(screen.UILayer);

    /// <summary>The highest layer that is active in the scene and shows a screen; -1 when none does.</summary>
    private int TopmostShownLayer()
    {
        for (var layer = VisibleUIs.Count - 1; layer >= 0; layer--)
        {
            if (UILayers[layer].SceneObject.ActiveInHierarchy && VisibleUIs[layer].ActiveControllers.Count > 0)
            {
                return layer;
            }
        }

        return -1;
    }

    private bool HasLayer(int layer) => layer >= 0 && layer < VisibleUIs.Count;
}
