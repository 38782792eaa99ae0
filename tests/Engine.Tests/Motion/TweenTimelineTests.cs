/*
 * Steps tweens, sequences and delayed calls a counted number of frames and compares positions,
 * scales and callback logs with values computed from the frame count. Sixty frames make one
 * second, so 30 frames are halfway through a one-second tween. A tween given no curve eases out
 * quadratically, which is why many tests ask for a linear one to keep the sums simple. Values in
 * mid-flight are compared within a tolerance, end values mostly exactly.
 */
using System.Numerics;
using Harness;

namespace Engine.Tests.Motion;

/// <summary>Tween timelines on the fixed 1/60 s step, against values worked out by hand.</summary>
public sealed class TweenTimelineTests : IDisposable
{
    private const float Tolerance = 1e-3f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own host,
    /// in place before its first scene object, and disposes it afterwards.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Transform NewTransform(string name = "Target") => new SceneObject(name).Transform;

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Three_delayed_scale_tweens_each_take_over_from_the_one_before_when_their_delay_ends()
    {
        // A pop-up on a scale of 2: 0.8, 1.02, 0.98 and 1.0 of it, a tenth of a second each.
        var t = NewTransform();
        t.LocalScale = new Vector3(1.6f);
        var finished = 0;
        // All three tweens drive the same scale and are made at the same moment; only the delays
        // keep them apart. Each must therefore read its start value when its turn comes, not here.
        t.TweenLocalScale(2.04f, 0.1f);
        t.TweenLocalScale(1.96f, 0.1f).WithDelay(0.1f).WithEase(Ease.InQuad);
        t.TweenLocalScale(2f, 0.1f).WithDelay(0.2f).OnComplete(() => finished++);

        _host.Frames(3);
        // Three frames are half of 0.1 s, where easing out has covered 0.75 of the way: 1.6 + 0.33
        // = 1.93.
        AssertNear(new Vector3(1.6f + (0.44f * 0.75f)), t.LocalScale);
        _host.Frames(3);
        AssertNear(new Vector3(2.04f), t.LocalScale);
        _host.Frames(3);
        // Frame 9 is halfway through the second tween, which eases in and has covered only 0.25 of
        // the way from 2.04 down to 1.96, giving 2.02.
        AssertNear(new Vector3(2.04f - (0.08f * 0.25f)), t.LocalScale);
        _host.Frames(3);
        AssertNear(new Vector3(1.96f), t.LocalScale);
        Assert.Equal(0, finished);
        _host.Frames(6);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(1, finished);
        // Running on shows that the completion does not fire a second time.
        _host.Frames(30);
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.2718281f)]
    [InlineData(0.1234567f)]
    public void The_last_tween_of_a_sequence_completes_whatever_its_start_time(float start)
    {
        var t = NewTransform();
        var finished = 0;
        // The start time plus 0.5 may round in float, so the end of the tween and the end of the
        // sequence could differ by a hair. The completion must come once all the same.
        Tweens.Sequence().AppendInterval(start).Append(t.TweenLocalScale(2f, 0.5f).OnComplete(() => finished++));

        _host.Seconds(1f);

        Assert.Equal(1, finished);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends_not_when_it_is_made()
    {
        var t = NewTransform();
        t.TweenLocalScale(3f, 1f).WithDelay(0.5f).WithEase(Ease.Linear);

        _host.Frames(15);
        Assert.Equal(Vector3.One, t.LocalScale);
        // Changed at 0.25 s, while the delay still runs until 0.5 s.
        t.LocalScale = new Vector3(2f);
        _host.Frames(45);
        // Frame 60 is halfway through the tween. From the changed start of 2 that is 2.5; a start
        // value read at creation would give 2.
        AssertNear(new Vector3(2.5f), t.LocalScale);
        _host.Frames(30);
        Assert.Equal(new Vector3(3f), t.LocalScale);
    }

    [Fact]
    public void A_tween_made_during_a_frame_counts_from_that_moment_and_first_moves_on_the_next_frame()
    {
        var t = NewTransform();
        t.SceneObject.AddComponent<TweenOnFirstUpdate>();

        _host.Frame();
        // The tween was made in this frame's Update and must not use up any of that frame's time.
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        _host.Frames(3);
        // Three frames are half of 0.1 s. Had the first frame counted, four frames would have
        // passed and X would be about 6.67.
        AssertNear(new Vector3(5f, 0f, 0f), t.LocalPosition);
        _host.Frames(3);
        Assert.Equal(new Vector3(10f, 0f, 0f), t.LocalPosition);
    }

    private sealed class TweenOnFirstUpdate : Behaviour
    {
        private bool _done;

        protected internal override void Update()
        {
            // Without the flag, each frame would start another tween on the same position.
            if (!_done)
            {
                _done = true;
                Transform.TweenLocalPosition(new Vector3(10f, 0f, 0f), 0.1f).WithEase(Ease.Linear);
            }
        }
    }

    [Fact]
    public void A_sequence_with_a_join_an_interval_and_callbacks_runs_on_its_timeline()
    {
        var t = NewTransform();
        var log = new List<string>();
        // The timeline is: move from 0 to 1 s with the scale joined from 0 to 0.5 s, "moved" at 1
        // s, a pause until 1.5 s and the way back until 2 s. "quarter" is inserted at 0.25 s
        // although it is added late, so its place in the code does not set its time.
        var sequence = Tweens.Sequence()
            .Append(t.TweenLocalPosition(new Vector3(60f, 0f, 0f), 1f).WithEase(Ease.Linear))
            .Join(t.TweenLocalScale(2f, 0.5f).WithEase(Ease.Linear))
            .AppendCallback(() => log.Add("moved"))
            .AppendInterval(0.5f)
            .Append(t.TweenLocalPosition(Vector3.Zero, 0.5f).WithEase(Ease.Linear).OnComplete(() => log.Add("back")))
            .InsertCallback(0.25f, () => log.Add("quarter"))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(2f, sequence.Duration);

        _host.Frames(15);
        AssertNear(new Vector3(15f, 0f, 0f), t.LocalPosition);
        AssertNear(new Vector3(1.5f), t.LocalScale);
        // Frame 15 falls exactly on 0.25 s, and a callback due at that moment has already run.
        Assert.Equal(["quarter"], log);
        _host.Frames(45);
        Assert.Equal(new Vector3(60f, 0f, 0f), t.LocalPosition);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(["quarter", "moved"], log);
        // Frame 89 is the last one inside the pause, so the position must still be untouched.
        _host.Frames(29);
        Assert.Equal(new Vector3(60f, 0f, 0f), t.LocalPosition);
        _host.Frames(16);
        // Frame 105 is 1.75 s, halfway back from 60 to 0.
        AssertNear(new Vector3(30f, 0f, 0f), t.LocalPosition);
        _host.Frames(15);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        // The last tween and the sequence end on the same frame; the tween's completion comes
        // first.
        Assert.Equal(["quarter", "moved", "back", "done"], log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_frame_that_jumps_past_a_whole_sequence_runs_every_step_and_callback_in_order()
    {
        var t = NewTransform();
        var log = new List<string>();
        // The callbacks log the position at the moment they run, so the log shows that each tween
        // had reached its end value before its completion was called.
        Tweens.Sequence()
            .Append(t.TweenLocalPosition(new Vector3(10f, 0f, 0f), 0.2f).OnComplete(() => log.Add($"first at {t.LocalPosition.X}")))
            .AppendCallback(() => log.Add("between"))
            .Append(t.TweenLocalPosition(new Vector3(10f, 5f, 0f), 0.2f).OnComplete(() => log.Add($"second from y {t.LocalPosition.Y}")))
            .OnComplete(() => log.Add("done"));

        _host.Frame();
        // A single step of 5 s, far beyond the 0.4 s the sequence lasts, after a normal frame has
        // set it going.
        _host.Runtime.Tick(5f);

        Assert.Equal(["first at 10", "between", "second from y 5", "done"], log);
        Assert.Equal(new Vector3(10f, 5f, 0f), t.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Killing_by_target_or_by_handle_cancels_a_delayed_tween_without_its_completion(bool byTarget)
    {
        var t = NewTransform();
        var other = NewTransform("Other");
        var completed = new List<string>();
        var delayed = t.TweenLocalScale(3f, 1f).WithDelay(1f).OnComplete(() => completed.Add("delayed"));
        other.TweenLocalScale(2f, 1f).OnComplete(() => completed.Add("other"));

        _host.Frames(30);
        if (byTarget)
        {
            // The return value counts the tweens that were stopped. One still waiting for its
            // delay counts, and the tween on the other target does not.
            Assert.Equal(1, t.KillTweens());
        }
        else
        {
            delayed.Kill();
        }

        // Runs to frame 150, past frame 120 where the delayed tween would have ended, so a kill
        // that did not work would show.
        _host.Frames(120);
        Assert.False(delayed.IsActive);
        Assert.False(delayed.HasStarted);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(["other"], completed);
    }

    [Fact]
    public void Killing_a_sequence_stops_it_where_it_is_and_skips_its_completion()
    {
        var t = NewTransform();
        var completed = false;
        // The flag is set by a callback at the very end of the timeline, one second in, which a
        // sequence killed at half a second must not reach.
        var sequence = Tweens.Sequence()
            .Append(t.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).WithEase(Ease.Linear))
            .AppendCallback(() => completed = true);

        _host.Frames(30);
        sequence.Kill();
        _host.Frames(60);

        // 60 more frames have passed, yet X is still where it was when the sequence was killed.
        AssertNear(new Vector3(5f, 0f, 0f), t.LocalPosition);
        Assert.False(completed);
    }

    [Fact]
    public void Unscaled_tweens_and_delayed_calls_run_while_the_time_scale_is_zero()
    {
        var scaled = NewTransform("Scaled");
        var unscaled = NewTransform("Unscaled");
        var calls = new List<string>();
        // Stops scaled time before anything is made, so the scaled tween and call have gathered no
        // time when the scale changes later.
        Time.TimeScale = 0f;
        scaled.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).WithEase(Ease.Linear);
        unscaled.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).WithEase(Ease.Linear).WithUnscaledTime();
        Tweens.DelayedCall(0.5f, () => calls.Add("unscaled"), unscaled: true);
        Tweens.DelayedCall(0.5f, () => calls.Add("scaled"));

        _host.Frames(30);
        Assert.Equal(Vector3.Zero, scaled.LocalPosition);
        AssertNear(new Vector3(5f, 0f, 0f), unscaled.LocalPosition);
        Assert.Equal(["unscaled"], calls);

        // From here 15 frames are 0.25 s of real time but 0.5 s of scaled time. The scaled tween
        // gets to 5 and its call comes due, while the unscaled tween goes from 5 to 7.5.
        Time.TimeScale = 2f;
        _host.Frames(15);
        AssertNear(new Vector3(5f, 0f, 0f), scaled.LocalPosition);
        AssertNear(new Vector3(7.5f, 0f, 0f), unscaled.LocalPosition);
        Assert.Equal(["unscaled", "scaled"], calls);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 30, 5f)]
    [InlineData(LoopMode.Restart, 75, 2.5f)]
    [InlineData(LoopMode.Restart, 200, 10f)]
    [InlineData(LoopMode.Yoyo, 75, 7.5f)]
    [InlineData(LoopMode.Yoyo, 105, 2.5f)]
    [InlineData(LoopMode.Yoyo, 200, 0f)]
    public void Loops_restart_or_run_back_and_forth(LoopMode mode, int frames, float expectedX)
    {
        var t = NewTransform();
        var completions = 0;
        // Frame 75 is a quarter into the second loop: 2.5 when restarting, 10 - 2.5 = 7.5 when
        // running back. At the end a restarting tween rests at 10 and one that ran back at 0.
        t.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).WithEase(Ease.Linear).WithLoops(2, mode).OnComplete(() => completions++);

        _host.Frames(frames);

        // 15 frames a quarter of a second: the loops turn at frame 60 and end at frame 120.
        AssertNear(new Vector3(expectedX, 0f, 0f), t.LocalPosition);
        // The completion belongs to both loops together, so it does not fire at the turn on frame
        // 60.
        Assert.Equal(frames >= 120 ? 1 : 0, completions);
    }

    [Fact]
    public void A_looping_sequence_restarts_from_the_start_values_it_read_the_first_time()
    {
        var t = NewTransform();
        var calls = 0;
        Tweens.Sequence()
            .Append(t.TweenLocalPosition(new Vector3(10f, 0f, 0f), 0.5f).WithEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .WithLoops(3);

        _host.Frames(45);
        // Frame 45 is halfway through the second loop. A start value read afresh would be 10,
        // where the first loop ended, and the position would then stand still at 10 instead of
        // passing 5.
        AssertNear(new Vector3(5f, 0f, 0f), t.LocalPosition);
        Assert.Equal(1, calls);
        _host.Frames(200);
        Assert.Equal(new Vector3(10f, 0f, 0f), t.LocalPosition);
        // The callback sits inside the sequence and so runs once per loop; the three loops end at
        // frame 90.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_rotation_tween_turns_the_short_way_round()
    {
        var t = NewTransform();
        t.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        t.TweenLocalRotation(new Vector3(0f, 90f, 10f), 1f).WithEase(Ease.Linear);

        _host.Frames(30);

        // From 350 to 10 the short way is 20 degrees up, so halfway is 360 and not 180. The angle
        // is read back as 360, not wrapped to 0.
        AssertNear(new Vector3(0f, 45f, 360f), t.LocalEulerAngles);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_dies_quietly_and_so_does_a_sequence_over_it()
    {
        var doomed = NewTransform("Doomed");
        var survivor = NewTransform("Survivor");
        var completions = new List<string>();
        var tween = doomed.TweenLocalScale(2f, 0.5f).OnComplete(() => completions.Add("tween"));
        // Only one of the two joined tweens loses its target, but that must end the whole
        // sequence.
        var sequence = Tweens.Sequence()
            .Append(survivor.TweenLocalScale(2f, 0.5f))
            .Join(doomed.TweenLocalPosition(Vector3.One, 0.5f))
            .OnComplete(() => completions.Add("sequence"));
        // The delegate has a component of the doomed object as its target, which ties the call to
        // that object although no owner is passed.
        var call = Tweens.DelayedCall(0.5f, doomed.SceneObject.AddComponent<Counter>().Increment);

        _host.Frames(10);
        // Destroyed after 10 frames, well before the 30 frames that the tweens and the call need.
        Scene.Destroy(doomed.SceneObject);
        _host.Frames(60);

        Assert.False(tween.IsActive);
        Assert.False(sequence.IsActive);
        Assert.False(call.IsActive);
        Assert.Empty(completions);
        // Nothing may be logged either: a tween that went on writing to the destroyed target could
        // leave an error here.
        Assert.Empty(_host.Errors);
    }

    private sealed class Counter : Behaviour
    {
        public int Count { get; private set; }

        public void Increment() => Count++;
    }

    [Fact]
    public void A_throwing_completion_is_logged_and_the_other_tweens_go_on()
    {
        var t = NewTransform();
        var after = false;
        t.TweenLocalScale(2f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        // Ends on the same frame as the tween whose completion throws, so it would be the first to
        // suffer if the exception got out.
        t.TweenLocalPosition(Vector3.One, 0.1f).OnComplete(() => after = true);

        _host.Frames(10);

        Assert.True(after);
        Assert.Contains(_host.Errors, e => e.Contains("InvalidOperationException", StringComparison.Ordinal) && e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_getter_and_setter_tween_animates_any_value_and_is_found_by_its_owner()
    {
        var owner = new SceneObject("Owner").AddComponent<Gauge>();
        owner.Fill();

        _host.Frames(30);
        Assert.Equal(0.5f, owner.Level, 3);
        // The tween was made from a getter and a setter alone, yet it is found through the
        // component and counted as one.
        Assert.Equal(1, owner.KillTweens());
        _host.Frames(30);
        // Half a second more would have brought the level to 1, so 0.5 shows that the tween really
        // stopped.
        Assert.Equal(0.5f, owner.Level, 3);
    }

    private sealed class Gauge : Behaviour
    {
        public float Level { get; private set; }

        /// <summary>
        /// SetLevel is passed as a method of this component, so its delegate carries the Gauge as
        /// target; the call names no owner.
        /// </summary>
        public void Fill() => Tweens.To(() => Level, SetLevel, 1f, 1f).WithEase(Ease.Linear);

        private void SetLevel(float value) => Level = value;
    }

    [Fact]
    public void Completing_a_sequence_jumps_to_its_end_through_every_callback_in_order()
    {
        var t = NewTransform();
        var log = new List<string>();
        var sequence = Tweens.Sequence()
            .Append(t.TweenLocalPosition(new Vector3(4f, 0f, 0f), 1f))
            .AppendCallback(() => log.Add("middle"))
            .Append(t.TweenLocalScale(3f, 1f).OnComplete(() => log.Add("scaled")))
            .OnComplete(() => log.Add("done"));
        // Only 0.1 s in: the first tween is under way and the scale tween has not started, so
        // completing has to deal with both states.
        _host.Frames(6);

        sequence.Complete();

        Assert.Equal(["middle", "scaled", "done"], log);
        // The scale tween must reach its end value even though its turn never came by itself.
        Assert.Equal((new Vector3(4f, 0f, 0f), new Vector3(3f)), (t.LocalPosition, t.LocalScale));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_relative_tween_moves_by_its_value_and_a_prepended_interval_delays_the_whole_sequence()
    {
        var t = NewTransform();
        t.LocalPosition = new Vector3(10f, 0f, 0f);
        // The interval is put in front after the tween was added, so the tween moves from 0 to 0.5
        // s to 0.5 to 1 s. Being relative, it aims at (10, 0, 0) + (0, 6, 0) = (10, 6, 0); an
        // absolute one would pull X to 0.
        Tweens.Sequence()
            .Append(t.TweenLocalPosition(new Vector3(0f, 6f, 0f), 0.5f).AsRelative().WithEase(Ease.Linear))
            .PrependInterval(0.5f);

        // One frame before the interval ends, nothing has moved.
        _host.Frames(29);
        Assert.Equal(new Vector3(10f, 0f, 0f), t.LocalPosition);
        _host.Frames(16);
        // Frame 45 is halfway through the tween, so Y has gained half of 6.
        AssertNear(new Vector3(10f, 3f, 0f), t.LocalPosition);
        _host.Frames(15);
        Assert.Equal(new Vector3(10f, 6f, 0f), t.LocalPosition);
    }
}
