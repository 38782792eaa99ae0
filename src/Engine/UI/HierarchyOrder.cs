namespace Engine;

/// <summary>Compares two transforms by where they come in a depth-first walk of the scene (draw order).</summary>
internal static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (a == b)
        {
            return 0;
        }

        var da = Depth(a);
        var db = Depth(b);
        var x = a;
        var y = b;
        while (da > db)
        {
            x = x.Parent!;
            da--;
        }

        while (db > da)
        {
            y = y.Parent!;
            db--;
        }

        if (x == y)
        {
            // One is the other's ancestor: the ancestor is drawn first.
            return Depth(a) < Depth(b) ? -1 : 1;
        }

        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }

        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            d++;
        }

        return d;
    }
}
