/*
 * Checks how the detective manager saves and loads its record in a save file that it shares with
 * the card game's manager. Because of that sharing, a save writes its own keys first in
 * declaration order and carries over the other keys it finds, while a load takes just the fields
 * its record knows. The base fixture supplies the game, both managers and the helpers for the save
 * text. The remaining tests cover the main story levels, which are read once, and the replacement
 * of the game mode object.
 */
using Engine;
using Game.App;
using Game.Duskfang;
using Harness;

namespace Game.Tests.App;

public sealed class DetectiveSaveDataManagerTests : SaveFileFixture
{
    [Fact]
    public void A_save_writes_the_three_fields_in_declaration_order()
    {
        Detective.DetectiveSaveData = new DetectiveSaveData { mainLevel = 4, boosterDetective = 2, coin = 9 };

        Detective.SaveData();

        Assert.Equal("{\"mainLevel\":4,\"boosterDetective\":2,\"coin\":9}\n", SavedText);
    }

    [Fact]
    public void A_file_written_by_the_card_game_gives_its_shared_fields_and_the_next_save_keeps_the_card_games_own_keys()
    {
        Duskfang.DuskfangSaveData = new DuskfangSaveData { mainLevel = 8, storyLevel = 5, dailyChallengeLevel = 3, boosterDetective = 1, coin = 77 };
        Duskfang.SaveData();

        Detective.LoadData();
        // Of the five saved fields the detective record takes three: 8, 1 and 77. Its own save
        // then changes coin to 80 and moves storyLevel 5 and dailyChallengeLevel 3 behind its own
        // keys, where the card game still finds them.
        Assert.Equal([8, 1, 77], Values(Detective.DetectiveSaveData));
        Detective.DetectiveSaveData.coin = 80;
        Detective.SaveData();
        Duskfang.LoadData();

        Assert.Equal("{\"mainLevel\":8,\"boosterDetective\":1,\"coin\":80,\"storyLevel\":5,\"dailyChallengeLevel\":3}\n", SavedText);
        Assert.Equal((5, 3, 80), (Duskfang.DuskfangSaveData.storyLevel, Duskfang.DuskfangSaveData.dailyChallengeLevel, Duskfang.DuskfangSaveData.coin));
    }

    /// <summary>
    /// An empty text, broken text and an array hold no keys to keep, so the first three rows end
    /// with the record alone. In the last row coin 1 and mainLevel 9 give way to 5 and 2, while the
    /// nested hub value is carried over unchanged at the end.
    /// </summary>
    [Theory]
    [InlineData("", "{\"mainLevel\":2,\"boosterDetective\":0,\"coin\":5}\n")]
    [InlineData("not json", "{\"mainLevel\":2,\"boosterDetective\":0,\"coin\":5}\n")]
    [InlineData("[1,2]", "{\"mainLevel\":2,\"boosterDetective\":0,\"coin\":5}\n")]
    [InlineData("{\"coin\":1,\"hub\":{\"a\":[1,\"x\"]},\"mainLevel\":9}", "{\"mainLevel\":2,\"boosterDetective\":0,\"coin\":5,\"hub\":{\"a\":[1,\"x\"]}}\n")]
    public void A_save_writes_its_own_keys_first_and_keeps_every_other_key_of_a_readable_file(string held, string saved)
    {
        WriteSave(held);
        Detective.DetectiveSaveData = new DetectiveSaveData { mainLevel = 2, coin = 5 };

        Detective.SaveData();

        Assert.Equal(saved, SavedText);
    }

    [Fact]
    public void A_card_game_save_after_a_detective_save_keeps_a_key_only_the_file_knew()
    {
        WriteSave("{\"mainLevel\":3,\"extra\":true}");
        Detective.DetectiveSaveData = new DetectiveSaveData { mainLevel = 3, boosterDetective = 1, coin = 2 };
        Detective.SaveData();

        // The unknown key has already been through one detective save. It must also get through
        // this one, which puts the card game's five keys first and leaves extra last.
        Duskfang.DuskfangSaveData = new DuskfangSaveData { mainLevel = 4, storyLevel = 1, dailyChallengeLevel = 1, boosterDetective = 1, coin = 2 };
        Duskfang.SaveData();

        Assert.Equal("{\"mainLevel\":4,\"storyLevel\":1,\"dailyChallengeLevel\":1,\"boosterDetective\":1,\"coin\":2,\"extra\":true}\n", SavedText);
    }

    [Fact]
    public void Without_a_save_file_the_held_record_stays_with_its_main_level_raised_to_one()
    {
        var held = new DetectiveSaveData { mainLevel = 0, boosterDetective = 4, coin = 10 };
        Detective.DetectiveSaveData = held;

        Detective.LoadData();

        // The same object must stay in place and be corrected there, its main level going from 0
        // to 1, because other code may hold a reference to it.
        Assert.Same(held, Detective.DetectiveSaveData);
        Assert.Equal([1, 4, 10], Values(held));
    }

    /// <summary>
    /// Only the main level has a lower bound: -3 becomes 1, yet a coin count of -3 stays. A missing
    /// main level also ends at 1, and a missing booster count at 0.
    /// </summary>
    [Theory]
    [InlineData("""{"mainLevel":-3,"boosterDetective":0,"coin":-3}""", new[] { 1, 0, -3 })]
    [InlineData("""{"coin":5}""", new[] { 1, 0, 5 })]
    public void A_load_raises_the_main_level_to_one_and_keeps_the_rest(string file, int[] expected)
    {
        WriteSave(file);

        Detective.LoadData();

        Assert.Equal(expected, Values(Detective.DetectiveSaveData));
    }

    [Fact]
    public void A_save_file_that_does_not_parse_keeps_the_held_record_and_the_main_story_still_loads()
    {
        WriteSave("{broken");
        var held = Detective.DetectiveSaveData;

        Detective.LoadData();

        Assert.Single(Game.Errors);
        Assert.Same(held, Detective.DetectiveSaveData);
        Assert.Equal(1, held.mainLevel);
        // The unreadable text is kept beside the save under a .bad name, so a later save cannot
        // destroy the only copy. The failure costs one logged error and does not stop the story
        // levels from loading.
        Assert.Equal("{broken", File.ReadAllText(SavePath + ".bad"));
        Assert.NotEmpty(Detective.MainLevels);
    }

    [Fact]
    public void A_second_load_keeps_the_main_story_it_read_first()
    {
        Detective.LoadData();
        var first = Detective.MainLevels;
        // The story file is changed between the loads, so a second read would give a new list.
        // Getting the same object back shows that the levels are read once.
        WriteData("LevelDetective/MainStory.txt", """[{"id": 1, "level": 42, "nextlevel": false}]""");

        Detective.LoadData();

        Assert.Same(first, Detective.MainLevels);
    }

    [Fact]
    public void Refreshing_replaces_the_game_mode_object_from_the_registered_template_with_an_inactive_one_beside_the_manager()
    {
        var old = new SceneObject("DetectiveGameMode");
        old.AddComponent<Game.Detective.DetectiveGameMode>();
        Detective.DetectiveGameModeObject = old;

        Detective.RefreshGameMode();
        Game.Frame();
        // The old object must be gone after a single frame; the replacement is looked at one frame
        // later.
        Assert.False(old.IsAlive);
        Game.Frame();

        Assert.False(Detective.DetectiveGameModeObject!.ActiveSelf);
        Assert.NotNull(Detective.DetectiveGameModeObject.GetComponent<Game.Detective.DetectiveGameMode>());
        Assert.Same(Detective.Transform.Parent, Detective.DetectiveGameModeObject.Transform.Parent);
        Game.Logs.ExpectNoErrors();
    }

    /// <summary>
    /// The fields are listed in declaration order, so expected records can be written as plain
    /// numbers and compared one by one.
    /// </summary>
    private static int[] Values(DetectiveSaveData d) => [d.mainLevel, d.boosterDetective, d.coin];
}
