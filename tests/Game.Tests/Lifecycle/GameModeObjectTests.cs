/*
 * Pins the life of the game mode object that the save manager holds: it comes inactive,
 * WhenGameModeReady switches it on and hands over its controller, and RefreshGameMode replaces it
 * over two frames. A request made during the replacement has to wait for the new controller. Each
 * test case gets its own booted LifecycleGame, since xUnit builds a new instance of the class per
 * case, so the static Instance properties are read against a fresh game.
 */
using Engine;
using Game.Duskfang;

namespace Game.Tests.Lifecycle;

public sealed class GameModeObjectTests : IDisposable
{
    private readonly LifecycleGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_managers_template_brings_the_card_game_managers_under_the_managers_root()
    {
        _game.Game.Frame();

        Assert.Equal("Managers", _game.Container.Transform.Parent!.SceneObject.Name);
        Assert.NotNull(DuskfangSaveDataManager.Instance);
        Assert.NotNull(ShopManager.Instance);
        Assert.NotNull(Loomwright.SettingManager.Instance);
        Assert.NotNull(DuskfangGoogleSheetHelper.Instance);
        Assert.NotNull(TutorialManager.Instance);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void The_game_mode_object_comes_inactive_beside_the_save_manager_and_its_controller_exists_once_activated()
    {
        _game.Game.Frame();
        var mode = _game.GameModeObject!;

        Assert.False(mode.ActiveSelf);
        Assert.Same(_game.Saves.Transform.Parent, mode.Transform.Parent);
        Assert.Null(DuskfangGameMode.Instance);

        DuskfangGameMode? handed = null;
        // With the object standing ready, the callback runs inside this call, which is why the
        // result is checked without running a frame.
        _game.Saves.WhenGameModeReady(m => handed = m);

        Assert.True(mode.ActiveSelf);
        Assert.NotNull(handed);
        Assert.Same(mode, handed.SceneObject);
    }

    [Fact]
    public void A_re_creation_keeps_the_old_object_to_the_end_of_the_frame_then_destroys_it_and_a_frame_later_leaves_a_new_inactive_one()
    {
        _game.Saves.WhenGameModeReady(_ => { });
        var old = _game.GameModeObject!;

        _game.Saves.RefreshGameMode();
        Assert.True(_game.Saves.IsRefreshingGameMode);
        Assert.True(old.IsAlive);

        // The first frame only removes the old object: the controller is gone, no new one exists
        // and the refreshing flag stays up. It takes the second frame to make the new object and
        // lower the flag.
        _game.Game.Frame();
        Assert.False(old.IsAlive);
        Assert.Null(DuskfangGameMode.Instance);
        Assert.True(_game.Saves.IsRefreshingGameMode);

        _game.Game.Frame();
        var fresh = _game.GameModeObject!;
        Assert.NotSame(old, fresh);
        Assert.False(fresh.ActiveSelf);
        Assert.Same(_game.Saves.Transform.Parent, fresh.Transform.Parent);
        Assert.Null(DuskfangGameMode.Instance);
        Assert.False(_game.Saves.IsRefreshingGameMode);
    }

    // Frames run after the re-creation began and before the Play arrives: none (the old object still alive) and
    // one (the old object destroyed, the new one not made yet).
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_play_that_arrives_while_the_object_is_re_created_waits_for_the_new_controller(int framesBefore)
    {
        _game.Saves.WhenGameModeReady(_ => { });
        // Instance is set only because the request above has activated the object.
        var old = DuskfangGameMode.Instance!;
        _game.Saves.RefreshGameMode();
        _game.Game.Frames(framesBefore);

        var handed = new List<DuskfangGameMode>();
        _game.Saves.WhenGameModeReady(handed.Add);
        // The callback must not get the old controller, even with no frame run yet and the old
        // object still alive.
        Assert.Empty(handed);

        // The replacement takes two frames, so a limit of three covers both cases: two frames are
        // left when framesBefore is 0, and one when it is 1.
        _game.Game.Host.RunUntil(() => handed.Count > 0, maxFrames: 3);
        var mode = Assert.Single(handed);
        Assert.NotSame(old, mode);
        Assert.True(mode.IsAlive);
        Assert.Same(_game.GameModeObject, mode.SceneObject);
        Assert.True(mode.SceneObject.ActiveSelf);

        // More frames show that the waiting request is served once and that the new controller
        // stays.
        _game.Game.Frames(3);
        Assert.Single(handed);
        Assert.Same(mode, DuskfangGameMode.Instance);
        Assert.Empty(_game.Game.Errors);
    }
}
