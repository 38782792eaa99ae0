using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// The hub's items: each alias with its icon (a recipe registered under <see cref="Icon"/>), its category and a
/// line about it. The equipment screen finds them through <see cref="SaveDataManager.GetItemByAlias"/>, the order
/// cards and the coin shop through <see cref="MindmapEditorAccessManager.GetItemByAlias"/>; the hub's managers
/// template hands both this catalogue.
/// </summary>
public static class HubItemCatalogue
{
    /// <summary>The name of the catalogue's root, a folder of function nodes.</summary>
    public const string Folder = "Items";

    private static readonly HubItem[] All =
    [
        new("Sword", "Weapon", "A plain blade that never dulls.", () => Layers((HubShapes.SwordBlade(), Steel), (HubShapes.SwordHilt(), Theme.Colors.AccentDark))),
        new("Shield", "Armor", "Oak and iron against the night.", () => Layers((HubShapes.Shield(), Wood), (HubShapes.ShieldCross(), Theme.Colors.Day))),
        new("Potion", "Consumable", "Brings back one heart.", () => Layers((HubShapes.PotionGlass(), Glass), (HubShapes.PotionLiquid(), Theme.Colors.Danger), (HubShapes.Cork(), Wood))),
        new("Ring", "Trinket", "Glints when a werewolf is near.", () => Layers((HubShapes.Ring(), Theme.Colors.Day), (HubShapes.Gem(), Theme.Colors.Night))),
        new("Bow", "Weapon", "Strikes from the rooftops.", () => Layers((HubShapes.Bow(), Wood), (HubShapes.Arrow(), Steel))),
        new("Boots", "Armor", "Quiet steps on cobblestones.", () => Layers((HubShapes.Boot(), Leather), (HubShapes.BootCuff(), Theme.Colors.AccentLight))),
        new("Amulet", "Trinket", "A moonstone that wards off fear.", () => Layers((HubShapes.AmuletChain(), Theme.Colors.Day), (HubShapes.AmuletStone(), Theme.Colors.Success))),
        new("Axe", "Weapon", "The woodcutter's old friend.", () => Layers((HubShapes.AxeHandle(), Wood), (HubShapes.AxeHead(), Steel))),
    ];

    private static readonly Color Steel = Color.FromHex("#D9E2F0");
    private static readonly Color Wood = Color.FromHex("#9C6B3F");
    private static readonly Color Leather = Color.FromHex("#7A4A2A");
    private static readonly Color Glass = Color.FromHex("#DDEBFFB0");

    public static IEnumerable<string> Aliases => All.Select(static i => i.Alias);

    public static string Icon(string alias) => $"UI/Hub/Items/{alias}";

    /// <summary>The catalogue as item references, for the save manager's lookup.</summary>
    public static List<ItemData> Items() => [.. All.Select(static i => new ItemData { Item = i.Alias, Image = Icon(i.Alias) })];

    /// <summary>The catalogue as a mind map: a folder holding one function node per item.</summary>
    public static MindmapNode Tree()
    {
        var root = new MindmapNode(Folder, "", 0);
        foreach (var item in All)
        {
            root.childs.Add(new MindmapNode(item.Alias, "", MindmapNode.FunctionType)
            {
                alias = item.Alias,
                image = Icon(item.Alias),
                catergory = item.Category,
                description = item.Description,
                parent = root,
            });
        }

        return root;
    }

    public static void RegisterIcons(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        foreach (var item in All)
        {
            var path = Icon(item.Alias);
            var draw = item.Draw;
            runtime.Resources.RegisterAsset(path, () => new Sprite(path, HubShapes.Size, HubShapes.Size, draw()));
        }
    }

    /// <summary>Coloured shapes back to front, over a soft shadow of the first.</summary>
    private static LayeredRecipe Layers(params (IShape Shape, Color Color)[] parts) =>
        new([new ShadowLayer(parts[0].Shape, Theme.Colors.Shadow, 5f, new Vector2(0f, 4f)), .. parts.Select(static p => new FillLayer(p.Shape, p.Color))]);

    private sealed record HubItem(string Alias, string Category, string Description, Func<LayeredRecipe> Draw);
}
