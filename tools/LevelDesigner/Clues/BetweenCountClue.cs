/*
 * Counts werewolves on the cells that lie between two end cards. The ends are landmarks, not
 * subjects: the text names them, but their own sides stay out of the constraint that the base
 * class builds from SubjectsIn.
 */
using LevelDesigner.Board;

namespace LevelDesigner.Clues;

/// <summary>The werewolves strictly between two cards of one row or column.</summary>
public sealed record BetweenCountClue(Cell From, Cell To, Quantity Count) : CountClue(Count)
{
    public override ulong SubjectsIn(Village village) => village.Grid.Between(From, To);

    public override IEnumerable<Cell> LandmarksIn(Village village) => [From, To];

    public override IReadOnlyList<string> PhrasingsFor(Speech speech)
    {
        // When the speaker is one of the ends, the other end is the one named and the speaker
        // becomes "me" or "I".
        if (speech.IsSpeaker(From) || speech.IsSpeaker(To))
        {
            var other = (speech.IsSpeaker(From) ? To : From).Placeholder;
            return
            [
                $"There {Count.Be} {Werewolves} between me and {other}.",
                $"{other} and I have {Werewolves} between us.",
            ];
        }
        var (from, to) = (From.Placeholder, To.Placeholder);
        return
        [
            $"There {Count.Be} {Werewolves} between {from} and {to}.",
            $"{from} and {to} have {Werewolves} between them.",
        ];
    }

    public override IEnumerable<string> ProblemsIn(Village village, Cell speaker)
    {
        var problems = CardProblems(village, From, To).ToList();
        // The line test runs only once both ends are known to be cards, so a bad cell is reported
        // by itself.
        if (problems.Count == 0 && !Grid.HaveCellsBetween(From, To))
        {
            problems.Add($"{From} and {To} do not share a line with cards between them");
        }
        return problems;
    }
}
