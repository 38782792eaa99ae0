namespace Game.Duskfang;

/// <summary>The colour of a card's character; stored in the level table as its number.</summary>
public enum DuskfangColor
{
    Any = 0,
    Black = 1,
    White = 2,
    Blue = 3,
    Green = 4,
    Yellow = 5,
    Orange = 6,
    Grey = 7,
    Red = 8,
    Violet = 9,
    Mix = 10,
}
