namespace Game.Loomwright;

/// <summary>The detective main menu's story list: the card game's list manager, whose screen is the detective twin.</summary>
public sealed class StoryLevelManager : Duskfang.StoryLevelManager
{
    /// <summary>The story-list screen once opened.</summary>
    public new StoryLevelUI? StoryLevelUI => base.StoryLevelUI as StoryLevelUI;

    protected override List<Duskfang.QuestStoryData> ParseRows(string text) => [.. QuestStoryContainer.Parse(text).questStoryDatas];
}
