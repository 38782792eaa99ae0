/*
 * Checks the state of one round: countdown, hearts, investigate boosters and the end of the game.
 * Most tests deal a board, call the round directly or reveal cards under a claim, and compare the
 * state with what the screen shows. Round is a new object after a level is left and started again,
 * so a reference kept from before shows the old round.
 */
using Engine;
using Game.Detective;
using Game.Duskfang;
using Harness;
using static Game.Tests.Duskfang.LevelRows;

namespace Game.Tests.Duskfang;

public sealed class DuskfangManagerTests : RoundFixture
{
    /// <summary>
    /// Four good cards, so a reveal with day: false is a wrong claim on any of them and costs a
    /// heart.
    /// </summary>
    private void PlayVillagers() => Play(1, Row(1, 0, 0, good: true), Row(1, 1, 0, good: true), Row(1, 2, 0, good: true), Row(1, 3, 0, good: true));

    /// <summary>
    /// Fractions are cut off, not rounded: 239.98 gives 3:59. Below a minute only the seconds
    /// remain, 125 gives 2:5 without a leading zero, and a time just below zero reads "0".
    /// </summary>
    [Theory]
    [InlineData(240f, "4:0")]
    [InlineData(239.98f, "3:59")]
    [InlineData(125f, "2:5")]
    [InlineData(60f, "1:0")]
    [InlineData(59.9f, "59")]
    [InlineData(0.4f, "0")]
    [InlineData(-0.4f, "0")]
    public void The_countdown_reads_minutes_and_seconds_unpadded(float seconds, string text) =>
        Assert.Equal(text, DuskfangManager.ParseTime(seconds));

    [Fact]
    public void The_countdown_runs_from_four_minutes_shows_every_second_and_stops_below_zero_ending_nothing()
    {
        Start(1, Row(1, 0, 0, good: true));
        Game.Frame();
        // The first frames have already taken a fraction of a second from the 240, so the text
        // reads 3:59.
        Assert.Equal("3:59", Screen.TextTimer!.Text);

        // Large ticks jump close to the limits: a little under 240 less 179 leaves just over 60,
        // the next second just under 60, and the last 60 take the timer below zero.
        Game.Runtime.Tick(179f);
        Assert.Equal("1:0", Screen.TextTimer.Text);
        Game.Runtime.Tick(1f);
        Assert.Equal("59", Screen.TextTimer.Text);
        Game.Runtime.Tick(60f);
        Game.Frames(3);

        Assert.Equal("0", Screen.TextTimer.Text);
        Assert.True(Round.Timer < 0f);
        // The timer stays at the negative value it reached; it is neither set to 0 nor counted
        // further down.
        var stopped = Round.Timer;
        Game.Frames(3);
        Assert.Equal(stopped, Round.Timer);
        Assert.Equal(3, Round.HeartCount);
        Game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void Three_wrong_claims_take_the_hearts_one_by_one_and_the_game_over_flag_follows_on_the_next_frame()
    {
        PlayVillagers();
        var shown = new List<int>();

        foreach (var position in new[] { "A1", "B1", "C1" })
        {
            Reveal(position, day: false);
            // Collected in each pass, because the final state alone would not show that the hearts
            // went one at a time.
            shown.Add(HeartsShown);
            Assert.Equal(Round.HeartCount, HeartsShown);
        }

        Assert.Equal([2, 1, 0], shown);
        Assert.True(Round.IsGameOver);
    }

    [Fact]
    public void A_countdown_of_no_seconds_does_not_start()
    {
        Start(1, Row(1, 0, 0, good: true));
        // No frame runs between this read and the check, so only InitTimer could change the value.
        var left = Round.Timer;
        Round.InitTimer(0f);
        Round.InitTimer(-3f);

        Assert.Equal(left, Round.Timer);
    }

    [Fact]
    public void A_heart_comes_back_up_to_three_and_no_further()
    {
        PlayVillagers();
        // Brings the hearts down to two, so the first AddHeart has one to give back and the second
        // meets the limit.
        Reveal("A1", day: false);

        Round.AddHeart();
        Assert.Equal((3, 3), (Round.HeartCount, HeartsShown));
        Round.AddHeart();

        Assert.Equal((3, 3), (Round.HeartCount, HeartsShown));
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, true, false)]
    public void Investigate_flips_the_mode_only_while_there_are_boosters(int boosters, bool afterOne, bool afterTwo)
    {
        Duskfang.DuskfangSaveData.boosterDetective = boosters;
        PlayVillagers();

        Round.UseBoosterInvestigate();
        var first = Round.UsingBoosterInvestigate;
        Round.UseBoosterInvestigate();

        Assert.Equal((afterOne, afterTwo), (first, Round.UsingBoosterInvestigate));
        // Switching the mode on or off costs nothing; the count drops only in
        // ActionBoosterInvestigate.
        Assert.Equal(boosters, Duskfang.DuskfangSaveData.boosterDetective);
        Assert.Equal(boosters.ToString(System.Globalization.CultureInfo.InvariantCulture), Screen.TextBoosterInvestigate!.Text);
    }

    [Fact]
    public void Spending_a_booster_saves_it_shows_the_new_count_and_flips_the_avatars_past_the_first_row()
    {
        Duskfang.DuskfangSaveData.boosterDetective = 2;
        Duskfang.DuskfangSaveData.coin = 40;
        PlayVillagers();
        // The first two share the id 7 in rows 1 and 2; the third, in row 3, has an id of its own.
        var (first, second, third) = (Avatar(1, 7), Avatar(2, 7), Avatar(3, 4));
        Round.CharacterAvatars.AddRange([first, second, third]);

        Round.ActionBoosterInvestigate();

        Assert.Equal(1, Duskfang.DuskfangSaveData.boosterDetective);
        // Reads the saved text, since the count in memory would also be 1 if nothing had been
        // written.
        Assert.Contains("\"boosterDetective\":1", SavedText, StringComparison.Ordinal);
        Assert.Equal("1", Screen.TextBoosterInvestigate!.Text);
        Assert.Equal("40", Screen.TextCoin!.Text);
        Assert.True(Round.UsingBoosterInvestigate);
        Assert.Equal((false, true, true), (first.ShowsInvestigate, second.ShowsInvestigate, third.ShowsInvestigate));
        // Finds the avatar with the same id in the first row; for id 4 there is none, so the
        // answer is null.
        Assert.Same(first, Round.GetInvestigateAvatar(second));
        Assert.Null(Round.GetInvestigateAvatar(third));
    }

    [Fact]
    public void The_win_check_ends_a_detective_board_without_unfinished_items_as_won()
    {
        PlayVillagers();
        // The board is not handed to the round: CheckWin has to find it in the scene. It has no
        // items, so nothing on it is unfinished.
        var board = new SceneObject("DetectiveGameMode").AddComponent<DetectiveGameMode>();
        var ends = new List<bool>();
        board.OnGameOver = (won, _) => ends.Add(won);

        Round.CheckWin();

        Assert.Equal([true], ends);
        Assert.True(Round.IsGameOver);
    }

    [Fact]
    public void The_round_state_comes_with_each_in_game_screen_and_starts_cleared()
    {
        PlayVillagers();
        // Costs a heart, so the three hearts after the restart show a fresh state and not one
        // carried over.
        Reveal("A1", day: false);
        var first = Round;

        Leave();
        Mode.NewStoryLevel(1);

        Assert.NotSame(first, Round);
        Assert.Equal(3, Round.HeartCount);
        Assert.False(Round.UsingBoosterInvestigate);
        Assert.Empty(Round.CharacterAvatars);
        Assert.Empty(Round.Hints);
    }

    /// <summary>
    /// Builds an avatar outside the board, with just the row and id that the investigate booster
    /// goes by.
    /// </summary>
    private static CharacterAvatar Avatar(int row, int id)
    {
        var avatar = new SceneObject($"Avatar{row}").AddComponent<CharacterAvatar>();
        avatar.Item = new BoardItem($"Avatar{row}", 1, row, id);
        return avatar;
    }
}
