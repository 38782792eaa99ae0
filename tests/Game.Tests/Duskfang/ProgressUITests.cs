/*
 * Drives a ProgressUI built by hand, and then the one on the in-game screen, to check its text and
 * the position of its bar. The bar is moved rather than resized: its x runs from -900 when empty
 * to 0 when full, so x = -900 + 900 * current / total. Tests on the bare counter set data, let
 * game time pass and only then read the position, because the bar slides there.
 */
using Engine;
using Game.Duskfang;
using Game.Framework;
using Harness;
using static Game.Tests.Duskfang.LevelRows;

namespace Game.Tests.Duskfang;

public sealed class ProgressUITests : RoundFixture
{
    private const float Travel = 900f;

    /// <summary>
    /// Wires the two parts by hand, then hides the counter so that the bar starts at -900 with an
    /// empty text.
    /// </summary>
    private ProgressUI Counter()
    {
        var node = UINode.Root("Progress");
        var progress = node.Add<ProgressUI>();
        progress.maxXWith = Travel;
        progress.TextProgress = node.Child("Text").Label("", 40, Color.White).Object.GetComponent<Label>();
        progress.ImageProgress = node.Child("Bar").Size(Travel, 20).Image(Color.White).Object.GetComponent<Image>();
        progress.HideProgress();
        return progress;
    }

    private static float BarX(ProgressUI p) => p.ImageProgress!.RectTransform.AnchoredPosition.X;

    /// <summary>
    /// For 1 of 12 the bar ends at -900 + 75 = -825. The extra 0.05 s lets the 0.3 s slide finish
    /// before x is read.
    /// </summary>
    [Theory]
    [InlineData(12, 1, "1/12", -825f)]
    [InlineData(12, 11, "11/12", -75f)]
    [InlineData(12, 12, "12/12", 0f)]
    [InlineData(4, 2, "2/4", -450f)]
    [InlineData(4, 0, "0/4", -900f)]
    public void The_counter_shows_the_cards_revealed_and_slides_the_bar_there_in_0_3_s(int total, int current, string text, float x)
    {
        var progress = Counter();

        progress.SetData(total, current);
        Game.Seconds(ProgressUI.SlideSeconds + 0.05f);

        Assert.Equal(text, progress.TextProgress!.Text);
        Assert.Equal(x, BarX(progress), 3);
        Assert.Equal(0f, progress.ImageProgress!.RectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void The_slide_is_even_and_takes_0_3_s()
    {
        var progress = Counter();

        progress.SetData(4, 2);
        Game.Frames(9);
        var half = BarX(progress);
        Game.Frames(9);

        // Nine of the slide's 18 frames cover half of the 450 units to travel, so the bar should
        // be near -675.
        Assert.Equal(-900f + (450f * 9f / 18f), half, 1);
        Assert.Equal(-450f, BarX(progress), 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 6)]
    [InlineData(5, -1)]
    public void A_total_of_nothing_or_a_count_past_it_leaves_the_display_as_it_was(int total, int current)
    {
        var progress = Counter();
        // A valid 3 of 5 comes first, so a rejected call has something to spoil: x must stay at
        // -900 + 540 = -360.
        progress.SetData(5, 3);
        Game.Seconds(0.4f);

        progress.SetData(total, current);
        Game.Seconds(0.4f);

        Assert.Equal("3/5", progress.TextProgress!.Text);
        Assert.Equal(-360f, BarX(progress), 3);
    }

    [Fact]
    public void Hiding_empties_the_text_and_the_bar()
    {
        var progress = Counter();
        progress.SetData(5, 5);
        Game.Seconds(0.4f);

        progress.HideProgress();

        Assert.Equal("", progress.TextProgress!.Text);
        Assert.Equal(-Travel, BarX(progress));
    }

    [Fact]
    public void The_stepped_fill_climbs_in_tenths_every_0_05_s_up_to_the_value_shown()
    {
        var progress = Counter();
        progress.SetData(2, 1);
        Game.Seconds(0.4f);

        progress.ActionProgress();
        // The first tenth, 45 of the 450 units, is added within the call itself. The nine left
        // need 0.45 s, so the 0.5 s wait below covers them.
        Assert.Equal(-900f + 45f, BarX(progress), 3);
        Game.Seconds(0.5f);

        Assert.Equal(-450f, BarX(progress), 2);
    }

    [Fact]
    public void At_level_start_the_counter_shows_the_open_cards_and_never_one_before_anything_is_revealed()
    {
        Play(1, Row(1, 0, 0, good: true), Row(1, 1, 0, good: true));
        Assert.Equal("0/2", ProgressText);
        Leave();

        // The open card is counted by the deal, so the text starts at 1 without a tap.
        Play(2, Row(2, 0, 0, good: true, open: true), Row(2, 1, 0, good: true), Row(2, 2, 0, good: true));
        Assert.Equal("1/3", ProgressText);
        Reveal("B1", day: true);
        Assert.Equal("2/3", ProgressText);
    }
}
