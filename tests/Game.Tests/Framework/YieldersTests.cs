/*
 * Checks that wait objects are cached per duration and can still be used by several routines at
 * once. A shared wait must hold only its length, and the deadline has to be kept for each routine.
 * The routines below note when they resume, and the host advances time in fixed amounts.
 */
using System.Collections;
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

public sealed class YieldersTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void One_duration_gives_one_shared_wait_and_another_duration_another()
    {
        var half = Yielders.Get(0.5f);

        Assert.Same(half, Yielders.Get(0.5f));
        Assert.NotSame(half, Yielders.Get(0.25f));
        Assert.Equal(0.5f, half.Seconds);
        Assert.Same(Yielders.EndOfFrame, Yielders.EndOfFrame);
        Assert.Same(Yielders.PhysicsStep, Yielders.PhysicsStep);
    }

    [Fact]
    public void Routines_that_share_a_wait_each_keep_their_own_deadline()
    {
        var owner = new SceneObject("Waiter").AddComponent<RoutineOwner>();
        var resumed = new List<(string Name, float At)>();
        owner.StartRoutine(WaitThenNote("first", resumed));
        // The second routine starts 0.25 seconds after the first, so the same half-second wait
        // must end at 0.5 for one and at 0.75 for the other.
        _host.Seconds(0.25f);
        owner.StartRoutine(WaitThenNote("second", resumed));

        _host.Seconds(1f);

        // Times are rounded to two places because frame steps add up with small errors.
        Assert.Collection(
            resumed,
            first => Assert.Equal(("first", 0.5f), (first.Name, MathF.Round(first.At, 2))),
            second => Assert.Equal(("second", 0.75f), (second.Name, MathF.Round(second.At, 2))));
    }

    [Fact]
    public void The_shared_end_of_frame_and_physics_step_waits_resume_a_routine()
    {
        var owner = new SceneObject("Waiter").AddComponent<RoutineOwner>();
        var frames = new List<int>();
        owner.StartRoutine(EndOfFrameThenStep(frames));

        _host.Frames(3);

        // The end-of-frame wait resumes within frame 1, and the physics step requested there comes
        // in frame 2.
        Assert.Equal([1, 2], frames);
    }

    private static IEnumerator WaitThenNote(string name, List<(string, float)> resumed)
    {
        yield return Yielders.Get(0.5f);
        resumed.Add((name, Engine.Time.TimeSinceStart));
    }

    private static IEnumerator EndOfFrameThenStep(List<int> frames)
    {
        yield return Yielders.EndOfFrame;
        frames.Add(Engine.Time.FrameCount);
        yield return Yielders.PhysicsStep;
        frames.Add(Engine.Time.FrameCount);
    }

    /// <summary>
    /// Exists only because a routine needs a behaviour to run on.
    /// </summary>
    private sealed class RoutineOwner : Behaviour
    {
    }
}
