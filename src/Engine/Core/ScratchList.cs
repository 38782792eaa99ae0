namespace Engine;

/// <summary>
/// Reusable lists for the lifecycle's snapshots (a tree to destroy, the components of an object being
/// activated). Callbacks may start another activation or destroy while one runs, so each caller rents its
/// own list instead of sharing one field.
/// </summary>
internal static class ScratchList<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? t_free;

    public static List<T> Rent() => t_free is { Count: > 0 } free ? free.Pop() : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (t_free ??= new Stack<List<T>>()).Push(list);
    }
}
