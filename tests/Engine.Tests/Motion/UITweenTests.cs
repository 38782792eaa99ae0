/*
 * Steps a headless host frame by frame and checks how tweens change a card's anchored position, a
 * graphic's colour and a canvas group's alpha. The expected values rest on 60 frames to the
 * second. Each test starts a tween, advances the host and then reads the property back; disposal
 * ends the host along with the test.
 */
using System.Numerics;
using Harness;

namespace Engine.Tests.Motion;

public sealed class UITweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_anchored_position_tween_moves_a_card_in_from_its_own_delay()
    {
        var card = UIObject.Create("Card").Rect()!;
        card.AnchoredPosition = new Vector2(-1350f, 150f);
        var landed = false;
        card.TweenAnchoredPosition(new Vector2(-200f, 150f), 0.5f).WithEase(Ease.Linear).WithDelay(0.25f).OnComplete(() => landed = true);

        // Thirty frames are 0.5 s. The delay takes 15 of them, so half of the 30-frame tween has
        // run and X stands at -775.
        _host.Frames(30);
        Assert.Equal(-1350f + (1150f * 0.5f), card.AnchoredPosition.X, 2);
        Assert.False(landed);
        _host.Frames(15);
        Assert.Equal(new Vector2(-200f, 150f), card.AnchoredPosition);
        Assert.True(landed);
    }

    [Theory]
    [InlineData(typeof(Image))]
    [InlineData(typeof(Label))]
    public void A_colour_tween_tints_a_graphic_and_a_fade_keeps_its_hue(Type kind)
    {
        var graphic = (Graphic)UIObject.Create("Card part").AddComponent(kind);
        graphic.TweenColor(new Color(1f, 0.5f, 0.5f), 0.1f).WithEase(Ease.Linear);

        _host.Frames(3);
        // Three of the tween's 6 frames take green half-way from 1 to 0.5.
        Assert.Equal(0.75f, graphic.Color.G, 3);
        _host.Frames(3);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), graphic.Color);

        graphic.TweenFade(0f, 0.1f).WithEase(Ease.Linear);
        _host.Frames(3);
        Assert.Equal(0.5f, graphic.Color.A, 3);
        Assert.Equal((1f, 0.5f, 0.5f), (graphic.Color.R, graphic.Color.G, graphic.Color.B));
    }

    [Fact]
    public void Killing_a_canvas_group_fade_stops_it_so_an_immediate_hide_stays_hidden()
    {
        var group = UIObject.Create<CanvasGroup>("Popup");
        group.Alpha = 0f;
        group.TweenFade(1f, 0.3f);
        _host.Frames(6);
        Assert.InRange(group.Alpha, 0.1f, 0.9f);

        // Without the kill the tween would go on writing Alpha over the 0 set below; the 30 frames
        // outlast the 12 it had left.
        group.KillTweens();
        group.Alpha = 0f;
        _host.Frames(30);

        Assert.Equal(0f, group.Alpha);
    }
}
