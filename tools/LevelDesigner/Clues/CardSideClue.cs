/*
 * States the side of a single card. The meaning is a count over a mask with just that card's bit,
 * so the solver needs no separate kind of constraint for it.
 */
using LevelDesigner.Board;
using LevelDesigner.Logic;

namespace LevelDesigner.Clues;

/// <summary>One card's side: "[B2_NAME] is a werewolf."</summary>
public sealed record CardSideClue(Cell Card, Side Side) : Clue
{
    public override ulong SubjectsIn(Village village) => village.Grid.Bit(Card);

    /// <summary>
    /// A werewolf means exactly 1 within the one-card mask, a villager exactly 0.
    /// </summary>
    public override IEnumerable<Constraint> MeaningIn(Village village) =>
        [new CountConstraint(SubjectsIn(village), CountRange.Exactly(Side == Side.Werewolf ? 1 : 0))];

    public override IReadOnlyList<string> PhrasingsFor(Speech speech)
    {
        var name = Card.Placeholder;
        return Side == Side.Werewolf
            ? [$"{name} is a werewolf.", $"{name} is one of the werewolves.", $"I saw {name} turn into a wolf."]
            : [$"{name} is a villager.", $"{name} is innocent."];
    }

    /// <summary>
    /// The speaker may not be the subject, which is why no phrasing says "I".
    /// </summary>
    public override IEnumerable<string> ProblemsIn(Village village, Cell speaker) =>
        CardProblems(village, Card).Concat(Card == speaker ? ["a card cannot vouch for itself"] : []);
}
