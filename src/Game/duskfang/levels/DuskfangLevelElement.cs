namespace Game.Duskfang;

/// <summary>
/// One card of a level as the level table gives it. Every load hands out fresh rows, so the round and the names
/// may change them freely.
/// </summary>
[Serializable]
public sealed class DuskfangLevelElement
{
    /// <summary>The name that marks a hole in the grid: dealt face down, never tapped, never counted.</summary>
    public const string EmptyName = "Empty";

    public int level;

    /// <summary>Only the first row of a level is shown, with "[number]" replaced by the werewolf count.</summary>
    public string objective = "Find [number] Werewolves";

    /// <summary>Not read: the round's countdown is always the same.</summary>
    public int timer;

    /// <summary>Grid column from 0, left to right.</summary>
    public int x;

    /// <summary>Grid row from 0, top to bottom.</summary>
    public int y;

    /// <summary>Shown on the revealed card; may hold name placeholders such as "[B2_NAME]".</summary>
    public string clue = "";

    /// <summary>True for a villager, false for a werewolf.</summary>
    public bool good;

    /// <summary>Dealt face up and revealed by itself; counts as revealed from the start.</summary>
    public bool open;

    /// <summary><see cref="EmptyName"/> marks a hole; any other value has no effect.</summary>
    public string name = "";

    /// <summary>The character's display name, handed out from the name table on every load.</summary>
    public string calculateName = "";

    public DuskfangItem item;

    public DuskfangColor color;

    public DuskfangGender gender;

    public DuskfangJob job;

    /// <summary>Position names (such as "A1") that a tap on this revealed card highlights.</summary>
    public List<string> links = [];

    /// <summary>Position names that must be revealed, with the links, before this card gets its clear mark.</summary>
    public List<string> relationships = [];

    /// <summary>A row of its own: the lists are copied too, so changing the copy leaves this row as it was.</summary>
    public DuskfangLevelElement Copy()
    {
        var copy = (DuskfangLevelElement)MemberwiseClone();
        copy.links = [.. links];
        copy.relationships = [.. relationships];
        return copy;
    }
}
