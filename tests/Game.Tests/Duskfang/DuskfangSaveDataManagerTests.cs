/*
 * Checks how the card game's progress is saved and loaded, what a load does with missing, partial
 * or broken files, and how the game mode object is replaced when a round is left. The tests put
 * text in the save file or values in DuskfangSaveData, call LoadData or SaveData, and compare the
 * five fields through Values or the file's exact text. LoadData also reads the main story and the
 * name table, so some tests write those tables first. The last test steps frames by hand because
 * RefreshGameMode does its work over two of them.
 */
using Engine;
using Game.App;
using Game.Duskfang;

namespace Game.Tests.Duskfang;

public sealed class DuskfangSaveDataManagerTests : SaveFileFixture
{
    [Fact]
    public void A_save_writes_the_five_fields_as_compact_json_in_declaration_order_and_loads_them_back()
    {
        // The five values all differ, so two swapped fields would show. The negative coin must
        // come back unchanged too.
        Duskfang.DuskfangSaveData = new DuskfangSaveData { mainLevel = 12, storyLevel = 3, dailyChallengeLevel = 20261227, boosterDetective = 2, coin = -40 };

        Duskfang.SaveData();
        // An empty object replaces the saved one, so the values compared below can only come from
        // the file.
        Duskfang.DuskfangSaveData = new DuskfangSaveData();
        Duskfang.LoadData();

        Assert.Equal("""{"mainLevel":12,"storyLevel":3,"dailyChallengeLevel":20261227,"boosterDetective":2,"coin":-40}""" + "\n", SavedText);
        Assert.Equal([12, 3, 20261227, 2, -40], Values(Duskfang.DuskfangSaveData));
    }

    [Fact]
    public void Without_a_save_file_the_load_starts_at_level_one_and_writes_nothing()
    {
        // A value left in memory shows that a load without a file starts afresh: the 99 has to be
        // gone afterwards.
        Duskfang.DuskfangSaveData.coin = 99;

        Duskfang.LoadData();

        Assert.Equal([1, 1, 0, 0, 0], Values(Duskfang.DuskfangSaveData));
        Assert.False(File.Exists(SavePath));
    }

    /// <summary>
    /// Only mainLevel and storyLevel have a lower limit, so -5 and 0 become 1 while a coin of -3
    /// stays. Missing fields read as 0, which the limit then turns into 1 for the two levels, and
    /// unknown keys are passed over.
    /// </summary>
    [Theory]
    [InlineData("""{"mainLevel":-5,"storyLevel":0,"dailyChallengeLevel":-1,"boosterDetective":-2,"coin":-3}""", new[] { 1, 1, -1, -2, -3 })]
    [InlineData("""{"mainLevel":4,"boosterDetective":1,"coin":30}""", new[] { 4, 1, 0, 1, 30 })]
    [InlineData("""{"coin":7,"unknown":"x","mainLevel":2,"extra":[1,2]}""", new[] { 2, 1, 0, 0, 7 })]
    [InlineData("{}\n", new[] { 1, 1, 0, 0, 0 })]
    public void A_load_raises_main_and_story_level_to_one_and_takes_the_rest_as_read(string file, int[] expected)
    {
        WriteSave(file);

        Duskfang.LoadData();

        Assert.Equal(expected, Values(Duskfang.DuskfangSaveData));
        // Values raised by the load are not written back; the file stays as it was until a save.
        Assert.Equal(file, SavedText);
    }

    [Fact]
    public void A_file_last_written_by_the_detective_mode_carries_over_its_three_fields()
    {
        // Both modes use the same save file and the same names for these three fields. The two the
        // detective mode lacks, storyLevel and dailyChallengeLevel, come out as 1 and 0.
        Detective.DetectiveSaveData = new DetectiveSaveData { mainLevel = 6, boosterDetective = 3, coin = 120 };
        Detective.SaveData();

        Duskfang.LoadData();

        Assert.Equal([6, 1, 0, 3, 120], Values(Duskfang.DuskfangSaveData));
    }

    /// <summary>
    /// The four texts fail in different ways: cut off halfway, not JSON, an array where an object
    /// is expected, and text where a number is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"mainLevel\":")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"mainLevel\":\"high\"}")]
    public void A_save_file_that_does_not_parse_is_logged_kept_as_bad_and_the_load_goes_on(string corrupt)
    {
        WriteSave(corrupt);
        Duskfang.DuskfangSaveData = new DuskfangSaveData { mainLevel = 0, coin = 5 };

        Duskfang.LoadData();

        var error = Assert.Single(Game.Errors);
        Assert.Contains(SaveFile.GamePlay, error, StringComparison.Ordinal);
        Assert.Equal(corrupt, File.ReadAllText(SavePath + ".bad"));
        // With nothing usable in the file the data in memory is kept, so coin stays 5, but the
        // lower limit still applies and turns mainLevel 0 into 1.
        Assert.Equal([1, 1, 0, 0, 5], Values(Duskfang.DuskfangSaveData));
        // The tables are loaded after the failure as well, so a broken save doesn't leave the game
        // without its story rows or names.
        Assert.NotEmpty(Duskfang.MainLevels);
        Assert.Equal(["Bram"], Duskfang.NameLevels.MaleNames.Select(n => n.name));

        // A later save writes a good file again and must leave the kept copy of the broken one
        // alone.
        Duskfang.SaveData();
        Assert.Equal(corrupt, File.ReadAllText(SavePath + ".bad"));
        Assert.StartsWith("{\"mainLevel\":1,", SavedText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_load_reads_the_name_table_again_but_not_the_main_story()
    {
        Duskfang.LoadData();
        var story = Duskfang.MainLevels;
        // Both tables change on disk between the loads, so what differs afterwards shows which of
        // them was read again.
        WriteData("LevelDuskfang/MainStory.txt", """[{"id": 1, "level": 99, "nextlevel": true}]""");
        WriteData("LevelDuskfang/Name.txt", """[{"id": "m2", "name": "Otto", "gender": "MALE"}]""");

        Duskfang.LoadData();

        // Assert.Same asks for the very same list object, which a fresh read with equal rows would
        // not satisfy.
        Assert.Same(story, Duskfang.MainLevels);
        Assert.Equal(["Otto"], Duskfang.NameLevels.MaleNames.Select(n => n.name));
        Assert.Empty(Duskfang.NameLevels.FemaleNames);
    }

    [Fact]
    public void The_main_story_rows_come_from_the_card_game_table()
    {
        // The rows must be on disk before the first load, since later loads keep the story they
        // have. The second row leaves out two keys and reads them as 0 and false.
        WriteData("LevelDuskfang/MainStory.txt", """[{"id": 1, "level": 5, "nextlevel": true}, {"id": 2}]""");

        Duskfang.LoadData();

        Assert.Equal([(1, 5, true), (2, 0, false)], Duskfang.MainLevels.Select(r => (r.id, r.level, r.nextlevel)));
    }

    [Fact]
    public void Leaving_a_round_destroys_the_game_mode_object_a_frame_later_and_makes_an_inactive_one_a_frame_after()
    {
        // The new game mode object is made from this template, so it has to be registered before
        // the refresh.
        Game.Runtime.Resources.RegisterTemplate(DuskfangSaveDataManager.GameModeTemplatePath, () => SceneObject.CreateDetached("DuskfangGameMode"));
        var parent = new SceneObject("ModeContainer");
        // The manager is placed under the same parent as the old object, which is where the new
        // one is expected.
        Duskfang.Transform.SetParent(parent.Transform, false);
        var old = new SceneObject("DuskfangGameMode", parent.Transform);
        Duskfang.DuskfangGameModeObject = old;

        Duskfang.RefreshGameMode();
        Assert.True(old.IsAlive);
        // After the first frame the old object is destroyed but the property still refers to it;
        // only the second frame puts the new one in its place. Code that runs in between has to
        // check IsAlive.
        Game.Frame();
        Assert.False(old.IsAlive);
        Assert.Same(old, Duskfang.DuskfangGameModeObject);
        Game.Frame();

        var fresh = Duskfang.DuskfangGameModeObject!;
        Assert.NotSame(old, fresh);
        Assert.False(fresh.ActiveSelf);
        Assert.Same(parent.Transform, fresh.Transform.Parent);
    }

    /// <summary>
    /// Gives the fields in the order in which they are saved, so the expected arrays read like the
    /// file.
    /// </summary>
    private static int[] Values(DuskfangSaveData d) => [d.mainLevel, d.storyLevel, d.dailyChallengeLevel, d.boosterDetective, d.coin];
}
