using System.Numerics;

namespace Engine;

/// <summary>A texture drawn over the rectangle, showing only its texture rectangle (0 to 1, origin bottom-left).</summary>
public class RawImage : Graphic
{
    [Serialized]
    private Asset? _texture;

    [Serialized]
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>What is drawn: a sprite, or a texture such as a camera's capture.</summary>
    public Asset? Texture
    {
        get => _texture;
        set => _texture = value;
    }

    public Rect UvRect
    {
        get => _uvRect;
        set => _uvRect = value;
    }

    public override void SetNativeSize()
    {
        var size = _texture switch
        {
            Sprite s => new Vector2(s.Width, s.Height),
            Engine.Texture t => new Vector2(t.Width, t.Height),
            _ => (Vector2?)null,
        };
        if (size is { } pixels && Transform is RectTransform rect)
        {
            rect.AnchorMax = rect.AnchorMin;
            rect.SizeDelta = pixels * new Vector2(_uvRect.Width, _uvRect.Height);
        }
    }

    protected override void PopulateDraw(DrawList list, in CanvasDrawContext context)
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }

        // The texture rectangle counts from the bottom; draw-list v counts from the top.
        var uv = new Vector4(_uvRect.XMin, 1f - _uvRect.YMax, _uvRect.XMax, 1f - _uvRect.YMin);
        list.AddQuad(context, rect.LocalToWorld, rect.Rect, uv, DrawColor, _texture as Sprite, SceneObject, _texture as Engine.Texture);
    }
}
