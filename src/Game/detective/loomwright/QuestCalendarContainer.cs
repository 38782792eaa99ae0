using Engine;

namespace Game.Loomwright;

/// <summary>The rows of the detective "QuestCalendar", read from its JSON array through the key "questCalendarDatas".</summary>
[Serializable]
public sealed class QuestCalendarContainer
{
    public List<QuestCalendarData> questCalendarDatas = [];

    public static QuestCalendarContainer Parse(string text) =>
        new() { questCalendarDatas = PlainJson.FromJsonArray<QuestCalendarData>(text, "questCalendarDatas") };
}
