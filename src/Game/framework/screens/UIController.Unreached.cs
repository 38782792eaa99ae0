namespace Game.Framework;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class UIController
{
    public void RegisterActiveListener(IActiveUIListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _activeListeners ??= [];
        _activeListeners.Add(listener);
        if (IsActive)
        {
            listener.OnActiveUI(this);
        }
    }

    public void UnregisterActiveListener(IActiveUIListener listener) => _activeListeners?.Remove(listener);

    public void RegisterRefreshListener(IRefreshUIListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _refreshListeners ??= [];
        _refreshListeners.Add(listener);
    }

    public void UnregisterRefreshListener(IRefreshUIListener listener) => _refreshListeners?.Remove(listener);
}
