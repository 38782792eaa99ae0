/*
 * Exercises the overlay that shows collected items in slots, pops them up at given spots and flies
 * them to targets. The calls have a fixed order: Setup fills the slots and hides them,
 * SpawnItemsAt shows them, and FlyToTarget sends them off and reports each landing, then the end
 * of the effect through onFinished. The tests step the clock between these calls and read slot
 * state, positions and callback order. A second class covers the amount text under several
 * cultures and borrows the first one's helpers.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;
using Game.Pebblekit;
using Harness;

namespace Game.Tests.Hub.Kit;

/// <summary>The coin overlay "Pebblekit/CoinCollectingUI" (five slots) flying coins to targets on the fixed clock.</summary>
public sealed class ItemCollectingTests : IDisposable
{
    private const float FinalScale = 0.6f;

    private readonly GameHost _game;
    private readonly ItemCollectingUI _overlay;

    public ItemCollectingTests()
    {
        // The culture is pinned because amounts are grouped by it; "+1,500" would read differently
        // on another machine setting.
        _game = new GameHost(culture: CultureInfo.GetCultureInfo("en-US"));
        _game.Frame();
        _overlay = Open();
    }

    internal static ItemCollectingUI Open() => AppManager.Instance!.Show<ItemCollectingUI>();

    internal static Item Coins(int quantity) => new() { Id = ItemId.Coin, Category = ItemCategory.Currency, Quantity = quantity };

    internal static string Amount(ItemUI slot) => slot.Transform.Find("Amount")!.SceneObject.GetComponent<Label>()!.Text;

    public void Dispose() => _game.Dispose();

    private ItemUI Slot(int index) => _overlay._items[index];

    /// <summary>
    /// Writes one character per slot: o for active, - for inactive, x for destroyed. Existence is
    /// tested first, since a destroyed slot has no state left to ask for. "xxx--" means three slots
    /// flew and are gone while two were never used.
    /// </summary>
    private string Shown() => string.Concat(_overlay._items.Select(s => s.Exists() ? (s.SceneObject.ActiveSelf ? 'o' : '-') : 'x'));

    private static Transform Target(string name, float x, float y)
    {
        var target = UIObject.Create(name).Transform;
        target.Position = new Vector3(x, y, 0f);
        return target;
    }

    /// <summary>
    /// Equality within 0.01 cannot be matched by a real hash, so the hash is a constant and
    /// near-equal vectors never differ by it.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 0.01f, static _ => 0);

    private static readonly Vector2[] Spots = [new(300f, 900f), new(540f, 900f), new(780f, 900f)];

    /// <summary>
    /// Two decimals keep small float errors from the flight out of the compared text.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), 0f);

    /// <summary>
    /// The wait lets the pop-up finish (it is settled by 0.25 s), so flights start from slots at
    /// rest and full size.
    /// </summary>
    private void SpawnThree()
    {
        _overlay.Setup([Coins(10), Coins(20), Coins(1500)]);
        _overlay.SpawnItemsAt(Spots);
        _game.Seconds(0.5f);
    }

    [Fact]
    public void Setup_fills_the_first_slots_with_plus_amounts_and_hides_every_slot()
    {
        _overlay.Setup([Coins(10), Coins(20), Coins(1500)]);

        Assert.Equal("-----", Shown());
        Assert.Equal(["+10", "+20", "+1,500"], Enumerable.Range(0, 3).Select(i => Amount(Slot(i))));
        Assert.Equal([10, 20, 1500], Enumerable.Range(0, 3).Select(i => Slot(i).Item!.Quantity));
        Assert.Null(Slot(3).Item);

        // Seven items go into five slots: the first five are taken and items 6 and 7 are dropped
        // without an error. The earlier contents are overwritten.
        _overlay.Setup([.. Enumerable.Range(1, 7).Select(Coins)]);
        Assert.Equal([1, 2, 3, 4, 5], _overlay._items.Select(s => s.Item!.Quantity));
    }

    [Fact]
    public void SetupSmallIcon_shows_the_items_own_icon_and_an_unknown_icon_path_leaves_the_icon_empty()
    {
        var slot = Slot(0);

        slot.SetupSmallIcon(new Item { Id = ItemId.Star, Icon = KitArt.Star, Quantity = 3 }, ItemCollectingUI.AmountFormat);
        Assert.Same(KitArt.Load(KitArt.Star), slot.IconImage!.Sprite);
        Assert.Equal("+3", Amount(slot));

        // The slot still shows the star from the call above, so a null sprite proves that the old
        // icon is cleared. Amount and item are set all the same, and the bad path only logs a
        // warning.
        slot.SetupSmallIcon(new Item { Id = ItemId.Heart, Icon = "Pebblekit/NoSuchIcon", Quantity = 1 }, "x{0}");
        Assert.Null(slot.IconImage.Sprite);
        Assert.Equal("x1", Amount(slot));
        Assert.Equal(ItemId.Heart, slot.Item!.Id);
        Assert.Contains(_game.Logs.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("'Pebblekit/NoSuchIcon'", StringComparison.Ordinal));
    }

    [Fact]
    public void Spawned_slots_pop_up_at_their_positions_and_show_glow_and_amount_once_settled()
    {
        _overlay.Setup([Coins(10), Coins(20), Coins(30)]);

        // Three items but two spots: only as many slots appear as there are positions, and the
        // third stays hidden.
        _overlay.SpawnItemsAt(Spots[..2]);

        Assert.Equal("oo---", Shown());
        Assert.Equal(Vector3.Zero, Slot(0).Transform.LocalScale);
        Assert.False(Slot(0).Transform.Find("Glow")!.SceneObject.ActiveSelf);
        _game.Seconds(0.25f);
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal(new Vector3(Spots[i], 0f), Slot(i).Transform.Position, Near);
            Assert.Equal(Vector3.One, Slot(i).Transform.LocalScale);
            Assert.True(Slot(i).Transform.Find("Glow")!.SceneObject.ActiveSelf);
            Assert.True(Slot(i).Transform.Find("Amount")!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void Three_flights_land_in_turn_where_their_targets_were_and_the_effect_ends_the_frame_after_the_last()
    {
        SpawnThree();
        var targets = new[] { Target("CoinCounter", 100f, 1800f), Target("Row", 540f, 400f), Target("Badge", 980f, 1800f) };
        var starts = targets.Select(t => t.Position).ToArray();
        var landings = new List<string>();
        var landingFrames = new List<int>();
        // Builds the callback for one slot. Position and scale must be read inside it, at the
        // moment of landing, because the icon is destroyed by the time the effect is over.
        Action<Item> Landed(int slot) => item =>
        {
            var icon = Slot(slot);
            landings.Add($"{item.Quantity} at {Rounded(icon.Transform.Position)} scale {icon.Transform.LocalScale.X}");
            landingFrames.Add(Time.FrameCount);
        };
        var finishedFrames = new List<int>();
        var start = Time.TimeSinceStart;

        _overlay.FlyToTarget(targets, FinalScale, [Landed(0), Landed(1), Landed(2)]);
        // Assigning this after FlyToTarget is early enough, as no landing happens within that
        // call.
        _overlay.onFinished = () => finishedFrames.Add(Time.FrameCount);
        _game.Seconds(0.2f);
        // The second target moves away in mid-flight, yet its icon must land where the target
        // stood at the start, which is why the start positions were copied above.
        targets[1].Position = new Vector3(0f, 0f, 0f);
        _game.Seconds(0.35f);
        // At 0.55 s only the first icon is down, so the flights are staggered and not
        // simultaneous.
        Assert.Single(landings);
        _game.Host.RunUntil(() => finishedFrames.Count > 0);
        // Running on gives a second finish the chance to show up, and lets the targets return to
        // their normal scale.
        _game.Seconds(0.5f);

        Assert.Equal(
            [$"10 at {Rounded(starts[0])} scale {FinalScale}", $"20 at {Rounded(starts[1])} scale {FinalScale}", $"1500 at {Rounded(starts[2])} scale {FinalScale}"],
            landings);
        Assert.Equal(landingFrames[2] + 1, Assert.Single(finishedFrames));
        Assert.Equal("xxx--", Shown());
        Assert.True(targets.All(t => t.LocalScale == Vector3.One));
        _game.Logs.ExpectNoGuardReports();
        Assert.True(Time.TimeSinceStart - start > 0.7f);
    }

    [Fact]
    public void The_one_target_form_flies_the_first_slot_at_its_final_scale_and_hides_the_others()
    {
        SpawnThree();
        var counter = Target("CoinCounter", 100f, 1800f);
        var landed = new List<string>();
        var finished = 0;

        _overlay.FlyToTarget(counter, FinalScale, item => landed.Add($"{item.Quantity} scale {Slot(0).Transform.LocalScale.X}"));
        _overlay.onFinished = () => finished++;

        // Marks run from the launch: at 0.15 s the other slots are hidden, at 0.45 s nothing has
        // landed, and at 0.55 s the icon is down. The counter starts its own tween only on that
        // landing.
        _game.Seconds(0.15f);
        Assert.Equal("o----", Shown());
        _game.Seconds(0.3f);
        Assert.Empty(landed);
        Assert.False(counter.IsTweening());
        _game.Seconds(0.1f);
        Assert.Equal([$"10 scale {FinalScale}"], landed);
        Assert.True(counter.IsTweening());
        _game.Frames(2);
        Assert.Equal(1, finished);
        Assert.Equal("x----", Shown());
    }

    [Fact]
    public void An_empty_landing_callback_still_counts_its_icon_and_a_slot_without_a_callback_entry_stays_behind()
    {
        SpawnThree();
        var targets = new[] { Target("A", 100f, 100f), Target("B", 200f, 100f), Target("C", 300f, 100f) };
        var landed = new List<int>();
        var finished = 0;

        // Three targets but two callback entries. The null entry flies and counts as a landing,
        // while the third slot has no entry, so it is hidden and not waited for: the effect ends
        // after two.
        _overlay.FlyToTarget(targets, FinalScale, [item => landed.Add(item.Quantity), null]);
        _overlay.onFinished = () => finished++;
        _game.Seconds(1f);

        Assert.Equal([10], landed);
        Assert.Equal(1, finished);
        Assert.Equal("xx---", Shown());
    }

    [Fact]
    public void A_target_destroyed_during_the_flight_still_counts_its_landing_so_the_effect_ends()
    {
        SpawnThree();
        var doomed = Target("Row", 540f, 400f);
        var landed = new List<int>();
        var finished = 0;

        _overlay.FlyToTarget([Target("Counter", 100f, 1800f), doomed], FinalScale, [item => landed.Add(item.Quantity), item => landed.Add(item.Quantity)]);
        // The opener releases the overlay from inside its finish callback, so the effect must cope
        // with being destroyed by its own last call.
        _overlay.onFinished = () =>
        {
            finished++;
            UIManager.Instance!.ReleaseUI(_overlay, true);
        };
        _game.Seconds(0.3f);
        // At this point the icons are still in the air. The second one must land and report its 20
        // even though its target is gone, or the finish would never come.
        Scene.Destroy(doomed.SceneObject);
        _game.Seconds(1f);

        Assert.Equal([10, 20], landed);
        Assert.Equal(1, finished);
        Assert.False(_overlay.Exists());
        _game.Logs.ExpectNoGuardReports();
        Assert.Empty(_game.Errors);
    }
}

/// <summary>The coin overlay's amount labels under the device's culture.</summary>
public sealed class ItemAmountLabelTests
{
    [Theory]
    [InlineData("en-US", 1500, "+1,500")]
    [InlineData("en-US", 1, "+1")]
    [InlineData("en-US", 1234567, "+1,234,567")]
    [InlineData("de-DE", 1500, "+1.500")]
    [InlineData("en-US", 0, "+0")]
    public void The_amount_label_groups_digits_the_way_the_device_culture_does(string culture, int quantity, string expected)
    {
        // The culture is chosen when the host is built, so each row needs a host of its own; the
        // class above fixes its host to en-US.
        using var game = new GameHost(culture: CultureInfo.GetCultureInfo(culture));
        var overlay = ItemCollectingTests.Open();

        overlay.Setup([ItemCollectingTests.Coins(quantity)]);

        Assert.Equal(expected, ItemCollectingTests.Amount(overlay._items[0]));
    }
}
