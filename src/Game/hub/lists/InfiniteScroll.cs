using System.Numerics;
using Engine;

namespace Game.Hub;

/// <summary>
/// Keeps a vertical list endless: it follows which way the player drags or turns the wheel, and when the child
/// at the leading end has left the view by more than the threshold, it moves that child past the other end.
/// It sits on the scroll view beside its <see cref="ScrollRect"/>; the list's template binds
/// <see cref="OnViewScroll"/> to the scroll rectangle's value change. A horizontal list only lays out.
/// </summary>
public sealed class InfiniteScroll : Behaviour, IBeginDragHandler, IDragHandler, IScrollHandler
{
    [field: Serialized]
    public ScrollContent? ScrollContent { get; set; }

    /// <summary>How far past the view's edge a child must be before it is moved.</summary>
    [field: Serialized]
    public float OutOfBoundsThreshold { get; set; }

    private ScrollRect? _scrollRect;
    private Vector2 _lastDragPosition;
    private bool _positiveDrag;

    /// <summary>The last movement went up (a vertical list) or right (a horizontal one).</summary>
    public bool PositiveDrag => _positiveDrag;

    private bool IsVertical => ScrollContent.Exists() && ScrollContent.Vertical;

    public void OnBeginDrag(PointerEventData eventData) => _lastDragPosition = eventData.Position;

    public void OnDrag(PointerEventData eventData)
    {
        var position = eventData.Position;
        _positiveDrag = IsVertical ? position.Y > _lastDragPosition.Y : position.X > _lastDragPosition.X;
        _lastDragPosition = position;
    }

    // The wheel only ever turns one way on screen: up is forward for a column, down for a row.
    public void OnScroll(PointerEventData eventData) =>
        _positiveDrag = IsVertical ? eventData.ScrollDelta.Y > 0f : eventData.ScrollDelta.Y < 0f;

    /// <summary>Moves at most one child from the leading end past the other end, once it is out of view.</summary>
    public void OnViewScroll()
    {
        if (!IsVertical || !_scrollRect.Exists() || _scrollRect.Content is not { ChildCount: > 0 } content || !content.Exists())
        {
            return;
        }

        var list = ScrollContent!;
        var last = content.ChildCount - 1;
        var leading = content.GetChild(_positiveDrag ? last : 0);
        var viewY = Transform.Position.Y;
        var halfChild = list.ChildHeight / 2f;
        var outOfView = _positiveDrag
            ? leading.Position.Y - halfChild > viewY + (list.Height / 2f) + OutOfBoundsThreshold
            : leading.Position.Y + halfChild < viewY - (list.Height / 2f) - OutOfBoundsThreshold;
        if (!outOfView)
        {
            return;
        }

        var otherEnd = content.GetChild(_positiveDrag ? 0 : last).Position;
        var step = (1.5f * list.ChildHeight) - list.ItemSpacing;
        leading.Position = new Vector3(otherEnd.X, _positiveDrag ? otherEnd.Y - step : otherEnd.Y + step, 0f);
        if (_positiveDrag)
        {
            leading.SetAsFirstSibling();
        }
        else
        {
            leading.SetAsLastSibling();
        }
    }

    protected override void Start()
    {
        _scrollRect = GetComponent<ScrollRect>();
        if (!_scrollRect.Exists() || !ScrollContent.Exists())
        {
            Log.Error($"The endless list \"{SceneObject.Name}\" needs a scroll rectangle beside it and its content; it does not recycle.");
            return;
        }

        _scrollRect.MovementType = MovementType.Unrestricted;
        _scrollRect.Horizontal = ScrollContent.Horizontal;
        _scrollRect.Vertical = ScrollContent.Vertical;
    }
}
