using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// The arithmetic the safe-area components share. They work in screen pixels (origin bottom-left) and turn a
/// pixel rectangle into anchors by dividing by the canvas's pixel size.
/// </summary>
internal static class SafeAreaLayout
{
    /// <summary>Follow the height (1) when the screen is wider than the design ratio, else the width (0); a
    /// screen exactly at the design ratio follows the width.</summary>
    public static void ApplyMatch(CanvasScaler? scaler, Vector2 designRatio, Component owner)
    {
        if (!scaler.Exists())
        {
            Log.Error($"[{owner.GetType().Name}] '{owner.SceneObject.Name}' has no CanvasScaler to match to the screen.");
            return;
        }

        var screenRatio = Screen.Width / (float)Screen.Height;
        scaler.MatchWidthOrHeight = screenRatio > designRatio.X / designRatio.Y ? 1f : 0f;
    }

    /// <summary>The canvas's size in pixels; false while it has none (missing, or switched off and so not laid out).</summary>
    public static bool TryGetPixelSize(Canvas? canvas, out Vector2 pixels)
    {
        pixels = canvas is { IsActiveAndEnabled: true } ? canvas.PixelRect.Size : Vector2.Zero;
        return pixels.X > 0f && pixels.Y > 0f;
    }

    /// <summary>Makes the rectangle cover exactly this pixel area of its canvas.</summary>
    public static void FitTo(RectTransform rect, Rect area, Vector2 pixels) =>
        rect.SetLayout(new Vector2(area.X / pixels.X, area.Y / pixels.Y), new Vector2(area.XMax / pixels.X, area.YMax / pixels.Y), Vector2.Zero, Vector2.Zero);

    public static void Span(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax) =>
        rect.SetLayout(anchorMin, anchorMax, Vector2.Zero, Vector2.Zero);
}
