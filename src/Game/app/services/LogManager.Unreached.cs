/*
 * Narrows the set of analytics services and wraps fixed event names and parameter keys around
 * LogEvent, which drops them until the SDK has reported its start-up.
 */
using Game.Framework;
using Services;

namespace Game.App;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class LogManager
{
    /// <summary>
    /// Call it after OnInitializationFinished, which sets the mask to All and so replaces an
    /// earlier choice.
    /// </summary>
    public void SetEnabledServices(bool useAll, bool attribution, bool installTracking, bool social, bool appAnalytics)
    {
        if (useAll)
        {
            _enabledServices = AnalyticsServices.All;
            return;
        }

        // Attribution and social alone give 1 | 4 = 5; four false flags give None, which LogEvent
        // sends as All.
        _enabledServices = (attribution ? AnalyticsServices.Attribution : AnalyticsServices.None)
            | (installTracking ? AnalyticsServices.InstallTracking : AnalyticsServices.None)
            | (social ? AnalyticsServices.Social : AnalyticsServices.None)
            | (appAnalytics ? AnalyticsServices.AppAnalytics : AnalyticsServices.None);
    }

    public void LogGameStart() => LogEvent("game_start");

    public void LogGameEnd(int score) => LogEvent("game_end", [new("score", score)]);

    public void LogLevelComplete(int level, int score) => LogEvent("level_complete", [new("level", level), new("score", score)]);

    public void LogAdImpression(string adType) => LogEvent("ad_impression", [new("ad_type", adType)]);
}
