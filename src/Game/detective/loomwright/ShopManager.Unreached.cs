using Game.App;

namespace Game.Loomwright;

/// <summary>What nothing in the game calls yet: kept apart so that the main file reads as the live path.</summary>
public partial class ShopManager
{
    /// <summary>The rows of "Shop" through the detective table loader.</summary>
    public List<ShopData> LoadShopData() => ShopContainer.Parse(DetectiveSaveDataManager.Instance!.LoadConfigData(TableName)).shopDatas;
}
