using Engine;

namespace Game.Duskfang;

/// <summary>The rows of "QuestStory", read from its JSON array through the key "questStoryDatas".</summary>
[Serializable]
public sealed class QuestStoryContainer
{
    public List<QuestStoryData> questStoryDatas = [];

    public static QuestStoryContainer Parse(string text) =>
        new() { questStoryDatas = PlainJson.FromJsonArray<QuestStoryData>(text, "questStoryDatas") };

    /// <summary>The level numbers of the group a named row opens: its own, then those of the unnamed rows right after it.</summary>
    public List<int> GroupLevels(int namedRow)
    {
        List<int> levels = [questStoryDatas[namedRow].level];
        for (var i = namedRow + 1; i < questStoryDatas.Count && string.IsNullOrEmpty(questStoryDatas[i].name); i++)
        {
            levels.Add(questStoryDatas[i].level);
        }

        return levels;
    }
}
