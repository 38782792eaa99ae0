namespace Game.App;

/// <summary>The hub's tournament record: the rows of the tournament board, which the tournament fills and orders.</summary>
[Serializable]
public sealed class TournamentSaveData
{
    /// <summary>The board's rows; none when the file says null.</summary>
    public List<PlayerTournamentSaveData>? Players = [];
}

/// <summary>One player of the tournament board.</summary>
[Serializable]
public sealed class PlayerTournamentSaveData
{
    public string? NamePlayer;

    public int Score;

    /// <summary>The backend's id of the player; none for the board's invented rows.</summary>
    public string? PlayfabId;

    /// <summary>True for the player's own row.</summary>
    public bool IsPlayer;

    public int Ticket;
}
