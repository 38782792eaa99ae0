/*
 * Checks the app-wide manager of a booted game: saving and loading text files in the data folder,
 * pausing through the time scale, the settings applied in the first frame and the reset callback.
 * Saves are judged both through the manager's own load and by looking at the files on disk. The
 * manager is reached through its static instance, so the game host has to be constructed first.
 */
using System.Text;
using Engine;
using Game.App;
using Harness;

namespace Game.Tests.App;

public sealed class AppManagerTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private static AppManager App => AppManager.Instance!;

    [Fact]
    public void A_saved_text_reads_back_with_the_line_end_the_save_added()
    {
        App.SaveLog("abc", "Note.json");

        Assert.Equal("abc\n", App.LoadLog("Note.json"));
        // Comparing bytes pins the line end to a single line feed on any platform and rules out a
        // byte order mark, which reading as text could hide.
        Assert.Equal("abc\n"u8.ToArray(), File.ReadAllBytes(_game.DataPath("Note.json")));
    }

    [Fact]
    public void A_file_never_saved_reads_as_empty_text()
    {
        Assert.Equal("", App.LoadLog("Never.json"));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_save_replaces_the_whole_file_and_leaves_no_temporary_file_behind()
    {
        App.SaveLog("a much longer first text", "Note.json");

        App.SaveLog("short", "Note.json");

        Assert.Equal("short\n", App.LoadLog("Note.json"));
        // The pattern also matches names such as Note.json.tmp, so a leftover temporary file would
        // show up here.
        Assert.Equal(["Note.json"], Directory.GetFiles(_game.DataFolder, "Note*").Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_does_not_log_the_data_folder_which_the_program_logs_once_at_start()
    {
        _game.Frame();
        App.SaveLog("abc", "Note.json");
        App.SaveLog("abd", "Note.json");

        // A trailing separator is cut off so that the folder is found in a log text whether or not
        // it was written with one.
        var folder = Path.GetFullPath(_game.DataFolder).TrimEnd(Path.DirectorySeparatorChar);
        Assert.DoesNotContain(_game.Logs.Entries, e => e.Text.Contains(folder, StringComparison.Ordinal));
    }

    [Fact]
    public void A_blocked_write_is_logged_leaves_the_file_as_it_was_and_the_next_save_goes_through()
    {
        App.SaveLog("old", "Note.json");
        // Where the write's temporary file would go stands a folder, as a full or read-only disk would refuse it.
        var blocker = Directory.CreateDirectory(_game.DataPath("Note.json.tmp"));

        // The failed save must not throw: it ends as one logged error, and the old file survives
        // because the new text goes to the temporary file first.
        App.SaveLog("new", "Note.json");

        Assert.Contains("\"Note.json\" could not be saved", Assert.Single(_game.Errors), StringComparison.Ordinal);
        Assert.Equal("old\n", App.LoadLog("Note.json"));
        blocker.Delete();
        App.SaveLog("newer", "Note.json");
        Assert.Equal("newer\n", App.LoadLog("Note.json"));
    }

    [Fact]
    public void A_file_name_that_leads_out_of_the_data_folder_is_refused()
    {
        // Unlike a failed write, a bad name throws to the caller.
        Assert.Throws<ArgumentException>(() => App.SaveLog("abc", "../Outside.json"));
        Assert.False(File.Exists(Path.Combine(_game.DataFolder, "..", "Outside.json")));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void Pausing_sets_the_time_scale_whatever_it_was(bool pause, float expected)
    {
        // Half speed matches neither expected value, so each row proves that the scale is really
        // set.
        Time.TimeScale = 0.5f;

        App.PauseGame(pause);

        Assert.Equal(expected, Time.TimeScale);
    }

    [Fact]
    public void Start_up_fixes_the_frame_rate_at_60_and_keeps_the_component_alive()
    {
        // Starting from another value shows that the 60 comes from the first frame.
        Time.TargetFrameRate = 30;

        _game.Frame();

        Assert.Equal(60, Time.TargetFrameRate);
        Assert.True(App.SceneObject.KeepAlive);
    }

    [Fact]
    public void Reset_runs_the_callback_at_once()
    {
        var ran = false;

        App.ResetApp(() => ran = true);

        Assert.True(ran);
    }
}
