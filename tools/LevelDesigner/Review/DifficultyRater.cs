using LevelDesigner.Board;
using LevelDesigner.Content;
using LevelDesigner.Logic;

namespace LevelDesigner.Review;

/// <summary>
/// Plays a level as a careful player would: at every step it looks for the smallest set of revealed clues (the
/// werewolf count being one of them) that forces some hidden card, and reveals everything that sets of that
/// size force.
/// </summary>
public static class DifficultyRater
{
    /// <summary>Sets of up to this many clues are searched; a step needing more is rated one above it.</summary>
    public const int DeepestSearched = 4;

    public static Difficulty Rate(Level level, int deepest = DeepestSearched)
    {
        var knowledge = level.Start;
        var steps = new List<DeductionStep>();
        while (EasiestStep(level, knowledge, deepest) is { } step)
        {
            steps.Add(step);
            knowledge = knowledge.Learn(new Forcing(step.Cells, step.Wolves));
        }
        var depth = steps.Count == 0 ? 0 : steps.Max(s => s.Clues);
        return new Difficulty(depth, steps.Count(s => s.Clues == depth), steps);
    }

    private sealed record Unit(ulong Hidden, Constraint[] Meaning, bool IsWolfTotal);

    private static DeductionStep? EasiestStep(Level level, Knowledge knowledge, int deepest)
    {
        var hidden = level.Grid.Cards & ~knowledge.Known;
        if (hidden == 0)
        {
            return null;
        }
        var units = Reasoning.RevealedClues(level, knowledge)
            .Select(c => new Unit(c.SubjectsIn(level.Village) & hidden, [.. c.MeaningIn(level.Village)], false))
            .Where(u => u.Hidden != 0)
            .Append(new Unit(hidden, [level.WolfTotal], true))
            .ToArray();
        for (var size = 1; size <= Math.Min(deepest, units.Length); size++)
        {
            var found = new Forcing(0, 0);
            foreach (var set in Combinations(units, size).Where(IsConnected))
            {
                if (new Solver(set.SelectMany(u => u.Meaning)).FindForced(knowledge, hidden) is { } forcing)
                {
                    found = new Forcing(found.Cells | forcing.Cells, found.Wolves | forcing.Wolves);
                }
            }
            if (!found.IsEmpty)
            {
                return new DeductionStep(found.Cells, found.Wolves, size);
            }
        }
        return Reasoning.Forced(level, knowledge) is { IsEmpty: false } all
            ? new DeductionStep(all.Cells, all.Wolves, deepest + 1)
            : null;
    }

    /// <summary>
    /// Clues that share no hidden card reason apart: together they force only what each forces alone, so only
    /// sets linked through hidden cards (or through the werewolf count, which spans them all) can need their size.
    /// </summary>
    private static bool IsConnected(Unit[] set)
    {
        if (set.Length == 1 || set.Any(u => u.IsWolfTotal))
        {
            return true;
        }
        var reached = set[0].Hidden;
        bool grown;
        do
        {
            grown = false;
            foreach (var unit in set)
            {
                if ((unit.Hidden & reached) != 0 && (unit.Hidden & ~reached) != 0)
                {
                    reached |= unit.Hidden;
                    grown = true;
                }
            }
        }
        while (grown);
        return set.All(u => (u.Hidden & reached) != 0);
    }

    private static IEnumerable<T[]> Combinations<T>(T[] items, int size)
    {
        var picked = new int[size];
        for (var i = 0; i < size; i++)
        {
            picked[i] = i;
        }
        while (true)
        {
            yield return [.. picked.Select(i => items[i])];
            var slot = size - 1;
            while (slot >= 0 && picked[slot] == items.Length - size + slot)
            {
                slot--;
            }
            if (slot < 0)
            {
                yield break;
            }
            picked[slot]++;
            for (var i = slot + 1; i < size; i++)
            {
                picked[i] = picked[i - 1] + 1;
            }
        }
    }
}
