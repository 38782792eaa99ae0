namespace Engine;

/// <summary>The ordered draw commands of one frame. Reused from frame to frame so that a steady frame allocates nothing.</summary>
public sealed class DrawList
{
    // Room for the game's busiest screen (the largest board, about 1,900 commands), so it never grows mid-deal.
    private DrawCommand[] _items = new DrawCommand[2048];

    public int Count { get; private set; }

    /// <summary>The colour the frame is cleared to before drawing.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public ref DrawCommand this[int index] => ref _items[index];

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawCommand Add()
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        ref var item = ref _items[Count++];
        item = default;
        return ref item;
    }
}
