/*
 * Checks the inventory rules on plain save data: adding, removing, the room check and moving
 * between two inventories. The rules change the inventories they are given in place, so the tests
 * that alter entries build them with one helper and compare the result as text, which covers
 * order, alias, level and quantity at once.
 */
using Game.App;
using Game.Hub;

namespace Game.Tests.Hub;

public sealed class InventoryRulesTests
{
    private static EquipmentInventorySaveData Inventory(int maxItem, params (string Alias, int Level, int Quantity)[] items) => new()
    {
        Name = "Test",
        MaxItem = maxItem,
        Inventorys = [.. items.Select(i => new EquipmentInventoryItemSaveData { Alias = i.Alias, Level = i.Level, Quantity = i.Quantity })],
    };

    private static string Contents(EquipmentInventorySaveData inventory) =>
        string.Join(", ", inventory.Inventorys!.Select(i => $"{i.Alias} L{i.Level} x{i.Quantity}"));

    /// <summary>
    /// Stacking ignores the level passed in: the entry stays L1 and goes from x2 to x3. Without
    /// stacking, level 2 gets an entry of its own with quantity 1.
    /// </summary>
    [Theory]
    [InlineData(false, "Sword L1 x2, Sword L2 x1")]
    [InlineData(true, "Sword L1 x3")]
    public void Adding_stacks_on_the_first_entry_of_the_alias_or_appends(bool stack, string expected)
    {
        var inventory = Inventory(0, ("Sword", 1, 2));

        InventoryRules.AddItem(inventory, "Sword", 2, stack);

        Assert.Equal(expected, Contents(inventory));
    }

    [Fact]
    public void Stacking_a_new_alias_appends_it_at_its_level()
    {
        var inventory = Inventory(0, ("Sword", 1, 2));

        InventoryRules.AddItem(inventory, "Ring", 4, stackItem: true);

        Assert.Equal("Sword L1 x2, Ring L4 x1", Contents(inventory));
    }

    /// <summary>
    /// An entry of 2 stays with 1 and an entry of 1 goes. One already at 0 is dropped too, rather
    /// than kept at -1.
    /// </summary>
    [Theory]
    [InlineData(2, "Sword L1 x1, Ring L1 x1")]
    [InlineData(1, "Ring L1 x1")]
    [InlineData(0, "Ring L1 x1")]
    public void Removing_takes_one_and_drops_an_entry_left_with_none(int quantity, string expected)
    {
        var inventory = Inventory(0, ("Sword", 1, quantity), ("Ring", 1, 1));

        InventoryRules.RemoveItem(inventory, 0);

        Assert.Equal(expected, Contents(inventory));
    }

    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(3, 2, true)]
    public void Room_counts_entries_against_the_capacity_and_zero_is_no_limit(int maxItem, int entries, bool available)
    {
        // Each entry holds 9 to show that quantities do not count: two entries, 18 items in all,
        // still leave room under a capacity of 3.
        var inventory = Inventory(maxItem, [.. Enumerable.Range(0, entries).Select(i => ($"Item{i}", 1, 9))]);

        Assert.Equal(available, InventoryRules.CheckAvailable(inventory));
    }

    [Theory]
    [InlineData(0, true, "Sword L3 x1", "Sword L3 x1")]
    [InlineData(1, false, "Sword L3 x2", "Ring L1 x1")]
    public void Moving_needs_room_in_the_target(int targetCapacity, bool moved, string from, string to)
    {
        var source = Inventory(0, ("Sword", 3, 2));
        // Capacity 0 gives an empty target without a limit; capacity 1 gives one that its Ring
        // already fills.
        var target = Inventory(targetCapacity, targetCapacity == 0 ? [] : [("Ring", 1, 1)]);

        // A move takes one unit, so the source falls from x2 to x1. A refused move must leave both
        // sides as they were.
        Assert.Equal(moved, InventoryRules.MoveItem(source, target, 0, "Sword", 3, stackItem: false));
        Assert.Equal((from, to), (Contents(source), Contents(target)));
    }
}
