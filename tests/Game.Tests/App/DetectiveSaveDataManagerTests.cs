using Engine;
using Game.App;
using Game.Duskfang;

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
    public void A_file_written_by_the_card_game_gives_its_shared_fields_and_the_next_save_writes_only_three()
    {
        Duskfang.DuskfangSaveData = new DuskfangSaveData { mainLevel = 8, storyLevel = 5, dailyChallengeLevel = 3, boosterDetective = 1, coin = 77 };
        Duskfang.SaveData();

        Detective.LoadData();
        Detective.SaveData();

        Assert.Equal([8, 1, 77], Values(Detective.DetectiveSaveData));
        Assert.Equal("{\"mainLevel\":8,\"boosterDetective\":1,\"coin\":77}\n", SavedText);
    }

    [Fact]
    public void Without_a_save_file_the_held_record_stays_with_its_main_level_raised_to_one()
    {
        var held = new DetectiveSaveData { mainLevel = 0, boosterDetective = 4, coin = 10 };
        Detective.DetectiveSaveData = held;

        Detective.LoadData();

        Assert.Same(held, Detective.DetectiveSaveData);
        Assert.Equal([1, 4, 10], Values(held));
    }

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
        Assert.Equal("{broken", File.ReadAllText(SavePath + ".bad"));
        Assert.NotEmpty(Detective.MainLevels);
    }

    [Fact]
    public void A_second_load_keeps_the_main_story_it_read_first()
    {
        Detective.LoadData();
        var first = Detective.MainLevels;
        WriteData("LevelDetective/MainStory.txt", """[{"id": 1, "level": 42, "nextlevel": false}]""");

        Detective.LoadData();

        Assert.Same(first, Detective.MainLevels);
    }

    [Fact]
    public void Refreshing_replaces_the_game_mode_object_with_an_inactive_one_beside_the_manager()
    {
        Game.Runtime.Resources.RegisterTemplate(DetectiveSaveDataManager.GameModeTemplatePath, () => SceneObject.CreateDetached("DetectiveGameMode"));
        var old = new SceneObject("DetectiveGameMode");
        Detective.DetectiveGameModeObject = old;

        Detective.RefreshGameMode();
        Game.Frame();
        Assert.False(old.IsAlive);
        Game.Frame();

        Assert.False(Detective.DetectiveGameModeObject!.ActiveSelf);
        Assert.Null(Detective.DetectiveGameModeObject.Transform.Parent);
    }

    private static int[] Values(DetectiveSaveData d) => [d.mainLevel, d.boosterDetective, d.coin];
}
