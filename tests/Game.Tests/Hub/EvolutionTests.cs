/*
 * Covers the evolution list from its plan to the screen, and what happens when a hub table cannot
 * be read. The plan tests call EvolvePlan.For with made-up rows and need no running game. The
 * screen tests set the reached level in the save data, open the screen through its manager and
 * read the rows it built. The failure tests start a game on a private copy of the resources, so a
 * table can be deleted or damaged without touching the files the other tests use.
 */
using System.Numerics;
using Engine;
using Game.Hub;
using Harness;

namespace Game.Tests.Hub;

public sealed class EvolutionPlanTests
{
    private static List<EvolveData> Rows(params int[] levels) => [.. levels.Select(l => new EvolveData { Level = l, NameItem = $"Stage{l}" })];

    /// <summary>
    /// Rows are zero-based indexes. With levels 1, 5, 9, 14 and 5 reached, rows 0 and 1 are open,
    /// rows 3 and 2 are locked in list order, and row 1, the highest open one, is described. In
    /// these cases the content's y is 800 with no open row, 0 with two and -400 from three up; an
    /// empty table also gives -400.
    /// </summary>
    public static TheoryData<int[], int, int[], int?, float> Plans => new()
    {
        // the rows' levels, the reached level, the locked rows, the row described first, the content's y
        { [1, 2, 3, 4, 5, 6], 3, [5, 4, 3], 2, -400f },
        { [1, 2, 3, 4, 5, 6], 0, [5, 4, 3, 2, 1, 0], null, 800f },
        { [1, 2, 3, 4, 5, 6], 6, [], 5, -400f },
        { [1, 2, 3, 4, 5, 6], 9, [], 5, -400f },
        { [1, 5, 9, 14], 5, [3, 2], 1, 0f },
        { [2, 4, 6, 8], 1, [3, 2, 1, 0], null, 800f },
        { [], 3, [], null, -400f },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void The_list_runs_from_the_last_row_and_locks_rows_above_the_reached_level(int[] levels, int reached, int[] locked, int? described, float contentY)
    {
        var plan = EvolvePlan.For(Rows(levels), reached);

        // Entries run from the last row to the first, so the child order on screen is the reverse
        // of the table order.
        Assert.Equal([.. Enumerable.Range(0, levels.Length).Reverse()], plan.Entries.Select(e => e.Row));
        Assert.Equal(locked, plan.Entries.Where(e => e.Locked).Select(e => e.Row));
        Assert.Equal((described, new Vector2(0f, contentY)), (plan.DescribedRow, plan.ContentPosition));
    }
}

public sealed class EvolutionScreenTests : IDisposable
{
    private readonly HubGame _hub = new();

    public void Dispose() => _hub.Dispose();

    private static string[] Names(EvolveUI screen) =>
        [.. Enumerable.Range(0, screen.Content!.ChildCount).Select(i => screen.Content.GetChild(i).GetComponent<EvolveItem>()!.TextName!.Text)];

    [Fact]
    public void The_shipped_stages_show_highest_first_locked_above_the_reached_level_with_the_highest_open_one_described()
    {
        HubGame.Saves.UserData.MaxLevelQuillopAdventure = 6;

        EvolveManager.Instance!.ShowUI();
        var screen = EvolveManager.Instance.UI!;

        // Six stages with the lower three open: a locked row shows "Lock" in place of its name,
        // and child 3 is the highest open stage.
        Assert.Equal(["Lock", "Lock", "Lock", "Scout", "Pup", "Cub"], Names(screen));
        Assert.Equal(("Scout", new Vector2(0f, -400f)), (screen.TextItemName!.Text, ((RectTransform)screen.Content!).AnchoredPosition));
        // The description is moved under the row it describes, so its local position is an offset
        // from that row, 450 to the right.
        Assert.Same(screen.Content.GetChild(3), screen.ItemTransform!.Parent);
        Assert.Equal(new Vector3(450f, 0f, 0f), screen.ItemTransform.LocalPosition);
        Assert.Null(screen.Content.GetChild(0).GetComponent<EvolveItem>()!.Icon!.Sprite);
        Assert.Equal("UI/Hub/Evolve/Stage3", screen.Content.GetChild(3).GetComponent<EvolveItem>()!.Icon!.Sprite!.Name);
        _hub.Game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void A_tap_on_an_open_stage_describes_it_beside_it_and_a_locked_one_does_nothing()
    {
        HubGame.Saves.UserData.MaxLevelQuillopAdventure = 6;
        EvolveManager.Instance!.ShowUI();
        var screen = EvolveManager.Instance.UI!;
        _hub.Game.Frame();

        // Child 0 is the highest stage and locked, child 5 the lowest and open. The text is read
        // between the two taps, or the second would hide a change made by the first.
        _hub.Tap(screen.Content!.GetChild(0).SceneObject);
        var afterLocked = screen.TextItemName!.Text;
        _hub.Tap(screen.Content.GetChild(5).SceneObject);

        Assert.Equal(("Scout", "Cub"), (afterLocked, screen.TextItemName.Text));
        Assert.Contains("one werewolf", screen.TextItemAbility!.Text, StringComparison.Ordinal);
        Assert.Same(screen.Content.GetChild(5), screen.ItemTransform!.Parent);
    }
}

/// <summary>The hub's tables taken from a copy of the resources, to break one.</summary>
public sealed class HubTableFailureTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so each one gets its own folder and
    /// a table broken in one case is whole in the next.
    /// </summary>
    private readonly string _resources = Path.Combine(Path.GetTempPath(), "hub-evolve-" + Guid.NewGuid().ToString("N"));

    public HubTableFailureTests() => CopyFolder(Path.Combine(AppContext.BaseDirectory, "Resources"), _resources);

    public void Dispose() => Directory.Delete(_resources, recursive: true);

    [Theory]
    [InlineData("not json")]
    [InlineData(null)]
    public void A_missing_or_malformed_table_leaves_the_list_open_and_empty_and_says_why(string? text)
    {
        var table = Path.Combine(_resources, "Quillop", "Evolve.json");
        // Null stands for the missing file, any other text for a file with that content.
        if (text is null)
        {
            File.Delete(table);
        }
        else
        {
            File.WriteAllText(table, text);
        }

        // HubGame starts on its own host, so the hub's managers are brought in by hand here, on a
        // host that reads the copied folder. The host is disposed when the test ends, before
        // Dispose deletes that folder.
        using var game = GameHost.Launch(resourcesFolder: _resources);
        game.Frame();
        Scene.Instantiate(Resources.Load<SceneObject>(HubManagersTemplate.Path));

        EvolveManager.Instance!.ShowUI();

        var screen = EvolveManager.Instance.UI!;
        Assert.True(screen.Exists());
        Assert.Equal(0, screen.Content!.ChildCount);
        Assert.Contains("The evolution list stays empty", Assert.Single(game.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_malformed_shop_table_stops_the_shop_before_its_view_opens()
    {
        // The text stops in the middle of an object, so parsing fails. Unlike the evolution list,
        // the shop passes the exception on to its caller, and the checks below show that no view
        // was left behind.
        File.WriteAllText(Path.Combine(_resources, "Quillop", "Shop.json"), "[{\"ID\":");
        using var game = GameHost.Launch(resourcesFolder: _resources);
        game.Frame();
        Scene.Instantiate(Resources.Load<SceneObject>(HubManagersTemplate.Path));
        var manager = game.FindComponent<ShopUIManager>()!;

        Assert.Throws<System.Text.Json.JsonException>(() => manager.ShowUI(Game.Wendrake.ShopUI.Path));

        Assert.False(manager.UI.Exists());
        Assert.Null(game.FindComponent<Game.Wendrake.ShopUI>());
    }

    /// <summary>
    /// The target must be new, since File.Copy refuses to overwrite. It does not create folders
    /// either, so each file's folder is made first.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
