/*
 * Plays small hand-built clips on a headless host and checks the poses, events and state changes
 * that come out. Animated builds an object with a Badge child, a Receiver and an Animator. A test
 * then steps time with _host.Frames, at 1/60 s a frame, or with _host.Runtime.Tick for a step of a
 * chosen length. Clip events call methods by name, and Receiver logs most of them with the frame
 * number, so the expected values come from counting frames.
 */
using System.Numerics;
using Harness;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so frame numbers in the expected
    /// calls count from that test's own host.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Clips name these methods as strings, so renaming one breaks the events without a compile
    /// error. Calls keeps the order in which they arrived, which the tests compare as a whole.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void Mark() => Calls.Add($"mark@{Time.FrameCount}");

        public void Note(string text) => Calls.Add($"{text}@{Time.FrameCount}");

        /// <summary>
        /// Private because one test checks that events reach non-public methods too.
        /// </summary>
        private void Secret() => Calls.Add("secret");
    }

    /// <summary>
    /// The Badge child is there for clips that key a property under the path "Badge"; the empty
    /// path means the object itself.
    /// </summary>
    private static (Animator Animator, Receiver Receiver) Animated(AnimatorController controller)
    {
        var obj = new SceneObject("Animated");
        new SceneObject("Badge", obj.Transform);
        var receiver = obj.AddComponent<Receiver>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, receiver);
    }

    /// <summary>
    /// The only state is also the one the animator starts in, so no trigger or Play call is needed.
    /// </summary>
    private static AnimatorController OneClip(AnimationClip clip) => new AnimatorController("Single").AddState("Play", clip);

    [Fact]
    public void Events_fire_once_each_at_their_times()
    {
        var clip = new AnimationClip("Show", 1f)
            .AddEvent(0f, "Note", "start")
            .AddEvent(0.25f, "Mark")
            .AddEvent(0.5f, "Note", "half")
            .AddEvent(1f, "Note", "end");
        var (_, receiver) = Animated(OneClip(clip));

        // Entered before frame 1: frame 1 shows the first pose, and 1/60 s per frame from frame 2 on.
        _host.Frames(121);

        // At 1/60 s a step, 0.25 s is 15 steps after frame 1, hence frame 16; 0.5 s gives 31 and 1
        // s gives 61. The 60 frames left over show that the ended clip fires nothing again.
        Assert.Equal(["start@1", "mark@16", "half@31", "end@61"], receiver.Calls);
    }

    [Fact]
    public void Bindings_prepared_ahead_play_as_those_made_when_a_state_first_plays()
    {
        var clip = new AnimationClip("Show", 1f).AddEvent(0f, "Note", "start").AddEvent(0.5f, "Mark");
        var (animator, receiver) = Animated(OneClip(clip));
        // Deactivated first, so that the bindings are made while the object is inactive and before
        // its state has played a frame.
        animator.SceneObject.SetActive(false);

        animator.PrepareBindings();
        animator.SceneObject.SetActive(true);
        _host.Frames(61);

        Assert.Equal(["start@1", "mark@31"], receiver.Calls);
    }

    [Fact]
    public void A_clip_ended_transition_waits_for_the_event_at_the_clip_end_even_when_small_steps_fall_just_short()
    {
        // A hundred steps of 5 ms sum to a hair under 0.5 s in floating point.
        var clip = new AnimationClip("Reveal", 0.5f).AddEvent(0.5f, "Note", "end");
        var controller = new AnimatorController("Card")
            .AddState("Reveal", clip)
            .AddState("Done", null)
            .AddTransition("Reveal", "Done", AnimatorCondition.ClipEnded);
        var (animator, receiver) = Animated(controller);
        // Enters Reveal at time 0, so the small steps below add up from the clip's start.
        _host.Frame();

        // A hundred steps reach the clip's end and the other ten leave room for the transition. If
        // the state were left on the shortfall, the event at 0.5 s would be lost; if the end were
        // met twice, it would be logged twice.
        for (var i = 0; i < 110; i++)
        {
            _host.Runtime.Tick(0.005f);
        }

        Assert.Single(receiver.Calls);
        Assert.True(animator.IsInState("Done"));
    }

    [Fact]
    public void A_frame_that_skips_past_two_events_fires_both_in_order_and_once()
    {
        // Added out of time order, so the expected order can only come from the event times.
        var clip = new AnimationClip("Flip", 1f)
            .AddEvent(0.3f, "Note", "second")
            .AddEvent(0.1f, "Note", "first")
            .AddEvent(0.8f, "Note", "late");
        var (_, receiver) = Animated(OneClip(clip));
        _host.Frame();

        _host.Runtime.Tick(0.5f);
        // Ten more frames bring the clip to about 0.67 s: past both fired events, which must not
        // repeat, and short of the one at 0.8 s.
        _host.Frames(10);

        Assert.Equal(["first@2", "second@2"], receiver.Calls);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_every_loop_also_across_a_skipped_wrap()
    {
        var clip = new AnimationClip("Spin", 1f, loop: true)
            .AddEvent(0.1f, "Note", "early")
            .AddEvent(0.9f, "Note", "late");
        var (animator, receiver) = Animated(OneClip(clip));
        _host.Frame();

        _host.Runtime.Tick(0.5f);
        // Goes from 0.5 s to 1.2 s in one step: "late" at 0.9 s, then the wrap, then "early" at
        // 0.1 s of the second loop. StateTime is the time within the loop, 0.2, while
        // NormalizedTime keeps the finished loop, 1.2.
        _host.Runtime.Tick(0.7f);

        Assert.Equal(["early@2", "late@3", "early@3"], receiver.Calls);
        Assert.Equal(0.2f, animator.StateTime, 4);
        Assert.Equal(1.2f, animator.NormalizedTime, 4);
    }

    [Fact]
    public void Keyed_properties_of_the_object_and_its_children_follow_the_clip()
    {
        var clip = new AnimationClip("Show", 1f)
            .AnimateLocalScale("", (0f, Vector3.Zero), (0.5f, new Vector3(1.2f)), (1f, Vector3.One))
            .AnimateActive("Badge", (0f, false), (0.75f, true))
            .Animate("Badge", AnimatedProperty.LocalPositionY, new Keyframe(0f, 0f, KeyInterpolation.Constant), new Keyframe(0.5f, 40f));
        var (animator, _) = Animated(OneClip(clip));
        var badge = animator.Transform.Find("Badge")!;

        _host.Frame();
        Assert.Equal(Vector3.Zero, animator.Transform.LocalScale);
        Assert.False(badge.SceneObject.ActiveSelf);
        // Now at 0.25 s, halfway to the 1.2 key, so the scale is 0.6. Badge's height is still 0
        // because its first key is Constant and holds until the next one instead of blending.
        _host.Frames(15);
        Assert.Equal(0.6f, animator.Transform.LocalScale.X, 4);
        Assert.Equal(0f, badge.LocalPosition.Y);
        // Now at 0.75 s, halfway from 1.2 back to 1, so the scale is 1.1; the Badge turns active
        // on its key at exactly this time.
        _host.Frames(30);
        Assert.Equal(1.1f, animator.Transform.LocalScale.Y, 4);
        Assert.Equal(40f, badge.LocalPosition.Y);
        Assert.True(badge.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each state drives the same X position with values of its own (0, 10 to 20, 99), so a pose
    /// tells which state plays and how far it is. The transition with a null source applies from
    /// any state, Show itself included.
    /// </summary>
    private static AnimatorController ShowHide()
    {
        var idle = new AnimationClip("Idle", 0.5f).Animate("", AnimatedProperty.LocalPositionX, new Keyframe(0f, 0f));
        var show = new AnimationClip("Show", 0.5f).Animate("", AnimatedProperty.LocalPositionX, new Keyframe(0f, 10f), new Keyframe(0.5f, 20f));
        var active = new AnimationClip("Active", 0.5f, loop: true).Animate("", AnimatedProperty.LocalPositionX, new Keyframe(0f, 99f));
        return new AnimatorController("Banner")
            .AddState("Idle", idle)
            .AddState("Show", show)
            .AddState("Active", active)
            .AddTransition(null, "Show", AnimatorCondition.Trigger("Show"))
            .AddTransition("Show", "Idle", AnimatorCondition.ClipEnded)
            .AddTransition("Idle", "Active", AnimatorCondition.Bool("Active", true))
            .AddTransition("Active", "Idle", AnimatorCondition.Bool("Active", false));
    }

    [Fact]
    public void A_trigger_switches_state_once_and_the_clip_end_switches_back()
    {
        var (animator, _) = Animated(ShowHide());
        _host.Frame();
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("Show");
        _host.Frame();
        Assert.True(animator.IsInState("Show"));
        Assert.Equal(10f, animator.Transform.LocalPosition.X);
        // Thirty frames after entry the clip stands at its 0.5 s end and still shows that pose;
        // the switch to Idle comes a frame later.
        _host.Frames(30);
        Assert.Equal(20f, animator.Transform.LocalPosition.X);
        _host.Frame();
        Assert.True(animator.IsInState("Idle"));
        // Taking the transition used the trigger up; otherwise Show would start again during these
        // frames.
        _host.Frames(60);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void A_reset_trigger_is_not_taken_and_a_repeated_trigger_restarts_the_state()
    {
        var (animator, _) = Animated(ShowHide());
        _host.Frame();
        animator.SetTrigger("Show");
        animator.ResetTrigger("Show");
        _host.Frames(3);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("Show");
        // The first of the 16 frames enters Show at time 0 and the other 15 reach 0.25 s, halfway
        // from 10 to 20.
        _host.Frames(16);
        Assert.Equal(15f, animator.Transform.LocalPosition.X, 3);
        animator.SetTrigger("Show");
        _host.Frame();
        Assert.Equal(10f, animator.Transform.LocalPosition.X);
    }

    [Fact]
    public void Bools_hold_a_state_and_play_on_enable_starts_over_with_defaults()
    {
        var (animator, _) = Animated(ShowHide());
        animator.SetBool("Active", true);
        _host.Frames(2);
        Assert.True(animator.IsInState("Active"));
        Assert.True(animator.GetBool("Active"));
        // A full second is two lengths of the looping Active clip, so the state outlasts its
        // clip's end while the bool holds.
        _host.Frames(60);
        Assert.True(animator.IsInState("Active"));

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        // Checked without a frame in between: enabling alone returns to the first state and clears
        // the bool.
        Assert.True(animator.IsInState("Idle"));
        Assert.False(animator.GetBool("Active"));
    }

    [Fact]
    public void Play_goes_to_a_state_by_name_and_unknown_names_are_reported()
    {
        var (animator, _) = Animated(ShowHide());
        _host.Frame();

        // The second argument is a fraction of the clip, not seconds: half of 0.5 s is 0.25 s, so
        // X is 15. Read as seconds it would be the clip's end, 20.
        animator.Play("Show", 0.5f);
        _host.Frame();
        Assert.Equal(15f, animator.Transform.LocalPosition.X);

        // An unknown state is logged as an error and an unknown trigger as a warning; neither
        // throws, and Show plays on.
        animator.Play("Missing");
        animator.SetTrigger("Hide");
        _host.Frame();
        Assert.True(animator.IsInState("Show"));
        Assert.Contains(_host.Errors, e => e.Contains("no state 'Missing'", StringComparison.Ordinal));
        Assert.Contains(_host.Logs.Warnings, l => l.Contains("no trigger 'Hide'", StringComparison.Ordinal));
    }

    [Fact]
    public void An_event_that_switches_state_ends_the_old_clip_events_of_that_frame()
    {
        var first = new AnimationClip("First", 1f).AddEvent(0.1f, "Mark").AddEvent(0.2f, "Note", "skipped");
        var controller = new AnimatorController("Chain").AddState("First", first).AddState("Second", new AnimationClip("Second", 1f));
        var (animator, receiver) = Animated(controller);
        receiver.Calls.Clear();
        _host.Frame();
        var switcher = animator.SceneObject.AddComponent<SwitchOnMark>();

        // One step passes both events, at 0.1 s and 0.2 s. Mark reaches Receiver and SwitchOnMark
        // alike, and the latter's Play call leaves First before "skipped" is due.
        _host.Runtime.Tick(0.5f);

        Assert.Equal(["mark@2"], receiver.Calls);
        Assert.True(animator.IsInState("Second"));
        Assert.Equal(1, switcher.Switches);
    }

    /// <summary>
    /// Changes state from inside an event call. It has to sit on the Animator's own object, since
    /// GetComponent looks there.
    /// </summary>
    private sealed class SwitchOnMark : Behaviour
    {
        public int Switches { get; private set; }

        public void Mark()
        {
            Switches++;
            GetComponent<Animator>()!.Play("Second");
        }
    }

    [Fact]
    public void Events_reach_non_public_operations_and_a_missing_receiver_is_an_error()
    {
        var clip = new AnimationClip("Odd", 1f).AddEvent(0.1f, "Secret").AddEvent(0.2f, "Nobody");
        var (_, receiver) = Animated(OneClip(clip));

        // Twenty frames bring the clip to 19/60 s, about 0.32 s, past both events.
        _host.Frames(20);

        Assert.Equal(["secret"], receiver.Calls);
        Assert.Contains(_host.Errors, e => e.Contains("'Nobody'", StringComparison.Ordinal) && e.Contains("no receiver", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unscaled_animator_plays_while_the_time_scale_is_zero()
    {
        var clip = new AnimationClip("Fade", 1f).Animate("", AnimatedProperty.LocalPositionX, new Keyframe(0f, 0f), new Keyframe(1f, 60f));
        var (animator, _) = Animated(OneClip(clip));
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        Time.TimeScale = 0f;

        // Thirty steps of unscaled time make 0.5 s, half of the way to 60.
        _host.Frames(31);

        Assert.Equal(30f, animator.Transform.LocalPosition.X, 3);
    }
}
