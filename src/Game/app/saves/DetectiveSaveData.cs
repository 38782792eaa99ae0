namespace Game.App;

/// <summary>The detective mode's progress, stored in the same file as the card game's record.</summary>
[Serializable]
public sealed class DetectiveSaveData
{
    /// <summary>1-based position in the main-story list of the step played next; at least 1 after loading.</summary>
    public int mainLevel;

    public int boosterDetective;

    public int coin;
}
