/*
 * Links the saved equipment inventories to the open equipment screen. ShowUI stores the inventory
 * names, opens the screen and fills it; from then on each item button carries a handler that calls
 * Move, which changes the inventories, saves, rebuilds the buttons and redresses the character.
 * The names and the screen reference are kept between calls, so AddItemInventory can still add to
 * the last opened stock. SaveDataManager and AppManager must exist before any of this is used.
 */
using System.Globalization;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// Runs the equipment screen: a tap on a stock item equips it, a tap on the equipped item puts it back, and every
/// tap writes the equipment file. At most one item is equipped; the character wears its crown while one is.
/// </summary>
public sealed partial class EquipmentManager : SingletonMono<EquipmentManager>
{
    /// <summary>
    /// Names a slot that HeroArt adds to the skeleton, so both places use this constant.
    /// </summary>
    public const string ArmorSlot = "Armor";
    public const string HatSlot = "Hat";

    /// <summary>
    /// Blank slots to add beside the template's own; at zero or below, only that one remains.
    /// </summary>
    public int NumberEquipCard;

    [Serialized]
    internal EquipementUI? _equipementUI;

    /// <summary>
    /// Runs parallel to the stock list: entry i is the button of item i, or null where none was
    /// drawn.
    /// </summary>
    public SceneObject?[] inventoryButtons = [];

    public SceneObject?[] equipButtons = [];

    [Serialized]
    internal string? _catergory;

    [Serialized]
    internal string? _equipSaveData;

    [Serialized]
    internal string? _invetorySaveData;

    public EquipementUI? EquipementUI => _equipementUI;

    /// <summary>
    /// Read through the manager on each use, so no reference to older save data is held here.
    /// </summary>
    private static UserSaveData User => SaveDataManager.Instance!.UserData;

    private static EquipmentSaveData Equipment => SaveDataManager.Instance!.EquipmentData;

    public void ShowUI(string path, string category, string inventorySaveData, string equipSaveData)
    {
        // The names are stored before anything else because UpdateButton and UpdateSlots look the
        // inventories up by them.
        _catergory = category;
        _invetorySaveData = inventorySaveData;
        _equipSaveData = equipSaveData;
        var screen = AppManager.Instance!.ShowSafeTopUI<EquipementUI>(path);
        _equipementUI = screen;
        WriteLevel();
        screen.OnButtonUpgradeCharacterClick = UpgradeCharacter;
        if (NumberEquipCard > 0)
        {
            // Has to precede UpdateButton, which parents equipped items to the slots in
            // EquipItems.
            screen.InitBlankCard(NumberEquipCard);
        }

        UpdateButton();
        if (screen.Character.Exists())
        {
            AppManager.Instance!.SetSkinUI(screen.Character, 1, 1, 1, 1, 2);
        }

        // Runs after the base skin, so the armour and crown are set on an already dressed figure.
        UpdateSlots();
    }

    /// <summary>Rebuilds the stock and equipped buttons, sized to the inventories; while the screen is not open there is
    /// nothing to rebuild, and it says so.</summary>
    public void UpdateButton()
    {
        // Inventories returns null when either inventory is missing, and the tuple pattern then
        // fails to match, so that case and a closed screen share one exit.
        if (Inventories() is not (var stock, var equipped) || !_equipementUI.Exists())
        {
            Log.Warning("The equipment screen is not open, so there are no item buttons to rebuild.");
            return;
        }

        // The old buttons go before the arrays are replaced; afterwards nothing here would still
        // refer to them.
        ItemButtons.DestroyAll(inventoryButtons);
        ItemButtons.DestroyAll(equipButtons);
        // Written on each rebuild, so a limit held in the save data does not outlast it. The
        // equipped side gets 1, in line with the single equipped item.
        stock.MaxItem = 0;
        equipped.MaxItem = 1;
        var stockItems = stock.Inventorys ?? [];
        var equippedItems = equipped.Inventorys ?? [];
        inventoryButtons = new SceneObject?[stockItems.Count];
        equipButtons = new SceneObject?[equippedItems.Count];
        var screen = _equipementUI;
        for (var i = 0; i < stockItems.Count; i++)
        {
            inventoryButtons[i] = ItemButton(stockItems[i], i, stock, equipped, screen.Content, showQuantity: true);
        }

        for (var i = 0; i < equippedItems.Count; i++)
        {
            // With more equipped entries than slots, the surplus gets a null parent, and
            // ItemButton then returns null for it.
            var slot = i < screen.EquipItems.Count ? screen.EquipItems[i] : null;
            equipButtons[i] = ItemButton(equippedItems[i], i, equipped, stock, slot, showQuantity: false);
        }
    }

    /// <summary>One more of the item in the stock of the last opening, saved at once; with no opening yet there is
    /// no stock to add to, and it says so.</summary>
    public void AddItemInventory(string itemAlias)
    {
        if (Equipment.GetInvetory(_invetorySaveData) is not { } stock)
        {
            Log.Warning($"The equipment screen has not been opened, so there is no stock to add '{itemAlias}' to.");
            return;
        }

        // Adds at level 1 without stacking, and saves even when no screen is open; only the redraw
        // depends on the screen.
        AddItem(stock, itemAlias, 1, false);
        SaveEquipment();
        if (_equipementUI.Exists())
        {
            UpdateButton();
        }
    }

    public void AddItem(EquipmentInventorySaveData inventory, string itemAlias, int levelItem, bool stackItem) =>
        InventoryRules.AddItem(inventory, itemAlias, levelItem, stackItem);

    public void MoveItem(EquipmentInventorySaveData from, EquipmentInventorySaveData to, int index, string itemAlias, int levelItem, bool stackItem) =>
        InventoryRules.MoveItem(from, to, index, itemAlias, levelItem, stackItem);

    private static void SaveEquipment() => SaveDataManager.Instance!.SaveDataEquipment(AppManager.Instance!.Game);

    private (EquipmentInventorySaveData Stock, EquipmentInventorySaveData Equipped)? Inventories() =>
        Equipment.GetInvetory(_invetorySaveData) is { } stock && Equipment.GetInvetory(_equipSaveData) is { } equipped ? (stock, equipped) : null;

    /// <summary>
    /// The direction of a tap is set by the caller: stock buttons pass stock then equipped,
    /// equipped buttons the reverse. Returns null for an empty entry, a missing parent or template,
    /// or an alias that matches no item.
    /// </summary>
    private SceneObject? ItemButton(EquipmentInventoryItemSaveData entry, int index, EquipmentInventorySaveData from, EquipmentInventorySaveData to, Transform? parent, bool showQuantity)
    {
        if (entry.Quantity <= 0 || parent is null || _equipementUI?.ItemTemplate is not { } template
            || SaveDataManager.Instance!.GetItemByAlias(entry.Alias ?? "") is not { } item)
        {
            return null;
        }

        var level = entry.Level;
        // The handler captures the index and level as they are now. A move shifts positions in the
        // lists, so the buttons must be rebuilt after each one, as Move does.
        var button = ItemButtons.Place(template, parent, () => Move(from, to, index, item.Item ?? "", level));
        var view = button.GetComponent<MenuEquipmentItem>();
        ItemButtons.ShowIcon(view?.Icon, item.Image);
        if (view?.TextQuantity is { } quantity)
        {
            quantity.Text = showQuantity ? entry.Quantity.ToString(CultureInfo.InvariantCulture) : "";
        }

        return button;
    }

    /// <summary>
    /// The order matters: the rebuild and the crown check both read the inventories, so they follow
    /// the change. The rebuild also destroys the button that was tapped.
    /// </summary>
    private void Move(EquipmentInventorySaveData from, EquipmentInventorySaveData to, int index, string itemAlias, int level)
    {
        MoveItem(from, to, index, itemAlias, level, false);
        SaveEquipment();
        UpdateButton();
        UpdateSlots();
    }

    /// <summary>Leather armour always; the crown while anything is equipped.</summary>
    private void UpdateSlots()
    {
        if (_equipementUI?.Character is not { } character || !character.Exists())
        {
            return;
        }

        var app = AppManager.Instance!;
        // Gives "Armor/LeatherArmor", which must equal the attachment name in HeroArt, as
        // "Armor/HeroCrown" must below.
        app.SetSlotUI(character, ArmorSlot, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", "Armor", "LeatherArmor"));
        // The pattern is also false for a missing inventory or a null list, so both count as
        // nothing equipped.
        var anyEquipped = Equipment.GetInvetory(_equipSaveData)?.Inventorys is { Count: > 0 };
        app.SetSlotUI(character, HatSlot, anyEquipped ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", "Armor", "HeroCrown") : "");
    }

    private void UpgradeCharacter()
    {
        // Raised first, because WriteLevel reads the level back from the user data.
        User.Level++;
        WriteLevel();
    }

    private void WriteLevel()
    {
        if (_equipementUI?.TextLevelCharacter is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", User.Level);
        }
    }
}
