using Engine;

namespace Desktop;

/// <summary>A scissor rectangle in whole window pixels (origin top-left).</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The smallest pixel rectangle that holds a rectangle, so a clip never cuts into a drawn edge.</summary>
    public static PixelRect Enclosing(Rect r)
    {
        var x0 = (int)MathF.Floor(r.XMin);
        var y0 = (int)MathF.Floor(r.YMin);
        var x1 = (int)MathF.Ceiling(r.XMax);
        var y1 = (int)MathF.Ceiling(r.YMax);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public PixelRect Intersect(PixelRect o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(X + Width, o.X + o.Width);
        var y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}

/// <summary>Nested clips: each push narrows to its intersection with the clip around it; a pop widens back.</summary>
internal sealed class ClipStack
{
    private readonly List<PixelRect> _stack = [];

    public int Depth => _stack.Count;

    public PixelRect? Current => _stack.Count == 0 ? null : _stack[^1];

    public PixelRect Push(Rect clip)
    {
        var rect = PixelRect.Enclosing(clip);
        if (Current is { } outer)
        {
            rect = rect.Intersect(outer);
        }

        _stack.Add(rect);
        return rect;
    }

    /// <summary>Ends the innermost clip; false (and nothing changes) when there is none to end.</summary>
    public bool Pop()
    {
        if (_stack.Count == 0)
        {
            return false;
        }

        _stack.RemoveAt(_stack.Count - 1);
        return true;
    }

    public void Reset() => _stack.Clear();
}
