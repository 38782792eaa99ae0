/*
 * Turns the linear progress of a tween into the eased share that TweenCore.Apply uses to blend
 * values or to move along a punch or shake. Evaluate settles both ends itself, then picks one
 * formula by curve name. The power curves share three helpers, while the in and in-out forms of
 * elastic and bounce are mirrored or halved from their out curve. Nothing here keeps state, so a
 * result depends only on the arguments.
 */
namespace Engine;

/// <summary>
/// Easing curves of a tween: how its progress (0 at the start, 1 at the end) maps to the share of the change
/// applied. <see cref="OutQuad"/> is the default of value tweens: quick off the mark, gentle on arrival.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

/// <summary>The easing equations. Every curve is exactly 0 at progress 0 and exactly 1 at progress 1.</summary>
public static class Easing
{
    /// <summary>
    /// New and reset tween cores start with this curve. The fallback arm of Evaluate spells out the
    /// same curve separately, so change both together.
    /// </summary>
    public const Ease Default = Ease.OutQuad;

    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Each half of the in-out curve is scaled by 0.5, so it needs a larger constant (about 2.595)
    /// to dip about as far below 0 as InBack does, roughly 0.1.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t)
    {
        // The ends are answered before any formula because some miss them: InExpo at 0 would give
        // 2^-10, about 0.001.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // Results are not clamped: InBack at 0.2 gives about -0.046.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? 0.5f * MathF.Pow(2f, (20f * t) - 10f) : 1f - (0.5f * MathF.Pow(2f, (-20f * t) + 10f)),
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f
                ? 0.5f * (1f - MathF.Sqrt(1f - (4f * t * t)))
                : 0.5f * (MathF.Sqrt(1f - (((2f * t) - 2f) * ((2f * t) - 2f))) + 1f),
            Ease.InElastic => 1f - OutElasticCurve(1f - t),
            Ease.OutElastic => OutElasticCurve(t),
            Ease.InOutElastic => t < 0.5f ? 0.5f * (1f - OutElasticCurve(1f - (2f * t))) : 0.5f + (0.5f * OutElasticCurve((2f * t) - 1f)),
            Ease.InBack => t * t * (((BackOvershoot + 1f) * t) - BackOvershoot),
            Ease.OutBack => 1f - Evaluate(Ease.InBack, 1f - t),
            Ease.InOutBack => t < 0.5f
                ? 0.5f * (2f * t) * (2f * t) * (((BackOvershootInOut + 1f) * 2f * t) - BackOvershootInOut)
                : 0.5f * ((((2f * t) - 2f) * ((2f * t) - 2f) * (((BackOvershootInOut + 1f) * ((2f * t) - 2f)) + BackOvershootInOut)) + 2f),
            Ease.InBounce => 1f - OutBounceCurve(1f - t),
            Ease.OutBounce => OutBounceCurve(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - OutBounceCurve(1f - (2f * t))) : 0.5f + (0.5f * OutBounceCurve((2f * t) - 1f)),
            _ => Out(t, 2),
        };
    }

    private static float In(float t, int power) => MathF.Pow(t, power);

    private static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// Two half-height curves meet at 0.5: with power 2, 0.25 gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, int power) => t < 0.5f ? 0.5f * MathF.Pow(2f * t, power) : 1f - (0.5f * MathF.Pow(2f - (2f * t), power));

    private static float OutElasticCurve(float t)
    {
        // Mirrored and halved callers can land on an end even when Evaluate did not: InOutElastic
        // at 0.5 passes 0.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // A quarter period puts the sine at -1 when t is 0, so the curve starts at 0.
        const float s = ElasticPeriod / 4f;
        return (MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * (2f * MathF.PI) / ElasticPeriod)) + 1f;
    }

    private static float OutBounceCurve(float t)
    {
        // This is 2.75 squared, so the first parabola reaches exactly 1 at t = 1/2.75.
        const float k = 7.5625f;
        if (t < 1f / 2.75f)
        {
            return k * t * t;
        }

        if (t < 2f / 2.75f)
        {
            // Centres the parabola on its stretch: it dips to 0.75 and is back at 1 on both edges,
            // since k * (0.5/2.75)^2 is 0.25.
            t -= 1.5f / 2.75f;
            return (k * t * t) + 0.75f;
        }

        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return (k * t * t) + 0.9375f;
        }

        t -= 2.625f / 2.75f;
        return (k * t * t) + 0.984375f;
    }
}
