namespace Game.Duskfang;

/// <summary>Where a round stands.</summary>
public enum RoundOutcome
{
    Playing,
    Won,
    Lost,
}

/// <summary>
/// What a tap's reveal did: whether the claim matched the card's side, whether it cost a heart, whether the card
/// was counted (a reveal that takes the last heart is not), and where the round stands after it.
/// </summary>
public readonly record struct RevealResult(bool ClaimRight, bool HeartLost, bool Counted, int HeartsLeft, RoundOutcome Outcome);

/// <summary>
/// The rules and state of one card round, apart from the cards themselves: the hearts, the player's claim,
/// the counters of cards to reveal and revealed, the revealed positions and the outcome. A wrong claim costs
/// a heart; the round is lost at the claim that takes the last heart and won at the reveal that brings in the
/// last counted card with a heart left.
/// </summary>
public sealed class DuskfangRound
{
    public const int MaxHearts = 3;

    private readonly HashSet<string> _revealedPositions = new(StringComparer.Ordinal);

    /// <summary>The player's claim: true for Day (a villager), false for Night (a werewolf).</summary>
    public bool Claim { get; set; } = true;

    public int Hearts { get; private set; }

    /// <summary>Taps count only while a heart is left.</summary>
    public bool HasHeartsLeft => Hearts > 0;

    /// <summary>The cards that must be revealed: the grid's cells less the "Empty" ones.</summary>
    public int TotalCards { get; private set; }

    /// <summary>The level's werewolves, "Empty" rows included.</summary>
    public int TotalBadCards { get; private set; }

    /// <summary>Cards counted as revealed: those dealt open and every counted tap.</summary>
    public int RevealCards { get; private set; }

    public int GoodCards { get; private set; }

    public int BadCards { get; private set; }

    /// <summary>The werewolves not yet revealed.</summary>
    public int WerewolvesLeft => TotalBadCards - BadCards;

    public RoundOutcome Outcome { get; private set; }

    /// <summary>Upper-cased position names of the cards dealt open and of every card a tap revealed.</summary>
    public IReadOnlySet<string> RevealedPositions => _revealedPositions;

    /// <summary>The hearts a round starts with.</summary>
    public void RefillHearts() => Hearts = MaxHearts;

    /// <summary>A heart fewer; at none left the round is lost.</summary>
    public void LoseHeart()
    {
        Hearts--;
        if (Hearts <= 0)
        {
            Outcome = RoundOutcome.Lost;
        }
    }

    /// <summary>One heart back while fewer than three are left; false (nothing changes) at three.</summary>
    public bool AddHeart()
    {
        if (Hearts >= MaxHearts)
        {
            return false;
        }

        Hearts++;
        if (Outcome == RoundOutcome.Lost)
        {
            Outcome = RoundOutcome.Playing;
        }

        return true;
    }

    /// <summary>The level's werewolf count, known before the deal.</summary>
    public void StartLevel(int werewolves) => TotalBadCards = werewolves;

    /// <summary>A deal counts its cards afresh.</summary>
    public void BeginDeal()
    {
        TotalCards = 0;
        RevealCards = 0;
    }

    /// <summary>A card the deal has made: a counted one must be revealed, and one dealt open counts as revealed at once.</summary>
    public void Deal(bool counted, bool open)
    {
        if (!counted)
        {
            return;
        }

        TotalCards++;
        RevealCards += open ? 1 : 0;
    }

    /// <summary>
    /// The first tap on a face-up card of this side. A wrong claim costs a heart; the last heart ends the round
    /// lost before the card is counted. Otherwise the card counts by its side, whatever the claim, and the last
    /// counted card wins the round.
    /// </summary>
    public RevealResult Reveal(bool isVillager)
    {
        var claimRight = isVillager == Claim;
        if (!claimRight)
        {
            LoseHeart();
            if (Hearts <= 0)
            {
                return new RevealResult(claimRight, HeartLost: true, Counted: false, Hearts, Outcome);
            }
        }

        if (isVillager)
        {
            GoodCards++;
        }
        else
        {
            BadCards++;
        }

        RevealCards++;
        if (RevealCards == TotalCards && Hearts > 0)
        {
            Outcome = RoundOutcome.Won;
        }

        return new RevealResult(claimRight, HeartLost: !claimRight, Counted: true, Hearts, Outcome);
    }

    /// <summary>Adds a position (column and row from 0) to the revealed ones; true when it was new.</summary>
    public bool AddRevealedPosition(int x, int y) => _revealedPositions.Add(PositionName.Of(x, y).ToUpperInvariant());

    /// <summary>True when every position named (any letter case) is revealed; true for none at all.</summary>
    public bool AreRevealed(IEnumerable<string> positions) => positions.All(p => _revealedPositions.Contains(p.ToUpperInvariant()));

    /// <summary>The counters back to 0 and the round playing again, before a level starts; the hearts and the
    /// claim are the new round's start's to set.</summary>
    public void ResetCounters()
    {
        TotalCards = 0;
        TotalBadCards = 0;
        BadCards = 0;
        RevealCards = 0;
        GoodCards = 0;
        Outcome = RoundOutcome.Playing;
    }

    public void ResetRevealedPositions() => _revealedPositions.Clear();
}
