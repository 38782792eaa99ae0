namespace LevelDesigner.Review;

/// <summary>
/// Cards a player can reveal together, which of them are werewolves, and how many clues the easiest deduction
/// of them needs (0 when not rated).
/// </summary>
public sealed record DeductionStep(ulong Cells, ulong Wolves, int Clues = 0);
