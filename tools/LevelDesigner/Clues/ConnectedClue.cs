using System.Numerics;
using LevelDesigner.Board;
using LevelDesigner.Logic;

namespace LevelDesigner.Clues;

/// <summary>
/// The werewolves of a row or column stand in one unbroken run. The solver reads it at its weakest (any number
/// of werewolves, none or one included), so a player who takes the plural to mean two or more never meets a
/// deduction that rests on the difference; it is true of a level only where two or more stand together.
/// </summary>
public sealed record ConnectedClue(Line Line) : Clue
{
    public override ulong SubjectsIn(Village village) => village.Grid.CardsOf(Line);

    public override IEnumerable<Constraint> MeaningIn(Village village) =>
        [new RunConstraint([.. village.Grid.CellsOf(Line).Select(village.Grid.Bit)])];

    public override bool HoldsFor(Village village, ulong wolves) =>
        base.HoldsFor(village, wolves) && BitOperations.PopCount(SubjectsIn(village) & wolves) >= 2;

    public override IReadOnlyList<string> PhrasingsFor(Speech speech)
    {
        var phrasings = new List<string>
        {
            $"All werewolves in {Line} are connected.",
            $"The werewolves in {Line} form one unbroken run.",
        };
        if (speech.SpeaksFrom(Line))
        {
            phrasings.Add($"All werewolves in my {Line.AxisWord} are connected.");
        }
        return phrasings;
    }

    public override IEnumerable<string> ProblemsIn(Village village, Cell speaker) => LineProblems(village, Line);
}
