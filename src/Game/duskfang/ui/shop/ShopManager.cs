using Engine;
using Game.App;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>Opens the shop page. The page grants nothing: the reward callback it is given is neither kept nor called.</summary>
public sealed partial class ShopManager : SingletonMono<ShopManager>
{
    public const string TableName = "Shop";

    [Serialized]
    internal ShopUI? _shopUI;

    public ShopUI? ShopUI => _shopUI;

    public void ShowUI(Action<string, int>? callback) => _shopUI = AppManager.Instance!.Show<ShopUI>();
}
