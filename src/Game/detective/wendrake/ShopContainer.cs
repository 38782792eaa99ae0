using Engine;
using Game.Hub;

namespace Game.Wendrake;

/// <summary>The rows of "Quillop/Shop", read from its JSON array through the key "elements".</summary>
[Serializable]
public sealed class ShopContainer
{
    public const string TableName = "Quillop/Shop";

    public List<ShopData> elements = [];

    public static ShopContainer Parse(string text) => new() { elements = PlainJson.FromJsonArray<ShopData>(text, "elements") };

    /// <summary>The table of the resources; the data folder's copy does not count.</summary>
    /// <exception cref="FileNotFoundException">The resources do not hold the table.</exception>
    public static ShopContainer Load() => Parse(HubTables.Read(TableName));
}
