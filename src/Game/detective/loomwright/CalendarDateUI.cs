namespace Game.Loomwright;

/// <summary>One day cell of the detective calendar.</summary>
public sealed class CalendarDateUI : Duskfang.CalendarDateUI;
