/*
 * Relates the sides of two cards without telling either side. Both pairings become a count over
 * the two-card mask, and the phrasings say the same thing, with "I" or "me" when the speaker is
 * one of the pair.
 */
using LevelDesigner.Board;
using LevelDesigner.Logic;

namespace LevelDesigner.Clues;

public enum Pairing
{
    Same,
    Different,
}

/// <summary>Whether two cards are on the same side or on different sides.</summary>
public sealed record PairClue(Cell First, Cell Second, Pairing Sides) : Clue
{
    public override ulong SubjectsIn(Village village) => village.Grid.Bit(First) | village.Grid.Bit(Second);

    /// <summary>
    /// Allowed counts are bits, so they can be joined with |. Same allows 0 or 2 werewolves, bits 0
    /// and 2, which is 5; Different allows only 1, bit 1, which is 2.
    /// </summary>
    public override IEnumerable<Constraint> MeaningIn(Village village) =>
        [new CountConstraint(SubjectsIn(village), Sides == Pairing.Same ? CountRange.Exactly(0) | CountRange.Exactly(2) : CountRange.Exactly(1))];

    public override IReadOnlyList<string> PhrasingsFor(Speech speech)
    {
        if (speech.IsSpeaker(First) || speech.IsSpeaker(Second))
        {
            var other = (speech.IsSpeaker(First) ? Second : First).Placeholder;
            // Not "on my side": on a board of cards side by side, that also reads as "beside me".
            return Sides == Pairing.Same
                ? [$"{other} and I are on the same side.", $"{other} and I are both villagers or both werewolves."]
                : [$"{other} and I are on different sides.", $"Exactly one of {other} and me is a werewolf."];
        }
        var (first, second) = (First.Placeholder, Second.Placeholder);
        return Sides == Pairing.Same
            ? [$"{first} and {second} are on the same side.", $"{first} and {second} are both villagers or both werewolves."]
            : [$"{first} and {second} are on different sides.", $"Exactly one of {first} and {second} is a werewolf."];
    }

    /// <summary>
    /// The cards must differ because one card twice leaves a single bit in the mask: a count of 2
    /// could not occur, and Same would wrongly mean "villager".
    /// </summary>
    public override IEnumerable<string> ProblemsIn(Village village, Cell speaker) =>
        CardProblems(village, First, Second).Concat(First == Second ? ["a pair needs two different cards"] : []);
}
