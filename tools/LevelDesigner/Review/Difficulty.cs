namespace LevelDesigner.Review;

/// <summary>
/// How hard a level is: the most clues that one step needs when the player always takes the easiest deduction
/// on offer, and how many steps need that many.
/// </summary>
public sealed record Difficulty(int Depth, int DeepSteps, IReadOnlyList<DeductionStep> Steps)
{
    /// <summary>One number for sorting and curves: the depth first, the count of deep steps after it.</summary>
    public double Score => Depth + Math.Min(DeepSteps, 9) / 10.0;
}
