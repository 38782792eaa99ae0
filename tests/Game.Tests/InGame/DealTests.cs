/*
 * Follows a round from the start of a level to the last card turned. Start builds the cards hidden
 * and sets the round's counters, then a pause runs, and only after it does an animation bring the
 * cards in and flip them. StartDealtBy begins with a chosen animation where a test cannot leave
 * that to the draw. Timings are checked by running game time between reads, and DealSounds counts
 * the sounds played so far.
 */
using System.Numerics;
using Engine;
using Game.Duskfang;
using Game.Framework;
using static Game.Duskfang.DuskfangGameMode;
using static Game.Tests.Duskfang.LevelRows;

namespace Game.Tests.InGame;

public sealed class DealTests : DealingRound
{
    // A 3 x 2 grid named by three rows: an open villager, a hole and a werewolf; the rest are fillers.
    private static readonly string[] SparseLevel =
    [
        Row(1, 0, 0, good: true, open: true, clue: "[C2_NAME] is a werewolf."),
        Row(1, 1, 0, good: false, name: "Empty"),
        Row(1, 2, 1, good: false, clue: "Hello."),
    ];

    [Fact]
    public void The_deal_makes_one_hidden_card_per_cell_and_counts_what_must_be_revealed()
    {
        Start(1, SparseLevel);

        // The letter is the column and the digit the row, both counted from one, so column 2, row
        // 1 of the level data is C2. The list runs column by column.
        Assert.Equal(["A1", "A2", "B1", "B2", "C1", "C2"], Mode.Cards.Select(c => c.TextPosition!.Text));
        Assert.All(Mode.Cards, c => Assert.False(c.SceneObject.ActiveSelf));
        // Five cards are the six cells less the hole, and one must be revealed because A1 is open.
        // The two bad cards are the rows with good set to false, B1 and C2, so the hole is
        // included.
        Assert.Equal((5, 1, 2), (Mode.Round.TotalCards, Mode.Round.RevealCards, Mode.Round.TotalBadCards));
        Assert.Equal(["A1"], Mode.Round.RevealedPositions);
        var fillers = Mode.Cards.Where(c => c.LevelElement!.clue.Length == 0 && c.LevelElement.name.Length == 0).ToList();
        Assert.Equal(["A2", "B2", "C1"], fillers.Select(c => c.TextPosition!.Text));
        Assert.All(fillers, f => Assert.True(f.IsGoodCard()));
        // The placeholder in the clue is replaced by the name worked out for C2. The test reads
        // that name instead of fixing it, and the next check makes sure it is not blank.
        Assert.Equal(At("C2").LevelElement!.calculateName + " is a werewolf.", At("A1").TextClue!.Text);
        Assert.NotEqual("", At("C2").LevelElement!.calculateName);
    }

    [Fact]
    public void The_werewolf_counter_shows_the_count_at_the_deal_not_the_dots()
    {
        Start(1, SparseLevel);
        // Still within the pause, as the hidden cards show, so the number comes from the start of
        // the level and not from the deal.
        Game.Seconds(0.3f);

        Assert.Equal("2", WolfText);
        Assert.All(Mode.Cards, c => Assert.False(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Nothing_is_dealt_or_tappable_during_the_pause()
    {
        Start(1, Grid(1, 2, 2, "B2"));
        // Stops a tenth of a second short of the deal, the last moment at which a tap must still
        // do nothing.
        Game.Seconds(DealDelaySeconds - 0.1f);
        Player.Tap(Screen.Content!.SceneObject);

        Assert.All(Mode.Cards, c => Assert.Equal((false, Card.CardState.Back), (c.SceneObject.ActiveSelf, c.State)));
        Assert.Equal(0, DealSounds);
    }

    /// <summary>
    /// The limits 0.33 and 0.66 belong to the animation that begins there, and a draw of exactly 1
    /// still gives the last one.
    /// </summary>
    [Theory]
    [InlineData(0f, DealAnimation.PopUp)]
    [InlineData(0.3299f, DealAnimation.PopUp)]
    [InlineData(0.33f, DealAnimation.FlyLeft)]
    [InlineData(0.6599f, DealAnimation.FlyLeft)]
    [InlineData(0.66f, DealAnimation.SpiralIn)]
    [InlineData(1f, DealAnimation.SpiralIn)]
    public void A_random_draw_picks_one_of_the_three_animations(float draw, DealAnimation expected) =>
        Assert.Equal(expected, PickDealAnimation(draw));

    [Fact]
    public void The_level_start_deals_after_the_pause_with_the_drawn_animation()
    {
        Start(1, Grid(1, 3, 2, "C1"));

        Game.Seconds(DealDelaySeconds + AnimationAndFlipsSeconds);

        Assert.All(Mode.Cards, c => Assert.Equal((true, Card.CardState.Show, true), (c.SceneObject.ActiveSelf, c.State, c.CanClick)));
        // The animation is drawn at random, so the count is a range: six cards make 6 sounds, or
        // 12 when the pop-up plays two for each.
        Assert.InRange(DealSounds, 6, 12);
    }

    // Per animation: every card ends shown at its cell with its own scale, every card but the hole can be
    // tapped, the open card is revealed, and the deal sound plays once per landing (twice per card for the pop).
    [Theory]
    [InlineData(DealAnimation.PopUp, 2)]
    [InlineData(DealAnimation.FlyLeft, 1)]
    [InlineData(DealAnimation.SpiralIn, 1)]
    public void Each_animation_ends_with_every_card_shown_at_its_cell_and_clickable(DealAnimation animation, int soundsPerCard)
    {
        StartDealtBy(animation, SparseLevel);
        // The expected cells come from the mode's own calculation, so this checks where the
        // animation ends and not the layout arithmetic.
        var layout = Mode.CalculateCardLayout();

        Game.Seconds(AnimationAndFlipsSeconds);

        foreach (var card in Mode.Cards)
        {
            var cell = layout[card.GetPosition()];
            var rect = (RectTransform)card.Transform;
            Assert.True(card.SceneObject.ActiveSelf);
            Assert.True(Vector2.Distance(cell.Position, rect.AnchoredPosition) < 0.01f, $"{card.TextPosition!.Text} at {rect.AnchoredPosition}, not {cell.Position}");
            Assert.True(Math.Abs(card.Transform.LocalEulerAngles.Z) < 1e-3f);
        }

        // Every flip ends at the card's own scale; the hole does not flip, so it keeps the size its flight gave it.
        var hole = At("B1");
        Assert.All(Mode.Cards.Where(c => c != hole), c => Assert.True(Math.Abs(layout[c.GetPosition()].Scale.X - c.Transform.LocalScale.X) < 1e-4f));
        // The hole stays on its back for good, while the open card goes on to Reveal without a
        // tap.
        Assert.Equal((Card.CardState.Back, Card.CardState.Reveal), (hole.State, At("A1").State));
        Assert.All(Mode.Cards, c => Assert.Equal(c == hole, c.objHole!.ActiveInHierarchy));
        Assert.All(Mode.Cards.Where(c => c != hole && c != At("A1")), c => Assert.Equal((Card.CardState.Show, true), (c.State, c.CanClick)));
        Assert.Equal(6 * soundsPerCard, DealSounds);

        // A real tap proves that the card can be used after the animation, beyond what the
        // CanClick flag says.
        Player.Tap(At("C2").SceneObject);
        Game.Seconds(1.2f);
        Assert.True(At("C2").IsRevealed);
    }

    [Fact]
    public void The_pop_up_brings_the_columns_in_one_after_another()
    {
        StartDealtBy(DealAnimation.PopUp, Grid(1, 3, 2));

        Game.Seconds(0.05f);
        var early = Mode.Cards.Select(c => c.SceneObject.ActiveSelf).ToList();
        Game.Seconds(0.1f);

        // After 0.05 seconds only the first two entries, A1 and A2, are active. By 0.15 column B
        // has begun but is smaller than A, and C has not started.
        Assert.Equal([true, true, false, false, false, false], early);
        Assert.True(At("A1").Transform.LocalScale.X > At("B1").Transform.LocalScale.X);
        Assert.False(At("C1").SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_fly_in_starts_every_card_beyond_the_left_edge_at_its_own_height()
    {
        StartDealtBy(DealAnimation.FlyLeft, Grid(1, 3, 2));
        var layout = Mode.CalculateCardLayout();

        // Read before any time is run, so these are the starting points: one and a half content
        // widths to the left, with only x differing from the final cell.
        Assert.All(Mode.Cards, c => Assert.Equal(
            new Vector2(-1.5f * ((RectTransform)Mode.MenuInGameDetectiveUI!.Content!).Rect.Width, layout[c.GetPosition()].Position.Y),
            ((RectTransform)c.Transform).AnchoredPosition));
    }

    [Fact]
    public void The_spiral_fans_thirteen_cards_round_a_circle_so_the_thirteenth_meets_the_first()
    {
        // Thirteen cards are the fewest that show the wrap. Twelve steps make a full turn, so the
        // card at index 12 heads for the same point, (200, 0), as the one at index 0.
        StartDealtBy(DealAnimation.SpiralIn, Grid(1, 13, 1));
        var circlePoint = new Vector2(200f, 0f);
        var (first, thirteenth) = (Rect(Mode.Cards[0]), Rect(Mode.Cards[12]));
        var closest = (First: float.MaxValue, Thirteenth: float.MaxValue);
        var thirteenthLeftCentreAt = -1f;

        for (var frame = 1; frame <= 60; frame++)
        {
            Game.Frame();
            // Cards only pass the circle point on their way, so the smallest distance over all
            // frames is kept instead of the distance at one chosen moment.
            closest = (MathF.Min(closest.First, Vector2.Distance(circlePoint, first.AnchoredPosition)), MathF.Min(closest.Thirteenth, Vector2.Distance(circlePoint, thirteenth.AnchoredPosition)));
            // The value -1 means not yet seen, so only the first frame away from the centre is
            // recorded.
            if (thirteenthLeftCentreAt < 0f && thirteenth.AnchoredPosition != Vector2.Zero)
            {
                thirteenthLeftCentreAt = frame / 60f;
            }
        }

        Assert.True(closest.First < 0.5f, $"the first card came no closer than {closest.First} to the circle point");
        Assert.True(closest.Thirteenth < 0.5f, $"the thirteenth card came no closer than {closest.Thirteenth} to the circle point");
        // Twelve cards leave before this one, which at 0.6 seconds works out at 0.05 seconds per
        // card. The range allows for frame steps of a sixtieth.
        Assert.InRange(thirteenthLeftCentreAt, 0.6f, 0.65f);
    }

    [Fact]
    public void Leaving_during_the_pause_stops_the_deal_for_good()
    {
        Start(1, Grid(1, 2, 2, "B2"));
        // Copied so that the cards can still be asked about once the mode that lists them has been
        // destroyed.
        var cards = Mode.Cards.ToList();
        Game.Seconds(1f);

        UIManager.Instance!.ReleaseUI(Screen, true);
        Scene.Destroy(Mode.SceneObject);
        // Waits as long as a complete deal would take, so a pending one would have had time to
        // play a sound or raise an error on destroyed cards.
        Game.Seconds(DealDelaySeconds + AnimationAndFlipsSeconds);

        Assert.All(cards, c => Assert.False(c.IsAlive));
        Assert.Equal(0, DealSounds);
        Assert.Empty(Game.Errors);
    }

    private static RectTransform Rect(Card card) => (RectTransform)card.Transform;
}
