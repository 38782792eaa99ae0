using Engine;
using Game.App;

namespace Game.Duskfang;

/// <summary>Loads the calendar table and opens the calendar screen, whose Play hands the selected date's level to the caller.</summary>
public class DailyChallengeManager : Behaviour
{
    public const string TableName = "LevelDetective/QuestCalendar";

    [Serialized]
    internal DailyChallengeUI? _dailyChallengeUI;

    public DailyChallengeUI? DailyChallengeUI => _dailyChallengeUI;

    /// <summary>Opens the calendar; Play calls the action with the selected date's level and whether it costs a rewarded video.</summary>
    /// <exception cref="InvalidDataException">The table has no rows.</exception>
    public void ShowUI(Action<int, bool>? action)
    {
        var rows = LoadQuestCalendarData();
        var screen = OpenCalendar();
        _dailyChallengeUI = screen;
        screen.ActionPlayDate = () => PlaySelectedDate(rows, screen, action);
        screen.DailyStartDate = rows.Count > 0
            ? CalendarDate.Parse(rows[0].date)
            : throw new InvalidDataException($"The table '{TableName}' has no rows, so the calendar has no start date.");
    }

    /// <summary>Opens this mode's calendar screen.</summary>
    protected virtual DailyChallengeUI OpenCalendar() => AppManager.Instance!.Show<DailyChallengeUI>();

    public List<QuestCalendarData> LoadQuestCalendarData() => TableText.Parse(TableName, ParseRows);

    /// <summary>The table's rows as this mode's records.</summary>
    protected virtual List<QuestCalendarData> ParseRows(string text) => QuestCalendarContainer.Parse(text).questCalendarDatas;

    private static void PlaySelectedDate(List<QuestCalendarData> rows, DailyChallengeUI screen, Action<int, bool>? action)
    {
        var date = CalendarDate.ToText(screen.CurrentSelectedDateUI);
        var row = rows.Find(r => r.date == date);
        if (row is null)
        {
            Log.Warning($"The calendar has no challenge on {date}; Play does nothing.");
            return;
        }

        action?.Invoke(row.level, screen.ShowAdsToPlay);
    }
}
