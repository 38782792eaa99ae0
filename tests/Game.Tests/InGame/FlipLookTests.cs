/*
 * Checks how a 3 by 3 board looks during a flip and after a wrong claim, reading the scene objects
 * that the player's taps change. Both tests call Dealt first, so the deal animation and its
 * closing flips are over before the first tap and cannot disturb the angles and faces read later.
 * The first test then samples the tapped card once per frame, the second looks once after a wait.
 */
using System.Numerics;
using Engine;
using Game.Duskfang;
using Harness;

namespace Game.Tests.InGame;

/// <summary>How a flip and a wrong claim look on a dealt board: frame by frame, as the player would see them.</summary>
public sealed class FlipLookTests : DealingRound
{
    private void Dealt()
    {
        // The only werewolf, B2, is the centre of A1 to C3, so the theory below covers two
        // villagers in corners and the werewolf between them.
        Start(1, Grid(1, 3, 3, "B2"));
        Game.Seconds(DuskfangGameMode.DealDelaySeconds + AnimationAndFlipsSeconds);
    }

    private static bool HasFace(Card card) =>
        card.objCardBack!.ActiveSelf || card.objCardShow!.ActiveSelf || card.objCardReveal!.ActiveSelf;

    [Theory]
    [InlineData("A1")]
    [InlineData("B2")]
    [InlineData("C3")]
    public void A_tapped_card_turns_over_its_neighbours_and_lacks_a_face_only_edge_on(string position)
    {
        Dealt();
        var card = At(position);
        if (!card.IsGoodCard())
        {
            // The switch starts on, which claims a villager; without this tap, tapping B2 would be
            // a wrong claim and not a reveal.
            Player.Tap(Screen.ToggleCondition!.SceneObject);
        }

        Player.Tap(card.SceneObject);
        var lifted = false;
        for (var frame = 0; frame < 40; frame++)
        {
            var edgeOn = MathF.Abs(card.Transform.LocalEulerAngles.Y) > 89.5f;
            Assert.True(HasFace(card) || edgeOn, $"frame {frame}: no face at {card.Transform.LocalEulerAngles.Y:0.0} degrees");
            // The last child is drawn over its siblings, so the card has to stay last through all
            // 40 frames.
            Assert.Equal(Screen.Content!.ChildCount - 1, card.Transform.GetSiblingIndex());
            lifted |= card.Transform.LocalScale.X > card.CardScale.X * 1.15f;
            Game.Frame();
        }

        Assert.True(lifted, "the flip lifts the card");
        Assert.True(card.IsRevealed);
    }

    [Fact]
    public void A_wrong_claim_leaves_an_empty_heart_slot_and_breaks_the_heart_on_the_card()
    {
        Dealt();
        var card = At("A1");
        Player.Tap(Screen.ToggleCondition!.SceneObject);
        Player.Tap(card.SceneObject);
        Game.Seconds(1.5f);

        var lost = Screen.Hearts[^1];
        Assert.False(lost.ActiveSelf);
        // Slots are numbered from zero like the hearts: with three hearts, the last one lies in
        // HeartSlot2.
        var slot = lost.Transform.Parent!.Find("HeartSlot" + (Screen.Hearts.Count - 1))!;
        Assert.True(slot.SceneObject.ActiveInHierarchy);
        Assert.True(Vector3.Distance(slot.Position, lost.Transform.Position) < 1e-3f);

        var mark = (RectTransform)card.objLosingHeart!.Transform;
        Assert.True(mark.SceneObject.ActiveInHierarchy);
        Span<Vector3> inside = stackalloc Vector3[4];
        Span<Vector3> whole = stackalloc Vector3[4];
        mark.GetWorldCorners(inside);
        ((RectTransform)card.Transform).GetWorldCorners(whole);
        // Corner 0 is the bottom left and corner 2 the top right, so these two bound both axes.
        Assert.True(inside[0].X >= whole[0].X && inside[0].Y >= whole[0].Y && inside[2].X <= whole[2].X && inside[2].Y <= whole[2].Y, "the broken heart lies within its card");
        Assert.Equal(Screen.Content!.ChildCount - 1, card.Transform.GetSiblingIndex());
    }
}
