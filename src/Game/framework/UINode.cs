using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// The fluent builder templates are written with: one node per UI object, laid out for the 1080 x 1920 reference
/// canvas. Children are made in draw order (a later child draws over an earlier one); components are added with
/// <see cref="Add{T}"/> and wired by the template through the references it keeps.
/// </summary>
public readonly struct UINode
{
    private UINode(SceneObject obj) => Object = obj;

    public SceneObject Object { get; }

    public RectTransform Rect => (RectTransform)Object.Transform;

    public Transform Transform => Object.Transform;

    /// <summary>A UI object at the top level (outside the scene while a template is being built).</summary>
    public static UINode Root(string name) => new(UIObject.Create(name));

    /// <summary>The root of a screen: stretched over its layer, with its own canvas, input receiver and controller.</summary>
    public static UINode Screen<T>(string name, out T screen) where T : UIController, new()
    {
        var root = Root(name).Stretch();
        root.Add<Canvas>();
        root.Add<GraphicRaycaster>();
        screen = root.Add<T>();
        return root;
    }

    /// <summary>Wraps an object made elsewhere that has a rectangle transform.</summary>
    public static UINode Of(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.Transform is RectTransform ? new UINode(obj) : throw new ArgumentException($"'{obj.Name}' has no RectTransform.", nameof(obj));
    }

    public UINode Child(string name) => new(UIObject.Create(name, Transform));

    public T Add<T>() where T : Component, new() => Object.AddComponent<T>();

    /// <summary>Adds a component and sets it up in place, keeping the chain going.</summary>
    public UINode With<T>(Action<T> setup) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(setup);
        setup(Add<T>());
        return this;
    }

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public UINode Stretch(float inset = 0f)
    {
        Rect.SetLayout(Vector2.Zero, Vector2.One, new Vector2(inset, inset), new Vector2(-inset, -inset));
        return this;
    }

    public UINode Anchors(float minX, float minY, float maxX, float maxY)
    {
        Rect.AnchorMin = new Vector2(minX, minY);
        Rect.AnchorMax = new Vector2(maxX, maxY);
        return this;
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1 each way).</summary>
    public UINode AnchorAt(float x, float y)
    {
        Rect.AnchorMin = new Vector2(x, y);
        Rect.AnchorMax = new Vector2(x, y);
        Rect.Pivot = new Vector2(x, y);
        return this;
    }

    public UINode Pivot(float x, float y)
    {
        Rect.Pivot = new Vector2(x, y);
        return this;
    }

    public UINode Size(float width, float height)
    {
        Rect.SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>The anchored position: from the anchor point to the pivot, in canvas units (y up).</summary>
    public UINode At(float x, float y)
    {
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    public UINode Offsets(float left, float bottom, float right, float top)
    {
        Rect.OffsetMin = new Vector2(left, bottom);
        Rect.OffsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>A plain coloured quad, or a sprite tinted with the colour.</summary>
    public UINode Image(Color color, Sprite? sprite = null, ImageType type = ImageType.Simple)
    {
        var image = Add<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.Type = type;
        return this;
    }

    /// <summary>A panel of the theme: the shared rounded sprite, sliced, in the style's colour.</summary>
    public UINode Panel(PanelStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        return Image(style.Fill, ThemeArt.Panel, ImageType.Sliced);
    }

    /// <summary>A text of the theme's font on this object; it shrinks as far as the theme allows to fit its box.</summary>
    public UINode Label(string text, int size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.MinFontSize = size * Theme.TypeSize.FitFloor;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return this;
    }

    /// <summary>A child button in a style, with its label as a child named "Label"; its height comes from the style.</summary>
    public UINode Button(string name, ButtonStyle style, string text, out Button button)
    {
        ArgumentNullException.ThrowIfNull(style);
        var node = Child(name).Size(0f, style.Height);
        node.Image(style.Face, ThemeArt.Button, ImageType.Sliced);
        button = node.Add<Button>();
        button.TargetGraphic = node.Object.GetComponent<Image>();
        node.Child("Label").Stretch(12f).Label(text, style.LabelSize, style.Label);
        return node;
    }

    public UINode Inactive()
    {
        Object.SetActive(false);
        return this;
    }

    public static implicit operator SceneObject(UINode node) => node.Object;
}
