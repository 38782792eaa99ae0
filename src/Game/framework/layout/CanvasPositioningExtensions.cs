using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>Turns world, screen and viewport positions into positions on a canvas, relative to the canvas's centre.</summary>
public static class CanvasPositioningExtensions
{
    /// <summary>Where a camera (the main camera when none is given) sees a world position, on the canvas.</summary>
    public static Vector3 WorldToCanvasPosition(this Canvas canvas, Vector3 worldPosition, Camera? camera = null)
    {
        camera ??= Camera.Main ?? throw new InvalidOperationException("No camera to see the world position through: none is given and no camera is enabled.");
        return canvas.ViewportToCanvasPosition(camera.WorldToViewportPoint(worldPosition));
    }

    /// <summary>A screen position in pixels (origin bottom-left), on the canvas.</summary>
    public static Vector3 ScreenToCanvasPosition(this Canvas canvas, Vector2 screenPosition) =>
        canvas.ViewportToCanvasPosition(new Vector3(screenPosition.X / Screen.Width, screenPosition.Y / Screen.Height, 0f));

    /// <summary>A viewport position (0 to 1 across the screen), on the canvas.</summary>
    public static Vector3 ViewportToCanvasPosition(this Canvas canvas, Vector3 viewportPosition)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var size = canvas.RectTransform.Rect.Size;
        return new Vector3((viewportPosition.X - 0.5f) * size.X, (viewportPosition.Y - 0.5f) * size.Y, 0f);
    }
}
