/*
 * Checks that the menu's day label and coin count, filled from the save at start-up, are not
 * refreshed when the record changes or a round ends. Each test launches its own game through
 * LaunchedGame and disposes it, which also deletes the data folder. The first changes the record
 * through the save manager, the second by tapping Play and then Home, and both then read the
 * labels again.
 */
using Engine;
using Game.Duskfang;
using Game.Tests.Duskfang;

namespace Game.Tests.Startup;

/// <summary>The main menu is built once: its day label and coin count keep the values of that moment.</summary>
public sealed class FrozenLabelsTests
{
    [Theory]
    [InlineData(null, null, "Day 1", "0")]
    [InlineData(5, 40, "Day 5", "40")]
    [InlineData(-3, 7, "Day 1", "7")]
    public void The_day_label_and_coin_count_show_the_save_at_start_up_and_keep_it_when_the_record_changes(int? mainLevel, int? coin, string day, string coins)
    {
        // A null level launches with no save file at all; the row with -3 shows that a saved level
        // below 1 is labelled as day 1.
        using var launched = mainLevel is { } level ? LaunchedGame.With(LaunchedGame.Save(level, coin ?? 0)) : LaunchedGame.Fresh();
        launched.Game.Frames(2);
        var dayLabel = LaunchedGame.Screen<MainMenuUI>().txtLevel!;
        var coinLabel = LaunchedGame.Screen<TopUI>().TextCoin!;
        Assert.Equal((day, coins), (dayLabel.Text, coinLabel.Text));

        // What a won round does to the record: the level rises, and it is written.
        var saves = DuskfangSaveDataManager.Instance!;
        saves.DuskfangSaveData.mainLevel += 1;
        saves.DuskfangSaveData.coin += 100;
        saves.SaveData();
        launched.Game.Seconds(1f);

        Assert.Equal((day, coins), (dayLabel.Text, coinLabel.Text));
    }

    [Fact]
    public void After_a_round_left_by_home_the_menu_shows_again_with_the_day_it_was_built_with()
    {
        // Cards exist on level 9 alone, so Play from saved level 7 passes over 7 and 8 and raises
        // the record to 9, two above the label.
        using var launched = LaunchedGame.With(
            ("LevelDuskfang/Level.txt", LevelRows.Table(LevelRows.Row(9, 0, 0, good: true), LevelRows.Row(9, 1, 0, good: true))),
            LaunchedGame.Save(7, 40));
        launched.Game.Frame();
        var main = LaunchedGame.Screen<MainMenuUI>();
        launched.Player.Tap(main.Transform.Find("ButtonPlay")!.SceneObject);
        launched.Game.Seconds(3f);
        Assert.Equal(9, DuskfangSaveDataManager.Instance!.DuskfangSaveData.mainLevel);

        var round = LaunchedGame.Screen<DuskfangMenuInGameDetectiveUI>();
        launched.Player.Tap(round.SceneObject.GetComponentsInChildren<Transform>().First(t => t.SceneObject.Name == "Home").SceneObject);
        launched.Game.Frames(3);

        Assert.False(round.Exists());
        Assert.Equal(1, launched.Page);
        Assert.Equal(("Day 7", "40"), (main.txtLevel!.Text, LaunchedGame.Screen<TopUI>().TextCoin!.Text));
    }
}
