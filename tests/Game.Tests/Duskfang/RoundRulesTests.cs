/*
 * Plays small hand-made levels through the inherited round fixture and checks hearts, counts,
 * winning, losing and the clear marks. After the level, Row takes a column and a row, so (1, 0) is
 * B1 and (0, 1) is A2. Play deals the cards and waits 1.6 s; Reveal then sets the claim, taps a
 * card and waits 1.2 s, so the assertions read a board that has settled. Day is the right claim
 * for a good card and day: false for a werewolf. Counts are read from Mode.Round, hearts from
 * Round, and what the player sees from the screen's texts.
 */
using Engine;
using Game.Duskfang;
using Harness;
using static Game.Tests.Duskfang.LevelRows;

namespace Game.Tests.Duskfang;

public sealed class RoundRulesTests : RoundFixture
{
    // A1 villager, B1 werewolf, A2 villager, B2 werewolf.
    private void PlayTwoByTwo() => Play(1,
        Row(1, 0, 0, good: true, gender: Male),
        Row(1, 1, 0, good: false, gender: Female),
        Row(1, 0, 1, good: true, gender: Male),
        Row(1, 1, 1, good: false, gender: Female));

    [Fact]
    public void A_dealt_level_shows_its_cards_face_up_with_three_hearts_and_every_werewolf_to_find()
    {
        PlayTwoByTwo();

        Assert.All(Mode.Cards, c => Assert.Equal(Card.CardState.Show, c.State));
        // The counter's total takes in good and bad cards alike, while the wolf number shows only
        // the bad ones still to find.
        Assert.Equal((4, 0, 2), (Mode.Round.TotalCards, Mode.Round.RevealCards, Mode.Round.TotalBadCards));
        Assert.Equal(3, HeartsShown);
        Assert.Equal("0/4", ProgressText);
        Assert.Equal("2", WolfText);
        Game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void Day_on_a_villager_costs_nothing_and_counts_one_more_villager()
    {
        PlayTwoByTwo();

        Reveal("A1", day: true);

        Assert.Equal(3, Round.HeartCount);
        Assert.Equal((1, 0, 1), (Mode.Round.GoodCards, Mode.Round.BadCards, Mode.Round.RevealCards));
        Assert.Equal("1/4", ProgressText);
        // The wolf number drops only when a werewolf is revealed, so it stays at 2 here.
        Assert.Equal("2", WolfText);
        Assert.True(At("A1").IsRevealed);
        Assert.True(At("A1").objCorrect!.ActiveSelf);
    }

    [Fact]
    public void Day_on_a_werewolf_costs_a_heart_yet_reveals_and_counts_the_werewolf()
    {
        PlayTwoByTwo();

        // Claiming day on a werewolf is wrong, which takes hearts from 3 to 2, but the card still
        // counts: the wolf number falls to 1 and the counter rises to 1/4.
        Reveal("B1", day: true);

        Assert.Equal(2, Round.HeartCount);
        Assert.Equal(2, HeartsShown);
        Assert.True(At("B1").IsRevealed);
        Assert.Equal((0, 1, 1), (Mode.Round.GoodCards, Mode.Round.BadCards, Mode.Round.RevealCards));
        Assert.Equal("1", WolfText);
        Assert.Equal("1/4", ProgressText);
        Assert.True(At("B1").objLosingHeart!.ActiveSelf);
        Assert.False(At("B1").objCorrect!.ActiveSelf);
    }

    [Fact]
    public void The_wrong_claim_that_takes_the_last_heart_loses_at_once_without_counting_the_card()
    {
        Play(1,
            Row(1, 0, 0, good: true), Row(1, 1, 0, good: true), Row(1, 2, 0, good: true),
            Row(1, 0, 1, good: true, links: ["B1"]), Row(1, 1, 1, good: false), Row(1, 2, 1, good: false, open: true));
        // Both cards are good, so claiming night on them is wrong twice and leaves one heart for
        // C1.
        Reveal("A1", day: false);
        Reveal("B1", day: false);
        // Taken with one heart left, so that the comparison below isolates what the losing reveal
        // changes.
        var before = (Mode.Round.GoodCards, Mode.Round.BadCards, Mode.Round.RevealCards, ProgressText);

        Reveal("C1", day: false);

        Assert.Equal(0, Round.HeartCount);
        Assert.Equal(0, HeartsShown);
        Assert.Equal(before, (Mode.Round.GoodCards, Mode.Round.BadCards, Mode.Round.RevealCards, ProgressText));
        // The position is recorded and the card is marked revealed even though the counters stand
        // still, so RevealedPositions can hold more than RevealCards says.
        Assert.Contains("C1", Mode.Round.RevealedPositions);
        Assert.True(At("C1").IsRevealed);
        Assert.True(At("C2").IsClearRelationship);
        // The game-over flag is read one frame after the hearts reach zero.
        Game.Frame();
        Assert.True(Round.IsGameOver);
    }

    [Fact]
    public void After_a_loss_a_tap_does_nothing_and_plays_nothing()
    {
        PlayTwoByTwo();
        Reveal("B1", day: true);
        Reveal("B2", day: true);
        // Third wrong claim in a row: day on two werewolves, then night on a villager. No heart is
        // left when A2 is tapped.
        Reveal("A1", day: false);
        var sounds = Heard.Count();

        Reveal("A2", day: true);

        Assert.Equal(Card.CardState.Show, At("A2").State);
        Assert.Equal(sounds, Heard.Count());
    }

    [Fact]
    public void Revealing_every_counted_card_wins_and_the_werewolves_are_caught_a_moment_later()
    {
        // Six cells: A2 is a filler villager, C1 is Empty and C2 is dealt open, so four taps win.
        Play(1,
            Row(1, 0, 0, good: true), Row(1, 1, 0, good: false), Row(1, 2, 0, good: false, name: "Empty"),
            Row(1, 1, 1, good: false), Row(1, 2, 1, good: true, open: true));
        // Six cells less the Empty one give a total of 5, and the open C2 already counts as 1.
        Assert.Equal((5, 1), (Mode.Round.TotalCards, Mode.Round.RevealCards));
        Assert.Equal("1/5", ProgressText);
        Assert.Equal(Card.CardState.Back, At("C1").State);

        Reveal("A1", day: true);
        Reveal("B1", day: false);
        Reveal("A2", day: true);
        // B1 has been caught out by now, but the catch marks wait for the win, which needs B2 as
        // well.
        Assert.False(At("B2").ObjCatch!.ActiveSelf);
        Reveal("B2", day: false);

        Assert.Equal((5, 5), (Mode.Round.TotalCards, Mode.Round.RevealCards));
        Assert.Equal("5/5", ProgressText);
        Assert.Equal(3, Round.HeartCount);
        // The catch marks are due 1.5 s after the winning tap. Reveal has already spent 1.2 s of
        // that, so 0.3 s remain, plus 0.1 s of margin.
        Game.Seconds(1.5f - RevealSeconds + 0.1f);
        Assert.True(At("B1").ObjCatch!.ActiveSelf);
        Assert.True(At("B2").ObjCatch!.ActiveSelf);
        Assert.False(At("A1").ObjCatch!.ActiveSelf);
        // The Empty card gets the catch mark too, though it was never revealed: its row is not
        // good.
        Assert.True(At("C1").ObjCatch!.ActiveSelf);
    }

    [Fact]
    public void An_empty_card_stays_face_down_and_a_tap_on_it_is_ignored()
    {
        PlayEmptyOpen();
        var sounds = Heard.Count();

        Reveal("B1", day: true);

        // The deal flips each card, yet the Empty one is still face down, and the tap neither
        // turns it nor makes a sound.
        Assert.Equal(Card.CardState.Back, At("B1").State);
        Assert.Equal(sounds, Heard.Count());
        Assert.Equal(0, Mode.Round.RevealCards);
    }

    [Fact]
    public void An_empty_card_that_is_also_open_is_not_counted_as_revealed()
    {
        PlayEmptyOpen();

        Assert.Equal((2, 0), (Mode.Round.TotalCards, Mode.Round.RevealCards));
        Assert.Equal("0/2", ProgressText);
        // The open flag still records the position of the Empty card, while both the total and the
        // revealed count leave it out. Two taps therefore win, and the catch mark on B1 shows it.
        Assert.Contains("B1", Mode.Round.RevealedPositions);

        Reveal("A1", day: true);
        Assert.Equal("1/2", ProgressText);
        Reveal("C1", day: true);
        Assert.Equal("2/2", ProgressText);
        Game.Seconds(1.5f - RevealSeconds + 0.1f);
        Assert.True(At("B1").ObjCatch!.ActiveSelf);
    }

    private void PlayEmptyOpen() => Play(1,
        Row(1, 0, 0, good: true), Row(1, 1, 0, good: false, name: "Empty", open: true), Row(1, 2, 0, good: true));

    [Fact]
    public void A_filler_cell_is_a_villager_without_name_or_clue_that_must_be_revealed()
    {
        // The rows name only A1 and B2, but their largest column and row make a grid of two by
        // two. B1 and A2 are filled in, which gives a total of 4 with the open B2 already
        // revealed.
        Play(1, Row(1, 0, 0, good: false), Row(1, 1, 1, good: false, open: true));

        var filler = At("B1");
        Assert.True(filler.IsGoodCard());
        Assert.Equal(("", ""), (filler.LevelElement!.calculateName, filler.TextClue!.Text));
        Assert.Equal((4, 1), (Mode.Round.TotalCards, Mode.Round.RevealCards));
    }

    [Fact]
    public void A_second_tap_during_the_flip_is_ignored()
    {
        PlayTwoByTwo();
        var card = At("A1");

        Player.Tap(card.SceneObject);
        // Sent before the flip has been given its time. One count and one click sound show that
        // only the first tap was taken.
        Player.Tap(card.SceneObject);
        Game.Seconds(RevealSeconds);

        Assert.Equal(1, Mode.Round.RevealCards);
        Assert.Single(Heard, s => s == "ClickButton");
    }

    [Fact]
    public void A_tap_on_a_revealed_card_pulses_the_cards_it_links_to_and_changes_nothing_else()
    {
        // Z9 matches no card on this board, so following the links must pass over it without
        // logging an error.
        Play(1, Row(1, 0, 0, good: true, links: ["B1", "Z9"]), Row(1, 1, 0, good: true), Row(1, 2, 0, good: true));
        Reveal("A1", day: true);
        var counted = (Mode.Round.GoodCards, Mode.Round.RevealCards, Round.HeartCount);

        Player.Tap(At("A1").SceneObject);
        Game.Frames(3);

        // Three frames into the pulse B1 is drawn smaller; C1, which A1 does not link to, serves
        // as the unchanged size to compare with.
        Assert.True(At("B1").Transform.LocalScale.X < At("C1").Transform.LocalScale.X);
        Assert.Equal(counted, (Mode.Round.GoodCards, Mode.Round.RevealCards, Round.HeartCount));
        Game.Logs.ExpectNoErrors();
    }

    [Fact]
    public void A_card_without_references_gets_its_clear_mark_at_the_next_reveal_elsewhere_never_at_its_own()
    {
        PlayTwoByTwo();

        // A1 has nothing to wait for, yet its own reveal does not mark it. The reveal of A2 does,
        // and A2 in turn stays unmarked.
        Reveal("A1", day: true);
        Assert.False(At("A1").IsClearRelationship);
        Reveal("A2", day: true);

        Assert.True(At("A1").IsClearRelationship);
        Assert.True(At("A1").ObjClearRelationship!.ActiveSelf);
        Assert.False(At("A2").IsClearRelationship);
        Assert.False(At("B1").IsClearRelationship);
    }

    [Fact]
    public void A_card_gets_its_clear_mark_at_the_reveal_that_completes_its_links_and_relationships()
    {
        // A1 waits for both a link and a relationship. The link is written in lower case and is
        // still met by revealing B1.
        Play(1,
            Row(1, 0, 0, good: true, links: ["b1"], relationships: ["A2"]),
            Row(1, 1, 0, good: true), Row(1, 0, 1, good: true), Row(1, 1, 1, good: true, links: ["Z9"]));
        Reveal("A1", day: true);
        Reveal("B1", day: true);
        // The link is met but A2, the relationship, is still face up and unrevealed, so the mark
        // must wait.
        Assert.False(At("A1").IsClearRelationship);

        Reveal("A2", day: true);

        Assert.True(At("A1").IsClearRelationship);
        Reveal("B2", day: true);
        Assert.False(At("B2").IsClearRelationship);
    }

    [Fact]
    public void An_open_card_counts_as_revealed_for_the_clear_marks_from_the_deal_on()
    {
        Play(1, Row(1, 0, 0, good: true, relationships: ["B1"]), Row(1, 1, 0, good: true, open: true), Row(1, 2, 0, good: true), Row(1, 3, 0, good: true));

        // Revealing C1 marks the open B1, which counts as revealed and has no references. A1 stays
        // unmarked although its one relationship is already met, because A1 itself is not
        // revealed.
        Reveal("C1", day: true);
        Assert.True(At("B1").IsClearRelationship);
        Assert.False(At("A1").IsClearRelationship);
        Reveal("A1", day: true);
        Assert.False(At("A1").IsClearRelationship);
        // A1 was complete at its own reveal, but it takes this later one, of a card it does not
        // refer to, to give it the mark.
        Reveal("D1", day: true);

        Assert.True(At("A1").IsClearRelationship);
    }
}
