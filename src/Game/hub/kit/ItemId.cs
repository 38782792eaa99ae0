namespace Game.Pebblekit;

/// <summary>Which item an entry of the stock is; 0 names none.</summary>
public enum ItemId
{
    Coin = 1000,
    Star = 1001,
    Heart = 1002,
    Rotate = 2000,
    Hammer = 2001,
    Magnet = 2002,
    Filler = 2003,
}
