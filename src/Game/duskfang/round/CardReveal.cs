using Engine;

namespace Game.Duskfang;

/// <summary>Passes the two events of a card's reveal animation on to its card.</summary>
public sealed class CardReveal : Behaviour
{
    [Serialized]
    private Card? _card;

    public Card? Card
    {
        get => _card;
        set => _card = value;
    }

    /// <summary>The animation's first event: the revealed face appears.</summary>
    public void OnUpdateCardWhenFlip() => _card!.ShowRevealCard();

    /// <summary>The animation's last event.</summary>
    public void OnAnimationDone() => _card!.OnRevealAnimationDone();
}
