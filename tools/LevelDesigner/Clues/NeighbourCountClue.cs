using LevelDesigner.Board;
using LevelDesigner.Logic;

namespace LevelDesigner.Clues;

/// <summary>
/// The werewolves among the up to eight cards around a card, diagonals included. "Neighbours" alone can also be
/// taken as the four cards beside, above and below, so a level must hold under that reading as well.
/// </summary>
public sealed record NeighbourCountClue(Cell Card, Quantity Count) : CountClue(Count)
{
    public override ulong SubjectsIn(Village village) => village.Grid.Neighbours(Card);

    public override IEnumerable<Cell> LandmarksIn(Village village) => [Card];

    public override Misreading? MisreadingIn(Village village) =>
        new($"counting only the cards beside, above and below {Card}",
            [new CountConstraint(village.Grid.SideNeighbours(Card), Count.AllowedCounts)]);

    public override IReadOnlyList<string> PhrasingsFor(Speech speech)
    {
        var neighbours = Count.Of(Noun.WerewolfNeighbour);
        return speech.IsSpeaker(Card) ? [$"I have {neighbours}."] : [$"{Card.Placeholder} has {neighbours}."];
    }

    public override IEnumerable<string> ProblemsIn(Village village, Cell speaker) => CardProblems(village, Card);
}
