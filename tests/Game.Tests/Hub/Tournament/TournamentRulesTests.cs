/*
 * Checks the tournament's rules as plain calculations: when a period restarts, what the countdown
 * shows, how the built-in board is filled and scored, and where each row stands, slides and
 * scrolls. The current time, the frame time and the random draws are passed in, so no scene is
 * needed and results are exact. A record from FakeTournamentBoard becomes entries, and
 * TournamentBoard.Plan turns entries into rows with an old and a new index. The countdown keeps
 * state between ticks, so its tests depend on the order of calls.
 */
using Game.App;
using Game.Hub;

namespace Game.Tests.Hub.Tournament;

public sealed class TournamentRulesTests
{
    private static readonly DateTime Start = new(2026, 12, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Whole seconds since the Unix epoch, the form in which Init and Reset take a start. The
    /// subtraction ignores the time zone kind, so the argument must already be UTC.
    /// </summary>
    private static int Stamp(DateTime utc) => (int)(utc - DateTime.UnixEpoch).TotalSeconds;

    public static TheoryData<string, bool> Records => new()
    {
        { "missing", true },
        { "no list", true },
        { "empty list", true },
        { "one row", false },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_period_starts_afresh_without_a_start_or_without_rows(string record, bool resets)
    {
        // The last case takes one row of a full record. The "is var" pattern always matches and
        // only gives the record a name inside the expression, so its null branch is not taken.
        TournamentSaveData? data = record switch
        {
            "missing" => null,
            "no list" => new TournamentSaveData { Players = null },
            "empty list" => new TournamentSaveData(),
            _ => FakeTournamentBoard.NewRecord("Me", "") is var full ? new TournamentSaveData { Players = [full.Players![0]] } : null,
        };

        Assert.Equal(resets, TournamentPeriod.NeedsReset(hasStart: true, data));
        // A missing start forces a reset even when the record is complete.
        Assert.True(TournamentPeriod.NeedsReset(hasStart: false, FakeTournamentBoard.NewRecord("Me", "")));
    }

    /// <summary>
    /// The period lasts three days, so one second in leaves 2:23:59:59. After 20:55:55 on the first
    /// day, 2 days and 3:4:5 remain, with no padding of single digits.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, "2:23:59:59")]
    [InlineData(0, 20, 55, 55, "2:3:4:5")]
    [InlineData(2, 23, 59, 59, "0:0:0:1")]
    [InlineData(2, 23, 0, 0, "0:1:0:0")]
    public void The_countdown_reads_days_hours_minutes_and_seconds_without_leading_zeros(int days, int hours, int minutes, int seconds, string text)
    {
        var countdown = new TournamentCountdown();
        countdown.Init(Stamp(Start));

        // The first tick after Init gives a text however short its frame time is.
        var tick = countdown.Tick(1f / 60f, Start + new TimeSpan(days, hours, minutes, seconds));

        Assert.Equal(new CountdownTick(text, false), tick);
    }

    [Fact]
    public void The_countdown_refreshes_at_once_then_about_once_a_second_and_finishes_once()
    {
        var countdown = new TournamentCountdown();
        countdown.Init(Stamp(Start));
        var end = Start + TournamentPeriod.Length;

        Assert.Equal("0:0:0:2", countdown.Tick(1f / 60f, end.AddSeconds(-2))?.Text);
        // Two ticks of 0.5 add up to 1.0 and still return nothing; the next 0.1 brings the sum to
        // 1.1 and the text is refreshed.
        Assert.Null(countdown.Tick(0.5f, end.AddSeconds(-1.5)));
        Assert.Null(countdown.Tick(0.5f, end.AddSeconds(-1)));
        // The 0.9 seconds left are cut to 0, so all zeros can show while the period is still
        // running.
        Assert.Equal("0:0:0:0", countdown.Tick(0.1f, end.AddSeconds(-0.9))?.Text);
        // Reaching the end gives the finished text with the flag set this once; later ticks return
        // null.
        Assert.Equal(new CountdownTick(TournamentPeriod.FinishedText, true), countdown.Tick(1.1f, end));
        Assert.True(countdown.Finished);
        Assert.Null(countdown.Tick(5f, end.AddSeconds(5)));
    }

    [Fact]
    public void A_reset_moves_the_end_and_clears_the_finished_state()
    {
        var countdown = new TournamentCountdown();
        countdown.Init(Stamp(Start));
        var later = Start + TournamentPeriod.Length + TimeSpan.FromHours(1);
        Assert.True(countdown.Tick(1f / 60f, later)!.Value.JustFinished);

        countdown.Reset(Stamp(later));

        Assert.False(countdown.Finished);
        Assert.Equal(later + TournamentPeriod.Length, countdown.EndTime);
        // The new text comes at once although the last tick was a moment ago, so a reset also
        // restarts the wait between refreshes.
        Assert.Equal("3:0:0:0", countdown.Tick(1f / 60f, later)?.Text);
    }

    [Fact]
    public void A_new_record_holds_forty_nine_made_up_players_then_the_player()
    {
        var record = FakeTournamentBoard.NewRecord("Wren", "P1");

        Assert.Equal(50, record.Players!.Count);
        // The made-up players are a0 to a48 and take the first 49 places, which leaves index 49
        // for the player.
        Assert.Equal([.. Enumerable.Range(0, 49).Select(i => $"a{i}")], record.Players.Take(49).Select(p => p.NamePlayer));
        // Made-up players start with 15 tickets, the player with none.
        Assert.All(record.Players.Take(49), p => Assert.Equal((0, 15, false, ""), (p.Score, p.Ticket, p.IsPlayer, p.PlayfabId)));
        var player = record.Players[49];
        Assert.Equal(("Wren", 0, true, "P1", 0), (player.NamePlayer, player.Score, player.IsPlayer, player.PlayfabId, player.Ticket));
    }

    [Theory]
    [InlineData("")]
    [InlineData("P1")]
    public void Fake_scores_give_the_player_its_wins_and_the_made_up_players_even_chances(string playerId)
    {
        var record = FakeTournamentBoard.NewRecord("Wren", playerId);
        // Counts the draws and also decides them: even counts give 0.2, which scores, and odd ones
        // 0.5, which does not.
        var draws = 0;

        // Every other made-up player wins its draw.
        FakeTournamentBoard.UpdateScores(record, playerId, 7, () => draws++ % 2 == 0 ? 0.2f : 0.5f);

        // One draw for each made-up player; the player's score comes from the wins passed in.
        Assert.Equal(49, draws);
        Assert.Equal(("Wren", 7), (record.Players![0].NamePlayer, record.Players[0].Score));
        // The winners are a0, a2 and so on to a48, 25 in all. They share a score of 1 and keep
        // their earlier order; each has spent one of its 15 tickets. The 24 others follow at 0.
        Assert.Equal([.. Enumerable.Range(0, 25).Select(i => $"a{2 * i}")], record.Players.Skip(1).Take(25).Select(p => p.NamePlayer));
        Assert.All(record.Players.Skip(1).Take(25), p => Assert.Equal((1, 14), (p.Score, p.Ticket)));
        Assert.All(record.Players.Skip(26), p => Assert.Equal((0, 15), (p.Score, p.Ticket)));
    }

    [Fact]
    public void Fake_scores_after_a_loss_drop_the_player_below_those_who_scored_and_spent_tickets_stop_scoring()
    {
        var record = FakeTournamentBoard.NewRecord("Wren", "");
        // Without tickets a0 must stay at 3 even though every draw below would score.
        record.Players![0].Ticket = 0;
        record.Players[0].Score = 3;
        // The score is set from the wins and not added to, so this 5 becomes 0 and the player
        // falls behind a1 to a48, who each gain 1.
        record.Players[49].Score = 5;

        FakeTournamentBoard.UpdateScores(record, "", 0, () => 0f);

        Assert.Equal(("a0", 3, 0), (record.Players[0].NamePlayer, record.Players[0].Score, record.Players[0].Ticket));
        Assert.Equal(("a1", 1), (record.Players[1].NamePlayer, record.Players[1].Score));
        Assert.Equal(("Wren", 0), (record.Players[49].NamePlayer, record.Players[49].Score));
    }

    /// <summary>
    /// Scores fall from 100 by one per row, so the entries are already ranked. A null player
    /// matches no index and leaves the board without one.
    /// </summary>
    private static List<TournamentEntry> Board(int count, int? player) =>
        [.. Enumerable.Range(0, count).Select(i => new TournamentEntry(i == player ? "Me" : $"p{i}", 100 - i, i == player ? "P1" : $"id{i}", i == player))];

    [Fact]
    public void Without_animation_every_row_stands_where_its_entry_is()
    {
        // Without animation the saved row 4 is ignored, and the player keeps its place at 2.
        var plan = TournamentBoard.Plan(Board(5, 2), showAnimation: false, savedIndex: 4);

        Assert.Equal([0, 1, 2, 3, 4], plan.Items.Select(i => i.OrginIndex));
        Assert.Equal([0, 1, 2, 3, 4], plan.Items.Select(i => i.NewIndex));
        Assert.Equal("Me", plan.Player!.Name);
    }

    [Fact]
    public void After_a_rise_the_player_is_drawn_at_its_saved_row_and_the_others_close_the_gap()
    {
        var plan = TournamentBoard.Plan(Board(50, 10), showAnimation: true, savedIndex: 49);

        Assert.Equal(10, plan.PlayerPosition);
        Assert.Same(plan.Items[^1], plan.Player);
        // The player slides from the saved row 49 up to its rank, 10.
        Assert.Equal((49, 10), (plan.Player!.OrginIndex, plan.Player.NewIndex));
        Assert.Equal([.. Enumerable.Range(0, 49)], plan.Items.Take(49).Select(i => i.OrginIndex));
        // The others start in rows 0 to 48. Those ranked above the player stay, and the ones from
        // row 10 on move down by one, leaving row 10 free.
        Assert.Equal([.. Enumerable.Range(0, 10), .. Enumerable.Range(11, 39)], plan.Items.Take(49).Select(i => i.NewIndex));
    }

    [Theory]
    [InlineData(49, 9)]
    [InlineData(null, 9)]
    [InlineData(3, 3)]
    public void The_saved_row_is_kept_within_the_board(int? saved, int origin)
    {
        // A board of 10 ends at row 9, so a saved 49 is brought down to 9, and a missing saved row
        // also starts there. A saved 3 fits and is kept.
        var plan = TournamentBoard.Plan(Board(10, 0), showAnimation: true, savedIndex: saved);

        Assert.Equal(origin, plan.Player!.OrginIndex);
        var others = plan.Items.Where(i => !i.IsPlayer).Select(i => i.OrginIndex).ToList();
        // The other rows must fill every old place but the player's, so no two rows start on top
        // of each other.
        Assert.Equal([.. Enumerable.Range(0, 10).Where(i => i != origin)], others);
    }

    [Fact]
    public void A_board_without_the_player_leaves_no_gap()
    {
        var plan = TournamentBoard.Plan(Board(10, null), showAnimation: true, savedIndex: 4);

        Assert.Null(plan.Player);
        // The position is 0 here too, so it is Player being null that tells a missing player from
        // one in first place.
        Assert.Equal(0, plan.PlayerPosition);
        Assert.Equal([.. Enumerable.Range(0, 10)], plan.Items.Select(i => i.OrginIndex));
    }

    [Fact]
    public void Of_several_entries_with_the_player_only_the_last_gets_a_row()
    {
        var entries = Board(4, null);
        // Entry 1 is marked as well but gets no row, so four entries give three rows.
        entries[1] = entries[1] with { IsPlayer = true };
        entries[3] = entries[3] with { IsPlayer = true };

        var plan = TournamentBoard.Plan(entries, showAnimation: true, savedIndex: 0);

        Assert.Equal(["p0", "p2", "p3"], plan.Items.Select(i => i.Name));
        Assert.Equal(3, plan.PlayerPosition);
        // The player starts in the saved row 0, which pushes p0 and p2 to rows 1 and 2.
        Assert.Equal([1, 2, 0], plan.Items.Select(i => i.OrginIndex));
    }

    [Fact]
    public void An_empty_board_has_no_rows()
    {
        // An empty board has no row that the saved 4 could be brought into, and planning it must
        // still work.
        var plan = TournamentBoard.Plan([], showAnimation: true, savedIndex: 4);

        Assert.Empty(plan.Items);
        Assert.Null(plan.Player);
    }

    /// <summary>
    /// Two empty ids do not count as a match, otherwise rows without an id would be taken for a
    /// player who has none yet. Upper and lower case are told apart.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("", "P1", false)]
    [InlineData("P1", "", false)]
    [InlineData("P1", "P1", true)]
    [InlineData("P1", "p1", false)]
    public void A_backend_row_is_the_players_only_for_a_real_matching_id(string rowId, string playerId, bool isPlayer) =>
        Assert.Equal(isPlayer, TournamentEntry.IsPlayersId(rowId, playerId));

    [Fact]
    public void On_the_built_in_board_the_player_is_the_marked_row_even_before_a_login()
    {
        // Both ids are empty here, so the player can be found only by the mark stored in its row.
        var entries = FakeTournamentBoard.Entries(FakeTournamentBoard.NewRecord("Wren", ""), "");

        Assert.Equal([49], entries.Select((e, i) => (e, i)).Where(x => x.e.IsPlayer).Select(x => x.i));
    }

    /// <summary>
    /// A row at -1600 gives 1600 - 200 = 1400. A row at -7840 would give 7640 but stops at 8000 -
    /// 1000 = 7000, and in the same way 1600 high content stops at 600. The result does not go
    /// below 0, as with the first rows or content only 800 high.
    /// </summary>
    [Theory]
    [InlineData(0f, 8000f, 0f)]
    [InlineData(-160f, 8000f, 0f)]
    [InlineData(-1600f, 8000f, 1400f)]
    [InlineData(-7840f, 8000f, 7000f)]
    [InlineData(-1440f, 1600f, 600f)]
    [InlineData(-640f, 800f, 0f)]
    public void Scrolling_keeps_the_players_row_in_view_within_the_content(float rowY, float height, float contentY) =>
        Assert.Equal(contentY, TournamentBoard.ContentYFor(rowY, height));

    [Fact]
    public void Rows_slide_from_their_old_place_to_the_new_in_half_a_second()
    {
        var item = new TournamentItem { OrginIndex = 49, NewIndex = 10 };

        Assert.Equal(-49 * 160f, TournamentBoard.SlideY(item, 0f));
        // Rows are 160 apart and run downwards as negative y. Halfway through the slide the row
        // stands midway between 49 and 10, at 29.5.
        Assert.Equal(-29.5f * 160f, TournamentBoard.SlideY(item, 0.25f), 2);
        Assert.Equal(-10 * 160f, TournamentBoard.SlideY(item, 0.5f), 2);
    }
}
