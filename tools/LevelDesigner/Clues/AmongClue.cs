/*
 * Counts werewolves among an explicit list of cards. SubjectsIn turns the list into a mask, from
 * which the base class builds the count constraint, while PhrasingsFor picks wording from the same
 * list and Count. ProblemsIn keeps out lists that the wording or the mask could not represent
 * faithfully.
 */
using LevelDesigner.Board;

namespace LevelDesigner.Clues;

/// <summary>How many of a few named cards are werewolves: "Exactly one of [A1_NAME], [B2_NAME] and [C3_NAME] is a werewolf."</summary>
public sealed record AmongClue(IReadOnlyList<Cell> Cards, Quantity Count) : CountClue(Count)
{
    public override ulong SubjectsIn(Village village) => village.Grid.MaskOf(Cards);

    /// <summary>
    /// Order matters: the zero cases come first, then "all of them", then exactly one, and the last
    /// arm builds the rest from Amount. With three cards, "exactly 2" reaches that arm and reads
    /// "Exactly two of A, B and C are werewolves."
    /// </summary>
    public override IReadOnlyList<string> PhrasingsFor(Speech speech)
    {
        var names = Cards.Select(c => c.Placeholder).ToList();
        var list = Wording.List(names);
        var pair = names.Count == 2;
        return Count switch
        {
            { Kind: QuantityKind.Exactly, Value: 0 } when pair => [$"Neither {names[0]} nor {names[1]} is a werewolf."],
            { Kind: QuantityKind.Exactly, Value: 0 } => [$"None of {list} is a werewolf.", $"{list} are all villagers."],
            { Kind: QuantityKind.Exactly } when Count.Value == names.Count && pair => [$"{list} are both werewolves."],
            { Kind: QuantityKind.Exactly } when Count.Value == names.Count => [$"{list} are all werewolves."],
            { Kind: QuantityKind.Exactly, Value: 1 } => [$"Exactly one of {list} is a werewolf.", $"Only one of {list} is a werewolf."],
            _ => [Wording.Sentence($"{Amount} of {list} {(SaysOne ? "is a werewolf" : "are werewolves")}.")],
        };
    }

    /// <summary>
    /// Odd and even are excluded whatever their Value, because "an odd number of" takes "are" here,
    /// while "at least one of" takes "is".
    /// </summary>
    private bool SaysOne => Count.Value == 1 && Count.Kind is not (QuantityKind.Odd or QuantityKind.Even);

    private string Amount => Count.Kind switch
    {
        QuantityKind.Exactly => $"exactly {Wording.Number(Count.Value)}",
        QuantityKind.AtLeast => $"at least {Wording.Number(Count.Value)}",
        QuantityKind.AtMost => $"at most {Wording.Number(Count.Value)}",
        QuantityKind.Odd => "an odd number",
        _ => "an even number",
    };

    public override IEnumerable<string> ProblemsIn(Village village, Cell speaker)
    {
        var problems = CardProblems(village, [.. Cards]).ToList();
        // A mask holds a card once, so a repeated card would be named twice in the text but
        // counted once.
        if (Cards.Count < 2 || Cards.Distinct().Count() != Cards.Count)
        {
            problems.Add("name at least two different cards");
        }
        if (Cards.Contains(speaker))
        {
            problems.Add("a card does not count itself among others");
        }
        return problems;
    }
}
