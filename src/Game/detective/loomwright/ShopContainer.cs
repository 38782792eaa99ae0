using Engine;

namespace Game.Loomwright;

/// <summary>The rows of the detective "Shop" table, read from its JSON array through the key "shopDatas".</summary>
[Serializable]
public sealed class ShopContainer
{
    public List<ShopData> shopDatas = [];

    public static ShopContainer Parse(string text) => new() { shopDatas = PlainJson.FromJsonArray<ShopData>(text, "shopDatas") };
}
