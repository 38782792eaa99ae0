/*
 * Drives the equipment screen through real taps and checks three things after them: the
 * inventories in memory, the buttons on screen and the saved equipment file. The constructor fills
 * the stock before any screen is opened, and Open then shows that stock next to the equipped
 * inventory and runs a frame so the buttons can be read. The tests also cover calls made before
 * the first opening and after the screen has closed, which other code may make when it hands out a
 * reward.
 */
using Engine;
using Game.App;
using Game.Hub;
using Harness;

namespace Game.Tests.Hub;

public sealed class EquipmentTests : IDisposable
{
    private const string Stock = "Stock";
    private const string Equipped = "Equip";

    private readonly HubGame _hub = new();

    public EquipmentTests()
    {
        // The three entries cover a stack of two, an alias that gets no button, and a single item.
        // Their order matters, because the tests pick buttons by the index of the entry.
        var stock = HubGame.Saves.EquipmentData.GetInvetory(Stock)!;
        stock.Inventorys!.Add(new EquipmentInventoryItemSaveData { Alias = "Sword", Level = 3, Quantity = 2 });
        stock.Inventorys.Add(new EquipmentInventoryItemSaveData { Alias = "Unheard of", Level = 1, Quantity = 1 });
        stock.Inventorys.Add(new EquipmentInventoryItemSaveData { Alias = "Potion", Level = 1, Quantity = 1 });
    }

    public void Dispose() => _hub.Dispose();

    private static EquipmentManager Manager => EquipmentManager.Instance!;

    private static EquipmentInventorySaveData Inventory(string name) => HubGame.Saves.EquipmentData.GetInvetory(name)!;

    /// <summary>
    /// Writes each entry as alias, level and quantity in stored order, such as "Sword L3 x2", so
    /// one string comparison covers content, order and stacking.
    /// </summary>
    private static string Contents(string name) =>
        string.Join(", ", Inventory(name).Inventorys!.Select(i => $"{i.Alias} L{i.Level} x{i.Quantity}"));

    /// <summary>
    /// Null when the slot has no attachment, which is how the tests see a bare head. Single throws
    /// unless exactly one slot has that name.
    /// </summary>
    private static string? Hat => Manager.EquipementUI!.Character!.GetComponent<SkeletalCharacter>()!.Slots.Single(s => s.Name == EquipmentManager.HatSlot).AttachmentName;

    private static string? Armor => Manager.EquipementUI!.Character!.GetComponent<SkeletalCharacter>()!.Slots.Single(s => s.Name == EquipmentManager.ArmorSlot).AttachmentName;

    /// <summary>
    /// A dash marks an entry without a button. The array keeps a place for it, so "2", "-", "1"
    /// still lines up with the stock's three entries.
    /// </summary>
    private static string[] Quantities(SceneObject?[] buttons) =>
        [.. buttons.Select(b => b.Exists() ? b.GetComponent<MenuEquipmentItem>()!.TextQuantity!.Text : "-")];

    private void Open()
    {
        Manager.ShowUI(EquipementUI.Path, "Hero", Stock, Equipped);
        _hub.Game.Frame();
    }

    private void TapAndExpectFileWritten(SceneObject? button)
    {
        // Any file left by an earlier tap is removed first, so finding one afterwards proves that
        // this tap wrote it. Deleting a file that is not there is no error.
        File.Delete(_hub.EquipmentFile);
        _hub.Tap(button!);
        Assert.True(File.Exists(_hub.EquipmentFile), "the equipment file was not written by the tap");
    }

    [Fact]
    public void Items_move_between_the_stock_and_the_one_slot_each_tap_saved_and_the_crown_follows_what_is_equipped()
    {
        Open();
        Assert.Equal((null, "Armor/LeatherArmor"), (Hat, Armor));
        Assert.Equal(["2", "-", "1"], Quantities(Manager.inventoryButtons));

        TapAndExpectFileWritten(Manager.inventoryButtons[0]);
        // One sword leaves the stack of two and the other stays, so the stock keeps its three
        // entries and their indexes.
        Assert.Equal(("Sword L3 x1, Unheard of L1 x1, Potion L1 x1", "Sword L3 x1", "Armor/HeroCrown"), (Contents(Stock), Contents(Equipped), Hat));
        Assert.Equal(
            """{"Inventorys":[{"Name":"Stock","MaxItem":0,"Inventorys":[{"Alias":"Sword","Level":3,"Quantity":1},{"Alias":"Unheard of","Level":1,"Quantity":1},{"Alias":"Potion","Level":1,"Quantity":1}]},{"Name":"Equip","MaxItem":1,"Inventorys":[{"Alias":"Sword","Level":3,"Quantity":1}]}]}""" + "\n",
            File.ReadAllText(_hub.EquipmentFile));

        // The equipped inventory holds at most one item and the sword is in it, so the potion
        // stays in the stock. The file is written all the same.
        TapAndExpectFileWritten(Manager.inventoryButtons[2]);
        Assert.Equal(("Sword L3 x1, Unheard of L1 x1, Potion L1 x1", "Sword L3 x1"), (Contents(Stock), Contents(Equipped)));

        TapAndExpectFileWritten(Manager.equipButtons[0]);
        // The returned sword is appended as a fourth entry instead of joining the stack it came
        // from, which is why the quantities below read 1, -, 1, 1 and not 2, -, 1.
        Assert.Equal(("Sword L3 x1, Unheard of L1 x1, Potion L1 x1, Sword L3 x1", "", null), (Contents(Stock), Contents(Equipped), Hat));
        Assert.Equal(["1", "-", "1", "1"], Quantities(Manager.inventoryButtons));
        _hub.Game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void The_equipped_item_sits_in_the_first_slot_without_a_quantity()
    {
        Open();

        _hub.Tap(Manager.inventoryButtons[2]!);

        var button = Manager.equipButtons.Single()!;
        Assert.Same(Manager.EquipementUI!.EquipItems[0], button.Transform.Parent);
        Assert.Equal("", button.GetComponent<MenuEquipmentItem>()!.TextQuantity!.Text);
        Assert.Equal(HubItemCatalogue.Icon("Potion"), button.GetComponent<MenuEquipmentItem>()!.Icon!.Sprite!.Name);
    }

    [Fact]
    public void Opening_again_keeps_the_blank_cards_it_has()
    {
        Open();
        _hub.Game.Frame();
        Open();
        _hub.Game.Frame();

        var screen = Manager.EquipementUI!;
        // One place for the equipped item plus the blank cards. A second opening that added cards
        // again would raise both counts.
        Assert.Equal(1 + HubManagersTemplate.EquipmentCards, screen.EquipItems.Count);
        Assert.Equal(1 + HubManagersTemplate.EquipmentCards, screen.CardContent!.ChildCount);
        Assert.Equal(["2", "-", "1"], Quantities(Manager.inventoryButtons));
    }

    [Fact]
    public void Before_any_opening_adding_and_rebuilding_say_so_and_throw_nothing_and_the_callers_next_steps_run()
    {
        var steps = new List<string>();

        Manager.AddItemInventory("Ring");
        steps.Add("added");
        Manager.UpdateButton();
        steps.Add("rebuilt");

        // Reaching the second step shows that neither call threw. Each of them leaves one warning
        // instead, and no file is written.
        Assert.Equal(["added", "rebuilt"], steps);
        Assert.Single(_hub.Game.Logs.Matching(LogLevel.Warning, "no stock to add 'Ring' to"));
        Assert.Single(_hub.Game.Logs.Matching(LogLevel.Warning, "no item buttons to rebuild"));
        Assert.False(File.Exists(_hub.EquipmentFile));
        _hub.Game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void A_reward_after_the_screen_closed_goes_to_the_stock_of_the_last_opening_and_is_saved()
    {
        Open();
        UIManagerRelease();

        // The closed screen does not matter here: the manager still knows which stock the last
        // opening named, adds the item there at level 1 and saves.
        Manager.AddItemInventory("Ring");

        Assert.EndsWith("Ring L1 x1", Contents(Stock), StringComparison.Ordinal);
        Assert.Contains("\"Alias\":\"Ring\"", File.ReadAllText(_hub.EquipmentFile), StringComparison.Ordinal);
    }

    [Fact]
    public void Upgrade_raises_the_level_shown_in_memory_only()
    {
        HubGame.Saves.UserData.Level = 4;
        Open();
        var before = Manager.EquipementUI!.TextLevelCharacter!.Text;

        _hub.Tap(_hub.Game.Find("ButtonUpgradeCharacter")!);

        Assert.Equal(("Level 4", "Level 5", 5), (before, Manager.EquipementUI.TextLevelCharacter.Text, HubGame.Saves.UserData.Level));
        // The new level lives only in the loaded user data, so the upgrade alone must not create
        // the user's save file.
        Assert.False(File.Exists(_hub.Game.DataPath("SaveData_Demo_User.json")));
    }

    private static void UIManagerRelease() => Game.Framework.UIManager.Instance!.ReleaseUI(Manager.EquipementUI, true);
}
