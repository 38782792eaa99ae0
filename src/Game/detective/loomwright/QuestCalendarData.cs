namespace Game.Loomwright;

/// <summary>One row of the detective "QuestCalendar": the level played on a date.</summary>
[Serializable]
public sealed class QuestCalendarData : Duskfang.QuestCalendarData;
