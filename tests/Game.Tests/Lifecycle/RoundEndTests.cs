/*
 * Follows a round from its last tap through the wait for the game-over screen to what each button
 * does with the level, the save file, the ads and the analytics events. Tests start a level with
 * Play, wait for the deal, end the round with Win or Lose and then press a button. Event lists are
 * cut with SkipWhile at the first event of interest and compared whole from there, so both an
 * extra event and a changed order fail.
 */
using Engine;
using Game.App;
using Game.Duskfang;
using Harness;
using Services;

namespace Game.Tests.Lifecycle;

/// <summary>The end of a round from Play on, through the game-over screen and its buttons to the next round.</summary>
public sealed class RoundEndTests : IDisposable
{
    private readonly LifecycleGame _game = new();

    /// <summary>
    /// Events, the remote interstitial level and a loaded ad are all checked below, so the services
    /// must have settled before the first Play.
    /// </summary>
    public RoundEndTests() => _game.UntilServicesReady();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_win_on_level_3_opens_the_game_over_screen_3_s_later_and_New_Game_raises_saves_and_starts_level_4()
    {
        _game.Play(3);
        _game.UntilDealt();
        _game.Win();

        // The two waits bracket the 3 s delay: no screen at 2.9 s, the screen at 3.1 s.
        _game.Game.Seconds(2.9f);
        Assert.Null(_game.GameOverScreen);
        _game.Game.Seconds(0.2f);
        var screen = Assert.IsType<MenuGameOverUI>(_game.GameOverScreen);
        Assert.True(screen.Win!.ActiveSelf);
        Assert.Contains("Win", _game.Game.Audio.Started);
        // Checks both directions: ObjCatch is on for a card that is not good and off for a good
        // one.
        Assert.All(_game.Mode.Cards, c => Assert.Equal(!c.IsGoodCard(), c.ObjCatch!.ActiveSelf));

        _game.TapNewGame();

        // Level 3 is not above the interstitial level of 10 that LifecycleGame sets by default, so
        // New Game asks for no ad.
        Assert.Equal(0, _game.InterstitialRequests);
        Assert.Empty(_game.AdSdk.Shows);
        Assert.Null(_game.GameOverScreen);
        // Reloaded loads the record again, so the 4 is what New Game saved and not just the number
        // in memory.
        Assert.Equal(4, _game.Reloaded().mainLevel);
        Assert.Equal([3, 4], _game.StartedLevels);
        Assert.Equal(["GameOverWin", "GameStart", "LevelStart_4"], _game.Events.SkipWhile(e => e != "GameOverWin"));
        Assert.Equal(4, _game.Mode.CurrentLevel);
        Assert.Equal("Day 4", _game.InGame!.TextLevel!.Text);
    }

    [Fact]
    public void A_loss_on_level_12_opens_the_game_over_screen_5_s_later_and_New_Game_requests_an_interstitial_and_replays_unsaved()
    {
        _game.Play(12);
        // Taken after Play has stored level 12, so the comparison at the end shows that New Game
        // left the file's content as it was.
        var saved = _game.SavedText;
        _game.UntilDealt();
        _game.Lose();

        // A loss waits longer than a win: no screen at 4.9 s, the screen at 5.1 s.
        _game.Game.Seconds(4.9f);
        Assert.Null(_game.GameOverScreen);
        _game.Game.Seconds(0.2f);
        var screen = Assert.IsType<MenuGameOverUI>(_game.GameOverScreen);
        Assert.True(screen.Lose!.ActiveSelf);
        Assert.False(screen.Win!.ActiveSelf);
        Assert.Contains("Lose", _game.Game.Audio.Started);

        _game.TapNewGame();

        // Level 12 is above 10, so the ad is shown, and its event comes before the loss is
        // reported and the level restarts.
        Assert.Equal([AdType.Interstitial], _game.AdSdk.Shows.Select(s => s.Type));
        _game.Game.Logs.ExpectOnce(LogLevel.Info, "Showing interstitial ad.");
        Assert.Equal([LifecycleGame.ShowInterstitialEvent, "GameOverLose", "GameStart", "LevelStart_12"],
            _game.Events.SkipWhile(e => e != LifecycleGame.ShowInterstitialEvent));
        Assert.Equal(saved, _game.SavedText);
        Assert.Equal([12, 12], _game.StartedLevels);
    }

    [Fact]
    public void More_Chance_after_a_loss_gives_back_one_heart_beneath_keeps_the_screen_and_New_Game_still_replays_the_level()
    {
        _game.Play(12);
        _game.UntilDealt();
        _game.Lose();
        var screen = _game.UntilGameOver();
        var saved = _game.SavedText;

        _game.TapMoreChance();

        // The lost round stood at 0 hearts, so one press gives 1, both in the round's count and on
        // the screen beneath.
        Assert.Equal(1, _game.Round.HeartCount);
        Assert.Equal(1, _game.HeartsShown);
        Assert.Same(screen, _game.GameOverScreen);
        Assert.Equal([LifecycleGame.ShowInterstitialEvent, "ClickButtonMoreChance"], _game.Events.SkipWhile(e => e != LifecycleGame.ShowInterstitialEvent));

        _game.TapNewGame();

        // New Game asks for its own interstitial at level 12; starting the list at GameOverLose
        // leaves that event out.
        Assert.Equal(["GameOverLose", "GameStart", "LevelStart_12"], _game.Events.SkipWhile(e => e != "GameOverLose"));
        Assert.Equal(saved, _game.SavedText);
    }

    [Fact]
    public void More_Chance_with_three_hearts_adds_none_but_still_requests_the_interstitial()
    {
        _game.Play(12);
        _game.UntilDealt();
        _game.Lose();
        _game.UntilGameOver();
        // Three presses bring the hearts from 0 to the full 3, so that the next press meets the
        // limit.
        for (var i = 0; i < 3; i++)
        {
            _game.TapMoreChance();
        }

        Assert.Equal(3, _game.Round.HeartCount);
        // The presses above made requests too, so only the difference of one counts.
        var requests = _game.InterstitialRequests;

        _game.TapMoreChance();

        Assert.Equal(3, _game.Round.HeartCount);
        Assert.Equal(3, _game.HeartsShown);
        Assert.Equal(requests + 1, _game.InterstitialRequests);
        Assert.NotNull(_game.GameOverScreen);
    }

    [Fact]
    public void Double_Coin_after_a_loss_raises_and_saves_the_level_as_after_a_win()
    {
        _game.Play(12);
        _game.UntilDealt();
        _game.Lose();
        var screen = _game.UntilGameOver();

        // The lose panel offers no Double Coin button, so the press comes through the button's entry.
        screen.ClickButtonDoubleCoin();

        // The round was lost, yet this button reports GameOverWin and goes on to level 13. Its own
        // click event comes last, after the next level has started.
        Assert.Equal([LifecycleGame.ShowInterstitialEvent, "GameOverWin", "GameStart", "LevelStart_13", "ClickButtonDoubleCoin"],
            _game.Events.SkipWhile(e => e != LifecycleGame.ShowInterstitialEvent));
        Assert.Equal(13, _game.Reloaded().mainLevel);
        Assert.Null(_game.GameOverScreen);
        Assert.Equal(13, _game.Mode.CurrentLevel);
    }

    [Fact]
    public void Double_Coin_after_a_win_goes_on_to_the_next_level_once()
    {
        _game.Play(3);
        _game.UntilDealt();
        _game.Win();
        _game.UntilGameOver();

        _game.TapDoubleCoin();

        Assert.Equal(4, _game.Reloaded().mainLevel);
        // A second advance would show here as a further entry, such as 5.
        Assert.Equal([3, 4], _game.StartedLevels);
        // The ad is shown although level 3 is below the interstitial level: unlike New Game, this
        // button doesn't depend on it.
        Assert.Equal([LifecycleGame.ShowInterstitialEvent, "GameOverWin", "GameStart", "LevelStart_4", "ClickButtonDoubleCoin"],
            _game.Events.SkipWhile(e => e != LifecycleGame.ShowInterstitialEvent));
    }
}
