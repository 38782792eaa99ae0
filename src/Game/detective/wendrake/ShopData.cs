namespace Game.Wendrake;

/// <summary>One row of the hub's shop table "Quillop/Shop": an item and its price.</summary>
[Serializable]
public sealed class ShopData
{
    public int ID;

    public string Item = "";

    public float Price;
}
