namespace LevelDesigner.Generation;

/// <summary>
/// How often each kind of clue is proposed, and how often a count is given loosely ("at least two", "an odd
/// number") instead of exactly.
/// </summary>
public sealed record ClueMix(IReadOnlyDictionary<ClueKind, int> Weights, double Looseness)
{
    public ClueKind Draw(Random random)
    {
        var roll = random.Next(Weights.Values.Sum());
        foreach (var (kind, weight) in Weights)
        {
            if (roll < weight)
            {
                return kind;
            }
            roll -= weight;
        }
        throw new InvalidOperationException("a mix needs a positive weight");
    }
}
