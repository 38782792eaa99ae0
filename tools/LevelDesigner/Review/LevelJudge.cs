using LevelDesigner.Clues;
using LevelDesigner.Content;
using LevelDesigner.Logic;

namespace LevelDesigner.Review;

/// <summary>
/// Accepts a level only when it is well formed, its cards' names tell apart at a glance, every clue is true of
/// it, and a player who reveals nothing but forced cards, starting from the open ones, reveals every card, also
/// when reading a clue the other way its text allows.
/// </summary>
public static class LevelJudge
{
    /// <summary>The longest clue text, placeholders counted as written, that still fits on a card.</summary>
    public const int MaxClueLength = 70;

    /// <summary>Judges a level; with the game's name table, also the names its cards will be given.</summary>
    public static Verdict Judge(Level level, NameTable? names = null)
    {
        var malformed = FormProblems(level).ToList();
        if (malformed.Count > 0)
        {
            return new Verdict(Outcome.Malformed, malformed, []);
        }
        var alike = names is null ? [] : names.ProblemsIn(level).ToList();
        if (alike.Count > 0)
        {
            return new Verdict(Outcome.NamesAlike, alike, []);
        }
        var falseClues = level.Cards
            .Where(c => !c.Clue!.HoldsFor(level.Village, level.Wolves))
            .Select(c => $"the clue on {c.At} is false: {level.ClueText(c)}")
            .ToList();
        if (falseClues.Count > 0)
        {
            return new Verdict(Outcome.FalseClue, falseClues, []);
        }
        var (knowledge, steps) = Deduce(level, Reading.Meant);
        var hidden = level.Grid.Cards & ~knowledge.Known;
        if (hidden != 0)
        {
            var stuck = $"after {steps.Count} steps nothing follows for {string.Join(", ", level.Grid.CellsOf(hidden))}";
            var solutions = Reasoning.SolverFor(level, level.Cards.Select(c => c.Clue!))
                .CountSolutions(level.Start, level.Grid.Cards, limit: 2);
            return solutions == 1
                ? new Verdict(Outcome.NeedsGuess, [stuck + ", so the player must guess"], steps)
                : new Verdict(Outcome.NotUnique, [stuck + "; even all clues together allow more than one solution"], steps);
        }
        var misread = MisreadingProblems(level).ToList();
        return misread.Count > 0
            ? new Verdict(Outcome.Ambiguous, misread, steps)
            : new Verdict(Outcome.Accepted, [], steps);
    }

    /// <summary>
    /// A clue that reads two ways must be true either way, and a player who takes every such clue the other way
    /// must still finish without guessing.
    /// </summary>
    private static IEnumerable<string> MisreadingProblems(Level level)
    {
        var twofold = level.Cards.Select(c => (Card: c, Other: c.Clue!.MisreadingIn(level.Village))).Where(c => c.Other is not null).ToList();
        var falseReadings = twofold
            .Where(c => !c.Other!.Meaning.All(m => m.Holds(level.Wolves)))
            .Select(c => $"the clue on {c.Card.At} can also be read {c.Other!.Reading}, and so read it is false: {level.ClueText(c.Card)}")
            .ToList();
        if (falseReadings.Count > 0)
        {
            return falseReadings;
        }
        var (knowledge, steps) = Deduce(level, Reading.Other);
        var hidden = level.Grid.Cards & ~knowledge.Known;
        if (hidden == 0)
        {
            return [];
        }
        var readings = string.Join("; ", twofold.Select(c => $"{c.Card.At} {c.Other!.Reading}"));
        return [$"read the other way ({readings}), after {steps.Count} steps nothing follows for {string.Join(", ", level.Grid.CellsOf(hidden))}, so the player must guess"];
    }

    /// <summary>Reveals forced cards, as many as follow at once, until none follows.</summary>
    private static (Knowledge Knowledge, List<DeductionStep> Steps) Deduce(Level level, Reading reading)
    {
        var knowledge = level.Start;
        var steps = new List<DeductionStep>();
        while (Reasoning.Forced(level, knowledge, reading) is { IsEmpty: false } forcing)
        {
            steps.Add(new DeductionStep(forcing.Cells, forcing.Wolves));
            knowledge = knowledge.Learn(forcing);
        }
        return (knowledge, steps);
    }

    private static IEnumerable<string> FormProblems(Level level)
    {
        if (level.Open == 0)
        {
            yield return "no card is dealt open";
        }
        if (level.WolfCount == 0 || level.WolfCount == level.Grid.CardCount)
        {
            yield return "a level needs werewolves and villagers";
        }
        foreach (var problem in level.Cards.SelectMany(c => CardProblems(level, c)))
        {
            yield return problem;
        }
    }

    private static IEnumerable<string> CardProblems(Level level, Card card)
    {
        if (card.Clue is null)
        {
            return [$"{card.At} has no clue"];
        }
        var problems = card.Clue.ProblemsIn(level.Village, card.At).Select(p => $"the clue on {card.At}: {p}").ToList();
        if (problems.Count > 0)
        {
            return problems;
        }
        var phrasings = card.Clue.PhrasingsFor(new Speech(level.Village, card.At)).Count;
        if (card.Phrasing is { } phrasing && (phrasing < 0 || phrasing >= phrasings))
        {
            return [$"the clue on {card.At} has {phrasings} phrasings, not a phrasing {phrasing}"];
        }
        var text = level.ClueText(card);
        return text.Length > MaxClueLength ? [$"the clue on {card.At} is {text.Length} characters long: {text}"] : [];
    }
}
