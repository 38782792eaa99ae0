/*
 * Opens the challenge list on tables written by the tests, and once on the shipped one, and checks
 * how rows are gathered into groups and handed out. Open writes the table, shows the list and runs
 * a frame; Buttons then reads the rows on screen. A pressed button passes its group to the
 * callback, which adds it to _picks.
 */
using Engine;
using Game.Duskfang;

namespace Game.Tests.Menus;

public sealed class ChallengeListTests : IDisposable
{
    private readonly MenuGame _game = new();
    private readonly List<List<int>> _picks = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_named_row_makes_a_button_that_hands_its_group_of_levels_in_table_order()
    {
        // A row with a name starts a group, and rows with a missing or empty name join the group
        // above. Alpha so gets 1, 2 and 3, while level 9 stands before the first name and is
        // dropped.
        Open("""
            [{"id": 1, "level": 9}, {"id": 2, "name": "Alpha", "level": 1}, {"id": 3, "name": "", "level": 2}, {"id": 4, "level": 3},
             {"id": 5, "name": "Beta", "level": 4}, {"id": 6, "name": "Gamma", "level": 5}, {"id": 7, "name": "", "level": 6}]
            """);

        Assert.Equal(["Alpha", "Beta", "Gamma"], Buttons().Select(b => b.TextName!.Text));
        // Tapped out of order and Alpha twice, so a button must hand over its own group, and the
        // same one again.
        foreach (var name in new[] { "Gamma", "Alpha", "Beta", "Alpha" })
        {
            _game.Player.Tap(Buttons().Single(b => b.TextName!.Text == name).SceneObject);
        }

        Assert.Equal([[5, 6], [1, 2, 3], [4], [1, 2, 3]], _picks);
    }

    [Theory]
    [InlineData("""[{"id": 1, "level": 4}, {"id": 2, "name": "", "level": 5}]""")]
    [InlineData("[]")]
    public void A_table_without_named_rows_opens_an_empty_list(string table)
    {
        Open(table);

        Assert.True(_game.Challenges.StoryLevelUI.Exists());
        Assert.Empty(Buttons());
    }

    [Fact]
    public void The_shipped_challenges_are_several_groups_of_levels_the_level_table_holds()
    {
        // Nothing is written first, so the shipped table is read.
        _game.Challenges.ShowUI(StoryLevelUI.Path, "QuestStory", levels => _picks.Add(levels));
        _game.Game.Frame();

        var buttons = Buttons();
        Assert.True(buttons.Count >= 5);
        foreach (var button in buttons)
        {
            button.ButtonPlay!.Click();
        }

        Assert.All(_picks, levels => Assert.All(levels, level => Assert.NotEmpty(DuskfangLevelHelper.LoadLevel(level))));
        // No two groups may begin with the same level, which would also show up if buttons shared
        // one group.
        Assert.Equal(_picks.Count, _picks.Select(levels => levels[0]).Distinct().Count());
    }

    /// <summary>
    /// Text that is no number parses as 0 but is returned unmoved: "level" moved by 5 stays "level"
    /// and does not become "5".
    /// </summary>
    [Theory]
    [InlineData("42", 0, 42, "42")]
    [InlineData("-7", 3, -7, "-4")]
    [InlineData("level", 5, 0, "level")]
    [InlineData("", 1, 0, "")]
    public void Numbers_in_text_are_read_and_moved(string text, int by, int parsed, string moved)
    {
        Assert.Equal(parsed, _game.Challenges.ParseInt(text));
        Assert.Equal(moved, _game.Challenges.ChangeStringNumber(text, by));
    }

    private void Open(string table)
    {
        // Written before ShowUI, which reads it.
        _game.WriteData("LevelDetective/QuestStory.txt", table);
        _game.Challenges.ShowUI(StoryLevelUI.Path, "QuestStory", levels => _picks.Add(levels));
        _game.Game.Frame();
    }

    private List<StoryLevelItem> Buttons() =>
        [.. _game.Challenges.StoryLevelUI!.Content!.SceneObject.GetComponentsInChildren<StoryLevelItem>()];
}
