namespace Game.Framework;

/// <summary>Hears a screen become started, active, covered and removed.</summary>
public interface IActiveUIListener
{
    void OnStartUI(UIController ui);

    void OnActiveUI(UIController ui);

    void OnDeactiveUI(UIController ui);

    void OnRemoveUI(UIController ui);
}

/// <summary>Hears every per-frame refresh of a shown screen.</summary>
public interface IRefreshUIListener
{
    void OnRefreshUI(UIController ui);
}
