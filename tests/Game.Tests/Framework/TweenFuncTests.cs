/*
 * Pins down the easing curves of TweenFunc, mostly through tweenTo, which picks a curve by its
 * TweenType and passes optional parameters on. Known values fix each equation, and further tests
 * cover the ends, agreement with the engine's own easing, unknown types and parameter defaults.
 * The functions take numbers and return numbers, so no host is needed. Checks without a tolerance
 * expect exactly the same float, because both sides should run the same calculation or hit a fixed
 * end value.
 */
using Engine;
using Game.Framework;
using static Game.Framework.TweenFunc;

namespace Game.Tests.Framework;

public sealed class TweenFuncTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>Known values of each curve, worked out by hand from its equation.</summary>
    [Theory]
    [InlineData(TweenType.Linear, 0.5f, 0.5f)]
    [InlineData(TweenType.Sine_EaseIn, 0.5f, 0.29289322f)]
    [InlineData(TweenType.Sine_EaseOut, 0.5f, 0.70710677f)]
    [InlineData(TweenType.Sine_EaseInOut, 0.25f, 0.14644661f)]
    [InlineData(TweenType.Quad_EaseIn, 0.5f, 0.25f)]
    [InlineData(TweenType.Quad_EaseOut, 0.5f, 0.75f)]
    [InlineData(TweenType.Quad_EaseInOut, 0.25f, 0.125f)]
    [InlineData(TweenType.Quad_EaseInOut, 0.75f, 0.875f)]
    [InlineData(TweenType.Cubic_EaseIn, 0.5f, 0.125f)]
    [InlineData(TweenType.Cubic_EaseOut, 0.5f, 0.875f)]
    [InlineData(TweenType.Cubic_EaseInOut, 0.75f, 0.9375f)]
    [InlineData(TweenType.Quart_EaseIn, 0.5f, 0.0625f)]
    [InlineData(TweenType.Quart_EaseOut, 0.5f, 0.9375f)]
    [InlineData(TweenType.Quart_EaseInOut, 0.25f, 0.03125f)]
    [InlineData(TweenType.Quint_EaseIn, 0.5f, 0.03125f)]
    [InlineData(TweenType.Quint_EaseOut, 0.5f, 0.96875f)]
    [InlineData(TweenType.Quint_EaseInOut, 0.25f, 0.015625f)]
    [InlineData(TweenType.Expo_EaseIn, 0.5f, 0.030250f)]
    [InlineData(TweenType.Expo_EaseOut, 0.5f, 0.96875f)]
    [InlineData(TweenType.Expo_EaseInOut, 0.25f, 0.015625f)]
    [InlineData(TweenType.Expo_EaseInOut, 0f, 0.00048828125f)]
    [InlineData(TweenType.Expo_EaseInOut, 1f, 0.99951171875f)]
    [InlineData(TweenType.Circ_EaseIn, 0.5f, 0.13397460f)]
    [InlineData(TweenType.Circ_EaseOut, 0.5f, 0.86602540f)]
    [InlineData(TweenType.Circ_EaseInOut, 0.25f, 0.06698730f)]
    [InlineData(TweenType.Elastic_EaseIn, 0.25f, -0.00552427f)]
    [InlineData(TweenType.Elastic_EaseOut, 0.5f, 1.015625f)]
    [InlineData(TweenType.Elastic_EaseInOut, 0.25f, -0.0078125f)]
    [InlineData(TweenType.Back_EaseIn, 0.5f, -0.0876975f)]
    [InlineData(TweenType.Back_EaseOut, 0.5f, 1.0876975f)]
    [InlineData(TweenType.Back_EaseInOut, 0.25f, -0.09968184f)]
    [InlineData(TweenType.Bounce_EaseIn, 0.3f, 0.069375f)]
    [InlineData(TweenType.Bounce_EaseOut, 0.5f, 0.765625f)]
    [InlineData(TweenType.Bounce_EaseOut, 0.95f, 0.98453125f)]
    [InlineData(TweenType.Bounce_EaseInOut, 0.4f, 0.34875f)]
    [InlineData(TweenType.Bounce_EaseInOut, 0.8f, 0.88625f)]
    public void Each_curve_gives_its_known_value(TweenType type, float time, float expected) =>
        Assert.Equal(expected, tweenTo(time, type, null), Tolerance);

    /// <summary>The named curves start at 0 and end at 1, but for the three ends the game's equations leave open.</summary>
    [Theory]
    [MemberData(nameof(NamedCurves))]
    public void Each_curve_runs_from_0_to_1(TweenType type)
    {
        // This curve has no exact ends: at 0 it gives 0.5 x 2^-10 = 0.00048828125, and at 1 it
        // falls short of 1 by the same amount.
        if (type != TweenType.Expo_EaseInOut)
        {
            Assert.Equal(0f, tweenTo(0f, type, null));
        }

        // Expo_EaseIn is left out here as well, since it ends at 0.999.
        if (type is not (TweenType.Expo_EaseIn or TweenType.Expo_EaseInOut))
        {
            Assert.Equal(1f, tweenTo(1f, type, null), Tolerance);
        }
    }

    /// <summary>
    /// Taken from the enum, so a newly added curve is tested at once. CUSTOM_EASING has tests of
    /// its own, and TWEEN_EASING_MAX is left out as well.
    /// </summary>
    public static TheoryData<TweenType> NamedCurves() =>
        [.. Enum.GetValues<TweenType>().Where(t => t is not (TweenType.CUSTOM_EASING or TweenType.TWEEN_EASING_MAX))];

    /// <summary>Where both follow the same classic equation, the game's curves and the engine's tween easing agree.</summary>
    [Theory]
    [InlineData(TweenType.Sine_EaseIn, Ease.InSine)]
    [InlineData(TweenType.Sine_EaseInOut, Ease.InOutSine)]
    [InlineData(TweenType.Quad_EaseOut, Ease.OutQuad)]
    [InlineData(TweenType.Cubic_EaseInOut, Ease.InOutCubic)]
    [InlineData(TweenType.Quart_EaseInOut, Ease.InOutQuart)]
    [InlineData(TweenType.Quint_EaseOut, Ease.OutQuint)]
    [InlineData(TweenType.Circ_EaseInOut, Ease.InOutCirc)]
    [InlineData(TweenType.Elastic_EaseOut, Ease.OutElastic)]
    [InlineData(TweenType.Back_EaseInOut, Ease.InOutBack)]
    [InlineData(TweenType.Bounce_EaseInOut, Ease.InOutBounce)]
    public void Curves_shared_with_the_tween_engine_agree_along_the_way(TweenType type, Ease ease)
    {
        // Nineteen points from 0.05 to 0.95; the ends are not compared here. The exponential
        // curves are missing from the cases because their equations here carry offsets of their
        // own.
        for (var i = 1; i < 20; i++)
        {
            var t = i / 20f;
            Assert.Equal(Easing.Evaluate(ease, t), tweenTo(t, type, null), Tolerance);
        }
    }

    /// <summary>
    /// A cast can put any integer into an enum variable, so tweenTo may receive values without a
    /// name. It then falls back to Sine_EaseInOut instead of throwing or returning the plain time.
    /// </summary>
    [Theory]
    [InlineData(31)]
    [InlineData(10000)]
    [InlineData(-2)]
    public void An_unknown_type_eases_sine_in_and_out(int type)
    {
        foreach (var t in new[] { 0.1f, 0.33f, 0.5f, 0.9f })
        {
            Assert.Equal(tweenTo(t, TweenType.Sine_EaseInOut, null), tweenTo(t, (TweenType)type, null));
        }
    }

    [Fact]
    public void The_exponential_ends_are_exact_where_the_curve_says_so()
    {
        // The curve is 2^(10(t - 1)) - 0.001, which on its own would give about -0.00002 at 0, so
        // an exact 0 needs a case of its own.
        Assert.Equal(0f, tweenTo(0f, TweenType.Expo_EaseIn, null));
        // At 1 the equation is used as it stands: 1 - 0.001 = 0.999. Code that waits for exactly 1
        // would not see it from this curve.
        Assert.Equal(0.999f, tweenTo(1f, TweenType.Expo_EaseIn, null));
        // 1 - 2^-10 would be about 0.99902, so this end is set to 1 as well.
        Assert.Equal(1f, tweenTo(1f, TweenType.Expo_EaseOut, null));
    }

    [Theory]
    [InlineData(TweenType.Elastic_EaseIn, 0.4f)]
    [InlineData(TweenType.Elastic_EaseOut, 0.3f)]
    [InlineData(TweenType.Elastic_EaseInOut, 0.2f)]
    public void The_elastic_period_is_the_first_parameter_and_0_3_without_one(TweenType type, float time)
    {
        Assert.Equal(tweenTo(time, type, [0.3f]), tweenTo(time, type, null));
        // A different period has to change the result; otherwise a parameter that was ignored
        // would pass the line above.
        Assert.NotEqual(tweenTo(time, type, [0.5f]), tweenTo(time, type, null));
    }

    /// <summary>
    /// A period of 0 is not the same as a missing parameter: no parameter means 0.3, but an
    /// explicit 0 becomes 0.45 in this curve.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.7f)]
    public void Elastic_in_and_out_with_a_period_of_0_uses_0_45(float time) =>
        Assert.Equal(elasticEaseInOut(time, 0.45f), tweenTo(time, TweenType.Elastic_EaseInOut, [0f]));

    /// <summary>
    /// With null there are no control values to read, so the time comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.37f)]
    [InlineData(1f)]
    public void The_custom_curve_without_parameters_is_the_time(float time) =>
        Assert.Equal(time, tweenTo(time, TweenType.CUSTOM_EASING, null));

    [Fact]
    public void The_custom_curve_is_a_bezier_through_the_odd_parameters()
    {
        // Only the values at indexes 1, 3, 5 and 7 count: 0, 0.1, 0.9 and 1. The nines at the even
        // indexes would pull the result far off if they were read.
        float[] param = [9f, 0f, 9f, 0.1f, 9f, 0.9f, 9f, 1f];

        // The cubic Bezier at 0.5 weighs its values by 1/8, 3/8, 3/8 and 1/8: 0 + 0.0375 + 0.3375
        // + 0.125 = 0.5.
        Assert.Equal(0.5f, tweenTo(0.5f, TweenType.CUSTOM_EASING, param), Tolerance);
        Assert.Equal(0f, tweenTo(0f, TweenType.CUSTOM_EASING, param));
        Assert.Equal(1f, tweenTo(1f, TweenType.CUSTOM_EASING, param), Tolerance);
    }

    /// <summary>
    /// Ease-in is time^rate and ease-out is time^(1 / rate). In-out uses half of (2t)^rate in the
    /// first half and mirrors it in the second: 0.25 at rate 3 gives 0.5 x 0.125 = 0.0625, and 0.75
    /// at rate 2 gives 1 - 0.5 x 0.25 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 0.25f, 0.70710677f, 0.5f)]
    [InlineData(0.25f, 3f, 0.015625f, 0.62996054f, 0.0625f)]
    [InlineData(0.75f, 2f, 0.5625f, 0.8660254f, 0.875f)]
    public void The_power_curves_raise_time_to_the_rate(float time, float rate, float easeIn, float easeOut, float easeInOut)
    {
        // The class name is needed here because the parameters easeIn, easeOut and easeInOut hide
        // the methods brought in by the static using.
        Assert.Equal(easeIn, TweenFunc.easeIn(time, rate), Tolerance);
        Assert.Equal(easeOut, TweenFunc.easeOut(time, rate), Tolerance);
        Assert.Equal(easeInOut, TweenFunc.easeInOut(time, rate), Tolerance);
    }

    /// <summary>
    /// Two sets of names for the same curves. They are compared without a tolerance, so changing
    /// the formula of one alone can fail here even when the difference is only rounding.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void The_quadratic_curves_are_the_quad_curves(float time)
    {
        Assert.Equal(quadEaseIn(time), quadraticIn(time));
        Assert.Equal(quadEaseOut(time), quadraticOut(time));
        Assert.Equal(quadEaseInOut(time), quadraticInOut(time));
    }
}
