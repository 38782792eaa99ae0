namespace Game.Loomwright;

/// <summary>The detective calendar's badge bar.</summary>
public sealed class ProgressBarUI : Duskfang.ProgressBarUI;
