/*
 * Checks the easing curves at their ends and at known points, then the curve a tween uses when
 * none is chosen.
 */
namespace Engine.Tests.Motion;

public sealed class EasingTests
{
    /// <summary>
    /// Taken from the enum itself, so a newly added curve is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllCurves() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_zero_and_ends_at_one_exactly(Ease ease)
    {
        // Compared without tolerance, because a tween must land exactly on its end value.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void Curves_take_their_textbook_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Fact]
    public void A_tween_given_no_curve_eases_out_quadratically()
    {
        using var host = new Harness.HeadlessHost();
        var t = new SceneObject("Target").Transform;
        t.TweenLocalPosition(new System.Numerics.Vector3(8f, 0f, 0f), 1f);

        host.Frames(30);

        // 30 frames are half of the second; easing out gives 0.75 there, so 8 * 0.75 = 6, where a
        // linear tween would be at 4.
        Assert.Equal(6f, t.LocalPosition.X, 3);
    }
}
