using Game.Duskfang;
using Harness;

namespace Game.Tests.EndToEnd;

public sealed class RandomInputTests : PlayerSession
{
    private const int Actions = 4000;

    [Fact]
    public void Thousands_of_random_touches_across_menus_and_rounds_break_nothing_and_a_round_can_still_be_won()
    {
        var hands = new RandomHands(Game.Host, seed: 2026_12_27);
        var (inRounds, inMenus) = (0, 0);
        for (var i = 0; i < Actions; i++)
        {
            hands.Act();
            if (IsShown<DuskfangMenuInGameDetectiveUI>())
            {
                inRounds++;
            }
            else
            {
                inMenus++;
            }
        }

        Game.Logs.ExpectNoGuardReports("The last actions:\n" + hands.Recent);
        Assert.True(inRounds > Actions / 10 && inMenus > Actions / 10, $"the touches reached both the menus ({inMenus}) and rounds ({inRounds})");

        GoToMainPage();
        TapPlay();
        Reasoner.SolveRound();
        WaitForGameOver();
        Assert.True(Shown<MenuGameOverUI>().Win!.ActiveSelf, "the round after the random touches is won");
        Game.Logs.ExpectNoGuardReports();
    }
}
