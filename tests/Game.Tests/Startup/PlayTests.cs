/*
 * Checks which level Play picks from the saved one, what it writes to the save file, and whether a
 * round follows. Each test writes a level table and a save into a new data folder, runs one frame
 * so the menu exists, then taps Play through TapPlay. Results are read both from the live managers
 * and from the file on disk, since a value changed in memory alone would not survive a restart.
 */
using System.Text.Json;
using Engine;
using Game.App;
using Game.Duskfang;
using Game.Tests.Duskfang;

namespace Game.Tests.Startup;

/// <summary>Play on the main page, as a player taps it right after start-up.</summary>
public sealed class PlayTests
{
    private const string LevelTablePath = "LevelDuskfang/Level.txt";

    /// <summary>A table with two villagers on each of the given levels.</summary>
    private static (string, string) Levels(params int[] levels) =>
        (LevelTablePath, LevelRows.Table([.. levels.SelectMany(level => new[] { LevelRows.Row(level, 0, 0, good: true), LevelRows.Row(level, 1, 0, good: true) })]));

    /// <summary>
    /// The saved level is played if it has cards, even above 100: 101 gives 101. Otherwise the
    /// search climbs to 100 at most and then falls back to 1: from 7 it passes 8 and reaches 9,
    /// while from 100 it does not go on to 101, nor from 150 to 152.
    /// </summary>
    public static TheoryData<int[], int, int> Searches => new()
    {
        // levels with cards, saved level, level played
        { [1, 2], 1, 1 },
        { [1, 9], 7, 9 },
        { [1, 100], 99, 100 },
        { [1, 101], 100, 1 },
        { [1, 101], 101, 101 },
        { [1, 152], 150, 1 },
        // Saved levels no search may run from: the largest number, which a raise would wrap, and ones below 1.
        { [1, 2], int.MaxValue, 1 },
        { [5], -999, 5 },
        { [5], 0, 5 },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void Play_starts_the_first_level_with_cards_from_the_saved_one_and_writes_it_before_the_round(int[] levels, int saved, int played)
    {
        using var launched = LaunchedGame.With(Levels(levels), LaunchedGame.Save(saved));
        launched.Game.Frame();

        TapPlay(launched);

        Assert.Equal(played, SavedMainLevel(launched));
        Assert.Equal(played, DuskfangGameMode.Instance!.CurrentLevel);
        // The chosen level is logged as an error line, so a started round leaves exactly one error
        // and a check for no errors would fail here.
        Assert.Equal($"Play level : {played}", Assert.Single(launched.Game.Errors));
        Assert.True(LaunchedGame.Screen<DuskfangMenuInGameDetectiveUI>().Exists());
        launched.Game.Seconds(3f);
        Assert.Equal(2, DuskfangGameMode.Instance.Cards.Count);
    }

    [Fact]
    public void When_no_level_up_to_100_has_cards_level_1_is_stored_and_without_cards_no_round_starts()
    {
        // Level 7 lies below the saved 150 and is not found; the fallback, level 1, has no cards
        // either, so it is stored but no round opens.
        using var launched = LaunchedGame.With(Levels(7), LaunchedGame.Save(150));
        launched.Game.Frame();

        TapPlay(launched);
        launched.Game.Seconds(1f);

        Assert.Equal(1, SavedMainLevel(launched));
        Assert.Null(Scene.FindObjectOfType<DuskfangMenuInGameDetectiveUI>());
        Assert.Equal(1, launched.Page);
        Assert.Equal("Day 150", LaunchedGame.Screen<MainMenuUI>().txtLevel!.Text);
    }

    [Fact]
    public void Play_sets_the_mode_to_normal_and_the_daily_challenge_level_back_to_1()
    {
        using var launched = LaunchedGame.With(Levels(3), LaunchedGame.Save(3));
        launched.Game.Frame();
        // Both values are changed in memory after start-up has read the file, so Play itself has
        // to put them back. Were the record saved before the reset, the file would hold 12.
        var saves = DuskfangSaveDataManager.Instance!;
        saves.GameMode = DuskfangGameModeType.Story;
        saves.DuskfangSaveData.dailyChallengeLevel = 12;

        TapPlay(launched);

        Assert.Equal(DuskfangGameModeType.Normal, saves.GameMode);
        using var saved = JsonDocument.Parse(File.ReadAllText(launched.Game.DataPath(SaveFile.GamePlay)));
        Assert.Equal(1, saved.RootElement.GetProperty("dailyChallengeLevel").GetInt32());
    }

    private static void TapPlay(LaunchedGame launched) =>
        launched.Player.Tap(LaunchedGame.Screen<MainMenuUI>().Transform.Find("ButtonPlay")!.SceneObject);

    private static int SavedMainLevel(LaunchedGame launched)
    {
        using var saved = JsonDocument.Parse(File.ReadAllText(launched.Game.DataPath(SaveFile.GamePlay)));
        return saved.RootElement.GetProperty("mainLevel").GetInt32();
    }
}
