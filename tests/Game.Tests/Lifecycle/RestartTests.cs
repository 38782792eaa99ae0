using Harness;

namespace Game.Tests.Lifecycle;

/// <summary>A second start of the game on the data folder the first one left.</summary>
public sealed class RestartTests : IDisposable
{
    private readonly string _folder = HeadlessHost.NewTempFolder();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_restart_keeps_the_level_a_win_raised()
    {
        using (var first = new LifecycleGame(_folder))
        {
            first.UntilServicesReady();
            first.Play(3);
            first.UntilDealt();
            first.Win();
            first.UntilGameOver();
            first.TapNewGame();
        }

        using var restarted = new LifecycleGame(_folder);

        Assert.Equal(4, restarted.Saves.DuskfangSaveData.mainLevel);
    }
}
