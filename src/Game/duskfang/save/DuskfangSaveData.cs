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

    /// <summary>A level as the game may keep it: from 1, and below the largest number, so that a win's raise
    /// never wraps around.</summary>
    public static int ClampLevel(int level) => Math.Clamp(level, 1, int.MaxValue - 1);
}
