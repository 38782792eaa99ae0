/*
 * The two sides that a card can turn out to have.
 */
namespace LevelDesigner.Board;

public enum Side
{
    Villager,
    Werewolf,
}
