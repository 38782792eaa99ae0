using Engine;

namespace Game.Hub;

/// <summary>Marks a decorative corner of a frame; it does nothing.</summary>
public sealed class BorderCorner : Behaviour
{
}
