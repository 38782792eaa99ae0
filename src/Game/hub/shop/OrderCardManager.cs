using Engine;
using Game.App;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// Runs the order cards: a tap on a stock item takes one away, a tap on a card of the first or second row orders
/// it at level 1 or 2, each as an entry of its own. Nothing is charged. Inside a level the screen closes at once.
/// </summary>
public sealed partial class OrderCardManager : SingletonMono<OrderCardManager>, IListStringComponent
{
    public int NumberEquipCard;

    [Serialized]
    internal OrderCardUI? _equipementUI;

    [Serialized]
    internal List<SaleItem> _saleItems = [];

    public SceneObject?[] inventoryButtons = [];

    public SceneObject?[] shop1Buttons = [];

    public SceneObject?[] shop2Buttons = [];

    [Serialized]
    internal string? _invetorySaveData;

    public Action? OnExitState;

    public OrderCardUI? EquipementUI => _equipementUI;

    public IReadOnlyList<SaleItem> SaleItems => _saleItems;

    /// <summary>Appends an item for sale; a screen already open shows it from its next rebuild on.</summary>
    public void AddListString(string stringValue, float floatValue) => _saleItems.Add(new SaleItem(stringValue, SalePrice.Truncate(floatValue)));

    public void ShowUI(string path, string inventorySaveData)
    {
        _invetorySaveData = inventorySaveData;
        var screen = AppManager.Instance!.ShowSafeTopUI<OrderCardUI>(path);
        _equipementUI = screen;
        screen.OnButtonCloseClick = Close;
        if (NumberEquipCard > 0)
        {
            screen.InitBlankCard(NumberEquipCard);
        }

        UpdateButton();
        if (AppManager.Instance!.LevelGame > 0)
        {
            Close();
        }
    }

    /// <summary>Rebuilds the stock and both sale rows; while the screen is not open there is nothing to rebuild, and it says so.</summary>
    public void UpdateButton()
    {
        if (SaveDataManager.Instance!.EquipmentData.GetInvetory(_invetorySaveData) is not { } stock || !_equipementUI.Exists())
        {
            Log.Warning("The order cards are not open, so there are no item buttons to rebuild.");
            return;
        }

        ItemButtons.DestroyAll(inventoryButtons);
        ItemButtons.DestroyAll(shop1Buttons);
        ItemButtons.DestroyAll(shop2Buttons);
        var screen = _equipementUI;
        var aliases = _saleItems.ConvertAll(static s => s.NameItem);
        inventoryButtons = ShopShelves.Stock(stock, screen.ItemTemplate, screen.Content, UpdateButton);
        shop1Buttons = ShopShelves.Sale(aliases, stock, screen.ItemTemplate, screen.CardContent1, 1, "1", stack: false, UpdateButton);
        shop2Buttons = ShopShelves.Sale(aliases, stock, screen.ItemTemplate, screen.CardContent2, 2, "2", stack: false, UpdateButton);
    }

    private void Close()
    {
        UIManager.Instance!.ReleaseUI(_equipementUI, true);
        OnExitState?.Invoke();
    }

    /// <summary>An item for sale: its alias in the catalogue and its price, which nothing charges.</summary>
    [Serializable]
    public sealed record SaleItem(string NameItem, int PriceItem);
}
