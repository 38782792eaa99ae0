/*
 * Exercises the tournament screen from two sides. The first class runs the hub game against a
 * board kept in the save data. The second switches `_fake` off and answers leaderboard requests
 * from a scripted backend. Tests arrange save data, the stored start stamp and the stored last
 * place before calling ShowUI, then run frames or move the clock and read the manager, the screen
 * and the settings. ShowUI(false) gives the view with start and close buttons, and ShowUI(true)
 * the result view with the collect button and the sliding row.
 */
using Engine;
using Game.App;
using Game.Hub;
using Game.Framework;
using Game.Pebblekit;
using Game.Tests.Periphery;
using Harness;
using Services;

namespace Game.Tests.Hub.Tournament;

public sealed class TournamentTests : IDisposable
{
    private readonly HubGame _hub = new();

    public void Dispose() => _hub.Dispose();

    private static TournamentManager Manager => TournamentManager.Instance!;

    /// <summary>
    /// Looked up through the manager on each use, so a test that releases the screen has to keep
    /// its own reference to any part it wants to check afterwards.
    /// </summary>
    private static TournamentUI Screen => Manager.UI!;

    private GameHost Game => _hub.Game;

    private DateTime Now => Game.Host.Clock.UtcNow;

    private string TournamentFile => Game.DataPath($"SaveData_{HubGame.GameKey}_Tournament.json");

    /// <summary>
    /// Whole Unix seconds as an int, the form in which the settings hold the period's start. The
    /// cast drops the fraction of a second.
    /// </summary>
    private static int Stamp(DateTime utc) => (int)(utc - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Built anew from the children of the scroll content on each call, in child order, so keep the
    /// result in a local when several checks must see the same list.
    /// </summary>
    private static List<TournamentItemUI> Rows => [.. Enumerable.Range(0, Screen.Content!.ChildCount).Select(i => Screen.Content.GetChild(i).SceneObject.GetComponent<TournamentItemUI>()!)];

    private static float RowY(TournamentItem item) => item.RectTransformItem!.AnchoredPosition.Y;

    /// <summary>A period under way: started an hour ago, the player on row 10 with 12 points, last placed on row 49.</summary>
    private void PlayerRoseToRowTen()
    {
        // The player begins as the last of the record's fifty entries and is moved to index 10,
        // which shifts the former rows 10 to 48 down by one.
        var record = FakeTournamentBoard.NewRecord("Wren", "");
        var player = record.Players![49];
        record.Players.RemoveAt(49);
        record.Players.Insert(10, player);
        player.Score = 12;
        for (var i = 0; i < 10; i++)
        {
            // Rows 0 to 9 get 20 down to 11 while the player has 12. The row 10 that the tests
            // expect therefore comes from the place in the list and not from sorting by score.
            record.Players[i].Score = 20 - i;
        }

        HubGame.Saves.TournamentSaveData = record;
        // Written to disk as well as kept in memory, so that a test can empty the memory copy and
        // still find the board.
        HubGame.Saves.SaveDataTournament(HubGame.GameKey);
        Settings.SetInt(TournamentManager.TournamentTimeKey, Stamp(Now.AddHours(-1)));
        // The place shown last time. The result view starts the player's row here and slides it to
        // the new place.
        Settings.SetInt(TournamentManager.TournamentSaveKey, 49);
    }

    [Fact]
    public void A_first_opening_starts_a_period_of_fifty_rows_with_the_player_last_and_three_days_to_go()
    {
        // Set before the opening, because the new record takes the player's name from the user
        // data.
        HubGame.Saves.UserData.DisplayName = "Wren";

        Manager.ShowUI(false);
        Game.Frame();

        Assert.Equal(50, Rows.Count);
        Assert.Equal("Wren", Manager.PlayerItem!.Name);
        Assert.Equal(49, Manager.PlayerItem.NewIndex);
        Assert.Equal(49, Settings.GetInt(TournamentManager.TournamentSaveKey));
        // With nothing stored beforehand, the opening itself writes the current time as the
        // period's start, which leaves the full three days on the label.
        Assert.Equal(Stamp(Now), Settings.GetInt(TournamentManager.TournamentTimeKey));
        Assert.Equal("3:0:0:0", Screen.TextTime!.Text);
        Assert.True(Screen.ButtonStart!.ActiveSelf && Screen.ButtonClose!.ActiveSelf && !Screen.ButtonCollect!.ActiveSelf);
        var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(TournamentFile)).RootElement.GetProperty("Players");
        Assert.Equal(50, saved.GetArrayLength());
        // Comparing the raw text pins the field names, their order and the number format of the
        // save file, which a comparison of parsed values would let slip.
        Assert.Equal("""{"NamePlayer":"Wren","Score":0,"PlayfabId":"","IsPlayer":true,"Ticket":0}""", saved[49].GetRawText());
    }

    [Fact]
    public void A_saved_board_is_read_back_and_the_view_scrolls_to_the_player()
    {
        PlayerRoseToRowTen();
        // An empty record in memory leaves the file as the only source of the rows checked below.
        HubGame.Saves.TournamentSaveData = new TournamentSaveData();

        Manager.ShowUI(false);

        Assert.Equal([.. Enumerable.Range(0, 50)], Manager.Items.Select(i => i.OrginIndex));
        Assert.Equal(("Wren", 10, 12), (Manager.PlayerItem!.Name, Manager.PlayerItem.NewIndex, Manager.WinPvP));
        Assert.Equal(50 * TournamentBoard.RowHeight, Screen.ScrollContent!.SizeDelta.Y);
        // Ten rows of 160 less an offset of 200 puts the content at 1400, which brings the
        // player's row into view.
        Assert.Equal(-200f + (10 * 160f), Screen.ScrollContent.AnchoredPosition.Y);
        // Three days less the hour already gone is 2 days 23 hours, written as days, hours,
        // minutes and seconds.
        Assert.Equal("2:23:0:0", FirstText());
    }

    [Fact]
    public void Ranks_one_to_three_show_medals_and_the_others_their_number()
    {
        PlayerRoseToRowTen();
        Manager.ShowUI(false);

        var rows = Rows;
        // The index is zero-based, so row 0 must carry medal 1. After Skip(3) it starts at zero
        // again, hence i + 4 below: the first row without a medal reads 4.
        Assert.All(rows.Take(3), (r, i) => Assert.Equal((true, TournamentArt.Medal(i + 1)), (r.Rank!.SceneObject.ActiveSelf, r.Rank.Sprite?.Name)));
        Assert.All(rows.Skip(3), (r, i) => Assert.Equal((false, (i + 4).ToString(System.Globalization.CultureInfo.InvariantCulture)), (r.Rank!.SceneObject.ActiveSelf, r.TextIndex!.Text)));
        Assert.Equal(Theme.Colors.Accent, rows[10].BG!.Color);
        Assert.Equal(Color.White, rows[10].TextName!.Color);
        Assert.NotEqual(Color.White, rows[9].TextName!.Color);
    }

    [Fact]
    public void After_a_rise_the_players_row_starts_at_its_old_place_and_slides_up_once_the_coin_has_landed()
    {
        PlayerRoseToRowTen();

        Manager.ShowUI(true);

        var player = Manager.PlayerItem!;
        // In the result view the player is listed at the old place, so Items[10] is the neighbour
        // that follows the player in the new order. It waits at row 10 until the player's row
        // arrives.
        Assert.Equal(-49 * 160f, RowY(player));
        Assert.Equal(-10 * 160f, RowY(Manager.Items[10]));
        // The new place is stored on opening, before the slide, so a second opening would not
        // start from row 49 again.
        Assert.Equal(10, Settings.GetInt(TournamentManager.TournamentSaveKey));
        Assert.True(Screen.ButtonCollect!.ActiveSelf && !Screen.ButtonStart!.ActiveSelf);

        Game.Seconds(1.6f);
        Assert.NotNull(Game.FindComponent<ItemCollectingUI>());
        // Runs until the coin object is gone instead of for a fixed time. The row must still be at
        // its old place at that moment, which proves that the slide waits for the coin.
        Game.Host.RunUntil(() => Game.FindComponent<ItemCollectingUI>() is null);
        Assert.Equal(-49 * 160f, RowY(player));

        Game.Seconds(0.7f);
        Assert.Equal(-10 * 160f, RowY(player));
        // The player has taken row 10 and pushed this neighbour to row 11, at -1760. The player's
        // label reads 11 because ranks count from one.
        Assert.Equal(-11 * 160f, RowY(Manager.Items[10]));
        Assert.Equal("11", player.TournamentItemUI!.TextIndex!.Text);
        Assert.True(Manager.Items[0].TournamentItemUI!.Rank!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Collect_closes_the_screen()
    {
        PlayerRoseToRowTen();
        Manager.ShowUI(true);

        _hub.Tap(Screen.ButtonCollect!);

        Assert.False(Manager.UI.Exists());
    }

    [Theory]
    [InlineData("ButtonStart")]
    [InlineData("ButtonClose")]
    public void Start_and_close_release_the_screen_and_the_countdown_stops(string button)
    {
        Manager.ShowUI(false);
        // Kept before the tap, since the screen can no longer be asked for it once it has been
        // released.
        var label = Screen.TextTime!;
        Game.Frame();

        _hub.Tap(button == "ButtonStart" ? Screen.ButtonStart! : Screen.ButtonClose!);
        // Four days exceed the period of three. A countdown still running would find the period
        // over within the next 1.5 seconds and open the reward, which the last check rules out.
        Game.Host.Clock.UtcNow += TimeSpan.FromDays(4);
        Game.Seconds(1.5f);

        Assert.False(Manager.UI.Exists());
        Assert.False(label.Exists());
        Assert.Null(Game.FindComponent<RewardCollectingUI>());
    }

    [Fact]
    public void The_end_of_a_period_hands_over_the_crown_and_its_close_releases_both_screens_and_starts_a_new_period()
    {
        PlayerRoseToRowTen();
        Manager.ShowUI(false);
        Game.Frame();

        // The period began an hour ago, so three more days end it with an hour to spare. The 1.1
        // seconds after that give the countdown time to notice.
        Game.Host.Clock.UtcNow += TimeSpan.FromDays(3);
        Game.Seconds(1.1f);

        Assert.Equal(TournamentPeriod.FinishedText, Screen.TextTime!.Text);
        var reward = Manager.RewardUI!;
        Assert.Equal(TournamentArt.Crown, reward.Item!.Sprite!.Name);

        _hub.Tap(reward.Transform.Find("BG/ButtonClose")!.SceneObject);

        Assert.False(reward.Exists());
        Assert.False(Manager.UI.Exists());
        // Closing the reward starts the next period at the current time, with the player back on
        // the last row and every score at 0.
        Assert.Equal(Stamp(Now), Settings.GetInt(TournamentManager.TournamentTimeKey));
        Assert.Equal(49, Settings.GetInt(TournamentManager.TournamentSaveKey));
        // The one-second tolerance leaves room for the fraction lost when the start is stored in
        // whole seconds.
        Assert.Equal(Now + TournamentPeriod.Length, Manager.TimeManager!.EndTime, TimeSpan.FromSeconds(1));
        Assert.False(Manager.TimeManager.Finished);
        Assert.All(HubGame.Saves.TournamentSaveData.Players!, p => Assert.Equal(0, p.Score));
        // No equipment screen was opened in this test, so there is no stock to put the crown into,
        // and a warning naming the item is logged instead.
        Assert.Contains(Game.Logs.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(TournamentManager.RewardItem, StringComparison.Ordinal));
    }

    [Fact]
    public void The_crown_goes_into_the_stock_the_equipment_screen_last_showed()
    {
        // Opening the equipment screen once makes the stock named "Stock" known. It is released
        // again to show that the choice outlives the screen.
        EquipmentManager.Instance!.ShowUI(EquipementUI.Path, "Hero", "Stock", "Equipped");
        UIManager.Instance!.ReleaseUI(EquipmentManager.Instance.EquipementUI!, true);
        PlayerRoseToRowTen();
        // Must follow the helper, which stores a start only one hour back and would overwrite this
        // one.
        Settings.SetInt(TournamentManager.TournamentTimeKey, Stamp(Now.AddDays(-4)));
        Manager.ShowUI(false);
        Game.Frame();

        Manager.RewardUI!.ClickButtonClose();

        Assert.Contains(HubGame.Saves.EquipmentData.GetInvetory("Stock")!.Inventorys!, i => i.Alias == TournamentManager.RewardItem);
        Assert.Contains(TournamentManager.RewardItem, File.ReadAllText(_hub.EquipmentFile), StringComparison.Ordinal);
    }

    [Fact]
    public void The_end_in_result_mode_reads_finished_and_a_later_opening_clears_it_and_hands_over_the_reward()
    {
        PlayerRoseToRowTen();
        // The period ended five seconds ago. The result view only reports that, and the reward has
        // to wait for an opening with ShowUI(false).
        Settings.SetInt(TournamentManager.TournamentTimeKey, Stamp(Now.AddDays(-3).AddSeconds(-5)));
        Manager.ShowUI(true);
        Game.Frame();
        Assert.Equal(TournamentPeriod.FinishedText, Screen.TextTime!.Text);
        Assert.Null(Game.FindComponent<RewardCollectingUI>());

        UIManager.Instance!.ReleaseUI(Screen, true);
        Game.Seconds(3f);
        Manager.ShowUI(false);
        Game.Frame();

        // Assert.NotNull looks only at the reference, so a destroyed screen is first turned into
        // null through Exists.
        Assert.NotNull(Manager.RewardUI.Exists() ? Manager.RewardUI : null);
    }

    [Fact]
    public void The_countdown_is_the_same_across_a_negative_utc_offset_near_the_end()
    {
        // An offset of five hours would shift the result by hours if local and UTC times were
        // mixed, and with three seconds left such a shift cannot go unnoticed.
        Game.Host.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Minus5", TimeSpan.FromHours(-5), "Minus5", "Minus5");
        PlayerRoseToRowTen();
        Settings.SetInt(TournamentManager.TournamentTimeKey, Stamp(Now.AddDays(-3).AddSeconds(3)));
        Manager.ShowUI(false);

        Assert.Equal("0:0:0:3", FirstText());
        Game.Host.Clock.UtcNow += TimeSpan.FromSeconds(2);
        Game.Seconds(1.1f);
        // Three seconds less the clock's jump of two leaves one. The 1.1 seconds run in between
        // only let the label refresh and are not part of the sum.
        Assert.Equal("0:0:0:1", Screen.TextTime!.Text);
    }

    [Fact]
    public void The_back_key_only_logs_on_the_tournament_and_the_reward()
    {
        PlayerRoseToRowTen();
        // A start four days back brings up the reward over the tournament, so both screens are
        // open when the back key is pressed.
        Settings.SetInt(TournamentManager.TournamentTimeKey, Stamp(Now.AddDays(-4)));
        Manager.ShowUI(false);
        Game.Frame();

        Game.Host.Player().PressBack();
        Game.Frame();

        Assert.True(Manager.UI.Exists() && Manager.RewardUI.Exists());
    }

    private string FirstText()
    {
        // The label is filled by the running countdown, so a frame has to pass before it is read.
        Game.Frame();
        return Screen.TextTime!.Text;
    }
}

/// <summary>The tournament over the backend's leaderboard.</summary>
public sealed class BackendTournamentTests : IDisposable
{
    private readonly PlayfabGame _game = new(GameServices.TestSettings);

    public BackendTournamentTests()
    {
        Scene.Instantiate(Resources.Load<SceneObject>(HubManagersTemplate.Path));
        AppManager.Instance!.Game = HubGame.GameKey;
        // Has to be off before any ShowUI, otherwise the board would not come from the scripted
        // leaderboard.
        TournamentManager.Instance!._fake = false;
        _game.Game.Frame();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Name and score both follow from the position: position 4 gives "p4" with 96 points.
    /// </summary>
    private static LeaderboardEntry Entry(int position, string id) => new($"p{position}", id, position, 100 - position);

    [Fact]
    public void Ten_backend_rows_with_a_saved_place_of_49_start_the_player_on_the_last_row()
    {
        // Matches the id of the fifth row, which is how the board recognises the player.
        _game.Playfab.PlayfabId = "P1";
        _game.Backend.Leaderboard = () => ScriptedBackend.Ok<IReadOnlyList<LeaderboardEntry>>([.. Enumerable.Range(0, 10).Select(i => Entry(i, i == 4 ? "P1" : $"id{i}"))]);
        // Place 49 does not exist on a board of ten, so the start is limited to the last row,
        // index 9, while the new place is 4.
        Settings.SetInt(TournamentManager.TournamentSaveKey, 49);

        TournamentManager.Instance!.ShowUI(true);
        _game.Settle();

        Assert.Contains("GetLeaderboard(Tournament, 0, 10)", _game.Backend.Calls);
        var player = TournamentManager.Instance.PlayerItem!;
        Assert.Equal(("p4", 9, 4), (player.Name, player.OrginIndex, player.NewIndex));
        Assert.Equal(4, Settings.GetInt(TournamentManager.TournamentSaveKey));
    }

    [Fact]
    public void Without_a_login_no_backend_row_is_the_players_and_the_coin_does_not_fly()
    {
        // No login id is set in this test, so neither row may be taken for the player, and without
        // a player row there is nothing for a coin to fly to.
        _game.Backend.Leaderboard = () => ScriptedBackend.Ok<IReadOnlyList<LeaderboardEntry>>([Entry(0, ""), Entry(1, "id1")]);

        TournamentManager.Instance!.ShowUI(true);
        // Longer than the 1.6 seconds after which the coin is in flight in the test on the saved
        // board.
        _game.Game.Seconds(2f);

        Assert.Null(TournamentManager.Instance.PlayerItem);
        Assert.Equal([0, 1], TournamentManager.Instance.Items.Select(i => i.OrginIndex));
        Assert.Null(_game.Game.FindComponent<ItemCollectingUI>());
    }

    [Fact]
    public void A_failed_leaderboard_leaves_the_board_empty_and_logs()
    {
        _game.Backend.Leaderboard = () => ScriptedBackend.Failed<IReadOnlyList<LeaderboardEntry>>(BackendErrorCode.StorageFailure);

        TournamentManager.Instance!.ShowUI(false);
        _game.Settle();

        // The screen itself still opens. Only its rows are missing, and the failure goes to the
        // error log.
        Assert.Equal(0, TournamentManager.Instance.UI!.Content!.ChildCount);
        Assert.NotEmpty(_game.Lines(LogLevel.Error));
    }
}
