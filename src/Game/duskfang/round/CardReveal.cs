using Engine;

namespace Game.Duskfang;

/// <summary>Passes the two events of a card's reveal animation on to its card.</summary>
public sealed class CardReveal : Behaviour
{
    [field: Serialized]
    public Card? Card { get; set; }

    /// <summary>The animation's first event: the revealed face appears.</summary>
    public void OnUpdateCardWhenFlip() => Card!.ShowRevealCard();

    /// <summary>The animation's last event.</summary>
    public void OnAnimationDone() => Card!.OnRevealAnimationDone();
}
