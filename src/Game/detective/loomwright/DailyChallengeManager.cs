using Engine;
using Game.App;

namespace Game.Loomwright;

/// <summary>The detective main menu's calendar: the card game's, opening the detective calendar screen.</summary>
public sealed class DailyChallengeManager : Duskfang.DailyChallengeManager
{
    /// <summary>The detective calendar screen once opened.</summary>
    public new DailyChallengeUI? DailyChallengeUI => base.DailyChallengeUI as DailyChallengeUI;

    protected override Duskfang.DailyChallengeUI OpenCalendar() => AppManager.Instance!.Show<DailyChallengeUI>();

    protected override List<Duskfang.QuestCalendarData> ParseRows(string text) => [.. QuestCalendarContainer.Parse(text).questCalendarDatas];
}
