using System.Numerics;
using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Logic;

namespace LevelDesigner.Content;

/// <summary>A level: its board, the side of every card, the cards dealt open and the clues.</summary>
public sealed class Level
{
    private readonly Dictionary<Cell, Card> _cards;

    public Level(int number, Grid grid, IEnumerable<Card> cards, string? objective = null)
    {
        Number = number;
        _cards = [];
        foreach (var card in cards)
        {
            if (!grid.IsCard(card.At) || !_cards.TryAdd(card.At, card))
            {
                throw new InvalidDataException($"level {number}: {card.At} is outside the grid, a hole or given twice");
            }
        }
        var missing = grid.CellsOf(grid.Cards).Where(c => !_cards.ContainsKey(c)).ToList();
        if (missing.Count > 0)
        {
            throw new InvalidDataException($"level {number}: no card at {string.Join(", ", missing)}");
        }
        Village = new Village(grid, _cards.ToDictionary(p => p.Key, p => p.Value.Portrait));
        Cards = [.. grid.CellsOf(grid.Cards).Select(c => _cards[c])];
        Wolves = grid.MaskOf(Cards.Where(c => c.IsWerewolf).Select(c => c.At));
        Open = grid.MaskOf(Cards.Where(c => c.Open).Select(c => c.At));
        Objective = objective;
    }

    public int Number { get; }

    public Village Village { get; }

    public Grid Grid => Village.Grid;

    /// <summary>The cards in deal order; holes have none.</summary>
    public IReadOnlyList<Card> Cards { get; }

    public ulong Wolves { get; }

    public ulong Open { get; }

    public int WolfCount => BitOperations.PopCount(Wolves);

    /// <summary>The objective as written, or none for the usual one.</summary>
    public string? Objective { get; }

    /// <summary>The objective banner's text, "[number]" standing for the werewolf count.</summary>
    public string ObjectiveText => Objective ?? (WolfCount == 1 ? "Find [number] Werewolf" : LevelTable.UsualObjective);

    public Card? CardAt(Cell cell) => _cards.GetValueOrDefault(cell);

    /// <summary>
    /// The werewolf counter of the round shows how many werewolves the level has, so the player always knows it;
    /// it counts as a clue of its own.
    /// </summary>
    public Constraint WolfTotal => new CountConstraint(Grid.Cards, CountRange.Exactly(WolfCount));

    /// <summary>What the player knows at the deal: the open cards, and the holes, which are never werewolves.</summary>
    public Knowledge Start => new(Grid.Holes | Open, Wolves & Open);

    /// <summary>The clue as the card shows it (an out-of-range phrasing, which the judge reports, wraps round).</summary>
    public string ClueText(Card card)
    {
        if (card.Clue is null)
        {
            return "";
        }
        var phrasings = card.Clue.PhrasingsFor(new Speech(Village, card.At));
        var pick = card.Phrasing ?? Variety.Pick(Number, card.At, phrasings.Count);
        return phrasings[pick % phrasings.Count];
    }
}
