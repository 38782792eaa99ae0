using Engine;
using Game.App;

namespace Game.Hub;

/// <summary>
/// "Quillop/HubManagers": the hub's managers as its scene gives them: the save records, the item catalogue of both
/// lookups, and the managers of the equipment screen, the evolution list, the order cards, the shops, the
/// tournament on its built-in board and the daily reward.
/// </summary>
public static class HubManagersTemplate
{
    public const string Path = "Quillop/HubManagers";

    /// <summary>The blank equipment cards beside the template's own slot.</summary>
    public const int EquipmentCards = 3;

    /// <summary>The key the daily reward keeps the day of its last claim under.</summary>
    public const string DailyRewardKey = "DAILY_REWARD";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(Path, Build);
    }

    /// <summary>The managers on a root of their own; the hub's screen holder carries them.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("HubManagers");
        Manager<SaveDataManager>(root).Items = HubItemCatalogue.Items();
        Manager<MindmapEditorAccessManager>(root).catalogue = HubItemCatalogue.Tree();
        Manager<EquipmentManager>(root).NumberEquipCard = EquipmentCards;
        Manager<EvolveManager>(root);
        Manager<OrderCardManager>(root);
        Manager<ShopCoinManager>(root);
        Manager<ShopUIManager>(root);
        var tournament = Manager<TournamentManager>(root);
        tournament._fake = true;
        tournament.TimeManager = tournament.SceneObject.AddComponent<TimeManager>();
        Manager<DailyRewardManager>(root).DAILY_REWARD = DailyRewardKey;
        return root;
    }

    private static T Manager<T>(SceneObject root) where T : Component, new() => new SceneObject(typeof(T).Name, root.Transform).AddComponent<T>();
}
