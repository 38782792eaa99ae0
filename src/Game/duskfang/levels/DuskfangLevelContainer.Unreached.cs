namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class DuskfangLevelContainer
{
    /// <summary>The highest level of the rows; 0 without rows.</summary>
    public int GetTotalLevel() => elements is { Count: > 0 } ? elements.Max(e => e.level) : 0;
}
