using Engine;

namespace Game.Hub;

/// <summary>The view of one item button of the equipment screen.</summary>
public sealed class MenuEquipmentItem : Behaviour
{
    public Image? Icon;

    public Label? TextQuantity;

    public Label? TextDescription;

    public Image? CoverCooldown;

    public int NumberBullet;
}
