using System.Numerics;
using Engine;

namespace Game.Duskfang;

/// <summary>
/// Passes the two events of a card's reveal animation on to its card, and keeps the burst facing the player while
/// the card turns back from edge-on, where it would otherwise be as thin as the card.
/// </summary>
public sealed class CardReveal : Behaviour
{
    [field: Serialized]
    public Card? Card { get; set; }

    /// <summary>The animation's first event: the revealed face appears.</summary>
    public void OnUpdateCardWhenFlip() => Card!.ShowRevealCard();

    /// <summary>The animation's last event.</summary>
    public void OnAnimationDone() => Card!.OnRevealAnimationDone();

    protected override void OnEnable() => FacePlayer();

    protected override void LateUpdate() => FacePlayer();

    // A flip turns the card about its upright axis alone, so the opposite angles undo the turn. The card's scale
    // acts on its depth as well: turned, its width scale gives way to its depth scale, which the burst's own width
    // makes good.
    private void FacePlayer()
    {
        if (!Card.Exists())
        {
            return;
        }

        var turn = Card.Transform.LocalEulerAngles;
        var scale = Card.Transform.LocalScale;
        var angle = turn.Y * Mathf.Deg2Rad;
        var seen = (scale.X * MathF.Cos(angle) * MathF.Cos(angle)) + (scale.Z * MathF.Sin(angle) * MathF.Sin(angle));
        Transform.LocalEulerAngles = -turn;
        Transform.LocalScale = new Vector3(MathF.Abs(seen) > 1e-4f ? scale.X / seen : 1f, 1f, 1f);
    }
}
