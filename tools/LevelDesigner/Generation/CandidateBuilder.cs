using System.Numerics;
using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Content;
using LevelDesigner.Logic;
using LevelDesigner.Review;

namespace LevelDesigner.Generation;

/// <summary>
/// Builds one candidate level along its own solution: the open cards get clues first, then every card the
/// revealed clues force gets one, until all are revealed or nothing follows (the candidate is dropped).
/// </summary>
internal sealed class CandidateBuilder
{
    private const int ProposalsPerCard = 24;

    private readonly LevelPlan _plan;
    private readonly Grid _grid;
    private readonly Dictionary<Cell, Card> _cards;
    private readonly Random _random;
    private readonly ClueFactory _factory;
    private readonly HashSet<string> _said = [];
    private readonly Village _village;
    private readonly ulong _wolves;

    public static Level? Build(LevelPlan plan, Random random)
    {
        var grid = new Grid(plan.Columns, plan.Rows, Shuffle(new Grid(plan.Columns, plan.Rows).AllCells, random).Take(plan.Holes));
        var cells = grid.CellsOf(grid.Cards).ToList();
        var portraits = PortraitPicker.Pick(cells.Count, random);
        var wolves = grid.MaskOf(Shuffle(cells, random).Take(plan.Wolves));
        var open = grid.MaskOf(Shuffle(cells, random).Take(plan.Open));
        var cards = cells.Select((c, i) => new Card(c, (wolves & grid.Bit(c)) != 0 ? Side.Werewolf : Side.Villager, (open & grid.Bit(c)) != 0, portraits[i], null))
            .ToDictionary(c => c.At);
        return new CandidateBuilder(plan, grid, cards, random).Run();
    }

    private CandidateBuilder(LevelPlan plan, Grid grid, Dictionary<Cell, Card> cards, Random random)
    {
        _plan = plan;
        _grid = grid;
        _cards = cards;
        _random = random;
        var level = Current;
        _village = level.Village;
        _wolves = level.Wolves;
        _factory = new ClueFactory(_village, level.Wolves, plan.Mix, random);
    }

    private Level Current => new(_plan.Number, _grid, _cards.Values, _plan.Objective);

    private Level? Run()
    {
        var knowledge = Current.Start;
        var batch = Shuffle(_grid.CellsOf(Current.Open), _random).ToList();
        while (true)
        {
            var before = Reasoning.RevealedClues(Current, knowledge).ToList();
            for (var i = 0; i < batch.Count; i++)
            {
                if (Choose(batch[i], knowledge, before, last: i == batch.Count - 1) is not { } clue)
                {
                    return null;
                }
                _cards[batch[i]] = _cards[batch[i]] with { Clue = clue };
                _said.Add(Key(clue));
            }
            var level = Current;
            if (Reasoning.Forced(level, knowledge) is not { IsEmpty: false } forcing)
            {
                return (_grid.Cards & ~knowledge.Known) == 0 ? level : null;
            }
            knowledge = knowledge.Learn(forcing);
            batch = Shuffle(_grid.CellsOf(forcing.Cells), _random).ToList();
        }
    }

    /// <summary>
    /// Picks the speaker's clue among a few proposals. Easy plans like clues that settle a card alone; harder
    /// ones like clues that only tell in combination. The last clue of a batch must leave something to deduce,
    /// and while cards are hidden no clue may say only what the clues revealed before it already say.
    /// </summary>
    private Clue? Choose(Cell speaker, Knowledge knowledge, IReadOnlyList<Clue> before, bool last)
    {
        var hidden = _grid.Cards & ~knowledge.Known;
        // Once every card is known a clue can tell nothing new; it only has to be true and fit.
        var spoken = hidden == 0 ? _grid.Cards : hidden;
        var village = Current.Village;
        var candidates = Enumerable.Range(0, ProposalsPerCard)
            .Select(_ => _factory.Propose(speaker))
            .OfType<Clue>()
            .Where(c => !c.ProblemsIn(village, speaker).Any()
                && (c.SubjectsIn(village) & spoken) != 0
                && !_said.Contains(Key(c))
                && TrueEitherWay(c)
                && Fits(speaker, c))
            .DistinctBy(Key)
            .ToList();
        if (hidden == 0)
        {
            return candidates.FirstOrDefault();
        }
        var level = Current;
        candidates = [.. candidates.Where(c => !Reasoning.Implies(level, before, knowledge, c))];
        var scored = candidates
            .Select(c => (Clue: c, Score: Score(c, speaker, knowledge, last)))
            .Where(s => s.Score > double.MinValue)
            .ToList();
        return scored.Count == 0 ? null : scored.MaxBy(s => s.Score).Clue;
    }

    private double Score(Clue clue, Cell speaker, Knowledge knowledge, bool last)
    {
        var trial = With(speaker, clue);
        var progress = Reasoning.Forced(trial, knowledge) is { } forcing ? BitOperations.PopCount(forcing.Cells) : 0;
        if (last && progress == 0)
        {
            return double.MinValue;
        }
        var alone = new Solver(clue.MeaningIn(trial.Village)).FindForced(knowledge, _grid.Cards) is { IsEmpty: false };
        var score = _random.NextDouble();
        score += _plan.Depth <= 1 ? (alone ? 2 : 0) : (alone ? -1.5 : 1);
        score -= clue is CardSideClue ? (_plan.Depth <= 1 ? 0.5 : 2) : 0;
        score -= _cards.Values.Count(c => c.Clue?.GetType() == clue.GetType()) * 0.4;
        return score;
    }

    /// <summary>What a clue is about, whatever it says of it: a level says one thing about the same cards only once.</summary>
    private string Key(Clue clue) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{clue.GetType().Name}:{clue.SubjectsIn(_village)}:{string.Join(",", clue.LandmarksIn(_village))}");

    private bool TrueEitherWay(Clue clue) =>
        clue.MisreadingIn(_village) is not { } other || other.Meaning.All(m => m.Holds(_wolves));

    private bool Fits(Cell speaker, Clue clue) =>
        With(speaker, clue).ClueText(_cards[speaker] with { Clue = clue }).Length <= LevelJudge.MaxClueLength;

    private Level With(Cell speaker, Clue clue)
    {
        var cards = new Dictionary<Cell, Card>(_cards) { [speaker] = _cards[speaker] with { Clue = clue } };
        return new Level(_plan.Number, _grid, cards.Values, _plan.Objective);
    }

    private static IEnumerable<T> Shuffle<T>(IEnumerable<T> items, Random random) => items.OrderBy(_ => random.Next()).ToList();
}
