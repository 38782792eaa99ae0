/*
 * Checks when routines resume, how they are stopped and how they nest. The iterators at the end
 * write the frame they run in to the journal, so the expected lines double as a timetable. A
 * routine runs to its first wait inside `StartRoutine`, which gives lines at frame 0 before a
 * frame has run. The tests then step the host and compare.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class RoutineTests : RuntimeTest
{
    private bool _gateOpen;

    /// <summary>
    /// Half a second is 30 frames here, so A, started at frame 0, wakes at 30 and 60, and B,
    /// started at 10, at 40 and 70. A time scale of 0.5 doubles the scaled wait to 60 frames but
    /// leaves the unscaled one alone. The gate opens after frame 20, so both pass at 21, and again
    /// at 22 because a new wait on a true condition still takes a frame.
    /// </summary>
    [Theory]
    [InlineData("seconds", 1f, new[] { "A@30", "A@60" }, new[] { "B@40", "B@70" })]
    [InlineData("seconds", 0.5f, new[] { "A@60", "A@120" }, new[] { "B@70", "B@130" })]
    [InlineData("unscaled seconds", 0.5f, new[] { "A@30", "A@60" }, new[] { "B@40", "B@70" })]
    [InlineData("frame", 1f, new[] { "A@1", "A@2" }, new[] { "B@11", "B@12" })]
    [InlineData("end of frame", 1f, new[] { "A@1", "A@2" }, new[] { "B@11", "B@12" })]
    [InlineData("condition", 1f, new[] { "A@21", "A@22" }, new[] { "B@21", "B@22" })]
    public void Two_routines_can_wait_on_one_shared_wait_object_each_on_its_own_clock(string kind, float timeScale, string[] a, string[] b)
    {
        Wait shared = kind switch
        {
            "seconds" => new WaitSeconds(0.5f),
            "unscaled seconds" => new WaitSecondsUnscaled(0.5f),
            "frame" => WaitFrame.Instance,
            "end of frame" => WaitEndOfFrame.Instance,
            _ => new WaitUntil(() => _gateOpen),
        };
        Time.TimeScale = timeScale;
        var owner = new SceneObject("Owner").AddComponent<Quiet>();

        owner.StartRoutine(Twice("A", shared));
        Host.Frames(10);
        owner.StartRoutine(Twice("B", shared));
        Host.Frames(10);
        _gateOpen = true;
        Host.RunUntil(() => Host.Runtime.RunningRoutines == 0, maxFrames: 200);

        // The lines of A and B interleave, so they are compared apart.
        Assert.Equal(a, Journal.Lines.Where(l => l[0] == 'A'));
        Assert.Equal(b, Journal.Lines.Where(l => l[0] == 'B'));
    }

    /// <summary>
    /// The number is the last frame in which the routine still writes. The stop comes after frame
    /// 3; a deferred destroy lets the object live through frame 4.
    /// </summary>
    [Theory]
    [InlineData("deactivate its object", 3)]
    [InlineData("deactivate a parent", 3)]
    [InlineData("destroy its object at once", 3)]
    [InlineData("destroy its object at the end of the frame", 4)]
    [InlineData("stop it by handle", 3)]
    [InlineData("stop it by name", 3)]
    [InlineData("stop all", 3)]
    public void A_stopped_routine_never_resumes(string how, int lastFrame)
    {
        var parent = new SceneObject("Parent");
        var owner = new SceneObject("Owner", parent.Transform).AddComponent<Quiet>();
        var routine = owner.StartRoutine(EveryFrame("R"));
        // Writes nothing, so it tells a stop of one routine from a stop of all without touching
        // the journal.
        var other = owner.StartRoutine(Keep());
        Host.Frames(3);

        switch (how)
        {
            case "deactivate its object":
                owner.SceneObject.SetActive(false);
                break;
            case "deactivate a parent":
                parent.SetActive(false);
                break;
            case "destroy its object at once":
                Scene.DestroyImmediate(owner.SceneObject);
                break;
            case "destroy its object at the end of the frame":
                Scene.Destroy(owner.SceneObject);
                break;
            case "stop it by handle":
                owner.StopRoutine(routine);
                break;
            case "stop it by name":
                // The name is that of the iterator method, not the "R" passed to it.
                owner.StopRoutine(nameof(EveryFrame));
                break;
            default:
                owner.StopAllRoutines();
                break;
        }

        Host.Frames(3);
        // Switching the objects on again must not revive a routine that was stopped by
        // deactivation.
        parent.SetActive(true);
        owner.SceneObject.SetActive(true);
        Host.Frames(3);

        Assert.False(routine.IsRunning);
        // Counts from `R@0`, written inside `StartRoutine`, so a last frame of 3 means four lines.
        Assert.Equal(Enumerable.Range(0, lastFrame + 1).Select(f => $"R@{f}"), Journal.Lines);
        Assert.Equal(how == "stop it by handle" || how == "stop it by name", other.IsRunning);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_nested_waits_go_on_when_the_inner_one_ends()
    {
        var owner = new SceneObject("Owner").AddComponent<Quiet>();

        var outer = owner.StartRoutine(Outer(owner));

        Assert.Equal(["outer starts@0", "nested@0"], Journal.Take());
        Host.RunUntil(() => !outer.IsRunning, maxFrames: 10);
        // In frame 1 the nested iterator ends and the outer one starts the inner routine without
        // losing a frame. In frame 2 the inner condition holds, and the outer routine goes on in
        // that same frame.
        Assert.Equal(["nested done@1", "inner@1", "inner done@2", "outer done@2"], Journal.Lines);
    }

    private static IEnumerator Outer(Behaviour owner)
    {
        Journal.Write($"outer starts@{Time.FrameCount}");
        yield return Nested();
        yield return owner.StartRoutine(Inner());
        Journal.Write($"outer done@{Time.FrameCount}");
    }

    private static IEnumerator Nested()
    {
        Journal.Write($"nested@{Time.FrameCount}");
        yield return null;
        Journal.Write($"nested done@{Time.FrameCount}");
    }

    private static IEnumerator Inner()
    {
        Journal.Write($"inner@{Time.FrameCount}");
        yield return new WaitUntil(() => Time.FrameCount >= 2);
        Journal.Write($"inner done@{Time.FrameCount}");
    }

    private static IEnumerator Twice(string name, Wait wait)
    {
        for (var i = 0; i < 2; i++)
        {
            // Waits before writing, so a line marks the end of a wait, whereas `EveryFrame` writes
            // first.
            yield return wait;
            Journal.Write($"{name}@{Time.FrameCount}");
        }
    }

    private static IEnumerator EveryFrame(string name)
    {
        while (true)
        {
            Journal.Write($"{name}@{Time.FrameCount}");
            yield return null;
        }
    }

    private static IEnumerator Keep()
    {
        while (true)
        {
            yield return null;
        }
    }
}
