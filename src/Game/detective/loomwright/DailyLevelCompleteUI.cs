namespace Game.Loomwright;

/// <summary>The daily-completion popup as the detective calendar knows it; the one template serves both calendars.</summary>
public sealed class DailyLevelCompleteUI : Duskfang.DailyLevelCompleteUI;
