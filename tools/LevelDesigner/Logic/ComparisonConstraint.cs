/*
 * Compares two sets by the lowest and highest werewolf count each can still reach. Narrow only
 * rejects knowledge that rules the relation out and settles no cells, so the solver has to branch
 * to decide them. Once every cell is known, both ranges shrink to one number and the test is
 * exact.
 */
using System.Numerics;

namespace LevelDesigner.Logic;

public enum Relation
{
    More,
    Fewer,
    Same,
}

/// <summary>How the werewolf count of one set of cells compares with that of another, disjoint set.</summary>
public sealed class ComparisonConstraint : Constraint
{
    private readonly ulong _first;
    private readonly ulong _second;
    private readonly Relation _relation;

    public ComparisonConstraint(ulong first, ulong second, Relation relation)
        : base(first | second)
    {
        if ((first & second) != 0)
        {
            throw new ArgumentException("compared sets must not overlap");
        }
        _first = first;
        _second = second;
        _relation = relation;
    }

    public override bool Narrow(ref Knowledge knowledge)
    {
        var (low1, high1) = Bounds(_first, knowledge);
        var (low2, high2) = Bounds(_second, knowledge);
        return _relation switch
        {
            Relation.More => high1 > low2,
            Relation.Fewer => low1 < high2,
            _ => low1 <= high2 && low2 <= high1,
        };
    }

    private static (int Low, int High) Bounds(ulong cells, Knowledge knowledge)
    {
        var wolves = BitOperations.PopCount(cells & knowledge.Wolves);
        // Each unknown cell may still be a werewolf: four cells with one known werewolf and one
        // known villager give (1, 3).
        return (wolves, wolves + BitOperations.PopCount(cells & ~knowledge.Known));
    }
}
