using System.Numerics;
using Engine;
using Game.Hub;
using Harness;

namespace Game.Tests.Hub;

public sealed class EvolutionPlanTests
{
    private static List<EvolveData> Rows(params int[] levels) => [.. levels.Select(l => new EvolveData { Level = l, NameItem = $"Stage{l}" })];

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

        Assert.Equal(["Lock", "Lock", "Lock", "Scout", "Pup", "Cub"], Names(screen));
        Assert.Equal(("Scout", new Vector2(0f, -400f)), (screen.TextItemName!.Text, ((RectTransform)screen.Content!).AnchoredPosition));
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

        _hub.Tap(screen.Content!.GetChild(0).SceneObject);
        var afterLocked = screen.TextItemName!.Text;
        _hub.Tap(screen.Content.GetChild(5).SceneObject);

        Assert.Equal(("Scout", "Cub"), (afterLocked, screen.TextItemName.Text));
        Assert.Contains("one werewolf", screen.TextItemAbility!.Text, StringComparison.Ordinal);
        Assert.Same(screen.Content.GetChild(5), screen.ItemTransform!.Parent);
    }
}
