/*
 * Covers how SingletonMono components and plain Singleton objects claim their Instance. Components
 * register when their object becomes active, so the tests create, destroy or activate scene
 * objects and then read Instance. A second claimant never replaces the first: it logs an error,
 * and a component also loses its scene object. Each test has its own host, whose Errors list holds
 * what was logged.
 */
using Engine;
using Game.Framework;
using Harness;

namespace Game.Tests.Framework;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_manager_is_absent_until_one_is_created()
    {
        Assert.Null(SoloManager.Instance);

        var first = new SceneObject("First").AddComponent<SoloManager>();

        Assert.Same(first, SoloManager.Instance);
    }

    [Fact]
    public void A_second_manager_logs_one_error_naming_both_and_destroys_its_own_object()
    {
        var first = new SceneObject("First").AddComponent<SoloManager>();

        var second = new SceneObject("Second").AddComponent<SoloManager>();
        // The second object's removal is checked only after a frame has run.
        _host.Frame();

        // The exact text is compared: the first object's name comes before the name of the one
        // being destroyed, and a second log entry would fail the test too.
        Assert.Equal(["[SingletonMono<SoloManager>] Creating new Instance but First existed, destroying: Second"], _host.Errors);
        Assert.Same(first, SoloManager.Instance);
        Assert.False(second.SceneObject.IsAlive);
    }

    [Fact]
    public void A_manager_made_after_the_first_was_destroyed_registers_without_an_error()
    {
        var first = new SceneObject("First").AddComponent<SoloManager>();
        // DestroyImmediate takes effect without a frame, so Instance must already be null on the
        // next line.
        Scene.DestroyImmediate(first.SceneObject);

        Assert.Null(SoloManager.Instance);
        var next = new SceneObject("Next").AddComponent<SoloManager>();

        Assert.Same(next, SoloManager.Instance);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// The registration belongs to the closed generic type, so SingletonMono&lt;SoloManager&gt; and
    /// SingletonMono&lt;OtherManager&gt; do not compete.
    /// </summary>
    [Fact]
    public void Each_manager_class_has_its_own_registration()
    {
        var solo = new SceneObject("Solo").AddComponent<SoloManager>();
        var other = new SceneObject("Other").AddComponent<OtherManager>();

        Assert.Same(solo, SoloManager.Instance);
        Assert.Same(other, OtherManager.Instance);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_manager_on_an_inactive_object_registers_when_the_object_is_first_activated()
    {
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        // Adding a component to an inactive object does not start it, so Instance stays null until
        // the object is activated.
        var manager = holder.AddComponent<SoloManager>();

        Assert.Null(SoloManager.Instance);
        holder.SetActive(true);

        Assert.Same(manager, SoloManager.Instance);
    }

    [Fact]
    public void A_second_plain_singleton_logs_an_error_and_stays_unregistered()
    {
        var first = new PlainSolo();

        // The constructor logs instead of throwing, so the caller still gets a usable, separate
        // object that Instance does not point to.
        var second = new PlainSolo();

        Assert.Same(first, PlainSolo.Instance);
        Assert.NotSame(first, second);
        Assert.Equal(["[Singleton] Instance (PlainSolo) existed!"], _host.Errors);
    }

    private sealed class SoloManager : SingletonMono<SoloManager>;

    private sealed class OtherManager : SingletonMono<OtherManager>;

    private sealed class PlainSolo : Singleton<PlainSolo>;
}
