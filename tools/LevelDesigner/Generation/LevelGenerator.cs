using LevelDesigner.Clues;
using LevelDesigner.Content;
using LevelDesigner.Review;

namespace LevelDesigner.Generation;

/// <summary>A generated level with its rating and how well it reads.</summary>
public sealed record Proposal(Level Level, Difficulty Difficulty, double Quality, int Attempt);

/// <summary>
/// Proposes levels for a plan: of the candidates that the judge accepts at the planned difficulty, the one whose
/// clues are most varied.
/// </summary>
public sealed class LevelGenerator
{
    private const int MatchesWanted = 6;

    public Proposal? Generate(LevelPlan plan, int seed, int attempts, NameTable? names = null)
    {
        Proposal? best = null;
        var matches = 0;
        for (var attempt = 0; attempt < attempts && matches < MatchesWanted; attempt++)
        {
            var random = new Random(seed * 7919 + plan.Number * 104729 + attempt);
            if (CandidateBuilder.Build(plan, random) is not { } level || !LevelJudge.Judge(level, names).IsAccepted)
            {
                continue;
            }
            var difficulty = DifficultyRater.Rate(level, deepest: plan.Depth);
            if (difficulty.Depth != plan.Depth || difficulty.DeepSteps < plan.MinDeepSteps || difficulty.DeepSteps > plan.MaxDeepSteps)
            {
                continue;
            }
            matches++;
            var quality = Quality(level, difficulty);
            if (best is null || quality > best.Quality)
            {
                best = new Proposal(level, difficulty, quality, attempt);
            }
        }
        return best;
    }

    /// <summary>
    /// Readability: many kinds of clue, few bare "X is a werewolf", and, within the plan, more steps at its depth.
    /// </summary>
    private static double Quality(Level level, Difficulty difficulty)
    {
        var clues = level.Cards.Select(c => c.Clue!).ToList();
        var kinds = clues.Select(c => c.GetType()).Distinct().Count();
        var sides = clues.Count(c => c is CardSideClue);
        var repeats = clues.GroupBy(c => c.GetType()).Sum(g => Math.Max(0, g.Count() - 3));
        return kinds * 2 - sides * 1.5 - repeats + difficulty.DeepSteps * 0.5;
    }

}
