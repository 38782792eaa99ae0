/*
 * Damages or removes one data file at a time, then plays on as a player would to show that the
 * rest of the game still works. Files in the data folder are written through WriteData; a missing
 * shipped table needs a changed copy of the whole resource folder. Tests look for the file's name
 * in the logged errors and then start a round.
 */
using Engine;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests.EndToEnd;

/// <summary>Broken files under the game: each is said plainly in the log, and the game goes on.</summary>
public sealed class BadDataTests : PlayerSession
{
    private IEnumerable<string> ErrorsSaying(string fragment) => Game.Errors.Where(e => e.Contains(fragment, StringComparison.Ordinal));

    private void WriteData(string relative, string text)
    {
        var path = Game.DataPath(relative);
        // The folder may not exist yet, and WriteAllText does not create it.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void A_corrupt_save_file_is_kept_aside_and_the_game_starts_afresh()
    {
        WriteData(SaveFile.GamePlay, "{\"mainLevel\": 7, \"coin\"");

        // The save is read at start, so the broken text takes effect only after a restart.
        Restart();

        Assert.Single(ErrorsSaying(SaveFile.GamePlay));
        Assert.Equal("{\"mainLevel\": 7, \"coin\"", File.ReadAllText(Game.DataPath(SaveFile.GamePlay + SaveFile.BadSuffix)));
        TapPlay();
        Assert.Equal("Day 1", Shown<DuskfangMenuInGameDetectiveUI>().TextLevel!.Text);
        Game.Logs.ExpectNoGuardReports();
    }

    [Fact]
    public void A_malformed_level_table_in_the_data_folder_stops_play_with_a_line_naming_it_and_the_menu_stays_usable()
    {
        WriteData("LevelDuskfang/Level.txt", "[{\"level\": 1, \"x\": 0, \"y\"");

        TapPlay();

        Assert.NotEmpty(ErrorsSaying("LevelDuskfang/Level"));
        Assert.False(IsShown<DuskfangMenuInGameDetectiveUI>());
        // With the file gone, the next tap on Play starts day 1 without a restart, so the failed
        // load must not have been remembered.
        File.Delete(Game.DataPath("LevelDuskfang/Level.txt"));
        TapPlay();
        Assert.Equal("Day 1", Shown<DuskfangMenuInGameDetectiveUI>().TextLevel!.Text);
    }

    [Fact]
    public void A_missing_calendar_table_stops_the_menu_at_the_challenge_list_whose_groups_still_play()
    {
        // The table is deleted from a temporary copy, which leaves the resources other tests read
        // untouched.
        var resources = HeadlessHost.NewTempFolder();
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "Resources"), resources);
        File.Delete(Path.Combine(resources, "LevelDetective", "QuestCalendar.json"));
        try
        {
            Restart(resources);

            Assert.NotEmpty(ErrorsSaying("LevelDetective/QuestCalendar"));
            var group = Game.Host.FindComponents<StoryLevelItem>().First(i => i.SceneObject.ActiveInHierarchy);
            Assert.True(Reaches(group.SceneObject), "the challenge list is what the player sees");
            Hands.Tap(group.SceneObject);
            Game.Frames(3);
            Assert.Equal("Day 1", Shown<DuskfangMenuInGameDetectiveUI>().TextLevel!.Text);
            Reasoner.SolveRound();
            WaitForGameOver();
        }
        finally
        {
            // The game is restarted before the folder it was running on is deleted, also when an
            // assertion fails.
            Restart();
            Directory.Delete(resources, recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        // Only files are listed, so each target's folder is created on the way and empty folders
        // are not copied.
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
