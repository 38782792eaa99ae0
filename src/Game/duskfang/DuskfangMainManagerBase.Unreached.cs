using Game.App;
using Game.Hub;

namespace Game.Duskfang;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public abstract partial class DuskfangMainManagerBase<T> where T : DuskfangMainManagerBase<T>
{
    /// <summary>The hub's way in, which nothing takes.</summary>
    public void CreateMainMenu() => HubEntry.Enter(GameModeContainer.Instance!.Manager!.Transform);
}
