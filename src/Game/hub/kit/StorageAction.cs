namespace Game.Pebblekit;

/// <summary>How <see cref="UserStorage.SetQuantity"/> changes a stored quantity.</summary>
public enum StorageAction
{
    Set = 0,
    Add = 1,
    Remove = 2,
    Delete = 3,
}
