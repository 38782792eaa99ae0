using Engine;
using Game.App;
using Game.Wendrake;

namespace Game.Hub;

/// <summary>Opens the hub's shop view after reading the shop table; the rows are read but not handed to the view.</summary>
public sealed class ShopUIManager : Behaviour
{
    [Serialized]
    internal ShopUI? _ui;

    public ShopUI? UI => _ui;

    /// <exception cref="FileNotFoundException">The resources hold no shop table; the view does not open.</exception>
    public void ShowUI(string path)
    {
        _ = ShopContainer.Load();
        _ui = AppManager.Instance!.ShowSafeTopUI<ShopUI>(path);
    }
}
