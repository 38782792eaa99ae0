namespace Game.Duskfang;

/// <summary>One row of the "Shop" table: a reward and its amount.</summary>
[Serializable]
public class ShopData
{
    public int id;

    public string type = "";

    public string nameReward = "";

    public int valueReward;
}
