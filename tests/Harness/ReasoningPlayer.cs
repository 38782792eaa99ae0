using System.Numerics;
using Engine;
using Game.Duskfang;
using Game.Framework;
using LevelDesigner.Board;
using GameCard = Game.Duskfang.Card;

namespace Harness;

/// <summary>A hidden card whose side follows from what the board shows.</summary>
public readonly record struct ForcedCard(GameCard Card, string Position, bool IsWerewolf);

/// <summary>
/// A player who never guesses: reads the revealed cards and their clues off the running round, lets the level
/// designer's solver say which hidden card is forced and on which side, sets the claim switch to that side
/// and taps the card on screen. A tutorial highlight is followed first: what it shows is tapped (a revealed
/// card, the claim switch), and a hidden card under it is played only when it is forced. The player can also
/// lose on purpose, by claiming the wrong side of forced cards.
/// </summary>
public sealed class ReasoningPlayer
{
    /// <summary>A flip with its reveal burst ends well within this; a deal with its pause and animation too.</summary>
    private const int SettleFrames = 10 * 60;

    private readonly HeadlessHost _host;

    public ReasoningPlayer(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
    }

    private static DuskfangGameMode Mode =>
        DuskfangGameMode.Instance ?? throw new HarnessException("No round is running: the game-mode object is not there.");

    private static DuskfangMenuInGameDetectiveUI Screen =>
        Mode.MenuInGameDetectiveUI is { } screen && screen.Exists() ? screen : throw new HarnessException("No in-game screen is open.");

    /// <summary>Hears the screen point of every tap the player makes, before it is made (to replay the play elsewhere).</summary>
    public event Action<Vector2>? Tapping;

    /// <summary>The unscaled game time at which the finger last left a card it revealed.</summary>
    public float LastRevealAt { get; private set; }

    /// <summary>Hearts left in the running round.</summary>
    public static int Hearts => DuskfangManager.Instance?.HeartCount ?? 0;

    /// <summary>Whether every card that counts is revealed.</summary>
    public static bool AllRevealed => Mode.Cards.Where(c => c.Exists() && !c.IsEmptyCard()).All(c => c.IsRevealed);

    /// <summary>Whether the tutorial's highlight is shown (it holds back every touch outside it).</summary>
    public static bool TutorialShown => Highlight() is not null;

    /// <summary>Waits until the deal has turned every card face up and no flip is running.</summary>
    public void WaitForBoard() => _host.RunUntil(BoardAtRest, SettleFrames);

    /// <summary>The card to play next: the highlighted one while the tutorial points at a card, else the first forced one.</summary>
    public ForcedCard NextForcedCard()
    {
        var reading = BoardReading.Of(Mode);
        var forced = reading.Forced();
        if (forced.Count == 0)
        {
            throw new HarnessException($"Nothing follows from the clues shown on level {reading.Level.Number}; a player would have to guess.");
        }

        var (cell, wolf) = forced[0];
        if (Highlight() is { } hole && HighlightedCard(hole, Mode.Cards) is { IsRevealed: false } card)
        {
            var highlighted = new Cell(card.GetPosition().X, card.GetPosition().Y);
            var followed = forced.Where(f => f.Cell == highlighted).ToList();
            if (followed.Count == 0)
            {
                throw new HarnessException($"The tutorial highlights {highlighted.Name}, which does not follow from the clues shown.");
            }

            (cell, wolf) = followed[0];
        }

        return new ForcedCard(reading.CardAt(cell), cell.Name, wolf);
    }

    /// <summary>Claims a side (Day for a villager, Night for a werewolf) with the claim switch, as a player taps it.</summary>
    public void Claim(bool werewolf)
    {
        var toggle = Screen.ToggleCondition ?? throw new HarnessException("The in-game screen has no claim switch.");
        var day = !werewolf;
        if (toggle.IsOn == day)
        {
            return;
        }

        TapAt(toggle.SceneObject);
        if (toggle.IsOn != day)
        {
            throw new HarnessException($"A tap on the claim switch did not claim {(werewolf ? "Night" : "Day")}; {TopAt(toggle.SceneObject)} takes the touch.");
        }
    }

    /// <summary>Claims a side for the card (its own, or the other one to lose a heart), taps it and waits for its reveal.</summary>
    public void Reveal(ForcedCard move, bool rightClaim = true)
    {
        Claim(rightClaim ? move.IsWerewolf : !move.IsWerewolf);
        TapAt(move.Card.SceneObject);
        LastRevealAt = Time.UnscaledTimeSinceStart;
        if (move.Card.CanClick)
        {
            throw new HarnessException($"A tap on the card at {move.Position} did not turn it; {TopAt(move.Card.SceneObject)} takes the touch.");
        }

        _host.RunUntil(() => !move.Card.Exists() || (move.Card.IsRevealed && move.Card.CanClick), SettleFrames);
    }

    /// <summary>Follows the tutorial while it shows something, then reveals the next forced card with the right claim.</summary>
    public void RevealNext()
    {
        WaitForBoard();
        while (FollowTutorial())
        {
        }

        Reveal(NextForcedCard());
    }

    /// <summary>Does what the tutorial asks until its highlight is gone, revealing a highlighted card when it must.</summary>
    public void FinishTutorial()
    {
        WaitForBoard();
        while (TutorialShown)
        {
            if (!FollowTutorial())
            {
                Reveal(NextForcedCard());
            }
        }
    }

    /// <summary>Plays forced cards with the right claim until every card is revealed; the round's end then begins.</summary>
    public void SolveRound()
    {
        WaitForBoard();
        while (!AllRevealed)
        {
            if (!FollowTutorial())
            {
                Reveal(NextForcedCard());
            }
        }
    }

    /// <summary>Plays forced cards with the wrong claim until the hearts run out.</summary>
    public void LoseRound()
    {
        WaitForBoard();
        while (Hearts > 0)
        {
            if (!FollowTutorial())
            {
                Reveal(NextForcedCard(), rightClaim: false);
            }
        }
    }

    /// <summary>
    /// Taps what the tutorial's highlight shows when it is not a hidden card (those are played as moves):
    /// a revealed card to read, or the claim switch. False when there is nothing of that kind to follow.
    /// </summary>
    public bool FollowTutorial()
    {
        if (Highlight() is not { } hole || HighlightedCard(hole, Mode.Cards) is { IsRevealed: false })
        {
            return false;
        }

        var point = RectTransformUtility.ScreenCenter(hole);
        var top = TopAt(point);
        Tap(point);
        _host.RunUntil(BoardAtRest, SettleFrames);
        if (hole.Exists())
        {
            throw new HarnessException($"The tutorial's highlight stayed after a tap on what it shows; {top} took the touch.");
        }

        return true;
    }

    private void TapAt(SceneObject target) => Tap(_host.Player().ScreenPointOf(target));

    private void Tap(Vector2 point)
    {
        Tapping?.Invoke(point);
        _host.Player().Tap(point);
    }

    private static bool BoardAtRest()
    {
        var cards = Mode.Cards.Where(c => c.Exists() && !c.IsEmptyCard()).ToList();
        return cards.Count > 0 && cards.All(c => c.SceneObject.ActiveInHierarchy && c.State != GameCard.CardState.Back && c.CanClick);
    }

    /// <summary>The path of the object whose graphic a touch at the middle of the target meets first.</summary>
    private string TopAt(SceneObject target) => TopAt(_host.Player().ScreenPointOf(target));

    private string TopAt(Vector2 point) => TouchTargets.PathOf(_host.TopAt(point));

    /// <summary>The clear rectangle of the tutorial's highlight while one is shown.</summary>
    private static RectTransform? Highlight()
    {
        var mask = Scene.FindObjectOfType<MaskTutorial>();
        return mask.Exists() && mask.Mask is { } hole && hole.Exists() ? hole : null;
    }

    /// <summary>The card whose middle lies in the highlight, if any.</summary>
    private static GameCard? HighlightedCard(RectTransform hole, IEnumerable<GameCard> cards)
    {
        var camera = hole.SceneObject.GetComponentInParent<Canvas>()?.EventCamera;
        return cards.FirstOrDefault(c => c.Exists() && !c.IsEmptyCard()
            && RectTransformUtility.RectangleContainsScreenPoint(hole, RectTransformUtility.ScreenCenter((RectTransform)c.Transform), camera));
    }
}
