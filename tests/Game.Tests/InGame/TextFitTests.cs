/*
 * Measures the texts of level 100 at several screen sizes once nearly the whole board is open.
 * RevealAllButOne sets the size before the level starts, so the layout is made for it, then lets a
 * ReasoningPlayer open cards by forced moves. One card stays closed, because a won level would
 * send the bars and their labels off the screen.
 */
using System.Numerics;
using Engine;
using Game.Duskfang;
using Harness;

namespace Game.Tests.InGame;

/// <summary>The largest shipped board, every card but one revealed: every text on the screen fits its box.</summary>
public sealed class TextFitTests : DealingRound
{
    private void RevealAllButOne(int width, int height)
    {
        Player.SetScreen(width, height);
        Game.Frame();
        Mode.NewStoryLevel(100);
        var player = new ReasoningPlayer(Game.Host);
        player.WaitForBoard();
        Game.Seconds(AnimationAndFlipsSeconds);
        // Show is the state of a card not yet revealed, so 20 such cards give 19 reveals.
        for (var left = Mode.Cards.Count(c => c.State == Card.CardState.Show); left > 1; left--)
        {
            player.Reveal(player.NextForcedCard());
            Game.Seconds(1.2f);
        }
    }

    private IEnumerable<Label> ShownLabels() =>
        Screen.SceneObject.GetComponentsInChildren<Label>().Where(l => l.IsActiveAndEnabled && l.Text.Length > 0);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(360, 640)]
    [InlineData(1280, 720)]
    public void Every_text_of_the_round_fits_its_box(int width, int height)
    {
        RevealAllButOne(width, height);
        Assert.Equal("Day 100", Screen.TextLevel!.Text);

        Assert.All(ShownLabels(), label =>
        {
            var box = ((RectTransform)label.Transform).Rect.Size;
            var text = label.TextSize;
            // The half unit of slack on each axis absorbs rounding in the measured size.
            Assert.True(text.X <= box.X + 0.5f && text.Y <= box.Y + 0.5f, $"'{label.Text}' ({label.SceneObject.Name} under {label.Transform.Parent!.SceneObject.Name}) takes {text} of {box}");
        });
    }

    [Fact]
    public void The_day_stays_clear_of_the_coins()
    {
        RevealAllButOne(360, 640);
        Span<Vector3> day = stackalloc Vector3[4];
        Span<Vector3> coin = stackalloc Vector3[4];
        ((RectTransform)Screen.TextLevel!.Transform).GetWorldCorners(day);
        ((RectTransform)Screen.TextCoin!.Transform.Parent!).GetWorldCorners(coin);

        // Compares the right edge of the day label with the left edge of the box around the coin
        // label.
        Assert.True(day[2].X <= coin[0].X, $"the day ends at {day[2].X}, the coins start at {coin[0].X}");
    }
}
