/*
 * Follows one component through its life on a headless host. The component logs its lifecycle
 * calls to a list, so a single comparison checks both which calls came and in what order.
 */
using Engine;
using Harness;

namespace Engine.Tests;

public sealed class LifecycleSmokeTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls = [];

        protected internal override void Awake() => Calls.Add("awake");

        protected internal override void OnEnable() => Calls.Add("enable");

        protected internal override void Start() => Calls.Add("start");

        protected internal override void Update() => Calls.Add("update");

        protected internal override void OnDisable() => Calls.Add("disable");

        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void A_component_is_created_at_once_started_next_frame_and_destroyed_at_frame_end()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("A");
        var r = obj.AddComponent<Recorder>();
        Assert.Equal(["awake", "enable"], r.Calls);
        host.Frame();
        Assert.Equal(["awake", "enable", "start", "update"], r.Calls);
        // Destroying only takes effect at the end of the next frame: the object is still alive
        // here, and its component gets one more update before disable and destroy.
        Scene.Destroy(obj);
        Assert.True(obj.IsAlive);
        host.Frame();
        Assert.False(obj.IsAlive);
        Assert.Equal(["awake", "enable", "start", "update", "update", "disable", "destroy"], r.Calls);
    }
}
