using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// Builds the card game's paged main menu once, at start-up, and owns its three ways into a level: Play on the
/// main page, a group of the challenge list and a date of the calendar.
/// </summary>
public sealed class DuskfangMainMenuManager : SingletonMono<DuskfangMainMenuManager>
{
    /// <summary>Builds the whole main menu within the calling frame.</summary>
    public void ShowMainMenu()
    {
        DuskfangSaveDataManager.Instance!.LoadData();
    }
}
