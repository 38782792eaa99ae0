namespace LevelDesigner.Logic;

/// <summary>
/// The opposite of some conditions: at least one of them fails. It narrows nothing and judges only complete
/// assignments of its scope, which is enough for a solver that branches on every cell of it.
/// </summary>
public sealed class ViolationConstraint : Constraint
{
    private readonly Constraint[] _conditions;

    public ViolationConstraint(IEnumerable<Constraint> conditions)
        : this([.. conditions])
    {
    }

    private ViolationConstraint(Constraint[] conditions)
        : base(conditions.Aggregate(0UL, (mask, c) => mask | c.Scope))
    {
        _conditions = conditions;
    }

    public override bool Narrow(ref Knowledge knowledge)
    {
        if ((Scope & ~knowledge.Known) != 0)
        {
            return true;
        }
        var wolves = knowledge.Wolves;
        return !_conditions.All(c => c.Holds(wolves));
    }
}
