using System.Text.Json.Serialization;
using LevelDesigner.Board;
using LevelDesigner.Logic;

namespace LevelDesigner.Clues;

/// <summary>
/// A statement on a card. Each kind keeps its meaning (the constraints a solver reasons with) and its wording
/// (the texts a player reads) side by side, so that the two cannot drift apart.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(CardSideClue), "side")]
[JsonDerivedType(typeof(LineCountClue), "line")]
[JsonDerivedType(typeof(NeighbourCountClue), "neighbours")]
[JsonDerivedType(typeof(BetweenCountClue), "between")]
[JsonDerivedType(typeof(JobCountClue), "job")]
[JsonDerivedType(typeof(GenderCountClue), "gender")]
[JsonDerivedType(typeof(AmongClue), "among")]
[JsonDerivedType(typeof(PairClue), "pair")]
[JsonDerivedType(typeof(LineComparisonClue), "compare")]
[JsonDerivedType(typeof(ConnectedClue), "connected")]
public abstract record Clue
{
    /// <summary>The cards whose sides the statement is about; the game highlights them as the clue's links.</summary>
    public abstract ulong SubjectsIn(Village village);

    /// <summary>Cards the text names to say where it looks, without speaking of their own side.</summary>
    public virtual IEnumerable<Cell> LandmarksIn(Village village) => [];

    /// <summary>What the statement means, as constraints on the sides of the cards.</summary>
    public abstract IEnumerable<Constraint> MeaningIn(Village village);

    /// <summary>The ways the statement can be said by the speaker; each says exactly the meaning.</summary>
    public abstract IReadOnlyList<string> PhrasingsFor(Speech speech);

    /// <summary>Why the statement cannot stand on this board, said by this speaker; empty when it can.</summary>
    public abstract IEnumerable<string> ProblemsIn(Village village, Cell speaker);

    /// <summary>
    /// What a careful player could also take the text to mean, or none when it reads one way only. A level is
    /// accepted only when it stays true and solvable under that reading too.
    /// </summary>
    public virtual Misreading? MisreadingIn(Village village) => null;

    /// <summary>The constraints a player reasons with who reads the text the given way.</summary>
    public IEnumerable<Constraint> MeaningIn(Village village, Reading reading) =>
        reading == Reading.Other && MisreadingIn(village) is { } other ? other.Meaning : MeaningIn(village);

    /// <summary>Whether the statement is true of the given werewolves, however a player may read it.</summary>
    public virtual bool HoldsFor(Village village, ulong wolves) => MeaningIn(village).All(c => c.Holds(wolves));

    protected static IEnumerable<string> CardProblems(Village village, params Cell[] cells) =>
        cells.Where(c => !village.Grid.IsCard(c)).Select(c => $"{c} is not a card of this board");

    protected static IEnumerable<string> LineProblems(Village village, params Line[] lines) =>
        lines.Where(l => !village.Grid.Contains(l)).Select(l => $"{l} is not a line of this board");
}
