namespace Game.Duskfang;

/// <summary>One row of "QuestCalendar": the level played on a date ("yyyy/MM/dd").</summary>
[Serializable]
public class QuestCalendarData
{
    public string date = "";

    public int level;
}
