namespace Game.Detective;

/// <summary>
/// One item of the detective board and the chain it belongs to: its slots, the items joined into it, the head of
/// the chain it was joined into and the items it was blocked with. An item that another absorbs leaves the
/// board but keeps its record, because the hints, the block marks and the closing question still read it.
/// </summary>
public sealed class BoardItem
{
    /// <summary>Slots exist for at most the three rows after an item's own.</summary>
    public const int MaxLaterSlots = 3;

    public BoardItem(string name, int slotCount, int row, int idObject)
    {
        NameCharacter = name;
        NumberTypeOject = slotCount;
        TypeObject = row;
        IdObject = idObject;
        ObjectElements.Add(new ObjectElement { NameObject = name, Position = row });
        for (var k = 1; k <= Math.Min(slotCount - 1, MaxLaterSlots); k++)
        {
            ObjectElements.Add(new ObjectElement { Position = row + k });
        }
    }

    public string NameCharacter { get; }

    /// <summary>The slot count: the rows from the item's own to the last. Unique per row.</summary>
    public int NumberTypeOject { get; }

    /// <summary>The row number, from 1.</summary>
    public int TypeObject { get; }

    /// <summary>Items with equal numbers belong together.</summary>
    public int IdObject { get; set; }

    /// <summary>The own slot first, then one per later row.</summary>
    public List<ObjectElement> ObjectElements { get; } = [];

    /// <summary>Every item joined into this one, directly or inside a joined item.</summary>
    public List<BoardItem> ConnectAvatars { get; } = [];

    /// <summary>The head of the chain this item was joined into; none while it stands alone.</summary>
    public BoardItem? ParentConnectAvatar { get; set; }

    public List<BoardItem> BlockAvatars { get; } = [];

    /// <summary>In multiple-choice form: the items named with this one in a "BLOCK" row.</summary>
    public List<BoardItem> CanBlockAvatars { get; } = [];

    /// <summary>Parallel to <see cref="CanBlockAvatars"/>: the "BLOCK" row of each entry.</summary>
    public List<DetectiveConnectElement> ConnectCanBlockAvatars { get; } = [];

    /// <summary>False once another item has absorbed this one.</summary>
    public bool OnBoard { get; internal set; } = true;

    public bool Finished => ConnectAvatars.Count + 1 >= NumberTypeOject;

    /// <summary>The head of this item's chain: the item itself while it stands alone or heads the chain.</summary>
    public BoardItem Head => ParentConnectAvatar ?? this;

    /// <summary>
    /// Whether this item refuses the other: the same row, an earlier block, and with <paramref name="checkConnect"/>
    /// also two chains that hold two items of one row or two items blocked with each other.
    /// </summary>
    public bool IsShowBlock(BoardItem other, bool checkConnect)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other == this)
        {
            return false;
        }

        if (other.NumberTypeOject == NumberTypeOject)
        {
            return true;
        }

        if (checkConnect)
        {
            foreach (var link in ConnectAvatars)
            {
                if (link.IsShowBlock(other, false) || other.ConnectAvatars.Exists(m => link.IsShowBlock(m, false)))
                {
                    return true;
                }
            }

            if (other.ConnectAvatars.Exists(m => IsShowBlock(m, false)))
            {
                return true;
            }
        }

        return BlockAvatars.Contains(other);
    }

    /// <summary>Takes an absorbed item and its links into this item's chain; every head then names this item.</summary>
    internal void TakeIntoLinks(BoardItem absorbed)
    {
        ConnectAvatars.Add(absorbed);
        ConnectAvatars.AddRange(absorbed.ConnectAvatars);
        absorbed.ParentConnectAvatar = this;
        foreach (var link in absorbed.ConnectAvatars)
        {
            link.ParentConnectAvatar = this;
        }
    }

    internal bool ObjectElementContain(string name) => ObjectElements.Exists(slot => slot.NameObject == name);

    /// <summary>Whether the name is an item blocked with this one or with one of its links.</summary>
    internal bool BlockContain(string name) =>
        BlockAvatars.Exists(b => b.NameCharacter == name) || ConnectAvatars.Exists(link => link.BlockAvatars.Exists(b => b.NameCharacter == name));

    public override string ToString() => NameCharacter;
}
