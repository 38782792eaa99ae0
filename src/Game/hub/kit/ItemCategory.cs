namespace Game.Pebblekit;

/// <summary>The kind of an item; None answers for an item the stock does not hold.</summary>
public enum ItemCategory
{
    None = -1,
    Item = 0,
    Currency = 1,
    Booster = 2,
}
