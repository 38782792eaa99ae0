using Engine;

namespace Game.Loomwright;

/// <summary>The rows of the detective "QuestStory" table, read from its JSON array through the key "questStoryDatas".</summary>
[Serializable]
public sealed class QuestStoryContainer
{
    public List<QuestStoryData> questStoryDatas = [];

    public static QuestStoryContainer Parse(string text) =>
        new() { questStoryDatas = PlainJson.FromJsonArray<QuestStoryData>(text, "questStoryDatas") };

    /// <summary>The level numbers of the group a named row opens, grouped as the card game's list groups them.</summary>
    public List<int> GroupLevels(int namedRow) => Duskfang.QuestStoryContainer.GroupLevels(questStoryDatas, namedRow);
}
