using LevelDesigner.Clues;
using LevelDesigner.Content;
using LevelDesigner.Logic;

namespace LevelDesigner.Review;

/// <summary>What a player may reason with at some point of a level: the clues revealed so far and the werewolf count.</summary>
public static class Reasoning
{
    public static IEnumerable<Clue> RevealedClues(Level level, Knowledge knowledge) =>
        level.Cards.Where(c => c.Clue is not null && (knowledge.Known & level.Grid.Bit(c.At)) != 0).Select(c => c.Clue!);

    public static Solver SolverFor(Level level, IEnumerable<Clue> clues, Reading reading = Reading.Meant) =>
        new(clues.SelectMany(c => c.MeaningIn(level.Village, reading)).Append(level.WolfTotal));

    /// <summary>The cards that follow from everything revealed so far; none when the clues contradict each other.</summary>
    public static Forcing? Forced(Level level, Knowledge knowledge, Reading reading = Reading.Meant) =>
        SolverFor(level, RevealedClues(level, knowledge), reading).FindForced(knowledge, level.Grid.Cards);

    /// <summary>Whether the clues revealed so far and the werewolf count already say everything a clue says.</summary>
    public static bool Implies(Level level, IEnumerable<Clue> revealed, Knowledge knowledge, Clue clue) =>
        !SolverFor(level, revealed)
            .With(new ViolationConstraint(clue.MeaningIn(level.Village)))
            .TrySolve(knowledge, out _);
}
