using Engine;

namespace Game.Detective;

/// <summary>One slot of a board item: the item it holds (empty for none), the row its items come from, and the icon showing it.</summary>
public sealed class ObjectElement
{
    public string NameObject = "";

    /// <summary>The row number, from 1, of the items that go into this slot.</summary>
    public int Position;

    /// <summary>The icon shown in the slot; none while the board is played without a screen.</summary>
    public SceneObject? DisplayObject;
}
