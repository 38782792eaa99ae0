using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>Runs a reward at most once a local day; the day of the last claim is kept in the key-value settings.</summary>
public sealed class DailyRewardManager : SingletonMono<DailyRewardManager>
{
    /// <summary>The key of the claim's stamp; the scene sets it.</summary>
    public string? DAILY_REWARD;

    public void CheckDailyReward(Action? action)
    {
        if (string.IsNullOrEmpty(DAILY_REWARD))
        {
            Log.Error("The daily reward has no key to keep its day under, so no reward is given.");
            return;
        }

        if (!DailyGate.IsOpen(Settings.GetInt(DAILY_REWARD, 0), UIAnimUtils.GetUtc(), UIAnimUtils.GetToday()))
        {
            return;
        }

        Settings.SetInt(DAILY_REWARD, UIAnimUtils.GetToday());
        Settings.Save();
        action?.Invoke();
    }
}
