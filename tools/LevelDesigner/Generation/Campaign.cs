namespace LevelDesigner.Generation;

/// <summary>
/// The shape of the hundred levels. Levels 1 and 2 are written by hand for the tutorial. Boards grow from 3 x 3
/// to 4 x 5 with a few larger ones near the end; each stage brings new kinds of clue; difficulty climbs with
/// easier levels in between, so that a player gets a breather after every few hard ones.
/// </summary>
public static class Campaign
{
    public const int FirstGenerated = 3;
    public const int LastLevel = 100;

    private static readonly Dictionary<int, int> HoleCounts = new()
    {
        [16] = 1, [31] = 1, [44] = 2, [58] = 1, [67] = 2, [79] = 2, [92] = 1, [100] = 2,
    };

    private static readonly Dictionary<int, (int Columns, int Rows)> LargeBoards = new()
    {
        [88] = (5, 5), [92] = (5, 5), [95] = (5, 5), [98] = (5, 6), [100] = (5, 6),
    };

    // Levels that play a step easier than their neighbours, so that a player gets a breather after every few
    // hard ones, up to the last stage.
    private static readonly HashSet<int> Breathers = [9, 15, 21, 27, 33, 39, 45, 51, 57, 63, 69, 75, 81, 87, 91, 96];

    // The last stage's peak: its hardest steps need more clues than any before.
    private static readonly HashSet<int> Peaks = [98, 100];

    public static IEnumerable<LevelPlan> Plans =>
        Enumerable.Range(FirstGenerated, LastLevel - FirstGenerated + 1).Select(PlanOf);

    public static LevelPlan PlanOf(int number)
    {
        var (columns, rows) = BoardOf(number);
        var cards = columns * rows - HoleCounts.GetValueOrDefault(number);
        var (depth, deepSteps) = StepsOf(number);
        return new LevelPlan(
            number,
            columns,
            rows,
            WolvesOf(number, cards),
            HoleCounts.GetValueOrDefault(number),
            Open: cards >= 25 ? 2 : 1,
            depth,
            MinDeepSteps: deepSteps,
            // Where every step takes one clue, all of them are the deepest.
            MaxDeepSteps: depth == 1 ? int.MaxValue : deepSteps + 1,
            MixOf(number),
            number == FirstGenerated ? NeighboursObjective : null);
    }

    /// <summary>The first generated level brings neighbour clues, and says once what a neighbour is.</summary>
    public const string NeighboursObjective = "Find [number] Werewolves\nDiagonals are neighbours";

    private static (int Columns, int Rows) BoardOf(int number) => number switch
    {
        _ when LargeBoards.TryGetValue(number, out var large) => large,
        <= 12 => (3, 3),
        <= 26 => (3, 4),
        <= 50 => (4, 4),
        _ => (4, 5),
    };

    /// <summary>A quarter to two fifths of the cards, varying from level to level.</summary>
    private static int WolvesOf(int number, int cards)
    {
        var share = 0.24 + (number * 7 % 6) * 0.03;
        return Math.Max(2, (int)Math.Round(cards * share));
    }

    /// <summary>
    /// How hard a level plays: the clues its hardest step needs, and how many steps need that many. Within each
    /// stage the hardest steps come more often as the levels go on; a breather is one clue easier and has few.
    /// </summary>
    private static (int Depth, int DeepSteps) StepsOf(int number)
    {
        var (depth, first, last, most) = number switch
        {
            <= 5 => (1, 3, 5, 1),
            <= 24 => (2, 6, 24, 4),
            <= 60 => (3, 25, 60, 4),
            _ when Peaks.Contains(number) => (5, number, number, 1),
            _ => (4, 61, 100, 4),
        };
        if (Breathers.Contains(number))
        {
            return (Math.Max(1, depth - 1), 2);
        }
        var climb = last == first ? 1 : 1 + (most - 1) * (number - first) / (last - first);
        return (depth, climb);
    }

    private static ClueMix MixOf(int number)
    {
        var weights = new Dictionary<ClueKind, int>
        {
            [ClueKind.Side] = number <= 12 ? 2 : 1,
            [ClueKind.Line] = 4,
            [ClueKind.Neighbours] = 3,
            [ClueKind.Among] = 3,
            [ClueKind.Pair] = 2,
            [ClueKind.Between] = number >= 8 ? 2 : 0,
            [ClueKind.Compare] = number >= 13 ? 1 : 0,
            [ClueKind.Job] = number >= 16 ? 2 : 0,
            [ClueKind.Gender] = number >= 20 ? 1 : 0,
            [ClueKind.Connected] = number >= 24 ? 2 : 0,
        };
        var looseness = number switch
        {
            < 27 => 0.0,
            < 51 => 0.2,
            _ => 0.3,
        };
        return new ClueMix(weights.Where(w => w.Value > 0).ToDictionary(), looseness);
    }
}
