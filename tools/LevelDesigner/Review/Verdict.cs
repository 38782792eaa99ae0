namespace LevelDesigner.Review;

public enum Outcome
{
    Accepted,
    Malformed,
    NamesAlike,
    FalseClue,
    Ambiguous,
    NeedsGuess,
    NotUnique,
}

/// <summary>The judgement of a level, with what is wrong and the order in which its cards can be deduced.</summary>
public sealed record Verdict(Outcome Outcome, IReadOnlyList<string> Problems, IReadOnlyList<DeductionStep> Steps)
{
    public bool IsAccepted => Outcome == Outcome.Accepted;
}
