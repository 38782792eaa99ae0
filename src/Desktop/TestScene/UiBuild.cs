/*
 * Creates UI nodes directly on RectTransform: Rect and Stretched make a placed child, Image and
 * Label attach a graphic to one, and Panel does both for shadowed art.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Small helpers that keep the test scene's layout code reading top-down.</summary>
internal static class UiBuild
{
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = UIObject.Create(name, parent).Rect()!;
        // Equal anchors pin the rectangle to one point of its parent, which makes SizeDelta its
        // actual size.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static RectTransform Stretched(string name, Transform parent)
    {
        var rect = UIObject.Create(name, parent).Rect()!;
        rect.Stretch();
        return rect;
    }

    public static Image Image(RectTransform rect, Sprite? sprite, Color? color = null, ImageType type = ImageType.Simple)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        image.Color = color ?? Color.White;
        // Pictures take no taps unless the caller turns this back on.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A sliced panel behind a body rectangle, grown by the room its shadow takes.</summary>
    public static Image Panel(Transform body, PanelArt art)
    {
        var rect = UIObject.Create("Panel", body).Rect()!;
        // Margin is ordered left, top, right, bottom, but layout y points up, so W goes with the
        // lower corner and Y with the upper. Margins of 12, 2, 12 and 22 would grow a 260 x 320
        // body to 284 x 344.
        rect.SetLayout(Vector2.Zero, Vector2.One, new Vector2(-art.Margin.X, -art.Margin.W), new Vector2(art.Margin.Z, art.Margin.Y));
        return Image(rect, art.Sprite, type: ImageType.Sliced);
    }

    public static Label Label(RectTransform rect, string text, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.WordWrap = false;
        label.RaycastTarget = false;
        return label;
    }
}
