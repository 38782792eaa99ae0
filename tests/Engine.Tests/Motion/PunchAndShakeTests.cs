/*
 * Runs punch and shake tweens frame by frame on a headless host and checks the size of the swings,
 * their limits and the return to rest. The shakes are random, so they are tested by seed and by
 * bounds instead of by exact positions. RecordShake gives each recording its own seeded host,
 * which makes two runs comparable.
 */
using System.Numerics;
using Harness;

namespace Engine.Tests.Motion;

public sealed class PunchAndShakeTests
{
    [Theory]
    [InlineData(3, 15f)]
    [InlineData(9, -12f)]
    [InlineData(15, 9f)]
    [InlineData(30, 0f)]
    public void A_rotation_punch_swings_five_times_weaker_each_time_with_elasticity_capped_at_one(int frames, float expectedZ)
    {
        // 0.5 s at vibrato 10: five half-swings of 15, 12, 9, 6 and 3 degrees; elasticity 90 acts as 1.
        using var host = new HeadlessHost();
        var t = new SceneObject("Card").Transform;
        var done = false;
        t.TweenPunchRotation(new Vector3(0f, 0f, 15f), 0.5f, vibrato: 10f, elasticity: 90f).OnComplete(() => done = true);

        host.Frames(frames);

        // A half-swing lasts 0.1 s or six frames, so the peaks fall on frames 3, 9 and 15, with
        // the sign turning each time. Frame 30 is the end, back at zero.
        Assert.Equal(expectedZ, t.LocalEulerAngles.Z, 3);
        Assert.Equal(frames >= 30, done);
    }

    [Fact]
    public void A_punch_with_no_elasticity_never_swings_behind_its_rest_value()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("Icon").Transform;
        t.TweenPunchScale(new Vector3(0.5f, 0.5f, 0f), 1f, vibrato: 6f, elasticity: 0f);

        for (var i = 0; i < 60; i++)
        {
            host.Frame();
            Assert.InRange(t.LocalScale.X, 1f, 1.5f);
            // The punch has no Z part, so Z must not move at all.
            Assert.Equal(1f, t.LocalScale.Z);
        }

        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void A_shake_is_the_same_under_one_seed_differs_under_another_and_ends_at_rest()
    {
        var first = RecordShake(seed: 7);
        var again = RecordShake(seed: 7);
        var other = RecordShake(seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Equal(new Vector3(100f, 50f, 0f), first[^1]);
        // The extra 0.001 leaves room for float rounding at full strength.
        Assert.All(first, p => Assert.True(Vector3.Distance(p, new Vector3(100f, 50f, 0f)) <= 20.001f, $"{p} is beyond the strength"));
        // Without a real movement somewhere, a shake that did nothing would pass the bound above.
        Assert.Contains(first, p => Vector3.Distance(p, new Vector3(100f, 50f, 0f)) > 5f);
    }

    [Fact]
    public void A_snapping_shake_writes_whole_numbers_and_a_shake_without_fade_keeps_its_strength()
    {
        using var host = new HeadlessHost();
        var snapped = new SceneObject("Snapped").Transform;
        var steady = new SceneObject("Steady").Transform;
        snapped.TweenShakePosition(1f, 30f, vibrato: 10f, randomness: 45f, snapping: true);
        steady.TweenShakePosition(1f, 30f, vibrato: 10f, randomness: 0f, fadeOut: false);

        var farthestLate = 0f;
        for (var i = 0; i < 60; i++)
        {
            host.Frame();
            Assert.Equal(MathF.Round(snapped.LocalPosition.X), snapped.LocalPosition.X);
            Assert.Equal(MathF.Round(snapped.LocalPosition.Y), snapped.LocalPosition.Y);
            // These are frames 41 to 54 of 60, late in the shake but before its last tenth.
            if (i is >= 40 and < 54)
            {
                farthestLate = MathF.Max(farthestLate, steady.LocalPosition.Length());
            }
        }

        // Without fade-out the offsets late in the shake still reach the full strength.
        Assert.Equal(30f, farthestLate, 2);
    }

    /// <summary>
    /// The shake lasts 0.4 s or 24 frames and 30 are recorded, so the last position is taken after
    /// the end and must be the rest position. The host is disposed before the next recording
    /// starts.
    /// </summary>
    private static List<Vector3> RecordShake(int seed)
    {
        using var host = new HeadlessHost(seed: seed);
        var t = new SceneObject("Card").Transform;
        t.LocalPosition = new Vector3(100f, 50f, 0f);
        t.TweenShakePosition(0.4f, 20f, vibrato: 12f, randomness: 70f, fadeOut: false);
        var positions = new List<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            host.Frame();
            positions.Add(t.LocalPosition);
        }

        return positions;
    }
}
