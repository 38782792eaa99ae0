namespace Game.Duskfang;

/// <summary>
/// The card game's progress, stored as compact JSON of these fields in this order. The detective mode writes
/// the same file with its own record; the keys mainLevel, boosterDetective and coin are shared.
/// </summary>
[Serializable]
public sealed class DuskfangSaveData
{
    public int mainLevel;

    public int storyLevel;

    public int dailyChallengeLevel;

    public int boosterDetective;

    public int coin;
}
