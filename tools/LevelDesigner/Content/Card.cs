using LevelDesigner.Board;
using LevelDesigner.Clues;

namespace LevelDesigner.Content;

/// <summary>
/// One card of a level. <paramref name="Phrasing"/> picks one of the clue's wordings; without it the level
/// picks one by the card's position, so that texts vary from card to card yet stay the same on every build.
/// </summary>
public sealed record Card(Cell At, Side Side, bool Open, Portrait Portrait, Clue? Clue, int? Phrasing = null)
{
    public bool IsWerewolf => Side == Side.Werewolf;
}
