using Engine;
using Game.Framework;

namespace Game.Loomwright;

/// <summary>"Detective/DailyChallengeUI": the card game's calendar, built with the detective classes.</summary>
public static class DailyChallengeUITemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<DailyChallengeUI>(runtime, Duskfang.DailyChallengeUITemplate.Build<DailyChallengeUI, CalendarDateUI, ProgressBarUI>);
    }
}
