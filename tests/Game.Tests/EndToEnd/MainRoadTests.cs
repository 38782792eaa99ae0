/*
 * Plays rounds through taps and follows each to its game-over screen and the choice made there:
 * New Game, More Chance, Double Coin, or Home before the round ends. After each choice the tests
 * compare what the player sees with the level saved on disk or the order of analytics events.
 * Reasoner plays the cards and records when the last one was revealed, and the delay before the
 * game-over screen is measured from that moment.
 */
using System.Text.Json;
using Engine;
using Game.Duskfang;
using Harness;

namespace Game.Tests.EndToEnd;

/// <summary>The road of a level as a player walks it: Play, a round solved or lost, the game-over screen and on.</summary>
public sealed class MainRoadTests : PlayerSession
{
    /// <summary>
    /// The tolerance unit for the timing checks, which can only be as fine as one step of the host.
    /// </summary>
    private const float Frame = HeadlessHost.Step;

    /// <summary>
    /// Reads the file anew on each call, so it shows what has really been saved and not what the
    /// game holds in memory.
    /// </summary>
    private int SavedLevelOnDisk => JsonDocument.Parse(File.ReadAllText(SavePath)).RootElement.GetProperty("mainLevel").GetInt32();

    private static string DayShown => Shown<DuskfangMenuInGameDetectiveUI>().TextLevel!.Text;

    [Fact]
    public void Play_then_three_levels_solved_by_reasoning_each_win_and_new_game_goes_on_to_the_next()
    {
        TapPlay();
        Assert.Equal(1, SavedLevelOnDisk);

        for (var level = 1; level <= 3; level++)
        {
            Assert.Equal($"Day {level}", DayShown);
            Assert.Contains($"LevelStart_{level}", Events);
            Reasoner.SolveRound();
            Assert.Equal(3, Hearts);

            WaitForGameOver();
            // The win screen is due three seconds after the last reveal, with one frame allowed
            // early and two late. At sixty frames a second that is about 2.983 to 3.033 seconds.
            // It is checked before any further tap, since taps may let time run on.
            Assert.InRange(Time.UnscaledTimeSinceStart - Reasoner.LastRevealAt, 3f - Frame, 3f + (2 * Frame));
            var over = Shown<MenuGameOverUI>();
            Assert.True(over.Win!.ActiveSelf && !over.Lose!.ActiveSelf, "the win panel shows alone");
            // Heard covers the whole session, so the filter skips other sounds and takes the
            // latest result.
            Assert.Equal("Win", Heard.Last(id => id is "Win" or "Lose"));
            Assert.All(DuskfangGameMode.Instance!.Cards.Where(c => !c.IsGoodCard() && !c.IsEmptyCard()), c => Assert.True(c.ObjCatch!.ActiveSelf));

            TapOnGameOver("NewGame");
            Assert.False(IsShown<MenuGameOverUI>());
            Assert.Equal(level + 1, SavedLevelOnDisk);
            // Leaving level 1 must end the list with LevelStart_2, directly after GameOverWin and
            // GameStart.
            Assert.Equal(["GameOverWin", "GameStart", $"LevelStart_{level + 1}"], Events.TakeLast(3));
        }

        Assert.Equal("Day 4", DayShown);
        Game.Logs.ExpectNoGuardReports();
    }

    [Fact]
    public void A_round_lost_on_purpose_opens_the_lose_screen_more_chance_gives_a_heart_back_and_new_game_replays_the_level()
    {
        TapPlay();
        Reasoner.LoseRound();

        WaitForGameOver();
        // A loss waits five seconds where a win waits three.
        Assert.InRange(Time.UnscaledTimeSinceStart - Reasoner.LastRevealAt, 5f - Frame, 5f + (2 * Frame));
        var over = Shown<MenuGameOverUI>();
        Assert.True(over.Lose!.ActiveSelf && !over.Win!.ActiveSelf, "the lose panel shows alone");
        Assert.Equal("Lose", Heard.Last(id => id is "Win" or "Lose"));

        TapOnGameOver("MoreChance");
        Assert.True(IsShown<MenuGameOverUI>(), "More Chance leaves the game-over screen open");
        // The lost round left no hearts, so one given back makes 1, both in the game's count and
        // in the icons.
        Assert.Equal((1, 1), (Hearts, HeartsShown));
        Assert.Equal("ClickButtonMoreChance", Events.Last());

        TapOnGameOver("NewGame");
        Assert.Equal("Day 1", DayShown);
        Assert.Equal((3, 3), (Hearts, HeartsShown));
        Assert.Equal(1, SavedLevelOnDisk);
        // GameOverLose comes after ClickButtonMoreChance, so it is reported when the screen is
        // left through New Game, not when it opens.
        Assert.Equal(["GameOverLose", "GameStart", "LevelStart_1"], Events.TakeLast(3));
        Reasoner.SolveRound();
        WaitForGameOver();
        Assert.True(Shown<MenuGameOverUI>().Win!.ActiveSelf, "the replayed level is won");
        Game.Logs.ExpectNoGuardReports();
    }

    [Fact]
    public void Double_coin_on_the_win_screen_goes_on_to_the_next_level_once()
    {
        TapPlay();
        Reasoner.SolveRound();
        WaitForGameOver();
        // Kept before the tap, because Shown throws once the game-over screen has gone.
        var doubleCoin = Shown<MenuGameOverUI>().BtnDoubleCoin!;

        TapOnGameOver("DoubleCoin");

        Assert.False(doubleCoin.Interactable);
        Assert.False(IsShown<MenuGameOverUI>());
        Assert.Equal("Day 2", DayShown);
        Assert.Equal(2, SavedLevelOnDisk);
        // The click is reported after the next level's start events. A second advance would add
        // another LevelStart and break this order.
        Assert.Equal(["GameOverWin", "GameStart", "LevelStart_2", "ClickButtonDoubleCoin"], Events.TakeLast(4));
        Game.Logs.ExpectNoGuardReports();
    }

    [Fact]
    public void Home_in_the_middle_of_a_round_shows_the_main_menu_again_and_play_starts_the_level_afresh()
    {
        TapPlay();
        // One reveal puts the round under way, so the later checks show that nothing of it carries
        // over.
        Reasoner.RevealNext();

        TapHome();

        Assert.False(IsShown<DuskfangMenuInGameDetectiveUI>());
        Assert.True(IsShown<MainMenuUI>());
        TapPlay();
        Assert.Equal("Day 1", DayShown);
        Assert.Equal(3, Hearts);
        Reasoner.SolveRound();
        WaitForGameOver();
        Assert.True(Shown<MenuGameOverUI>().Win!.ActiveSelf);
        Game.Logs.ExpectNoGuardReports();
    }
}
