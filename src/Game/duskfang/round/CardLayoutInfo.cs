using System.Numerics;

namespace Game.Duskfang;

/// <summary>One cell of a level's grid on the board: where its card sits, how large it is drawn and which row it shows.</summary>
public sealed class CardLayoutInfo
{
    /// <summary>The card's anchored position, from the board's centre, y up.</summary>
    public Vector2 Position;

    /// <summary>The card's scale, the same on both axes.</summary>
    public Vector2 Scale;

    public float CardWidth;

    public float CardHeight;

    /// <summary>The level's row for this cell, or a filler villager when no row names it.</summary>
    public required DuskfangLevelElement LevelElement;
}
