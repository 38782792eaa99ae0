/*
 * Checks that the current runtime follows the execution context rather than being one value for
 * the whole process. The host made with each test instance is the current runtime of that test's
 * flow. RunOnThread then runs work on another thread, either carrying that flow along or starting
 * without it, and the tests compare which runtime, objects and single instances each side sees.
 */
using Harness;

namespace Engine.Tests.Core;

/// <summary>The current runtime belongs to the flow that made it, so tests with runtimes of their own can run side by side.</summary>
public sealed class CurrentRuntimeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Work_the_test_starts_sees_its_runtime_and_a_flow_of_its_own_sees_none()
    {
        Runtime? seenByStartedWork = null;
        // Starts as the opposite of the expected answer, so the assertion fails if the work never
        // ran.
        var seenByUnrelatedFlow = true;

        RunOnThread(() => seenByStartedWork = Runtime.Current, flowContext: true);
        RunOnThread(() => seenByUnrelatedFlow = Runtime.TryGetCurrent(out _), flowContext: false);

        Assert.Same(_host.Runtime, seenByStartedWork);
        Assert.False(seenByUnrelatedFlow);
    }

    [Fact]
    public void A_second_runtime_in_another_flow_keeps_its_own_objects_and_instances_and_leaves_this_one_current()
    {
        var mine = new SceneObject("Mine").AddComponent<Marker>();
        _host.Runtime.Instances.Set(mine);
        // Neither starting value can pass the assertions, so both must come from the other thread.
        var (theirRoots, sawMine) = (-1, true);

        RunOnThread(
            () =>
            {
                // Allowed only because the thread starts without this test's flow; in the same
                // flow a second runtime is refused while the first runs.
                using var second = new HeadlessHost();
                new SceneObject("Theirs").AddComponent<Marker>();
                second.Frame();
                (theirRoots, sawMine) = (second.Runtime.Roots.Count, second.Runtime.Instances.Get<Marker>() is not null);
            },
            flowContext: false);
        // Runs after the other host is disposed, to show that its end left this runtime working
        // and current.
        _host.Frame();

        Assert.Equal(1, theirRoots);
        Assert.False(sawMine);
        Assert.Same(_host.Runtime, Runtime.Current);
        Assert.Same(mine, SingleInstances.Living<Marker>());
        Assert.Equal(["Mine"], _host.Runtime.Roots.Select(r => r.Name));
    }

    [Fact]
    public void A_second_runtime_in_the_same_flow_is_refused_while_the_first_runs()
    {
        // Constructed directly, so that the exception comes from the runtime itself.
        var refused = Assert.Throws<InvalidOperationException>(() => new Runtime(new RuntimeOptions { DataFolder = _host.DataFolder, LogToConsole = false }));

        Assert.Contains("already running", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_destroyed_instance_is_not_living()
    {
        var marker = new SceneObject("Marker").AddComponent<Marker>();
        _host.Runtime.Instances.Set(marker);

        Scene.DestroyImmediate(marker.SceneObject);

        Assert.Null(SingleInstances.Living<Marker>());
    }

    /// <summary>Runs the work on a thread of its own and waits for it; without the flow, the thread starts with
    /// nothing of this test's execution context, as another test's thread would.</summary>
    private static void RunOnThread(Action work, bool flowContext)
    {
        // An exception that escaped a plain thread would end the test process. It is kept here and
        // rethrown on the caller's thread with the first one inside.
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        if (flowContext)
        {
            thread.Start();
        }
        else
        {
            // Start passes the caller's execution context to the new thread; UnsafeStart does not.
            thread.UnsafeStart();
        }

        // Waiting here also lets callers read the locals their work has set as soon as this
        // returns.
        thread.Join();
        if (failure is not null)
        {
            throw new InvalidOperationException("The work on the other thread failed.", failure);
        }
    }

    private sealed class Marker : Behaviour;
}
