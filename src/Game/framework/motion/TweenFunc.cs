/*
 * Turns a progress value into an eased one with pure static functions: nothing is kept between
 * calls, so they may run in any order and on any thread. tweenTo picks one curve by type, resolves
 * the period for the elastic curves and hands the parameter array to the custom one. No curve
 * clamps its input; ActionEaseInterval.Step clamps before calling, and a direct caller must stay
 * within 0 to 1, since the circular curves give NaN outside it. The back and elastic curves
 * deliberately return values below 0 or above 1. The in-out curves work in two halves that meet at
 * 0.5.
 */
namespace Game.Framework;

/// <summary>
/// Easing curves on a progress value from 0 to 1, chosen by <see cref="TweenType"/>: the classic Penner
/// equations in single precision, with the particulars the game relies on (the exponential in-curve ends at
/// 0.999, the elastic curves take their period from the first easing parameter, the custom curve is a cubic
/// Bezier through the odd-numbered parameters). Any unknown type eases sine in and out.
/// </summary>
public static class TweenFunc
{
    /// <summary>
    /// A new curve needs its own arm in tweenTo; without one it silently falls to the sine in-out
    /// default.
    /// </summary>
    public enum TweenType
    {
        /// <summary>
        /// With a null parameter array this is the same as Linear.
        /// </summary>
        CUSTOM_EASING = -1,
        Linear = 0,
        Sine_EaseIn = 1,
        Sine_EaseOut = 2,
        Sine_EaseInOut = 3,
        Quad_EaseIn = 4,
        Quad_EaseOut = 5,
        Quad_EaseInOut = 6,
        Cubic_EaseIn = 7,
        Cubic_EaseOut = 8,
        Cubic_EaseInOut = 9,
        Quart_EaseIn = 10,
        Quart_EaseOut = 11,
        Quart_EaseInOut = 12,
        Quint_EaseIn = 13,
        Quint_EaseOut = 14,
        Quint_EaseInOut = 15,
        Expo_EaseIn = 16,
        Expo_EaseOut = 17,
        Expo_EaseInOut = 18,
        Circ_EaseIn = 19,
        Circ_EaseOut = 20,
        Circ_EaseInOut = 21,
        Elastic_EaseIn = 22,
        Elastic_EaseOut = 23,
        Elastic_EaseInOut = 24,
        Back_EaseIn = 25,
        Back_EaseOut = 26,
        Back_EaseInOut = 27,
        Bounce_EaseIn = 28,
        Bounce_EaseOut = 29,
        Bounce_EaseInOut = 30,
        /// <summary>
        /// Has no arm in tweenTo, so passing it eases sine in and out.
        /// </summary>
        TWEEN_EASING_MAX = 10000,
    }

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;
    private const float DefaultElasticPeriod = 0.3f;
    /// <summary>
    /// Used just by elasticEaseInOut when it is given a period of 0; a missing parameter array
    /// gives DefaultElasticPeriod instead.
    /// </summary>
    private const float ElasticInOutPeriodForZero = 0.45f;
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// About 2.595. Each half of the in-out curve is scaled by 0.5, so the larger factor keeps its
    /// dip near 0.1, the same depth as backEaseIn.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    /// <summary>The eased value of time (0 to 1) for a curve. The elastic curves read their period from
    /// easingParam[0] and the custom curve its control values from easingParam[1], [3], [5] and [7] whenever
    /// the array is given; a shorter array is the caller's error.</summary>
    public static float tweenTo(float time, TweenType type, float[]? easingParam) => type switch
    {
        TweenType.CUSTOM_EASING => customEase(time, easingParam),
        TweenType.Linear => linear(time),
        TweenType.Sine_EaseIn => sineEaseIn(time),
        TweenType.Sine_EaseOut => sineEaseOut(time),
        TweenType.Sine_EaseInOut => sineEaseInOut(time),
        TweenType.Quad_EaseIn => quadEaseIn(time),
        TweenType.Quad_EaseOut => quadEaseOut(time),
        TweenType.Quad_EaseInOut => quadEaseInOut(time),
        TweenType.Cubic_EaseIn => cubicEaseIn(time),
        TweenType.Cubic_EaseOut => cubicEaseOut(time),
        TweenType.Cubic_EaseInOut => cubicEaseInOut(time),
        TweenType.Quart_EaseIn => quartEaseIn(time),
        TweenType.Quart_EaseOut => quartEaseOut(time),
        TweenType.Quart_EaseInOut => quartEaseInOut(time),
        TweenType.Quint_EaseIn => quintEaseIn(time),
        TweenType.Quint_EaseOut => quintEaseOut(time),
        TweenType.Quint_EaseInOut => quintEaseInOut(time),
        TweenType.Expo_EaseIn => expoEaseIn(time),
        TweenType.Expo_EaseOut => expoEaseOut(time),
        TweenType.Expo_EaseInOut => expoEaseInOut(time),
        TweenType.Circ_EaseIn => circEaseIn(time),
        TweenType.Circ_EaseOut => circEaseOut(time),
        TweenType.Circ_EaseInOut => circEaseInOut(time),
        TweenType.Elastic_EaseIn => elasticEaseIn(time, ElasticPeriod(easingParam)),
        TweenType.Elastic_EaseOut => elasticEaseOut(time, ElasticPeriod(easingParam)),
        TweenType.Elastic_EaseInOut => elasticEaseInOut(time, ElasticPeriod(easingParam)),
        TweenType.Back_EaseIn => backEaseIn(time),
        TweenType.Back_EaseOut => backEaseOut(time),
        TweenType.Back_EaseInOut => backEaseInOut(time),
        TweenType.Bounce_EaseIn => bounceEaseIn(time),
        TweenType.Bounce_EaseOut => bounceEaseOut(time),
        TweenType.Bounce_EaseInOut => bounceEaseInOut(time),
        _ => sineEaseInOut(time),
    };

    public static float linear(float time) => time;

    public static float sineEaseIn(float time) => 1f - MathF.Cos(time * HalfPi);

    public static float sineEaseOut(float time) => MathF.Sin(time * HalfPi);

    public static float sineEaseInOut(float time) => -0.5f * (MathF.Cos(MathF.PI * time) - 1f);

    public static float quadEaseIn(float time) => time * time;

    /// <summary>
    /// Equals 1 − (1 − t)²: 0.5 gives 0.75.
    /// </summary>
    public static float quadEaseOut(float time) => -time * (time - 2f);

    public static float quadEaseInOut(float time)
    {
        time *= 2f;
        if (time < 1f)
        {
            return 0.5f * time * time;
        }

        // Brings the second half to 0 to 1, where the higher powers below shift by 2 to get −1 to
        // 0. For 0.75: 1.5 becomes 0.5, and the result is 0.875.
        time -= 1f;
        return -0.5f * ((time * (time - 2f)) - 1f);
    }

    public static float cubicEaseIn(float time) => time * time * time;

    public static float cubicEaseOut(float time)
    {
        // Shifts to −1 to 0, where the cube is negative, so adding 1 makes it rise from 0 to 1.
        time -= 1f;
        return (time * time * time) + 1f;
    }

    public static float cubicEaseInOut(float time)
    {
        time *= 2f;
        if (time < 1f)
        {
            return 0.5f * time * time * time;
        }

        // The doubled time runs from 1 to 2 here and becomes −1 to 0. For 0.75: −0.5 cubed is
        // −0.125, and half of 1.875 is 0.9375.
        time -= 2f;
        return 0.5f * ((time * time * time) + 2f);
    }

    public static float quartEaseIn(float time) => time * time * time * time;

    public static float quartEaseOut(float time)
    {
        time -= 1f;
        // An even power loses the sign of the shifted time, hence the negation that the cubic and
        // quintic curves do without.
        return -((time * time * time * time) - 1f);
    }

    public static float quartEaseInOut(float time)
    {
        time *= 2f;
        if (time < 1f)
        {
            return 0.5f * time * time * time * time;
        }

        time -= 2f;
        return -0.5f * ((time * time * time * time) - 2f);
    }

    public static float quintEaseIn(float time) => time * time * time * time * time;

    public static float quintEaseOut(float time)
    {
        time -= 1f;
        return (time * time * time * time * time) + 1f;
    }

    public static float quintEaseInOut(float time)
    {
        time *= 2f;
        if (time < 1f)
        {
            return 0.5f * time * time * time * time * time;
        }

        time -= 2f;
        return 0.5f * ((time * time * time * time * time) + 2f);
    }

    /// <summary>
    /// Without the test for 0 the curve would start at 2^-10 − 0.001, slightly below zero.
    /// </summary>
    public static float expoEaseIn(float time) => time == 0f ? 0f : MathF.Pow(2f, 10f * (time - 1f)) - 0.001f;

    /// <summary>
    /// The power never reaches 0, so without the test for 1 the curve would end at about 0.99902.
    /// </summary>
    public static float expoEaseOut(float time) => time == 1f ? 1f : 1f - MathF.Pow(2f, -10f * time);

    public static float expoEaseInOut(float time)
    {
        time *= 2f;
        // Neither end is special-cased: the curve starts at about 0.0005 and ends at about 0.9995,
        // and both halves give 0.5 in the middle.
        return time < 1f
            ? 0.5f * MathF.Pow(2f, 10f * (time - 1f))
            : 0.5f * (2f - MathF.Pow(2f, -10f * (time - 1f)));
    }

    /// <summary>
    /// A quarter circle: 0.6 gives 1 − 0.8 = 0.2.
    /// </summary>
    public static float circEaseIn(float time) => -(MathF.Sqrt(1f - (time * time)) - 1f);

    public static float circEaseOut(float time)
    {
        time -= 1f;
        return MathF.Sqrt(1f - (time * time));
    }

    public static float circEaseInOut(float time)
    {
        time *= 2f;
        if (time < 1f)
        {
            return -0.5f * (MathF.Sqrt(1f - (time * time)) - 1f);
        }

        time -= 2f;
        return 0.5f * (MathF.Sqrt(1f - (time * time)) + 1f);
    }

    public static float elasticEaseIn(float time, float period)
    {
        // The decaying sine still has a small remainder at the far end (about 0.0005 with period
        // 0.3), so both ends are returned exactly.
        if (time == 0f || time == 1f)
        {
            return time;
        }

        // A quarter period of phase puts the sine at −1 when the shifted time is 0, so the curve
        // arrives at 1 without a jump. The period must not be 0, as it divides below.
        var s = period / 4f;
        time -= 1f;
        return -MathF.Pow(2f, 10f * time) * MathF.Sin((time - s) * TwoPi / period);
    }

    public static float elasticEaseOut(float time, float period)
    {
        if (time == 0f || time == 1f)
        {
            return time;
        }

        var s = period / 4f;
        return (MathF.Pow(2f, -10f * time) * MathF.Sin((time - s) * TwoPi / period)) + 1f;
    }

    public static float elasticEaseInOut(float time, float period)
    {
        if (time == 0f || time == 1f)
        {
            return time;
        }

        if (period == 0f)
        {
            period = ElasticInOutPeriodForZero;
        }

        var s = period / 4f;
        // Runs from −1 to 1. At 0 the sine is −1, so both branches meet at 0.5.
        var u = (time * 2f) - 1f;
        return u < 0f
            ? -0.5f * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period)
            : (0.5f * MathF.Pow(2f, -10f * u) * MathF.Sin((u - s) * TwoPi / period)) + 1f;
    }

    /// <summary>
    /// Negative until about 0.63, lowest near −0.1 at about 0.42; targets must tolerate going
    /// backwards first.
    /// </summary>
    public static float backEaseIn(float time) => time * time * (((BackOvershoot + 1f) * time) - BackOvershoot);

    public static float backEaseOut(float time)
    {
        time -= 1f;
        // Mirrors backEaseIn: passes 1 at about 0.37, peaks near 1.1 and settles back to 1.
        return (time * time * (((BackOvershoot + 1f) * time) + BackOvershoot)) + 1f;
    }

    public static float backEaseInOut(float time)
    {
        time *= 2f;
        if (time < 1f)
        {
            return 0.5f * time * time * (((BackOvershootInOut + 1f) * time) - BackOvershootInOut);
        }

        time -= 2f;
        return (0.5f * time * time * (((BackOvershootInOut + 1f) * time) + BackOvershootInOut)) + 1f;
    }

    public static float bounceTime(float time)
    {
        // Equals 2.75 squared, so the first arc reaches exactly 1 at 1/2.75. The later arcs are
        // the same parabola, centred in their interval and raised so that they also touch 1 at its
        // edges; changing one number breaks the joins. For 0.5: the second arc gives 0.015625 +
        // 0.75 = 0.765625.
        const float k = 7.5625f;
        if (time < 1f / 2.75f)
        {
            return k * time * time;
        }

        if (time < 2f / 2.75f)
        {
            time -= 1.5f / 2.75f;
            return (k * time * time) + 0.75f;
        }

        if (time < 2.5f / 2.75f)
        {
            time -= 2.25f / 2.75f;
            return (k * time * time) + 0.9375f;
        }

        time -= 2.625f / 2.75f;
        return (k * time * time) + 0.984375f;
    }

    /// <summary>
    /// Bounce-out reversed in time and value: 0.5 gives 1 − 0.765625 = 0.234375.
    /// </summary>
    public static float bounceEaseIn(float time) => 1f - bounceTime(1f - time);

    public static float bounceEaseOut(float time) => bounceTime(time);

    public static float bounceEaseInOut(float time) => time < 0.5f
        ? 0.5f * (1f - bounceTime(1f - (time * 2f)))
        : (0.5f * bounceTime((time * 2f) - 1f)) + 0.5f;

    /// <summary>The time itself without parameters; else the cubic Bezier through easingParam[1], [3], [5], [7].</summary>
    public static float customEase(float time, float[]? easingParam) => easingParam is null
        ? time
        : bezieratFunction(easingParam[1], easingParam[3], easingParam[5], easingParam[7], time);

    /// <summary>
    /// The three rate curves are not reachable through tweenTo. A rate above 1 starts slowly, and 1
    /// is linear.
    /// </summary>
    public static float easeIn(float time, float rate) => MathF.Pow(time, rate);

    /// <summary>
    /// The inverse of easeIn for the same rate, so the rate must not be 0: 0.25 with rate 2 gives
    /// 0.5.
    /// </summary>
    public static float easeOut(float time, float rate) => MathF.Pow(time, 1f / rate);

    public static float easeInOut(float time, float rate)
    {
        time *= 2f;
        // The second half mirrors the first; with rate 2 it matches quadEaseInOut, so 0.75 gives
        // 0.875.
        return time < 1f ? 0.5f * MathF.Pow(time, rate) : 1f - (0.5f * MathF.Pow(2f - time, rate));
    }

    public static float quadraticIn(float time) => quadEaseIn(time);

    public static float quadraticOut(float time) => quadEaseOut(time);

    public static float quadraticInOut(float time) => quadEaseInOut(time);

    /// <summary>The cubic Bezier value (1 − t)³a + 3t(1 − t)²b + 3t²(1 − t)c + t³d.</summary>
    public static float bezieratFunction(float a, float b, float c, float d, float t)
    {
        // t is used directly as the Bezier parameter, with no horizontal axis to solve for. The
        // curve starts at a and ends at d, so it runs from 0 to 1 only if those are 0 and 1. With
        // 0, 0, 1, 1 and t = 0.25 the result is 0.15625.
        var u = 1f - t;
        return (u * u * u * a) + (3f * t * u * u * b) + (3f * t * t * u * c) + (t * t * t * d);
    }

    /// <summary>
    /// A given array is read as it is, 0 included; an empty one throws.
    /// </summary>
    private static float ElasticPeriod(float[]? easingParam) => easingParam is null ? DefaultElasticPeriod : easingParam[0];
}
