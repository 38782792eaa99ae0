using System.Numerics;

namespace LevelDesigner.Logic;

/// <summary>The number of werewolves among a set of cells is one of the allowed counts.</summary>
public sealed class CountConstraint : Constraint
{
    private readonly ulong _allowedCounts;

    /// <param name="scope">the cells counted</param>
    /// <param name="allowedCounts">bit n set when n werewolves are allowed</param>
    public CountConstraint(ulong scope, ulong allowedCounts)
        : base(scope)
    {
        _allowedCounts = allowedCounts;
    }

    public override bool Narrow(ref Knowledge knowledge)
    {
        var unknown = Scope & ~knowledge.Known;
        var wolves = BitOperations.PopCount(Scope & knowledge.Wolves);
        var open = BitOperations.PopCount(unknown);
        var reachable = _allowedCounts & CountRange.Between(wolves, wolves + open);
        if (reachable == 0)
        {
            return false;
        }
        if (open > 0 && reachable == 1UL << wolves)
        {
            knowledge = knowledge.With(unknown, wolves: false);
        }
        else if (open > 0 && reachable == 1UL << (wolves + open))
        {
            knowledge = knowledge.With(unknown, wolves: true);
        }
        return true;
    }
}
