namespace Game.Tests.Lifecycle;

public sealed class InterstitialRuleTests
{
    // New Game asks for an interstitial only when the level just played is above the remote value.
    [Theory]
    [InlineData(12, 10, true)]
    [InlineData(10, 10, false)]
    [InlineData(11, 10, true)]
    [InlineData(12, 12, false)]
    [InlineData(3, 2, true)]
    public void New_Game_after_a_loss_requests_an_interstitial_only_above_the_remote_level(int level, int interstitialLevel, bool requested)
    {
        using var game = new LifecycleGame(interstitialLevel: interstitialLevel);
        game.UntilServicesReady();
        game.Play(level);
        game.UntilDealt();
        game.Lose();
        game.UntilGameOver();

        game.TapNewGame();

        Assert.Equal(requested ? 1 : 0, game.InterstitialRequests);
    }
}
