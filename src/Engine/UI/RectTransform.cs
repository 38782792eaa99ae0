using System.Numerics;

namespace Engine;

/// <summary>
/// A transform that places a rectangle inside its parent's rectangle. The anchors mark fractions of the parent
/// rectangle; the pivot is the fraction of this rectangle that sits at the anchored position. Local space is
/// y-up, in canvas units. The rectangle is worked out when something it depends on changes and cached
/// until then, so a still screen costs no layout.
/// </summary>
public class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    [Serialized]
    private Vector2 _anchorMin = Half;

    [Serialized]
    private Vector2 _anchorMax = Half;

    [Serialized]
    private Vector2 _anchoredPosition;

    [Serialized]
    private Vector2 _sizeDelta = new(100f, 100f);

    [Serialized]
    private Vector2 _pivot = Half;

    private Rect _rect;
    private Vector2 _anchorReference;
    private bool _layoutDirty = true;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The pivot's offset from the anchor reference point (the anchors' box at the pivot's fractions).</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the anchors' box: the size itself when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var shift = value - OffsetMin;
            _sizeDelta -= shift;
            _anchoredPosition += shift * (Vector2.One - _pivot);
            InvalidateLayout();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var shift = value - OffsetMax;
            _sizeDelta += shift;
            _anchoredPosition += shift * _pivot;
            InvalidateLayout();
        }
    }

    /// <summary>The rectangle in local space: its pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return _rect;
        }
    }

    /// <summary>Local position: x and y follow from the anchors; setting it moves the anchored position.</summary>
    public override Vector3 LocalPosition
    {
        get => LocalTranslation();
        set
        {
            EnsureLayout();
            _anchoredPosition = new Vector2(value.X, value.Y) - _anchorReference;
            base.LocalPosition = new Vector3(0f, 0f, value.Z);
            InvalidateLayout();
        }
    }

    /// <summary>The anchored position and z together, as tweens of a 3D anchored position use it.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition, base.LocalPosition.Z);
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y);
            base.LocalPosition = new Vector3(0f, 0f, value.Z);
            InvalidateLayout();
        }
    }

    /// <summary>Sets both anchors, the offsets and the pivot in one step (one layout invalidation).</summary>
    public void SetLayout(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, Vector2? pivot = null)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        if (pivot is { } p)
        {
            _pivot = p;
        }

        _sizeDelta = offsetMax - offsetMin;
        _anchoredPosition = offsetMin + (_sizeDelta * _pivot);
        InvalidateLayout();
    }

    /// <summary>Fills the parent: anchors (0, 0) to (1, 1), both offsets zero.</summary>
    public void Stretch() => SetLayout(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>Gives the rectangle this size along the current anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentSize();
        _sizeDelta = size - (parent * (_anchorMax - _anchorMin));
        InvalidateLayout();
    }

    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentSize();
        if (axis == RectAxis.Horizontal)
        {
            _sizeDelta.X = size - (parent.X * (_anchorMax.X - _anchorMin.X));
        }
        else
        {
            _sizeDelta.Y = size - (parent.Y * (_anchorMax.Y - _anchorMin.Y));
        }

        InvalidateLayout();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    protected override bool RectLike => true;

    protected override Vector3 LocalTranslation()
    {
        EnsureLayout();
        return new Vector3(_anchorReference + _anchoredPosition, base.LocalPosition.Z);
    }

    protected override void OnParentChanged() => InvalidateLayout();

    protected internal override void OnCloned()
    {
        _layoutDirty = true;
        base.OnCloned();
    }

    /// <summary>Marks this rectangle and every rectangle under it for layout.</summary>
    public void InvalidateLayout()
    {
        if (!_layoutDirty)
        {
            _layoutDirty = true;
            for (var i = 0; i < ChildCount; i++)
            {
                if (GetChild(i) is RectTransform child)
                {
                    child.InvalidateLayout();
                }
            }
        }

        MarkWorldDirty();
    }

    private void EnsureLayout()
    {
        if (!_layoutDirty)
        {
            return;
        }

        var parentRect = Parent is RectTransform p ? p.Rect : default;
        var size = (parentRect.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _anchorReference = parentRect.Min + (parentRect.Size * (_anchorMin + ((_anchorMax - _anchorMin) * _pivot)));
        _layoutDirty = false;
    }

    private Vector2 ParentSize() => Parent is RectTransform p ? p.Rect.Size : Vector2.Zero;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        InvalidateLayout();
    }
}

public enum RectAxis
{
    Horizontal,
    Vertical,
}
