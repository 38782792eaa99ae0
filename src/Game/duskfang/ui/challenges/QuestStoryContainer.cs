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
    public static List<int> GroupLevels(IReadOnlyList<QuestStoryData> rows, int namedRow)
    {
        ArgumentNullException.ThrowIfNull(rows);
        List<int> levels = [rows[namedRow].level];
        for (var i = namedRow + 1; i < rows.Count && string.IsNullOrEmpty(rows[i].name); i++)
        {
            levels.Add(rows[i].level);
        }

        return levels;
    }
}
