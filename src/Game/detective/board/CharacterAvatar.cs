using Engine;

namespace Game.Detective;

/// <summary>
/// An item of the detective board: its category row, its item number and its investigate button. Only the
/// part the card game's round state refers to is here; the board's slots, joins and dragging come with the
/// detective board itself.
/// </summary>
public sealed class CharacterAvatar : Behaviour
{
    /// <summary>The item number: items with equal numbers belong together.</summary>
    public int IdObject;

    /// <summary>The category row, from 1.</summary>
    [field: Serialized]
    public int TypeObject { get; set; }

    [Serialized]
    private bool _showInvestigate;

    /// <summary>True once every slot of the item is filled; the board's joins fill them.</summary>
    public bool Finished { get; set; }

    /// <summary>Whether the investigate button is shown.</summary>
    public bool ShowsInvestigate => _showInvestigate;

    public void ToggleInvestigate(bool show) => _showInvestigate = show;
}
