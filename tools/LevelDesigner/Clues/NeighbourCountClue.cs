using LevelDesigner.Board;

namespace LevelDesigner.Clues;

/// <summary>The werewolves among the up to eight cards around a card, diagonals included.</summary>
public sealed record NeighbourCountClue(Cell Card, Quantity Count) : CountClue(Count)
{
    public override ulong SubjectsIn(Village village) => village.Grid.Neighbours(Card);

    public override IEnumerable<Cell> LandmarksIn(Village village) => [Card];

    public override IReadOnlyList<string> PhrasingsFor(Speech speech)
    {
        var neighbours = Count.Of(Noun.WerewolfNeighbour);
        if (speech.IsSpeaker(Card))
        {
            return
            [
                $"I have {neighbours}.",
                Wording.Sentence($"there {Count.Be} {Werewolves} around me."),
                $"Counting diagonals, I have {neighbours}.",
            ];
        }
        var name = Card.Placeholder;
        return
        [
            $"{name} has {neighbours}.",
            $"There {Count.Be} {Werewolves} around {name}.",
            $"Counting diagonals, {name} has {neighbours}.",
        ];
    }

    public override IEnumerable<string> ProblemsIn(Village village, Cell speaker) => CardProblems(village, Card);
}
