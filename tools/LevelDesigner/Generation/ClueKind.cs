namespace LevelDesigner.Generation;

/// <summary>The kinds of clue the generator can propose.</summary>
public enum ClueKind
{
    Side,
    Line,
    Neighbours,
    Between,
    Job,
    Gender,
    Among,
    Pair,
    Compare,
    Connected,
}
