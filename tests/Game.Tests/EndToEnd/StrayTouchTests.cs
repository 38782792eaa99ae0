/*
 * Plays whole sessions on the booted game, through the taps and drags of a player, to check that
 * gestures made during a round have no effect outside it. One test swipes over empty sky and then
 * reads the page of the main menu; the other pinches and drags the board while the tutorial
 * highlight is up. Both reach their state by play, so the order of taps and waits matters.
 */
using System.Numerics;
using Engine;
using Game.Duskfang;
using Game.Framework;
using Harness;

namespace Game.Tests.EndToEnd;

/// <summary>Touches in a round that must stay in the round.</summary>
public sealed class StrayTouchTests : PlayerSession
{
    private static int MenuPage => Shown<PageScrollViewUI>().PagedScrollRect!.CurrentPage;

    [Fact]
    public void A_swipe_over_the_sky_of_a_round_leaves_the_main_menu_beneath_on_its_page()
    {
        TapPlay();
        Reasoner.FinishTutorial();
        // Between the top of the board and the guide text, only the sky is drawn.
        var sky = new Vector2(Width * 0.5f, Height - 300f);

        Hands.Drag(sky, sky + new Vector2(-700f, 0f), steps: 4);
        Hands.Drag(sky, sky + new Vector2(700f, 0f), steps: 4);
        // A page scroll set off by the swipes would need time to settle, so the page is read only
        // after a second.
        Game.Seconds(1f);
        TapHome();

        Assert.Equal(1, MenuPage);
        Assert.True(Reaches(Part(Shown<MainMenuUI>(), "ButtonPlay")), "the main page, with Play, is the one shown");
    }

    [Fact]
    public void Pinching_and_dragging_the_board_while_the_tutorial_points_at_the_claim_switch_keeps_the_switch_in_reach()
    {
        TapPlay();
        Reasoner.SolveRound();
        WaitForGameOver();
        TapOnGameOver("NewGame");
        Reasoner.WaitForBoard();
        var mask = Game.FindComponent<MaskTutorial>()!;
        var claim = Shown<DuskfangMenuInGameDetectiveUI>().ToggleCondition!.SceneObject;
        Assert.True(Reaches(claim), "level 2 opens with the claim switch highlighted");

        var board = Hands.ScreenPointOf(Shown<DuskfangMenuInGameDetectiveUI>().Content!.SceneObject);
        Hands.Pinch(board, 600f, 100f);
        Hands.Drag(board, board + new Vector2(300f, 400f));

        Assert.True(Reaches(claim), "the highlight stays over the claim switch");
        Hands.Tap(claim);
        Assert.False(mask.Exists(), "a tap on the switch closes the highlight");
        Assert.False(Shown<DuskfangMenuInGameDetectiveUI>().ToggleCondition!.IsOn);
    }
}
