namespace Game.App;

/// <summary>The hub's user record.</summary>
[Serializable]
public sealed class UserSaveData
{
    /// <summary>The character level that the equipment screen shows and raises.</summary>
    public int Level;

    public int Character;

    public int Coin;

    public int TicketPvP;

    public int TicketBoardGame;

    public string? ClassHero;

    /// <summary>The player's name, also the name of the player's own tournament row.</summary>
    public string? DisplayName;

    /// <summary>The highest level the hub main menu's level browser reaches.</summary>
    public int MaxLevelQuillopAdventure;

    /// <summary>The highest level the hub's level picker reaches.</summary>
    public int MaxLevelQuillopWendrake;
}
