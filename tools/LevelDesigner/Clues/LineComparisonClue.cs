/*
 * Compares the werewolf counts of two parallel lines. The constraint keeps the two masks apart and
 * in order, since Relation is read from First to Second, while SubjectsIn merges them.
 * PhrasingsFor runs the same templates once with plain line names and, where it applies, again
 * with "my row" or "my column".
 */
using LevelDesigner.Board;
using LevelDesigner.Logic;

namespace LevelDesigner.Clues;

/// <summary>How the werewolf counts of two rows, or of two columns, compare.</summary>
public sealed record LineComparisonClue(Line First, Line Second, Relation Relation) : Clue
{
    public override ulong SubjectsIn(Village village) => village.Grid.CardsOf(First) | village.Grid.CardsOf(Second);

    public override IEnumerable<Constraint> MeaningIn(Village village) =>
        [new ComparisonConstraint(village.Grid.CardsOf(First), village.Grid.CardsOf(Second), Relation)];

    public override IReadOnlyList<string> PhrasingsFor(Speech speech)
    {
        var phrasings = Say(First.ToString(), Second.ToString()).ToList();
        // Only the speaker's own line becomes personal: from row 2, comparing rows 2 and 3 gives
        // "My row has more werewolves than row 3."
        if (speech.SpeaksFrom(First) || speech.SpeaksFrom(Second))
        {
            phrasings.AddRange(Say(speech.LineName(First, personal: true), speech.LineName(Second, personal: true)));
        }
        return phrasings;
    }

    /// <summary>
    /// More and Fewer are each said from both ends, swapping the names along with the word. The
    /// typed array in the last arm gives the switch its type.
    /// </summary>
    private IEnumerable<string> Say(string first, string second) => (Relation switch
    {
        Relation.More => [$"{first} has more werewolves than {second}.", $"{second} has fewer werewolves than {first}."],
        Relation.Fewer => [$"{first} has fewer werewolves than {second}.", $"{second} has more werewolves than {first}."],
        _ => new[] { $"{first} and {second} have the same number of werewolves.", $"{first} has as many werewolves as {second}." },
    }).Select(Wording.Sentence);

    public override IEnumerable<string> ProblemsIn(Village village, Cell speaker)
    {
        var problems = LineProblems(village, First, Second).ToList();
        // A row and a column would share a cell, and a line compared with itself says nothing.
        if (First.Axis != Second.Axis || First.Index == Second.Index)
        {
            problems.Add("compare two different rows or two different columns");
        }
        return problems;
    }
}
