using LevelDesigner.Board;
using LevelDesigner.Logic;

namespace LevelDesigner.Clues;

/// <summary>A clue that says how many werewolves are among its subjects.</summary>
public abstract record CountClue(Quantity Count) : Clue
{
    public override IEnumerable<Constraint> MeaningIn(Village village) =>
        [new CountConstraint(SubjectsIn(village), Count.AllowedCounts)];

    protected string Werewolves => Count.Of(Noun.Werewolf);
}
