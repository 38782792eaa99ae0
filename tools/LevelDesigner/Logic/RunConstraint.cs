namespace LevelDesigner.Logic;

/// <summary>
/// The werewolves of a line of cells stand in one unbroken run (any number of them). A hole is a known
/// villager and so breaks a run.
/// </summary>
public sealed class RunConstraint : Constraint
{
    private readonly ulong[] _line;

    /// <param name="line">the bit of every cell of the line, in line order</param>
    public RunConstraint(IReadOnlyList<ulong> line)
        : base(line.Aggregate(0UL, (mask, bit) => mask | bit))
    {
        _line = [.. line];
    }

    public override bool Narrow(ref Knowledge knowledge)
    {
        var first = -1;
        var last = -1;
        for (var i = 0; i < _line.Length; i++)
        {
            if ((knowledge.Wolves & _line[i]) != 0)
            {
                first = first < 0 ? i : first;
                last = i;
            }
        }
        if (first < 0)
        {
            return true;
        }
        var gap = 0UL;
        for (var i = first + 1; i < last; i++)
        {
            if ((knowledge.Known & ~knowledge.Wolves & _line[i]) != 0)
            {
                return false;
            }
            gap |= _line[i];
        }
        knowledge = knowledge.With(gap & ~knowledge.Known, wolves: true);
        return true;
    }
}
