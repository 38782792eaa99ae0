/*
 * Checks the timing and scales of the pop-up animations, the countdown text and the clock helpers.
 * An animation test makes a bare object with Popup and starts an animation, then steps the
 * headless host, either directly or through Run, which records the scales that At reads. Scale
 * factors apply to the object's own scale, so at a scale of 2 the factor 1.02 reads as 2.04.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

/// <summary>The pop-up animations on the fixed 60 fps clock. One test changes the process-wide pop time, so
/// these run alone, after the tests that run side by side.</summary>
[Collection(PopUpTimeCollection.Name)]
public sealed class PopUpAnimTests : IDisposable
{
    private const float Tolerance = 1e-3f;
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // POPUP_TIME is static and outlives the test, so the 0.3 that the other tests count on is
        // put back even after a failure.
        UIAnimUtils.POPUP_TIME = 0.3f;
        _host.Dispose();
    }

    [Fact]
    public void The_show_pop_runs_from_0_8_through_1_02_and_0_98_to_the_scale_in_three_equal_steps()
    {
        var popup = Popup(scale: 2f);
        var finished = 0;

        UIAnimUtils.PlayShowPopUpAnim(popup, () => finished++);
        Assert.Equal(new Vector3(1.6f), popup.LocalScale);
        var timeline = Run(popup, seconds: 0.3f);

        Assert.Equal(2.04f, At(timeline, 0.1f), Tolerance);
        Assert.Equal(1.96f, At(timeline, 0.2f), Tolerance);
        Assert.Equal(2.04f, timeline.Max(s => s.Scale), Tolerance);
        // The pop begins at 1.6, below the dip to 1.96, so the first step is left out of the
        // minimum.
        Assert.Equal(1.96f, timeline.Where(s => s.Time > 0.1f).Min(s => s.Scale), Tolerance);
        // With the start value put in front, an unchanged order after sorting proves that the
        // scale does not fall during the first step.
        var firstStep = timeline.Where(s => s.Time <= 0.1f + Tolerance).Select(s => s.Scale).Prepend(1.6f).ToList();
        Assert.Equal(firstStep.Order(), firstStep);
        Assert.Equal(new Vector3(2f), popup.LocalScale);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_show_pop_finishes_only_at_its_end()
    {
        var popup = Popup(scale: 1f);
        var finished = 0;

        UIAnimUtils.PlayShowPopUpAnim(popup, () => finished++);
        // 17 frames are about 0.283 seconds, just short of 0.3, and 19 are about 0.317.
        _host.Frames(17);
        Assert.Equal(0, finished);
        _host.Frames(2);

        Assert.Equal(1, finished);
        Assert.False(Tweens.IsTweening(popup));
    }

    [Fact]
    public void A_second_pop_while_the_first_runs_replaces_it_from_the_scale_of_that_moment()
    {
        var popup = Popup(scale: 1f);
        var first = 0;
        UIAnimUtils.PlayShowPopUpAnim(popup, () => first++);
        _host.Frames(3);
        var midway = popup.LocalScale;

        UIAnimUtils.PlayShowPopUpAnim(popup);
        // The second pop takes the scale of this moment as its full size, so it starts at 0.8 of
        // it and ends on it, not on 1.
        Assert.Equal(midway * 0.8f, popup.LocalScale);
        _host.Seconds(0.5f);

        Assert.Equal(midway.X, popup.LocalScale.X, Tolerance);
        Assert.NotEqual(1f, popup.LocalScale.X, Tolerance);
        Assert.Equal(0, first);
    }

    [Fact]
    public void The_pop_time_is_read_at_each_call()
    {
        var popup = Popup(scale: 1f);
        UIAnimUtils.POPUP_TIME = 0.6f;

        UIAnimUtils.PlayShowPopUpAnim(popup);
        var timeline = Run(popup, seconds: 0.6f);

        // Three equal steps of a 0.6 second pop end at 0.2, 0.4 and 0.6.
        Assert.Equal(1.02f, At(timeline, 0.2f), Tolerance);
        Assert.Equal(0.98f, At(timeline, 0.4f), Tolerance);
        Assert.Equal(1f, popup.LocalScale.X, Tolerance);
    }

    [Fact]
    public void The_transition_moves_at_once_and_pops_from_the_current_scale_to_the_new_one()
    {
        var popup = Popup(scale: 1f);
        var finished = false;

        UIAnimUtils.PlayTransitionPopUpAnim(popup, new Vector3(120f, -40f, 0f), new Vector3(3f), 0.6f, () => finished = true);
        Assert.Equal(new Vector3(120f, -40f, 0f), popup.LocalPosition);
        Assert.Equal(Vector3.One, popup.LocalScale);
        var timeline = Run(popup, seconds: 0.6f);

        // The factors come in the opposite order to the show pop: 0.98 of 3 is 2.94, then 1.02 of
        // 3 is 3.06.
        Assert.Equal(2.94f, At(timeline, 0.2f), Tolerance);
        Assert.Equal(3.06f, At(timeline, 0.4f), Tolerance);
        Assert.Equal(new Vector3(3f), popup.LocalScale);
        Assert.True(finished);
    }

    [Fact]
    public void The_slow_pop_starts_at_0_6_waits_a_moment_and_grows_back()
    {
        var popup = Popup(scale: 2f);
        var finished = false;

        UIAnimUtils.PlayShowPopUpAnimSlow(popup, () => finished = true);
        var timeline = Run(popup, seconds: 0.4f);

        // 0.6 of 2 is 1.2, and the scale still stands there after 0.1 seconds because the growth
        // starts later.
        Assert.Equal(1.2f, At(timeline, 0.1f), Tolerance);
        Assert.True(At(timeline, 0.25f) is > 1.2f and < 2f);
        Assert.Equal(new Vector3(2f), popup.LocalScale);
        Assert.True(finished);
    }

    [Fact]
    public void Hiding_sets_the_group_alpha_to_0_at_once_stopping_a_fade_and_touching_nothing_else()
    {
        var popup = Popup(scale: 1.5f);
        var group = popup.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.2f;
        group.TweenFade(1f, 1f);
        _host.Frame();
        var finished = false;

        UIAnimUtils.PlayHidePopUpAnim(popup, () => finished = true);
        Assert.True(finished);
        // The fade would have run for a second; half a second more shows whether it is still
        // raising the alpha.
        _host.Seconds(0.5f);

        Assert.Equal(0f, group.Alpha);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(1.5f), popup.LocalScale);
    }

    [Fact]
    public void Hiding_an_object_without_a_canvas_group_gives_it_one()
    {
        var popup = Popup(scale: 1f);

        UIAnimUtils.PlayHidePopUpAnim(popup);

        var group = Assert.Single(popup.SceneObject.Components.OfType<CanvasGroup>());
        Assert.Equal(0f, group.Alpha);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Numbers are not padded, hours are left out when there are none, and from one day on minutes
    /// and seconds are dropped: 2 days and 5:10:00 read 2d5h.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "0:0")]
    [InlineData(0, 0, 4, 7, "4:7")]
    [InlineData(0, 0, 59, 59, "59:59")]
    [InlineData(0, 1, 2, 3, "1:2:3")]
    [InlineData(0, 23, 0, 0, "23:0:0")]
    [InlineData(1, 0, 0, 0, "1d0h")]
    [InlineData(2, 5, 10, 0, "2d5h")]
    public void A_countdown_reads_days_and_hours_or_hours_minutes_and_seconds(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, UIAnimUtils.TimeSpanToString(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void The_clocks_count_whole_seconds_since_1970_utc_and_to_the_start_of_the_local_day()
    {
        _host.Clock.UtcNow = new DateTime(2026, 12, 27, 20, 30, 15, 900, DateTimeKind.Utc);
        _host.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Plus9", TimeSpan.FromHours(9), "Plus9", "Plus9");

        Assert.Equal(new DateTimeOffset(2026, 12, 27, 20, 30, 15, TimeSpan.Zero).ToUnixTimeSeconds(), UIAnimUtils.GetUtc());
        // 20:30 UTC is already 05:30 of the next day at plus nine hours. The expected value is
        // midnight of that local date counted as if it were UTC, not the moment when local
        // midnight fell.
        Assert.Equal(new DateTimeOffset(2026, 12, 28, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), UIAnimUtils.GetToday());
    }

    private static Transform Popup(float scale)
    {
        var popup = UINode.Root("Popup").Size(600f, 400f);
        popup.Transform.LocalScale = new Vector3(scale);
        return popup.Transform;
    }

    /// <summary>The x scale after every frame, with the time since the animation began.</summary>
    private List<(float Time, float Scale)> Run(Transform popup, float seconds)
    {
        var timeline = new List<(float, float)>();
        // One frame more than the length: 0.3 seconds gives 18 + 1 = 19 frames, so the animation's
        // end is inside the timeline.
        var frames = (int)MathF.Round(seconds / HeadlessHost.Step) + 1;
        for (var i = 1; i <= frames; i++)
        {
            _host.Frame();
            timeline.Add((i * HeadlessHost.Step, popup.LocalScale.X));
        }

        return timeline;
    }

    /// <summary>
    /// Frame times are floats and may miss the asked time, so the nearest sample is taken.
    /// </summary>
    private static float At(List<(float Time, float Scale)> timeline, float time) =>
        timeline.MinBy(s => MathF.Abs(s.Time - time)).Scale;
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PopUpTimeCollection
{
    public const string Name = "pop-up time";
}
