using Engine;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests.EndToEnd;

/// <summary>Starts that come while a round is starting or on, and screens that must not outlive their round.</summary>
public sealed class RoundStartTests : PlayerSession
{
    public RoundStartTests()
    {
        // Level 3 has no tutorial, whose highlight would hold back the taps these tests make.
        File.WriteAllText(SavePath, """{"mainLevel":3,"storyLevel":1,"dailyChallengeLevel":1,"boosterDetective":0,"coin":0}""");
        Restart();
        Game.Frames(2);
    }

    private int RoundsStarted => Events.Count(e => e == "GameStart");

    private static int InGameScreens => Scene.FindObjectsOfType<DuskfangMenuInGameDetectiveUI>().Count(s => s.Exists());

    [Fact]
    public void Two_starts_while_the_round_is_being_set_up_start_one_round()
    {
        TapPlay();
        TapHome();
        var menu = DuskfangMainMenuManager.Instance!;

        // The game-mode object is made anew over the next frames: both starts (Play and a pick arriving in
        // those frames) wait for it, and only the first may deal.
        menu.PlayLevel();
        menu.PlayLevel();
        Game.Frames(3);

        Assert.Equal(2, RoundsStarted);
        Assert.Equal(1, InGameScreens);
        Assert.Contains("A round is starting or on already, so this start is ignored.", Game.InfoLines);
        Reasoner.SolveRound();
        WaitForGameOver();
        Game.Logs.ExpectNoGuardReports();
    }

    [Fact]
    public void A_start_during_a_round_changes_nothing_and_deals_no_second_board()
    {
        TapPlay();
        Reasoner.WaitForBoard();
        var round = DuskfangGameMode.Instance!;
        var cards = round.Cards.ToList();

        DuskfangMainMenuManager.Instance!.PlayLevel();
        Game.Frames(3);

        Assert.Equal(1, RoundsStarted);
        Assert.Equal(1, InGameScreens);
        Assert.Same(round, DuskfangGameMode.Instance);
        Assert.Equal(cards, round.Cards);
        Assert.All(cards, card => Assert.True(card.Exists()));
    }

    [Fact]
    public void Settings_opened_as_the_round_ends_close_with_it_and_never_stand_behind_the_next_round()
    {
        TapPlay();
        Reasoner.SolveRound();
        Tap(Shown<DuskfangMenuInGameDetectiveUI>(), "Settings");
        Assert.True(IsShown<SettingUI>());

        WaitForGameOver();
        TapOnGameOver("NewGame");
        Game.Frames(3);

        Assert.DoesNotContain(Scene.FindObjectsOfType<SettingUI>(), s => s.Exists());
        Assert.Equal(1, InGameScreens);
        Assert.Equal(2, RoundsStarted);
    }
}
