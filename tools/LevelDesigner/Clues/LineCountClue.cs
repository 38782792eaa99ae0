/*
 * Counts werewolves in one row or column, with the constraint coming from the base class over the
 * line's cards.
 */
using LevelDesigner.Board;

namespace LevelDesigner.Clues;

/// <summary>The werewolves in a row or a column: "Row 2 has exactly two werewolves."</summary>
public sealed record LineCountClue(Line Line, Quantity Count) : CountClue(Count)
{
    public override ulong SubjectsIn(Village village) => village.Grid.CardsOf(Line);

    /// <summary>
    /// Line's text starts in lower case, so the phrasing that opens with it goes through Sentence:
    /// "exactly 2" on row 2 gives "Row 2 has exactly two werewolves."
    /// </summary>
    public override IReadOnlyList<string> PhrasingsFor(Speech speech)
    {
        var phrasings = new List<string>
        {
            Wording.Sentence($"{Line} has {Werewolves}."),
            $"There {Count.Be} {Werewolves} in {Line}.",
        };
        // A speaker standing in the line gets the "my" phrasings in addition to the plain ones.
        if (speech.SpeaksFrom(Line))
        {
            phrasings.Add($"My {Line.AxisWord} has {Werewolves}.");
            phrasings.Add($"There {Count.Be} {Werewolves} in my {Line.AxisWord}.");
        }
        return phrasings;
    }

    public override IEnumerable<string> ProblemsIn(Village village, Cell speaker) => LineProblems(village, Line);
}
