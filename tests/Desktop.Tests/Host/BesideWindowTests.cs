/*
 * Checks work started on another thread through BesideWindow.Start and collected with Join, which
 * hands back the result or the failure. The first frame runs there, and Join must return before
 * the starting thread runs the next, so the two never overlap.
 */
using System.Globalization;
using Engine;
using Harness;

namespace Desktop.Tests.Host;

public sealed class BesideWindowTests
{
    [Fact]
    public void The_first_frame_worked_out_on_its_own_thread_sees_the_runtime_and_culture_and_the_next_frame_goes_on_here()
    {
        using var host = new HeadlessHost(culture: CultureInfo.GetCultureInfo("de-DE"));
        var starter = Environment.CurrentManagedThreadId;
        var counter = new SceneObject("Counter").AddComponent<FrameCounter>();

        var seen = BesideWindow.Start(() =>
        {
            host.Frame();
            // The third element is a method call, which gives a tuple no inferred name, hence
            // Item3 below.
            return (Runtime.Current, Environment.CurrentManagedThreadId, 1.5.ToString(CultureInfo.CurrentCulture));
        }).Join();
        host.Frame();

        Assert.Same(host.Runtime, seen.Current);
        Assert.NotEqual(starter, seen.CurrentManagedThreadId);
        Assert.Equal("1,5", seen.Item3);
        Assert.Equal(2, counter.Updates);
    }

    [Fact]
    public void What_the_work_threw_is_thrown_where_it_is_joined()
    {
        // A lambda that only throws has no result type to infer, so int is spelled out.
        var ahead = BesideWindow.Start<int>(() => throw new InvalidDataException("unreadable template"));

        // Assert.Throws wants the exact type, so a wrapping AggregateException would fail.
        var thrown = Assert.Throws<InvalidDataException>(() => ahead.Join());

        Assert.Equal("unreadable template", thrown.Message);
    }

    private sealed class FrameCounter : Behaviour
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }
}
