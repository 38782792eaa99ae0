namespace Game.Duskfang;

/// <summary>The item a card's character wears; stored in the level table as its number.</summary>
public enum DuskfangItem
{
    None = 0,
    Glass = 1,
    BrownHat = 2,
    Ribbon = 3,
}
