/*
 * Checks how an eased interval turns step times into curve values. Its first step gives the curve
 * at 0 and ignores the time passed in; later steps add up, are divided by the duration and stop at
 * the end. Reset brings that first step back.
 */
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class ActionEaseIntervalTests
{
    [Fact]
    public void The_first_step_starts_at_0_whatever_its_time_then_steps_add_up_to_the_end()
    {
        var interval = new ActionEaseInterval(2f, TweenFunc.TweenType.Quad_EaseIn);

        // With a duration of 2, the steps after the first reach 0.5, 1.5 and 2 seconds, which are
        // 0.25, 0.75 and 1 of the curve.
        Assert.Equal(TweenFunc.quadEaseIn(0f), interval.Step(0.5f));
        Assert.Equal(TweenFunc.quadEaseIn(0.25f), interval.Step(0.5f));
        Assert.Equal(TweenFunc.quadEaseIn(0.75f), interval.Step(1f));
        Assert.False(interval.IsFinished());
        Assert.Equal(1f, interval.Step(0.5f));
        Assert.True(interval.IsFinished());
        Assert.Equal(1f, interval.Step(3f));
    }

    [Fact]
    public void Reset_starts_the_interval_again_with_a_first_step_that_ignores_its_time()
    {
        var interval = new ActionEaseInterval(1f, TweenFunc.TweenType.Linear);
        interval.Step(0f);
        interval.Step(2f);

        interval.Reset();

        Assert.False(interval.IsFinished());
        Assert.Equal(0f, interval.Step(0.7f));
        Assert.Equal(0.25f, interval.Step(0.25f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_interval_of_no_length_is_finished_at_its_first_step_and_stays_at_the_end(float duration)
    {
        var interval = new ActionEaseInterval(duration, TweenFunc.TweenType.Linear);

        // The first step still gives the start value, though the interval already counts as
        // finished.
        Assert.Equal(0f, interval.Step(0.1f));
        Assert.True(interval.IsFinished());
        Assert.Equal(1f, interval.Step(0.1f));
    }

    [Fact]
    public void The_curve_parameters_reach_the_easing()
    {
        float[] period = [0.5f];
        var interval = new ActionEaseInterval(1f, TweenFunc.TweenType.Elastic_EaseOut, period);
        interval.Step(0f);

        Assert.Equal(TweenFunc.elasticEaseOut(0.4f, 0.5f), interval.Step(0.4f));
    }
}
