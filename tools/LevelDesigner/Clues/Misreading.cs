using LevelDesigner.Logic;

namespace LevelDesigner.Clues;

/// <summary>How a clue's text is read: as its designer means it, or the other way a careful player could take it.</summary>
public enum Reading
{
    Meant,
    Other,
}

/// <summary>Another way to take a clue's text: what it would then say, and the constraints it would then mean.</summary>
public sealed record Misreading(string Reading, IReadOnlyList<Constraint> Meaning);
