namespace Game.Loomwright;

/// <summary>What one day cell of the detective calendar shows.</summary>
[Serializable]
public sealed class CalendarDateItemData : Duskfang.CalendarDateItemData;
