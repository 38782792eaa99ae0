using Engine;
using Services;

namespace Game.App;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class AdsManager
{
    public void ShowMrec()
    {
        Sdk.ShowMediumRectangle(AdViewPosition.Top, "mrec");
        Log.Info("Showing mrec ad.");
        LogManager.Instance!.LogEvent("show_mrec");
    }

    public bool IsRewardedAvailable() => Sdk.IsLoaded(AdType.RewardedVideo);
}
