using Engine;

namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class DuskfangNameContainer
{
    public static DuskfangGender GetRandomGender() => Rng.Range(0, 2) == 0 ? DuskfangGender.Male : DuskfangGender.Female;
}
