/*
 * Counts werewolves among the cards of one gender, leaving wording and checks to GroupPhrasings.
 */
using LevelDesigner.Board;

namespace LevelDesigner.Clues;

/// <summary>The werewolves among the men or among the women.</summary>
public sealed record GenderCountClue(Gender Gender, Quantity Count) : CountClue(Count)
{
    public override ulong SubjectsIn(Village village) => village.CardsWith(Gender);

    /// <summary>
    /// The plural is null for None and Random, which ProblemsIn reports, so ask for phrasings only
    /// when it finds no problem.
    /// </summary>
    public override IReadOnlyList<string> PhrasingsFor(Speech speech) =>
        GroupPhrasings.For(Wording.GenderPlural(Gender)!, Werewolves, Count, speech.Village.PortraitOf(speech.Speaker).Gender == Gender);

    public override IEnumerable<string> ProblemsIn(Village village, Cell speaker) =>
        GroupPhrasings.Problems(Wording.GenderPlural(Gender), $"the gender {Gender}", SubjectsIn(village));
}
