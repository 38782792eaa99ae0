using Engine;
using Game.App;
using Game.Framework;

namespace Game.Loomwright;

/// <summary>Opens the detective shop page. The page grants nothing: the reward callback it is given is neither kept nor called.</summary>
public sealed partial class ShopManager : SingletonMono<ShopManager>
{
    public const string TableName = "Shop";

    /// <summary>Where the detective shop page's template lies.</summary>
    public const string ShopPath = "Detective/ShopUI";

    [Serialized]
    internal Wendrake.ShopUI? _shopUI;

    public Wendrake.ShopUI? ShopUI => _shopUI;

    public void ShowUI(Action<string, int>? callback) => _shopUI = AppManager.Instance!.ShowSafeTopUI<Wendrake.ShopUI>(ShopPath);
}
