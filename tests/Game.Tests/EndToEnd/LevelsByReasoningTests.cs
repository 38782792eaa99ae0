using System.Text.Json;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Levels from every stage of the table, each reached as a returning player reaches it (the saved level, then
/// Play) and won by reasoning alone, without a heart lost: the cards, clues and layout the game shows are
/// enough to solve them.
/// </summary>
public sealed class LevelsByReasoningTests : PlayerSession
{
    public static TheoryData<int> Levels => [4, 12, 25, 37, 50, 64, 77, 88, 100];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_saved_level_is_played_from_the_main_menu_and_won_without_losing_a_heart(int level)
    {
        File.WriteAllText(SavePath, JsonSerializer.Serialize(new { mainLevel = level }));
        Restart();

        TapPlay();
        Reasoner.SolveRound();

        Assert.Equal(3, Hearts);
        WaitForGameOver();
        Assert.True(Shown<MenuGameOverUI>().Win!.ActiveSelf);
        Assert.Equal($"Day {level}", Shown<DuskfangMenuInGameDetectiveUI>().TextLevel!.Text);
        Game.Logs.ExpectNoGuardReports();
    }
}
