/*
 * Drives a DuskfangRound directly and checks its hearts, counters, outcome and revealed positions.
 * Most tests get a round in a known state from the Round helper, which starts the level, deals the
 * cards and brings the hearts down to the number wanted. A Reveal then compares the card's side
 * with the claim, and the tests read both the result it returns and the state the round keeps.
 * Hearts and claim live apart from the counters, which is why a reset can clear one group and
 * leave the other.
 */
using Game.Duskfang;

namespace Game.Tests.Duskfang;

/// <summary>The round's rules as a plain type: no runtime, no screen, no cards.</summary>
public sealed class DuskfangRoundTests
{
    /// <summary>A round of counted cards with some already revealed, a number of hearts left and a claim.</summary>
    private static DuskfangRound Round(int cards, int revealed, int hearts, bool claimDay)
    {
        var round = new DuskfangRound { Claim = claimDay };
        round.StartLevel(werewolves: 2);
        round.BeginDeal();
        // The first cards dealt are the open ones: with 4 cards and 3 revealed, cards 0 to 2 are
        // open and a single tap is left to win.
        for (var i = 0; i < cards; i++)
        {
            round.Deal(counted: true, open: i < revealed);
        }

        round.RefillHearts();
        // Hearts are only taken one at a time, so the round is filled first and then drained. With
        // a maximum of three, asking for 1 heart runs this loop twice.
        for (var lost = hearts; lost < DuskfangRound.MaxHearts; lost++)
        {
            round.LoseHeart();
        }

        return round;
    }

    /// <summary>
    /// The claim is right when claim Day and villager are equal. Good and Bad follow the card's
    /// real side, not the claim, and leave out cards dealt open, while Revealed includes them. A
    /// mistake that costs the last heart isn't counted: with 3 of 4 revealed and one heart, the
    /// counters stay at 0, 0 and 3 and the round is lost. With two hearts the same mistake on the
    /// last card still counts, and the round is won.
    /// </summary>
    public static TheoryData<bool, bool, int, int, int, RevealResult, (int Good, int Bad, int Revealed)> Reveals => new()
    {
        // claim Day, villager, cards, revealed before, hearts: the result, then the counters
        { true, true, 4, 0, 3, new(ClaimRight: true, HeartLost: false, Counted: true, HeartsLeft: 3, RoundOutcome.Playing), (1, 0, 1) },
        { false, false, 4, 0, 3, new(ClaimRight: true, HeartLost: false, Counted: true, HeartsLeft: 3, RoundOutcome.Playing), (0, 1, 1) },
        { true, false, 4, 0, 3, new(ClaimRight: false, HeartLost: true, Counted: true, HeartsLeft: 2, RoundOutcome.Playing), (0, 1, 1) },
        { false, true, 4, 0, 2, new(ClaimRight: false, HeartLost: true, Counted: true, HeartsLeft: 1, RoundOutcome.Playing), (1, 0, 1) },
        { false, true, 4, 1, 1, new(ClaimRight: false, HeartLost: true, Counted: false, HeartsLeft: 0, RoundOutcome.Lost), (0, 0, 1) },
        { true, false, 4, 3, 1, new(ClaimRight: false, HeartLost: true, Counted: false, HeartsLeft: 0, RoundOutcome.Lost), (0, 0, 3) },
        { true, true, 4, 3, 1, new(ClaimRight: true, HeartLost: false, Counted: true, HeartsLeft: 1, RoundOutcome.Won), (1, 0, 4) },
        { true, false, 4, 3, 2, new(ClaimRight: false, HeartLost: true, Counted: true, HeartsLeft: 1, RoundOutcome.Won), (0, 1, 4) },
        { false, false, 1, 0, 3, new(ClaimRight: true, HeartLost: false, Counted: true, HeartsLeft: 3, RoundOutcome.Won), (0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Reveals))]
    public void A_reveal_judges_the_claim_against_the_side_costs_a_heart_when_wrong_and_counts_the_card_by_its_side(
        bool claimDay, bool villager, int cards, int revealedBefore, int hearts, RevealResult expected, (int Good, int Bad, int Revealed) counters)
    {
        var round = Round(cards, revealedBefore, hearts, claimDay);

        var result = round.Reveal(villager);

        Assert.Equal(expected, result);
        Assert.Equal(counters, (round.GoodCards, round.BadCards, round.RevealCards));
        // The hearts and outcome in the returned result must match what the round itself now
        // holds.
        Assert.Equal((expected.HeartsLeft, expected.Outcome), (round.Hearts, round.Outcome));
    }

    [Fact]
    public void After_the_last_heart_is_lost_no_tap_counts_and_a_heart_given_back_lets_the_round_go_on()
    {
        // The claim is werewolf, so the villager revealed next is a mistake and takes the only
        // heart.
        var round = Round(cards: 3, revealed: 0, hearts: 1, claimDay: false);
        round.Reveal(isVillager: true);
        Assert.False(round.HasHeartsLeft);

        Assert.True(round.AddHeart());

        Assert.Equal((1, RoundOutcome.Playing, true), (round.Hearts, round.Outcome, round.HasHeartsLeft));
        // The card fits the claim this time and is the first of three to count, so the round is
        // still being played.
        Assert.Equal(RoundOutcome.Playing, round.Reveal(isVillager: false).Outcome);
    }

    [Fact]
    public void A_heart_is_given_back_only_below_three()
    {
        var round = Round(cards: 2, revealed: 0, hearts: 3, claimDay: true);

        // At the maximum the call returns false and changes nothing. After one loss it returns
        // true and brings 2 back to 3.
        Assert.False(round.AddHeart());
        Assert.Equal(3, round.Hearts);
        round.LoseHeart();
        Assert.True(round.AddHeart());
        Assert.Equal(3, round.Hearts);
    }

    [Fact]
    public void Empty_cards_are_not_counted_and_open_ones_count_as_revealed_so_the_fourth_tap_of_six_cells_wins()
    {
        // The round is dealt by hand because the helper counts all its cards. The claim is left at
        // its default, and the expected outcomes need that default to fit villagers: three wrong
        // taps in a row would have spent the hearts before the fourth.
        var round = new DuskfangRound();
        round.RefillHearts();
        round.BeginDeal();
        round.Deal(counted: false, open: false);
        round.Deal(counted: true, open: true);
        for (var i = 0; i < 4; i++)
        {
            round.Deal(counted: true, open: false);
        }

        // Of six cells the empty one drops out, which leaves 5 cards with 1 already revealed. Four
        // taps bring that to 5 of 5.
        Assert.Equal((5, 1), (round.TotalCards, round.RevealCards));
        // ToList runs the four reveals once and in order. Left lazy, the query would reveal again
        // whenever it was enumerated.
        var outcomes = Enumerable.Range(0, 4).Select(_ => round.Reveal(isVillager: true).Outcome).ToList();
        Assert.Equal([RoundOutcome.Playing, RoundOutcome.Playing, RoundOutcome.Playing, RoundOutcome.Won], outcomes);
    }

    [Fact]
    public void The_werewolves_left_are_the_levels_less_those_revealed_whatever_the_claim()
    {
        var round = Round(cards: 4, revealed: 0, hearts: 3, claimDay: true);

        // The claim is Day, so this werewolf costs a heart, yet it still lowers the number left
        // from 2 to 1. The villager after it leaves that number alone.
        round.Reveal(isVillager: false);
        round.Reveal(isVillager: true);

        Assert.Equal((2, 1, 1), (round.TotalBadCards, round.BadCards, round.WerewolvesLeft));
    }

    [Fact]
    public void Positions_are_revealed_once_in_upper_case_and_references_match_in_any_letter_case()
    {
        var round = new DuskfangRound();

        // The arguments count from zero, the first giving the letter and the second the number
        // less one: (1, 0) is B1 and (3, 9) is D10. The return value tells whether the position
        // was new.
        Assert.True(round.AddRevealedPosition(1, 0));
        Assert.False(round.AddRevealedPosition(1, 0));
        Assert.True(round.AddRevealedPosition(3, 9));

        Assert.Equal(["B1", "D10"], round.RevealedPositions.Order());
        Assert.True(round.AreRevealed(["b1", "D10"]));
        // One position not yet revealed is enough for false, while an empty list has nothing
        // outstanding and gives true.
        Assert.False(round.AreRevealed(["B1", "A1"]));
        Assert.True(round.AreRevealed([]));
    }

    [Fact]
    public void A_reset_clears_the_counters_and_the_outcome_and_leaves_the_hearts_and_the_claim_to_the_next_start()
    {
        var round = Round(cards: 1, revealed: 0, hearts: 2, claimDay: false);
        round.AddRevealedPosition(0, 0);
        // This reveals the only card and wins the round, so the reset has an outcome and counters
        // to clear. The claim was right, so both hearts remain.
        round.Reveal(isVillager: false);

        // The counters and the revealed positions are cleared by separate calls, and a full reset
        // needs both.
        round.ResetCounters();
        round.ResetRevealedPositions();

        Assert.Equal((0, 0, 0, 0, 0), (round.TotalCards, round.TotalBadCards, round.GoodCards, round.BadCards, round.RevealCards));
        Assert.Equal(RoundOutcome.Playing, round.Outcome);
        Assert.Empty(round.RevealedPositions);
        Assert.Equal((2, false), (round.Hearts, round.Claim));
    }
}
