using Engine;

namespace Game.Hub;

/// <summary>The view of one stage of the evolution list.</summary>
public sealed class EvolveItem : Behaviour
{
    public Image? Icon;

    public Label? TextName;
}
