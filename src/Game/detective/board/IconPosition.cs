using Engine;

namespace Game.Detective;

/// <summary>The name backgrounds of one slot row: for an empty slot and for a filled one.</summary>
[Serializable]
public sealed class IconPosition
{
    public Sprite? OffAvatar;

    public Sprite? OnAvatar;
}
