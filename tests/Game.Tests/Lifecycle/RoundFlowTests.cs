/*
 * Covers a round from its opening screen to the ways of leaving it, with the stress on what must
 * not happen afterwards: a deal that goes on, a late game-over screen, a save in one-level mode or
 * a second callback. Tests leave the round by a tap or by ending it, then run enough time for any
 * leftover wait to show itself. Leaving also replaces the game mode object over the next frames,
 * so anything needed from the old round is fetched before the exit.
 */
using System.Globalization;
using Engine;
using Game.Duskfang;
using Game.Framework;
using Harness;

namespace Game.Tests.Lifecycle;

/// <summary>A round's start, the ways out of it (Home, the level pick, one-level mode) and what a restart keeps.</summary>
public sealed class RoundFlowTests : IDisposable
{
    private readonly LifecycleGame _game = new();

    /// <summary>
    /// The tests compare complete event lists, so analytics must be passing events on before the
    /// first round starts.
    /// </summary>
    public RoundFlowTests() => _game.UntilServicesReady();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_round_starts_with_its_screen_three_hearts_the_countdown_the_objective_and_the_start_events()
    {
        // Set before Play so that the screen opens with this amount.
        _game.Saves.DuskfangSaveData.coin = 37;
        _game.Play(3);

        var screen = _game.InGame!;
        Assert.Equal("Day 3", screen.TextLevel!.Text);
        Assert.Equal("37", screen.TextCoin!.Text);
        Assert.Equal(3, _game.HeartsShown);
        Assert.True(screen.ToggleCondition!.IsOn);
        Assert.True(_game.Mode.Condition);
        // The wolves are the level's rows that are not good; their number fills the objective's
        // placeholder and is also the event's total_bad_cards.
        var wolves = _game.Mode.LevelElements.Count(r => !r.good);
        Assert.Equal(
            _game.Mode.LevelElements[0].objective.Replace("[number]", wolves.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
            screen.GameObjective!.TxtObjective!.Text);

        var start = Assert.Single(_game.Game.Services.Analytics.Events, e => e.Name == "GameStart");
        // Sent as part of Play, with no frame run in between. At that point total_cards, bad_cards
        // and good_cards are 0, and only the level and total_bad_cards carry a number.
        Assert.Equal(
            [new("level", 3), new("total_cards", 0), new("total_bad_cards", wolves), new("bad_cards", 0), new("good_cards", 0)],
            start.Parameters.Select(p => new KeyValuePair<string, int>(p.Key, Convert.ToInt32(p.Value, CultureInfo.InvariantCulture))));
        Assert.Equal(["GameStart", "LevelStart_3"], _game.Events);

        // One second falls within the wait before the deal, so 3:59 shows that the countdown
        // doesn't wait for the cards.
        _game.Game.Seconds(1f);
        Assert.Equal("3:59", screen.TextTimer!.Text);
    }

    [Fact]
    public void The_analytics_events_of_a_won_round_and_the_next_come_in_this_order()
    {
        _game.Play(3);
        _game.UntilDealt();
        _game.Win();
        _game.UntilGameOver();
        _game.TapNewGame();

        // Compared from the very first event, so an interstitial or any other extra event would
        // fail it too. Level 3 is below the interstitial level, so none is due.
        Assert.Equal(["GameStart", "LevelStart_3", "GameOverWin", "GameStart", "LevelStart_4"], _game.Events);
    }

    [Fact]
    public void The_claim_switch_sets_the_claim_the_next_tap_is_judged_by()
    {
        _game.Play(3);
        _game.UntilDealt();
        var werewolf = _game.Hidden.First(c => !c.IsGoodCard());

        // With the switch off, a tap on a card that is not good is a right claim, so the three
        // hearts must remain.
        _game.Claim(day: false);
        Assert.False(_game.Mode.Condition);
        _game.Player.Tap(werewolf.SceneObject);

        Assert.Equal(3, _game.Round.HeartCount);
        _game.Claim(day: true);
        Assert.True(_game.Mode.Condition);
    }

    [Fact]
    public void Home_during_the_deal_wait_destroys_the_screen_and_its_cards_at_once_and_the_deal_never_goes_on()
    {
        _game.Play(3);
        _game.Game.Seconds(1f);
        var screen = _game.InGame!;
        // Copied before leaving, because Mode reads the controller's Instance, which is null once
        // the old object is gone.
        var cards = _game.Mode.Cards.ToList();
        var old = _game.GameModeObject!;
        Assert.NotEmpty(cards);

        _game.Tap(screen, "BottomBar/Home");

        Assert.False(screen.IsAlive);
        Assert.All(cards, c => Assert.False(c.IsAlive));
        // Long enough for the interrupted deal to have sounded "CardDeal" had its wait gone on,
        // and for the new inactive object to take the old one's place.
        _game.Game.Seconds(3f);
        Assert.DoesNotContain("CardDeal", _game.Game.Audio.Started);
        Assert.Null(_game.InGame);
        Assert.Null(_game.GameOverScreen);
        Assert.False(old.IsAlive);
        Assert.False(_game.GameModeObject!.ActiveSelf);
        Assert.Null(DuskfangGameMode.Instance);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void Home_while_a_lost_round_waits_for_its_game_over_screen_leaves_without_it()
    {
        _game.Play(12);
        _game.UntilDealt();
        _game.Lose();
        // The game-over screen comes 5 s after a loss, so Home is tapped inside that wait. The 6 s
        // that follow run past the moment it was due.
        _game.Game.Seconds(1f);

        _game.Tap(_game.InGame!, "BottomBar/Home");
        _game.Game.Seconds(6f);

        Assert.Null(_game.GameOverScreen);
        Assert.Null(_game.InGame);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void Play_right_after_Home_starts_the_level_on_the_new_game_mode_object()
    {
        _game.Play(3);
        _game.Game.Frame();
        var old = _game.GameModeObject!;
        _game.Tap(_game.InGame!, "BottomBar/Home");

        // The object is being replaced at this moment, so the request waits: no screen yet, then
        // one on the new object two frames later.
        _game.Play(3);
        Assert.Null(_game.InGame);

        _game.Game.Frames(2);
        Assert.False(old.IsAlive);
        Assert.NotNull(_game.InGame);
        Assert.Same(_game.GameModeObject, DuskfangGameMode.Instance!.SceneObject);
        _game.UntilDealt();
        // Both rounds started once each, so the waiting request was neither lost nor served twice.
        Assert.Equal([3, 3], _game.StartedLevels);
        Assert.Empty(_game.Game.Errors);
    }

    // The debug level picker: the number, from 1 up, becomes the saved level and starts at once, or, when the
    // level has no rows, starts nothing.
    [Theory]
    [InlineData(7, 7, true)]
    [InlineData(0, 1, true)]
    [InlineData(-999, 1, true)]
    [InlineData(500, 500, false)]
    public void A_level_pick_saves_the_number_and_starts_that_level_when_it_has_rows(int picked, int saved, bool starts)
    {
        _game.Play(3);
        _game.UntilDealt();
        var screen = _game.InGame!;

        _game.Tap(screen, "BottomBar/PickLevel");
        _game.Player.Tap(screen.TextDebugLevel!.SceneObject);
        screen.TextDebugLevel.Type(picked.ToString(CultureInfo.InvariantCulture));
        _game.Tap(screen, "DebugLevel/Panel/Go");

        // The log line holds the number as typed, while the save holds the corrected one: -999 is
        // logged and 1 is saved.
        _game.Game.Logs.ExpectOnce(LogLevel.Error, "Pick level : " + picked.ToString(CultureInfo.InvariantCulture));
        Assert.Contains($"\"mainLevel\":{saved}", _game.SavedText, StringComparison.Ordinal);
        Assert.False(screen.IsAlive);
        Assert.Equal(starts, _game.InGame is not null);
        // For 500 the old screen closes and nothing replaces it, so the first round's 3 stays the
        // only start although 500 is saved.
        Assert.Equal(starts ? [3, saved] : [3], _game.StartedLevels);
        Assert.Equal(saved, _game.Reloaded().mainLevel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_one_level_mode_the_end_goes_straight_back_with_the_outcome_and_saves_nothing(bool win)
    {
        var outcomes = new List<bool>();
        // Calls PlayLevel directly, because LifecycleGame.Play would write the save file and break
        // the check that none exists.
        _game.Saves.WhenGameModeReady(mode => mode.PlayLevel(12, true, false, outcomes.Add));
        var old = _game.GameModeObject!;
        _game.UntilDealt();

        if (win)
        {
            _game.Win();
        }
        else
        {
            _game.Lose();
        }

        // No frame runs after the last tap, so the callback and the closing of the screen must
        // both happen within that tap.
        Assert.Equal([win], outcomes);
        Assert.Null(_game.InGame);
        // Longer than both game-over delays, 3 s after a win and 5 s after a loss, so a screen
        // still pending would have opened.
        _game.Game.Seconds(6f);
        Assert.Null(_game.GameOverScreen);
        Assert.Null(_game.SavedText);
        Assert.False(old.IsAlive);
        Assert.False(_game.GameModeObject!.ActiveSelf);
        Assert.DoesNotContain(_game.Events, e => e.StartsWith("GameOver", StringComparison.Ordinal));
        // Checked again after the wait to show that the outcome was not reported a second time.
        Assert.Equal([win], outcomes);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void A_one_level_callback_that_plays_again_at_once_gets_its_round_on_the_new_game_mode_object()
    {
        var outcomes = new List<bool>();
        // Passes itself on as the next round's callback. The count stops it after two rounds: the
        // first outcome makes it 1 and plays again, the second makes it 2 and ends.
        void PlayOnce(DuskfangGameMode mode) => mode.PlayLevel(3, true, false, won =>
        {
            outcomes.Add(won);
            if (outcomes.Count == 1)
            {
                // Goes straight to the current controller instead of through WhenGameModeReady,
                // while the finished round is still being left. The round must nevertheless start
                // on the controller that replaces it.
                PlayOnce(DuskfangGameMode.Instance!);
            }
        });

        _game.Saves.WhenGameModeReady(PlayOnce);
        var first = DuskfangGameMode.Instance!;
        _game.UntilDealt();
        _game.Win();
        // The second round has been asked for by now, but its screen can't appear until the object
        // has been replaced, two frames later.
        Assert.Null(_game.InGame);

        _game.Game.Frames(2);
        Assert.False(first.IsAlive);
        Assert.NotNull(_game.InGame);
        Assert.NotSame(first, DuskfangGameMode.Instance);
        _game.UntilDealt();
        // Ends differently from the first round, so the list [true, false] shows which outcome
        // came from which round.
        _game.Lose();

        Assert.Equal([true, false], outcomes);
        Assert.Equal([3, 3], _game.StartedLevels);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void Settings_during_a_round_open_above_the_board_while_the_countdown_goes_on()
    {
        _game.Play(3);
        _game.UntilDealt();
        var screen = _game.InGame!;
        // Read before Settings opens; the 2 s wait is long enough for the displayed seconds to
        // change if the countdown goes on.
        var before = screen.TextTimer!.Text;

        _game.Tap(screen, "Top/Bar/Settings");
        var settings = _game.Game.FindComponent<SettingUI>()!;
        _game.Game.Seconds(2f);

        Assert.True(settings.SceneObject.ActiveInHierarchy);
        Assert.True(UIManager.Instance!.IsActiveOnTop(settings));
        Assert.NotEqual(before, screen.TextTimer.Text);

        _game.Tap(settings, "BG/ButtonBack");
        // Back destroys only the settings screen; the round's own screen must be the same instance
        // as before.
        Assert.False(settings.IsAlive);
        Assert.Same(screen, _game.InGame);
    }
}
