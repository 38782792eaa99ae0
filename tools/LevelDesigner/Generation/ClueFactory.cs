/*
 * Draws a clue kind from the mix and builds one clue of that kind around random cards or lines,
 * reading what it says off the werewolf mask so that it is true. Counting clues are made in two
 * passes: first with a default count, to ask the clue which cells it covers, then copied with the
 * count found there. A kind that finds no usable subject yields null, so callers of Propose must
 * expect that. Choices all come from the one Random passed in, so adding, dropping or reordering
 * draws changes what a given seed produces.
 */
using System.Numerics;
using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Logic;

namespace LevelDesigner.Generation;

/// <summary>Proposes random clues that are true of a level's werewolves.</summary>
public sealed class ClueFactory
{
    private readonly Village _village;
    /// <summary>
    /// One bit per cell, in the layout of Grid.Bit; the masks from the grid and the clues are
    /// intersected with it directly.
    /// </summary>
    private readonly ulong _wolves;
    private readonly ClueMix _mix;
    private readonly Random _random;

    public ClueFactory(Village village, ulong wolves, ClueMix mix, Random random)
    {
        _village = village;
        _wolves = wolves;
        _mix = mix;
        _random = random;
    }

    /// <summary>Counting werewolves among more people than this asks the player to count portraits, not to think.</summary>
    private const int MaxGroup = 10;

    private Grid Grid => _village.Grid;

    /// <summary>A true clue for the speaker, or none when the drawn kind has nothing true to say here.</summary>
    public Clue? Propose(Cell speaker) => _mix.Draw(_random) switch
    {
        ClueKind.Side => SideOf(speaker),
        ClueKind.Line => LineCount(),
        ClueKind.Neighbours => Neighbours(speaker),
        ClueKind.Between => Between(),
        ClueKind.Job => Group(speaker, Enum.GetValues<Job>().Select(j => (CountClue)new JobCountClue(j, default))),
        ClueKind.Gender => Group(speaker, [new GenderCountClue(Gender.Male, default), new GenderCountClue(Gender.Female, default)]),
        ClueKind.Among => Among(speaker),
        ClueKind.Pair => Pair(speaker),
        ClueKind.Compare => Compare(),
        ClueKind.Connected => Connected(),
        var kind => throw new InvalidOperationException($"no proposals for {kind}"),
    };

    private Clue SideOf(Cell speaker)
    {
        // The speaker is left out so that a card does not state its own side; at least one other
        // card must exist.
        var card = AnyCard(except: speaker);
        return new CardSideClue(card, IsWolf(card) ? Side.Werewolf : Side.Villager);
    }

    private Clue LineCount()
    {
        // The default count is only a placeholder: the clue has to exist before it can name the
        // cells to count.
        var clue = new LineCountClue(AnyLine(), default);
        return clue with { Count = Amount(clue.SubjectsIn(_village)) };
    }

    private Clue Neighbours(Cell speaker)
    {
        // Speakers often talk about their own neighbourhood.
        var centre = _random.Next(3) == 0 ? speaker : AnyCard();
        // The centre can be the speaker even when the one-in-three draw fails, because AnyCard
        // excludes nobody here.
        var clue = new NeighbourCountClue(centre, default);
        return clue with { Count = Amount(clue.SubjectsIn(_village)) };
    }

    /// <summary>A stretch of a row or column, named from its top or left end; longer stretches are preferred.</summary>
    private Clue? Between()
    {
        // Requiring the second end to come later in reading order lists each stretch once, from
        // its top or left end. Both ends must be cards, and the mask between them must not be
        // empty.
        var stretches = Grid.AllCells
            .SelectMany(a => Grid.AllCells.Where(b => ReadingOrder(b) > ReadingOrder(a) && Grid.HaveCellsBetween(a, b)), (a, b) => (From: a, To: b))
            .Where(p => Grid.IsCard(p.From) && Grid.IsCard(p.To) && Grid.Between(p.From, p.To) != 0)
            .ToList();
        // A stretch with a single cell between its ends is used only when the board offers no
        // longer one.
        var longer = stretches.Where(p => BitOperations.PopCount(Grid.Between(p.From, p.To)) >= 2).ToList();
        var pool = longer.Count > 0 ? longer : stretches;
        if (pool.Count == 0)
        {
            return null;
        }
        var (from, to) = pool[_random.Next(pool.Count)];
        var clue = new BetweenCountClue(from, to, default);
        return clue with { Count = Amount(clue.SubjectsIn(_village)) };
    }

    private Clue? Group(Cell speaker, IEnumerable<CountClue> groups)
    {
        // Groups are checked before their count is set, and only the usable ones enter the draw,
        // so an unusable group does not waste the proposal while another would do.
        var usable = groups
            .Where(g => !g.ProblemsIn(_village, speaker).Any() && BitOperations.PopCount(g.SubjectsIn(_village)) <= MaxGroup)
            .ToList();
        if (usable.Count == 0)
        {
            return null;
        }
        var pick = usable[_random.Next(usable.Count)];
        return pick with { Count = Amount(pick.SubjectsIn(_village)) };
    }

    private Clue Among(Cell speaker)
    {
        // Two cards one time in four, otherwise three. The first sort shuffles to choose the
        // cards, the second puts the chosen ones back in reading order. A board with fewer other
        // cards gives a shorter list.
        var size = _random.Next(4) == 0 ? 2 : 3;
        var cards = Grid.CellsOf(Grid.Cards).Where(c => c != speaker).OrderBy(_ => _random.Next()).Take(size)
            .OrderBy(ReadingOrder).ToList();
        var clue = new AmongClue(cards, default);
        // A loose amount needs a count strictly between none and all. With 1 werewolf among 3
        // cards, both "at least 1" and "at most 1" leave something open; with 0, "at least 0"
        // would say nothing.
        var wolves = Wolves(clue.SubjectsIn(_village));
        // "One of several" is the heart of this kind; other amounts come now and then.
        var count = _random.NextDouble() < _mix.Looseness && wolves > 0 && wolves < cards.Count
            ? (_random.Next(2) == 0 ? Quantity.AtLeast(wolves) : Quantity.AtMost(wolves))
            : Quantity.Exactly(wolves);
        return clue with { Count = count };
    }

    private Clue Pair(Cell speaker)
    {
        var one = _random.Next(3) == 0 ? speaker : AnyCard();
        var other = AnyCard(except: one);
        // Ordering the two cards makes the same pair give the same clue, whichever card was drawn
        // first.
        var (first, second) = ReadingOrder(one) <= ReadingOrder(other) ? (one, other) : (other, one);
        return new PairClue(first, second, IsWolf(first) == IsWolf(second) ? Pairing.Same : Pairing.Different);
    }

    /// <summary>
    /// Row by row, left to right: with 4 columns, row 1 and column 2 give 1 * 4 + 2 = 6.
    /// </summary>
    private int ReadingOrder(Cell cell) => cell.Row * Grid.Columns + cell.Column;

    private Clue? Compare()
    {
        var axis = _random.Next(2) == 0 ? Axis.Row : Axis.Column;
        var size = axis == Axis.Row ? Grid.Rows : Grid.Columns;
        if (size < 2)
        {
            return null;
        }
        var first = _random.Next(size);
        // The offset runs from 1 to size - 1, so the second line always differs from the first.
        // With size 4, first 3 and a draw of 1, it is (3 + 1 + 1) % 4 = 1.
        var second = (first + 1 + _random.Next(size - 1)) % size;
        // Half of the descending pairs are turned round, so about three in four clues name the
        // earlier line first. This must happen before the counts are taken, or the relation would
        // point the wrong way.
        if (first > second && _random.Next(2) == 0)
        {
            (first, second) = (second, first);
        }
        var (a, b) = (new Line(axis, first), new Line(axis, second));
        var (countA, countB) = (Wolves(Grid.CardsOf(a)), Wolves(Grid.CardsOf(b)));
        var relation = countA > countB ? Relation.More : countA < countB ? Relation.Fewer : Relation.Same;
        return new LineComparisonClue(a, b, relation);
    }

    private Clue? Connected()
    {
        // Tests every row and column and keeps those with at least three cells where the claim
        // holds, so the draw is only among true clues.
        var runs = Enumerable.Range(0, Grid.Rows).Select(r => new Line(Axis.Row, r))
            .Concat(Enumerable.Range(0, Grid.Columns).Select(c => new Line(Axis.Column, c)))
            .Select(l => new ConnectedClue(l))
            .Where(c => Grid.CellsOf(c.Line).Count >= 3 && c.HoldsFor(_village, _wolves))
            .ToList();
        return runs.Count == 0 ? null : runs[_random.Next(runs.Count)];
    }

    /// <summary>The number of werewolves among the cells, said exactly or, now and then, loosely but tightly.</summary>
    private Quantity Amount(ulong cells)
    {
        // Looseness 0 always gives an exact count, and so does a set of fewer than two cells.
        // Otherwise one of three loose forms is drawn, and a form whose guard fails falls back to
        // the exact count. With 2 werewolves among 3 cells the forms are "at least 2", "at most 2"
        // and "even"; with 3 among 3 only "odd" remains loose.
        var wolves = Wolves(cells);
        var size = BitOperations.PopCount(cells);
        if (_random.NextDouble() >= _mix.Looseness || size < 2)
        {
            return Quantity.Exactly(wolves);
        }
        return _random.Next(3) switch
        {
            0 when wolves > 0 && wolves < size => Quantity.AtLeast(wolves),
            1 when wolves > 0 && wolves < size => Quantity.AtMost(wolves),
            // Zero is even, but "an even number of werewolves" would read as a hint that there are some.
            2 when wolves > 0 => wolves % 2 == 1 ? Quantity.Odd : Quantity.Even,
            _ => Quantity.Exactly(wolves),
        };
    }

    private Line AnyLine()
    {
        // Rows take the first numbers and columns the rest, so each line is equally likely. With 5
        // rows and 4 columns, a pick of 6 is column 1.
        var lines = Grid.Rows + Grid.Columns;
        var pick = _random.Next(lines);
        return pick < Grid.Rows ? new Line(Axis.Row, pick) : new Line(Axis.Column, pick - Grid.Rows);
    }

    private Cell AnyCard(Cell? except = null)
    {
        // A null exception filters nothing out. At least one card must remain, since indexing an
        // empty list throws.
        var cards = Grid.CellsOf(Grid.Cards).Where(c => c != except).ToList();
        return cards[_random.Next(cards.Count)];
    }

    private bool IsWolf(Cell cell) => (_wolves & Grid.Bit(cell)) != 0;

    private int Wolves(ulong cells) => BitOperations.PopCount(cells & _wolves);
}
