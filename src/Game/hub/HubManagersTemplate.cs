using Engine;
using Game.App;

namespace Game.Hub;

/// <summary>
/// "Quillop/HubManagers": the hub's managers as its scene gives them: the save records, the item catalogue of both
/// lookups, and the managers of the equipment screen, the evolution list, the order cards and the shops.
/// </summary>
public static class HubManagersTemplate
{
    public const string Path = "Quillop/HubManagers";

    /// <summary>The blank equipment cards beside the template's own slot.</summary>
    public const int EquipmentCards = 3;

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
        return root;
    }

    private static T Manager<T>(SceneObject root) where T : Component, new() => new SceneObject(typeof(T).Name, root.Transform).AddComponent<T>();
}
