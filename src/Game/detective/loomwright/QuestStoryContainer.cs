using Engine;

namespace Game.Loomwright;

/// <summary>The rows of the detective "QuestStory" table, read from its JSON array through the key "questStoryDatas".</summary>
[Serializable]
public sealed class QuestStoryContainer
{
    public List<QuestStoryData> questStoryDatas = [];

    public static QuestStoryContainer Parse(string text) =>
        new() { questStoryDatas = PlainJson.FromJsonArray<QuestStoryData>(text, "questStoryDatas") };
}
