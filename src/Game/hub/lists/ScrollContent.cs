using Engine;

namespace Game.Hub;

/// <summary>
/// The content of an endless list: when it starts it lines its children up from the bottom (a column) or from
/// the left (a row), one child size and the spacing apart. Its children must be of equal size.
/// </summary>
public sealed class ScrollContent : Behaviour
{
    private float _width;
    private float _height;
    private float _childWidth;
    private float _childHeight;

    /// <summary>The gap between children.</summary>
    [field: Serialized]
    public float ItemSpacing { get; set; }

    [field: Serialized]
    public float HorizontalMargin { get; set; }

    [field: Serialized]
    public float VerticalMargin { get; set; }

    /// <summary>The list runs vertically; otherwise it runs horizontally.</summary>
    [field: Serialized]
    public bool Vertical { get; set; }

    public bool Horizontal => !Vertical;

    /// <summary>The content's width less both horizontal margins, from when it started.</summary>
    public float Width => _width;

    /// <summary>The content's height less both vertical margins, from when it started.</summary>
    public float Height => _height;

    public float ChildWidth => _childWidth;

    public float ChildHeight => _childHeight;

    protected override void Start()
    {
        if (Transform is not RectTransform rectTransform)
        {
            Log.Error($"The list content \"{SceneObject.Name}\" is not a UI rectangle; it is not laid out.");
            return;
        }

        var children = Enumerable.Range(0, Transform.ChildCount).Select(Transform.GetChild).OfType<RectTransform>().ToArray();
        _width = rectTransform.Rect.Width - (2f * HorizontalMargin);
        _height = rectTransform.Rect.Height - (2f * VerticalMargin);
        if (children.Length == 0)
        {
            Log.Warning($"The list content \"{SceneObject.Name}\" has no children to lay out.");
            return;
        }

        _childWidth = children[0].Rect.Width;
        _childHeight = children[0].Rect.Height;
        for (var i = 0; i < children.Length; i++)
        {
            var child = children[i];
            var position = child.AnchoredPosition;
            child.AnchoredPosition = Vertical
                ? position with { Y = (-_height / 2f) + (_childHeight / 2f) + (i * (_childHeight + ItemSpacing)) }
                : position with { X = (-_width / 2f) + (_childWidth / 2f) + (i * (_childWidth + ItemSpacing)) };
        }
    }
}
