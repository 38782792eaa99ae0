namespace Game.Hub;

/// <summary>One row of a leaderboard as it arrives: a name, points, the backend's id and whether it is the player's.</summary>
public sealed record TournamentEntry(string Name, int Point, string PlayerId, bool IsPlayer)
{
    /// <summary>A backend row is the player's only for a real id that equals the player's.</summary>
    public static bool IsPlayersId(string? rowId, string? playerId) =>
        !string.IsNullOrEmpty(playerId) && string.Equals(rowId, playerId, StringComparison.Ordinal);
}
