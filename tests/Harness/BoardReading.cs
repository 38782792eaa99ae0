using System.Text.RegularExpressions;
using Engine;
using Game.Duskfang;
using LevelDesigner.Board;
using LevelDesigner.Clues;
using LevelDesigner.Logic;
using LevelDesigner.Review;
using DesignedLevel = LevelDesigner.Content.Level;
using GameCard = Game.Duskfang.Card;

namespace Harness;

/// <summary>
/// The running round as a player reads it off the board: which cards are face down, which are revealed and on
/// which side, and the clue each revealed card shows. Every shown clue is matched with the clue the level
/// designer wrote for that card, so the solver reasons with exactly what the player can read.
/// </summary>
public sealed partial class BoardReading
{
    private readonly Dictionary<Cell, GameCard> _cards;

    private BoardReading(DesignedLevel level, Dictionary<Cell, GameCard> cards, Knowledge known, List<Clue> clues)
    {
        Level = level;
        _cards = cards;
        Known = known;
        Clues = clues;
    }

    public DesignedLevel Level { get; }

    /// <summary>The revealed cards and the holes (never werewolves); among them the werewolves.</summary>
    public Knowledge Known { get; }

    /// <summary>The clues on the revealed cards, in deal order.</summary>
    public IReadOnlyList<Clue> Clues { get; }

    /// <summary>Cards not yet revealed (holes left out).</summary>
    public ulong Hidden => Level.Grid.Cards & ~Known.Known;

    public GameCard CardAt(Cell cell) => _cards[cell];

    /// <summary>The hidden cards whose side follows from the shown clues and the werewolf count, in deal order.</summary>
    public IReadOnlyList<(Cell Cell, bool IsWerewolf)> Forced()
    {
        var forcing = Reasoning.SolverFor(Level, Clues).FindForced(Known, Hidden)
            ?? throw new HarnessException($"The clues shown on level {Level.Number} contradict each other.");
        return [.. Level.Grid.CellsOf(forcing.Cells).Select(c => (c, (forcing.Wolves & Level.Grid.Bit(c)) != 0))];
    }

    public static BoardReading Of(DuskfangGameMode mode)
    {
        ArgumentNullException.ThrowIfNull(mode);
        var level = LevelSources.Of(mode.CurrentLevel);
        var grid = level.Grid;
        var cards = new Dictionary<Cell, GameCard>();
        foreach (var card in mode.Cards.Where(c => c.Exists()))
        {
            var (x, y) = card.GetPosition();
            var cell = new Cell(x, y);
            if (!grid.Contains(cell) || grid.IsHole(cell) != card.IsEmptyCard() || !cards.TryAdd(cell, card))
            {
                throw new HarnessException($"Level {level.Number} deals a card at {cell.Name} that its design does not have there.");
            }
        }

        var missing = grid.CellsOf(grid.All).Where(c => !cards.ContainsKey(c)).ToList();
        if (missing.Count > 0)
        {
            throw new HarnessException($"Level {level.Number} dealt no card at {string.Join(", ", missing)}.");
        }

        var known = new Knowledge(grid.Holes, 0);
        var clues = new List<Clue>();
        foreach (var cell in grid.CellsOf(grid.Cards))
        {
            var card = cards[cell];
            if (!card.IsRevealed)
            {
                continue;
            }

            known = known.With(grid.Bit(cell), wolves: !card.IsGoodCard());
            var designed = level.CardAt(cell)!;
            var shown = ShownClue(card);
            var expected = WithNames(level.ClueText(designed), cards);
            if (shown != expected)
            {
                throw new HarnessException($"The card at {cell.Name} of level {level.Number} shows \"{shown}\"; its designer wrote \"{expected}\".");
            }

            clues.Add(designed.Clue!);
        }

        return new BoardReading(level, cards, known, clues);
    }

    /// <summary>The clue text without the colour tags of its sweep.</summary>
    private static string ShownClue(GameCard card) => Tags().Replace(card.TextClue?.Text ?? "", "");

    private static string WithNames(string text, Dictionary<Cell, GameCard> cards) =>
        Placeholders().Replace(text, m => cards.TryGetValue(Cell.Parse(m.Groups[1].Value), out var named) ? named.LevelElement?.calculateName ?? "" : m.Value);

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"\[([A-Z][0-9]+)_NAME\]")]
    private static partial Regex Placeholders();
}
