/*
 * Holds the visible traits of a card as numbered enums and groups one value of each in a record.
 * The numbers are explicit, so members may be reordered but not renumbered without changing what
 * stored values mean.
 */
namespace LevelDesigner.Board;

// The numbers are those the level table stores.

public enum Item
{
    None = 0,
    Glass = 1,
    BrownHat = 2,
    Ribbon = 3,
}

public enum PortraitColor
{
    Any = 0,
    Black = 1,
    White = 2,
    Blue = 3,
    Green = 4,
    Yellow = 5,
    Orange = 6,
    Grey = 7,
    Red = 8,
    Violet = 9,
    Mix = 10,
}

public enum Gender
{
    None = 0,
    Male = 1,
    Female = 2,
    Random = 3,
}

/// <summary>
/// Member names matter too: Wording.JobWord falls back to the name itself for jobs without a
/// special word, so a rename can change clue text.
/// </summary>
public enum Job
{
    None = 0,
    Chef = 1,
    Baker = 2,
    Waiter = 3,
    Worker = 4,
    Farmer = 5,
    Soldier = 6,
    Fireman = 7,
    Police = 8,
    Prisoner = 9,
    Doctor = 10,
    Nurse = 11,
    Scientist = 12,
    Astronaut = 13,
    Sailor = 14,
    Pilot = 15,
    FlightAttendant = 16,
    FootballPlayer = 17,
    Referee = 18,
    Sportsman = 19,
    Captain = 20,
    Casual = 21,
    Archer = 22,
    Fortune = 23,
    Priest = 24,
    Monk = 25,
    Swimmer = 26,
    TennisPlayer = 27,
    Wizard = 28,
}

/// <summary>What the player sees of a card before it is revealed.</summary>
public sealed record Portrait(Gender Gender, Job Job, PortraitColor Color, Item Item);
