using Engine;
using Game.App;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// Runs the coin shop: a tap on a stock item takes one away, a tap on an item of the row adds one more of it
/// to the stock, stacked on the entry it already has. Nothing is charged.
/// </summary>
public sealed partial class ShopCoinManager : Behaviour, IListStringComponent
{
    public int NumberEquipCard;

    [Serialized]
    internal ShopCoinUI? _equipementUI;

    [Serialized]
    internal List<SaleItem> _saleItems = [];

    public SceneObject?[] inventoryButtons = [];

    public SceneObject?[] shopButtons = [];

    [Serialized]
    internal string? _invetorySaveData;

    public ShopCoinUI? EquipementUI => _equipementUI;

    public IReadOnlyList<SaleItem> SaleItems => _saleItems;

    /// <summary>Appends an item for sale; a screen already open shows it from its next rebuild on.</summary>
    public void AddListString(string stringValue, float floatValue) => _saleItems.Add(new SaleItem(stringValue, SalePrice.Truncate(floatValue)));

    public void ShowUI(string path, string inventorySaveData)
    {
        _invetorySaveData = inventorySaveData;
        var screen = AppManager.Instance!.ShowSafeTopUI<ShopCoinUI>(path);
        _equipementUI = screen;
        screen.OnButtonCloseClick = Close;
        if (NumberEquipCard > 0)
        {
            screen.InitBlankCard(NumberEquipCard);
        }

        UpdateButton();
    }

    /// <summary>Rebuilds the stock and the sale row; while the screen is not open there is nothing to rebuild, and it says so.</summary>
    public void UpdateButton()
    {
        if (SaveDataManager.Instance!.EquipmentData.GetInvetory(_invetorySaveData) is not { } stock || !_equipementUI.Exists())
        {
            Log.Warning("The coin shop is not open, so there are no item buttons to rebuild.");
            return;
        }

        ItemButtons.DestroyAll(inventoryButtons);
        ItemButtons.DestroyAll(shopButtons);
        var screen = _equipementUI;
        inventoryButtons = ShopShelves.Stock(stock, screen.ItemTemplate, screen.Content, UpdateButton);
        shopButtons = ShopShelves.Sale(_saleItems.ConvertAll(static s => s.NameItem), stock, screen.ItemTemplate, screen.CardContent, 1, null, stack: true, UpdateButton);
    }

    private void Close() => UIManager.Instance!.ReleaseUI(_equipementUI, true);

    /// <summary>An item for sale: its alias in the catalogue and its price, which nothing charges.</summary>
    [Serializable]
    public sealed record SaleItem(string NameItem, int PriceItem);
}
