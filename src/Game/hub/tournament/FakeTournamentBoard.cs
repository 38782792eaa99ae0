using Game.App;

namespace Game.Hub;

/// <summary>The built-in board: 49 made-up players and the player, scored on this device.</summary>
public static class FakeTournamentBoard
{
    public const int MadeUpPlayers = 49;

    public const int MadeUpTickets = 15;

    /// <summary>A board at the start of a period: "a0" to "a48" without points, then the player.</summary>
    public static TournamentSaveData NewRecord(string? displayName, string? playerId)
    {
        var record = new TournamentSaveData();
        for (var i = 0; i < MadeUpPlayers; i++)
        {
            record.Players!.Add(new PlayerTournamentSaveData { NamePlayer = "a" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Score = 0, Ticket = MadeUpTickets, IsPlayer = false, PlayfabId = "" });
        }

        record.Players!.Add(new PlayerTournamentSaveData { NamePlayer = displayName, Score = 0, IsPlayer = true, PlayfabId = playerId, Ticket = 0 });
        return record;
    }

    /// <summary>The row is the player's: marked so, or carrying the player's real id.</summary>
    public static bool IsPlayersRow(PlayerTournamentSaveData row, string? playerId)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.IsPlayer || TournamentEntry.IsPlayersId(row.PlayfabId, playerId);
    }

    /// <summary>The board as leaderboard entries, in row order.</summary>
    public static List<TournamentEntry> Entries(TournamentSaveData record, string? playerId)
    {
        ArgumentNullException.ThrowIfNull(record);
        return [.. (record.Players ?? []).Select(r => new TournamentEntry(r.NamePlayer ?? "", r.Score, r.PlayfabId ?? "", IsPlayersRow(r, playerId)))];
    }

    /// <summary>
    /// The player's points become the wins; each made-up player with tickets left spends one on an even chance of
    /// a point. Then the rows are ordered by points, highest first, equal points keeping their order.
    /// </summary>
    public static void UpdateScores(TournamentSaveData record, string? playerId, int win, Func<float> draw)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(draw);
        if (record.Players is not { } rows)
        {
            return;
        }

        foreach (var row in rows)
        {
            if (IsPlayersRow(row, playerId))
            {
                row.Score = win;
            }
            else if (row.Ticket > 0 && draw() < 0.5f)
            {
                row.Ticket--;
                row.Score++;
            }
        }

        record.Players = [.. rows.OrderByDescending(r => r.Score)];
    }
}
