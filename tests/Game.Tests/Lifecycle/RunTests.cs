/*
 * Plays whole rounds on a LifecycleGame and checks which levels start, what the save holds and
 * when a run ends. Each test gets its own game, brought to the point where services are ready, and
 * picks the mode or level before the run begins. From there a round is a fixed cycle: wait for the
 * deal, win or lose, wait for game over, tap new game. StartedLevels then tells the path taken,
 * while Reloaded and SavedText tell what reached the disk.
 */
using Game.App;
using Game.Duskfang;
using Game.Tests.App;

namespace Game.Tests.Lifecycle;

/// <summary>Runs that are not a plain Play: through the level-number screen, and a story run over a challenge group.</summary>
public sealed class RunTests : IDisposable
{
    private readonly LifecycleGame _game = new();

    public RunTests() => _game.UntilServicesReady();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Asked_for_the_level_number_screen_the_run_starts_the_level_the_player_enters()
    {
        // The level-number screen reads and writes the detective mode's save manager.
        SceneManagers.Place<DetectiveSaveDataManager>();
        _game.Saves.WhenGameModeReady(mode => mode.PlayLevel(3, false, true, null));
        var screen = _game.Game.FindComponent<MenuSelectMapUI>()!;
        Assert.Null(_game.InGame);

        _game.Player.Tap(screen.Transform.Find("BG/InputLevel")!.SceneObject);
        // \b is a backspace sent ahead of the digit, so the field ends up holding 7 alone and the
        // 3 passed to PlayLevel is not what starts.
        screen.GetComponentInChildren<Engine.InputField>()!.Type("\b7");
        _game.Tap(screen, "BG/ButtonStart");

        Assert.False(screen.IsAlive);
        Assert.Equal("Day 7", _game.InGame!.TextLevel!.Text);
        Assert.Equal([7], _game.StartedLevels);
    }

    [Fact]
    public void A_story_run_plays_its_group_in_order_raising_the_story_level_and_goes_back_when_the_group_is_done()
    {
        _game.Saves.GameMode = DuskfangGameModeType.Story;
        _game.Saves.StoryLevels = [3, 4];
        // Group and index are in place before Play; index 0 points at the 3 that Play is given.
        _game.Saves.IndexStoryLevel = 0;
        _game.Play(3);
        var storyLevel = _game.Saves.DuskfangSaveData.storyLevel;
        Assert.Equal(3, storyLevel);

        _game.UntilDealt();
        _game.Win();
        _game.UntilGameOver();
        _game.TapNewGame();
        Assert.Equal(4, _game.Mode.CurrentLevel);

        _game.UntilDealt();
        _game.Win();
        _game.UntilGameOver();
        // Held before the tap, because the run is over afterwards and the mode's end is checked
        // two frames later.
        var mode = _game.Mode;
        _game.TapNewGame();

        Assert.Null(_game.InGame);
        Assert.Equal([3, 4], _game.StartedLevels);
        _game.Game.Frames(2);
        Assert.False(mode.IsAlive);
        var saved = _game.Reloaded();
        // One past the group's last level, 4, while the main level stays at 3 through both story
        // wins.
        Assert.Equal(5, saved.storyLevel);
        Assert.Equal(3, saved.mainLevel);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void A_lost_story_round_plays_the_group_entry_again()
    {
        _game.Saves.GameMode = DuskfangGameModeType.Story;
        // The second entry is 3, so a replay (12), a step along the group (3) and a step by number
        // (13) would each give a different list.
        _game.Saves.StoryLevels = [12, 3];
        _game.Saves.IndexStoryLevel = 0;
        _game.Play(12);
        _game.UntilDealt();
        _game.Lose();
        _game.UntilGameOver();

        _game.TapNewGame();

        Assert.Equal([12, 12], _game.StartedLevels);
    }

    [Fact]
    public void A_blocked_save_write_leaves_the_run_playing_and_the_next_save_writes_what_was_kept()
    {
        _game.Play(3);
        _game.UntilDealt();
        // Where the save's temporary file would go stands a folder, as a full or read-only disk refuses a write.
        var blocker = Directory.CreateDirectory(_game.SavePath + ".tmp");

        _game.Win();
        _game.UntilGameOver();
        _game.TapNewGame();

        Assert.Single(_game.Game.Errors, e => e.Contains($"\"{SaveFile.GamePlay}\" could not be saved", StringComparison.Ordinal));
        Assert.Equal(4, _game.Mode.CurrentLevel);
        Assert.Equal(4, _game.Saves.DuskfangSaveData.mainLevel);
        // Memory already holds 4 here; the file must not, and a missing file counts as empty text.
        Assert.DoesNotContain("\"mainLevel\":4", _game.SavedText ?? "", StringComparison.Ordinal);

        blocker.Delete();
        _game.UntilDealt();
        _game.Win();
        _game.UntilGameOver();
        _game.TapNewGame();

        // Two wins from 3 give 5, so the win whose write was refused is not lost.
        Assert.Equal(5, _game.Reloaded().mainLevel);
        Assert.Equal([3, 4, 5], _game.StartedLevels);
    }
}
