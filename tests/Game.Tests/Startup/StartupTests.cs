using Engine;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests.Startup;

/// <summary>The game as the program starts it, through its first frames.</summary>
public sealed class StartupTests : IDisposable
{
    private readonly GameHost _game = GameHost.Launch();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_frame_makes_the_audio_service_the_roots_and_the_card_games_managers_under_managers()
    {
        _game.Frame();

        Assert.Equal(60, Engine.Time.TargetFrameRate);
        Assert.True(DuskfangMainManager.Instance!.SceneObject.KeepAlive);
        Assert.Null(AudioManager.Instance!.Transform.Parent);
        Assert.Equal("AudioManager", AudioManager.Instance.Name);
        var managers = GameModeContainer.Instance!.Manager!.Transform;
        Assert.Equal([DuskfangGameModeContainerTemplate.Path, "MainMenuManager"],
            Enumerable.Range(0, managers.ChildCount).Select(i => managers.GetChild(i).SceneObject.Name));
        Assert.Same(managers, DuskfangMainMenuManager.Instance!.Transform.Parent);
        Assert.Same(managers, DuskfangSaveDataManager.Instance!.Transform.Parent!.Parent);
        _game.Logs.ExpectNoErrors();
    }
}
