namespace LevelDesigner.Generation;

/// <summary>
/// What a generated level should be: its board, how many werewolves and open cards it has, and how hard it
/// should play (the clues its hardest step needs, and how many steps need that many, from the least to the most).
/// </summary>
public sealed record LevelPlan(
    int Number,
    int Columns,
    int Rows,
    int Wolves,
    int Holes,
    int Open,
    int Depth,
    int MinDeepSteps,
    int MaxDeepSteps,
    ClueMix Mix,
    string? Objective = null);
