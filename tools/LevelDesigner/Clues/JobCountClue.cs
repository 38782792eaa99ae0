using LevelDesigner.Board;

namespace LevelDesigner.Clues;

/// <summary>The werewolves among the cards of one job: "There are exactly two werewolves among the bakers."</summary>
public sealed record JobCountClue(Job Job, Quantity Count) : CountClue(Count)
{
    public override ulong SubjectsIn(Village village) => village.CardsWith(Job);

    public override IReadOnlyList<string> PhrasingsFor(Speech speech) =>
        GroupPhrasings.For(Wording.JobPlural(Job)!, Werewolves, Count, speech.Village.PortraitOf(speech.Speaker).Job == Job);

    public override IEnumerable<string> ProblemsIn(Village village, Cell speaker) =>
        GroupPhrasings.Problems(Wording.JobPlural(Job), $"the job {Job}", SubjectsIn(village));
}
