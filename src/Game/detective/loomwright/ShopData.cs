namespace Game.Loomwright;

/// <summary>One row of the detective "Shop" table: a reward and its amount.</summary>
[Serializable]
public sealed class ShopData : Duskfang.ShopData;
