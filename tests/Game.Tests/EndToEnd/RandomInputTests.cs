using Game.Duskfang;
using Harness;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A thousand random actions from one seed's hands, then a round that must still be won. Each seed is a class
/// of its own so that the hands play side by side.
/// </summary>
public abstract class RandomInputTests(int seed) : PlayerSession
{
    private const int Actions = 1000;

    [Fact]
    public void A_thousand_random_touches_across_menus_and_rounds_break_nothing_and_a_round_can_still_be_won()
    {
        var hands = new RandomHands(Game.Host, seed);
        var (roundsEntered, menusReturnedTo) = (0, 0);
        var wasInRound = false;
        for (var i = 0; i < Actions; i++)
        {
            hands.Act();
            var inRound = IsShown<DuskfangMenuInGameDetectiveUI>();
            roundsEntered += inRound && !wasInRound ? 1 : 0;
            menusReturnedTo += !inRound && wasInRound ? 1 : 0;
            wasInRound = inRound;
        }

        Game.Logs.ExpectNoGuardReports("The last actions:\n" + hands.Recent);
        Assert.True(roundsEntered >= 3 && menusReturnedTo >= 3, $"the touches went from the menus into a round {roundsEntered} times and back {menusReturnedTo} times");

        GoToMainPage();
        TapPlay();
        Reasoner.SolveRound();
        WaitForGameOver();
        Assert.True(Shown<MenuGameOverUI>().Win!.ActiveSelf, "the round after the random touches is won");
        Game.Logs.ExpectNoGuardReports();
    }
}

public sealed class RandomInputOfTheFirstHands() : RandomInputTests(seed: 2026_12_28);

// A seed whose touches go in and out of rounds several times.
public sealed class RandomInputOfTheSecondHands() : RandomInputTests(seed: 17);

public sealed class RandomInputOfTheThirdHands() : RandomInputTests(seed: 10);
