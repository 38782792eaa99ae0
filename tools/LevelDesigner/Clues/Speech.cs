using LevelDesigner.Board;

namespace LevelDesigner.Clues;

/// <summary>Who says a clue, and where: lets a clue speak of "me" and "my row".</summary>
public sealed class Speech
{
    public Speech(Village village, Cell speaker)
    {
        Village = village;
        Speaker = speaker;
    }

    public Village Village { get; }

    public Cell Speaker { get; }

    public bool IsSpeaker(Cell cell) => cell == Speaker;

    public bool SpeaksFrom(Line line) => line.Contains(Speaker);

    /// <summary>"row 2", or "my row" when the speaker stands in it and <paramref name="personal"/> asks for it.</summary>
    public string LineName(Line line, bool personal) =>
        personal && SpeaksFrom(line) ? $"my {line.AxisWord}" : line.ToString();
}
