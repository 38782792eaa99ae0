namespace Engine;

/// <summary>
/// The enabled canvases, and each frame the ones drawn as a unit (root canvases and canvases that override
/// sorting) in draw order: cameras by depth with overlays after them, then sorting order, then hierarchy.
/// </summary>
internal sealed class CanvasSet
{
    private static readonly Comparison<Canvas> DrawOrder = CompareDrawOrder;

    private readonly List<Canvas> _all = [];
    private readonly List<Canvas> _drawRoots = [];

    public IReadOnlyList<Canvas> DrawRoots => _drawRoots;

    public void Add(Canvas canvas)
    {
        if (!_all.Contains(canvas))
        {
            _all.Add(canvas);
        }
    }

    public void Remove(Canvas canvas) => _all.Remove(canvas);

    /// <summary>Places the root canvases over the screen and orders what is drawn.</summary>
    public void Refresh()
    {
        _drawRoots.Clear();
        for (var i = 0; i < _all.Count; i++)
        {
            var canvas = _all[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            if (canvas.IsRootCanvas)
            {
                canvas.UpdateRootPlacement();
                _drawRoots.Add(canvas);
            }
            else if (canvas.OverrideSorting)
            {
                _drawRoots.Add(canvas);
            }
        }

        _drawRoots.Sort(DrawOrder);
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        var ca = a.EventCamera;
        var cb = b.EventCamera;
        if ((ca is null) != (cb is null))
        {
            return ca is null ? 1 : -1;
        }

        if (ca is not null && cb is not null && ca.Depth != cb.Depth)
        {
            return ca.Depth.CompareTo(cb.Depth);
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder.CompareTo(b.SortingOrder);
        }

        return HierarchyOrder.Compare(a.Transform, b.Transform);
    }
}
