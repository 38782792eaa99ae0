namespace Game.Hub;

/// <summary>The rows of a board and the position of the player's entry among the entries (0 when it has none).</summary>
public sealed record TournamentBoardPlan(IReadOnlyList<TournamentItem> Items, int PlayerPosition)
{
    public TournamentItem? Player => Items.FirstOrDefault(i => i.IsPlayer);
}

/// <summary>
/// Lays a board's rows out. Without animation every row stands where its entry is. With animation the player's
/// row is drawn first at its saved place and the others close up around it, so the rows can then slide to where
/// the entries put them.
/// </summary>
public static class TournamentBoard
{
    public const float RowHeight = 160f;

    /// <summary>How far below the top of the view the player's row is kept.</summary>
    public const float PlayerOffset = 200f;

    /// <summary>The height of the view the content scrolls in.</summary>
    public const float ViewHeight = 1000f;

    public static TournamentBoardPlan Plan(IReadOnlyList<TournamentEntry> entries, bool showAnimation, int? savedIndex)
    {
        ArgumentNullException.ThrowIfNull(entries);
        if (!showAnimation)
        {
            return new TournamentBoardPlan([.. entries.Select((e, i) => Item(e, i, i, e.IsPlayer))], 0);
        }

        var items = new List<TournamentItem>();
        TournamentItem? player = null;
        var playerPosition = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].IsPlayer)
            {
                player = Item(entries[i], i, 0, true);
                playerPosition = i;
            }
            else
            {
                items.Add(Item(entries[i], i, 0, false));
            }
        }

        if (player is null)
        {
            for (var i = 0; i < items.Count; i++)
            {
                items[i].OrginIndex = i;
            }

            return new TournamentBoardPlan(items, playerPosition);
        }

        items.Add(player);
        var saved = Math.Max(0, Math.Min(savedIndex ?? int.MaxValue, items.Count - 1));
        player.OrginIndex = saved;
        var next = 0;
        foreach (var item in items.Where(i => !i.IsPlayer))
        {
            if (next == saved)
            {
                next++;
            }

            item.OrginIndex = next++;
        }

        return new TournamentBoardPlan(items, playerPosition);
    }

    /// <summary>The content's y that keeps a row at that y in view, within the content's height.</summary>
    public static float ContentYFor(float rowY, float contentHeight)
    {
        var y = -PlayerOffset - rowY;
        if (y > contentHeight - ViewHeight)
        {
            y = contentHeight - ViewHeight;
        }

        return y < 0f ? 0f : y;
    }

    /// <summary>A row's y while it slides, t from 0 to 0.5 s.</summary>
    public static float SlideY(TournamentItem item, float t)
    {
        ArgumentNullException.ThrowIfNull(item);
        return -(item.OrginIndex + (2f * t * (item.NewIndex - item.OrginIndex))) * RowHeight;
    }

    public static float RowY(int index) => -index * RowHeight;

    private static TournamentItem Item(TournamentEntry entry, int position, int origin, bool isPlayer) =>
        new() { Name = entry.Name, Point = entry.Point, IsPlayer = isPlayer, NewIndex = position, OrginIndex = origin };
}
