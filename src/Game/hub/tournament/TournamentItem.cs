using Engine;

namespace Game.Hub;

/// <summary>One row of the board as shown: where it stands now, where it stood before the change, and its view.</summary>
public sealed class TournamentItem
{
    public string Name = "";

    public int Point;

    public bool IsPlayer;

    public int NewIndex;

    /// <summary>Where the row stood before the change, and where it is first drawn.</summary>
    public int OrginIndex;

    public RectTransform? RectTransformItem;

    public TournamentItemUI? TournamentItemUI;
}
