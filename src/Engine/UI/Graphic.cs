using System.Numerics;

namespace Engine;

/// <summary>
/// Something drawn on a canvas over its rectangle, which pointer input can hit. The base draws a plain quad of
/// its colour; subclasses draw sprites or text, or nothing at all while still catching input.
/// </summary>
public class Graphic : Behaviour
{
    [Serialized]
    private Color _color = Color.White;

    [Serialized]
    private bool _raycastTarget = true;

    private Color _tint = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether pointer input can hit this graphic; when off, input passes through it.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    /// <summary>A colour multiplied over <see cref="Color"/> without changing it (a button's press tint).</summary>
    public Color Tint
    {
        get => _tint;
        set => _tint = value;
    }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Graphic '{Name}' needs a RectTransform; create its object with UIObject.Create.");

    /// <summary>The nearest enabled canvas above (or on) this graphic's object.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } c)
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>The colour drawn: colour times tint.</summary>
    protected Color DrawColor => _color * _tint;

    /// <summary>The hit test: by default, whether the screen point lies inside the rectangle.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera) =>
        Transform is RectTransform rect && RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint, eventCamera);

    /// <summary>Sizes the rectangle to the natural size of what is drawn (a sprite's pixels).</summary>
    public virtual void SetNativeSize()
    {
    }

    internal void Draw(DrawList list, in CanvasDrawContext context) => PopulateDraw(list, context);

    /// <summary>The geometry step: adds this graphic's commands to the frame's draw list.</summary>
    protected virtual void PopulateDraw(DrawList list, in CanvasDrawContext context)
    {
        if (Transform is RectTransform rect)
        {
            list.AddQuad(context, rect.LocalToWorld, rect.Rect, CanvasDraw.FullUv, DrawColor, null, SceneObject);
        }
    }
}

/// <summary>A graphic that draws nothing but still catches pointer input over its rectangle.</summary>
public class EmptyGraphic : Graphic
{
    protected override void PopulateDraw(DrawList list, in CanvasDrawContext context)
    {
    }
}
