using System.Numerics;

namespace LevelDesigner.Logic;

/// <summary>Cells whose side follows from what is known, and which of them are werewolves.</summary>
public readonly record struct Forcing(ulong Cells, ulong Wolves)
{
    public bool IsEmpty => Cells == 0;
}

/// <summary>
/// Exhaustive reasoning over all assignments that satisfy a set of constraints: a depth-first search that
/// settles what each constraint forces before it branches on a cell.
/// </summary>
public sealed class Solver
{
    private readonly Constraint[] _constraints;
    private readonly ulong _relevant;

    public Solver(IEnumerable<Constraint> constraints)
    {
        _constraints = [.. constraints];
        _relevant = _constraints.Aggregate(0UL, (mask, c) => mask | c.Scope);
    }

    /// <summary>A solver for these constraints and one more.</summary>
    public Solver With(Constraint constraint) => new(_constraints.Append(constraint));

    public bool TrySolve(Knowledge start, out Knowledge solution) => Solve(start, out solution);

    /// <summary>
    /// The unknown cells among <paramref name="cells"/> that take the same side in every assignment consistent
    /// with the constraints; none when no assignment is consistent.
    /// </summary>
    public Forcing? FindForced(Knowledge start, ulong cells)
    {
        var root = start;
        if (!Propagate(ref root) || !Solve(root, out var witness))
        {
            return null;
        }
        var forced = root.Known & ~start.Known & cells;
        var undecided = cells & _relevant & ~root.Known;
        var candidates = undecided;
        while (candidates != 0)
        {
            var cell = candidates & (~candidates + 1);
            candidates &= ~cell;
            var flipped = (witness.Wolves & cell) == 0;
            if (Solve(root.With(cell, flipped), out var other))
            {
                candidates &= ~(other.Wolves ^ witness.Wolves);
            }
            else
            {
                forced |= cell;
            }
        }
        return new Forcing(forced, forced & witness.Wolves);
    }

    /// <summary>The number of consistent assignments of <paramref name="cells"/>, counted up to <paramref name="limit"/>.</summary>
    public int CountSolutions(Knowledge start, ulong cells, int limit)
    {
        var free = BitOperations.PopCount(cells & ~_relevant & ~start.Known);
        var count = CountRelevant(start, limit);
        if (count == 0 || free == 0)
        {
            return count;
        }
        return free >= 31 ? limit : (int)Math.Min(limit, (long)count << free);
    }

    private int CountRelevant(Knowledge knowledge, int limit)
    {
        if (!Propagate(ref knowledge))
        {
            return 0;
        }
        var open = _relevant & ~knowledge.Known;
        if (open == 0)
        {
            return 1;
        }
        var cell = open & (~open + 1);
        var count = CountRelevant(knowledge.With(cell, wolves: true), limit);
        return count >= limit ? count : count + CountRelevant(knowledge.With(cell, wolves: false), limit - count);
    }

    private bool Solve(Knowledge knowledge, out Knowledge solution)
    {
        solution = knowledge;
        if (!Propagate(ref knowledge))
        {
            return false;
        }
        var open = _relevant & ~knowledge.Known;
        if (open == 0)
        {
            solution = knowledge;
            return true;
        }
        var cell = open & (~open + 1);
        return Solve(knowledge.With(cell, wolves: true), out solution)
            || Solve(knowledge.With(cell, wolves: false), out solution);
    }

    private bool Propagate(ref Knowledge knowledge)
    {
        ulong before;
        do
        {
            before = knowledge.Known;
            foreach (var constraint in _constraints)
            {
                if (!constraint.Narrow(ref knowledge))
                {
                    return false;
                }
            }
        }
        while (knowledge.Known != before);
        return true;
    }
}
