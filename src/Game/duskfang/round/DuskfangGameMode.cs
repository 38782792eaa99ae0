using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>
/// The round controller: what a tap or a hold on a dealt card means. A tap on a face-up card reveals it and
/// tests its side against the player's claim (Day for a villager, Night for a werewolf); a wrong claim costs a
/// heart. The round is lost when the hearts run out and won when every counted card is revealed. Revealed
/// positions hand out clear marks to cards whose clue is settled, and a tap on a revealed card highlights the
/// cards its clue links to.
/// </summary>
public sealed partial class DuskfangGameMode : SingletonMono<DuskfangGameMode>
{
    private DuskfangMenuInGameDetectiveUI? _menuInGameDuskfang;
    private Tween _currentAnimationSequence;
    private int _currentLevel;
    private List<DuskfangLevelElement> _duskfangStoryLevelElements = [];

    /// <summary>Set in the template: the controller loads the save record when it starts.</summary>
    public bool LoadData;

    private readonly List<Card> _cards = [];

    /// <summary>A round's countdown, in seconds; shown only, it ends nothing.</summary>
    public const float RoundSeconds = 240f;

    public DuskfangMenuInGameDetectiveUI? MenuInGameDetectiveUI => _menuInGameDuskfang;

    /// <summary>The level of the round in progress.</summary>
    public int CurrentLevel => _currentLevel;

    /// <summary>The current level's rows, in table order.</summary>
    public IReadOnlyList<DuskfangLevelElement> LevelElements => _duskfangStoryLevelElements;

    /// <summary>The round's cards in deal order, "Empty" and filler cards included.</summary>
    public IReadOnlyList<Card> Cards => _cards;

    /// <summary>The rules and state of the round in progress: hearts, claim, counters, revealed positions, outcome.</summary>
    public DuskfangRound Round { get; } = new();

    /// <summary>The player's claim: true for Day (a villager), false for Night (a werewolf).</summary>
    public bool Condition
    {
        get => Round.Claim;
        set => Round.Claim = value;
    }

    /// <summary>
    /// Takes a card the deal has made into the round: it joins <see cref="Cards"/>, and unless it is "Empty" it
    /// is counted, gets the tap and hold callbacks, and, when dealt open, counts as revealed from the start. An
    /// open card's position is revealed either way.
    /// </summary>
    public void AddDealtCard(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var open = card.LevelElement?.open == true;
        card.Round = Round;
        Round.Deal(counted: !card.IsEmptyCard(), open);
        if (!card.IsEmptyCard())
        {
            card.SetOnCardClicked(() => HandleCardClick(card));
            card.SetOnCardHeld(HandleCardHold);
        }

        if (open)
        {
            AddRevealPositionName(card);
        }

        _cards.Add(card);
    }

    public void HandleCardClick(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!Round.HasHeartsLeft)
        {
            return;
        }

        if (card.IsRevealed)
        {
            HandleRevealedCardLinks(card);
            return;
        }

        if (!card.IsEmptyCard())
        {
            HandleCardReveal(card);
            HandleRelationshipCards(card);
        }
    }

    /// <summary>While a revealed card is held, the detail panel shows it.</summary>
    public void HandleCardHold(Card card, bool holding)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!Round.HasHeartsLeft || !card.IsRevealed)
        {
            return;
        }

        var detail = _menuInGameDuskfang!.CardDetail!;
        if (holding)
        {
            detail.ShowCardDetail(card.LevelElement!, card.DisplaySpriteIndex!);
        }
        else
        {
            detail.HideCardDetail();
        }
    }

    /// <summary>
    /// The first tap on a face-up card: the round judges the claim and counts the card, the card is told the
    /// verdict for its reveal, and the screen and the round's end follow the result.
    /// </summary>
    public void HandleCardReveal(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var result = Round.Reveal(card.IsGoodCard());
        card.TakeVerdict(result.ClaimRight);
        if (result.HeartLost)
        {
            DuskfangManager.Instance!.ShowHeart();
        }

        if (!result.Counted)
        {
            GameOver(false, false);
            return;
        }

        if (!card.IsGoodCard())
        {
            UpdateBadCard();
        }

        UpdateProgress();
        if (result.Outcome == RoundOutcome.Won)
        {
            GameOver(true, false);
        }
    }

    /// <summary>After a reveal (also the one that lost), hands the clear mark to every open card whose references are all revealed.</summary>
    public void HandleRelationshipCards(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!AddRevealPositionName(card))
        {
            return;
        }

        foreach (var other in _cards)
        {
            if (other != card && !other.IsClearRelationship && CheckRelationshipCards(other.LevelElement) && other.IsOpen)
            {
                other.IsClearRelationship = true;
            }
        }
    }

    /// <summary>A tap on a revealed card pulses every card its links name; nothing is at stake.</summary>
    public void HandleRevealedCardLinks(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        foreach (var link in card.LevelElement?.links ?? [])
        {
            FindCardByPositionName(link)?.HighlightCard();
        }
    }

    /// <summary>True when the row has no references, or when every relationship and link of it is revealed.</summary>
    public bool CheckRelationshipCards(DuskfangLevelElement? element)
    {
        return element is null || Round.AreRevealed((element.relationships ?? []).Concat(element.links ?? []));
    }

    /// <summary>Adds a card's position to the revealed ones; true when it was new. A card without a row adds nothing.</summary>
    public bool AddRevealPositionName(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return card.LevelElement is { } element && AddRevealPositionName(element.x, element.y);
    }

    public bool AddRevealPositionName(int x, int y) => Round.AddRevealedPosition(x, y);

    /// <summary>The first card of the deal at a position such as "B3" (any letter case), or none.</summary>
    public Card? FindCardByPositionName(string name)
    {
        if (!PositionName.TryParse(name, out var x, out var y))
        {
            return null;
        }

        return _cards.Find(c => c.LevelElement is { } e && e.x == x && e.y == y);
    }

    public string ReplaceNamePlaceholders(string text) => NamePlaceholders.Replace(text, position => FindCardByPositionName(position)?.LevelElement);

    /// <summary>Every card fills its clue; the deal calls it once all cards exist, so a clue may name any card.</summary>
    public void ReplaceClue()
    {
        foreach (var card in _cards)
        {
            card.ReplaceClue();
        }
    }

    /// <summary>The werewolf counter shows the werewolves not yet revealed.</summary>
    public void UpdateBadCard() => _menuInGameDuskfang!.WolfNumber!.SetNumber(Round.WerewolvesLeft);

    /// <summary>The revealed-cards counter shows the cards counted so far.</summary>
    public void UpdateProgress() => _menuInGameDuskfang!.ProgressUI!.SetData(Round.TotalCards, Round.RevealCards);

    /// <summary>Clears the round: the counters, the revealed positions and the cards, and kills the deal's sequence.</summary>
    public void ResetValues()
    {
        Round.ResetCounters();
        ResetRevealedPositions();
        _cards.Clear();
        _currentAnimationSequence.Kill();
        _currentAnimationSequence = default;
    }

    public void ResetRevealedPositions() => Round.ResetRevealedPositions();
}
