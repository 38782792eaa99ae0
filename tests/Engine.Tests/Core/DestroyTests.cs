/*
 * Checks what the engine calls on an object tree destroyed during play, at once or deferred. A
 * `Killer` acts in frame 2 on parent P and child C, whose probes write their callbacks to the
 * shared journal, while a `Ticker` on P shows whether its routine stops too. The test compares
 * frame 2's journal with the expected lines, then tries to revive the tree. A second test destroys
 * an object again from inside its own callbacks.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class DestroyTests : RuntimeTest
{
    /// <summary>
    /// Destroyed at once, the tree gets no frame 2 update, as the killer updates first. Deferred,
    /// it still runs update, routine and late update before the callbacks arrive. In both cases
    /// both disables come before the first destroy, parent before child.
    /// </summary>
    public static TheoryData<bool, string[]> Frames => new()
    {
        {
            true,
            ["Killer.kill@2", "P.disable@2", "C.disable@2", "P.destroy@2", "C.destroy@2", "Killer.alive=False"]
        },
        {
            false,
            ["Killer.kill@2", "Killer.alive=True", "P.update@2", "C.update@2", "P.routine@2", "P.lateUpdate@2", "C.lateUpdate@2",
             "P.disable@2", "C.disable@2", "P.destroy@2", "C.destroy@2"]
        },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_destroyed_tree_gets_its_disable_and_destroy_callbacks_and_none_after(bool atOnce, string[] frameTwo)
    {
        // The killer is created first, so it updates before the tree it destroys.
        var killer = new SceneObject("Killer").AddComponent<Killer>();
        var parent = new SceneObject("P");
        parent.AddComponent<Probe>();
        parent.AddComponent<Ticker>();
        var child = new SceneObject("C", parent.Transform);
        child.AddComponent<Probe>();
        killer.Target = parent;
        killer.AtOnce = atOnce;
        Host.Frame();
        // Drops the awake, enable, start and frame 1 lines, so the comparison covers frame 2
        // alone.
        Journal.Lines.Clear();

        Host.Frame();

        Assert.Equal(frameTwo, Journal.Take());
        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(Scene.Find("P"));
        Assert.Null(Host.FindComponent<Ticker>());
        Assert.Equal(0, Host.Runtime.RunningRoutines);

        // Nothing brings it back: switching it on calls nothing, nor can anything be placed under it.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Throws<InvalidOperationException>(() => child.Transform.SetParent(null));
        Assert.Throws<InvalidOperationException>(() => new SceneObject("Late", parent.Transform));
        Host.Frames(3);
        // `Take` emptied the journal above, so a late callback or a still running routine would
        // show up here.
        Assert.Empty(Journal.Lines);
    }

    [Fact]
    public void Destroying_again_from_a_destroy_callback_does_not_call_back_twice()
    {
        var obj = new SceneObject("P");
        obj.AddComponent<Probe>();
        obj.AddComponent<SelfDestroyer>();
        Journal.Lines.Clear();

        Scene.DestroyImmediate(obj);

        // Both callbacks of `SelfDestroyer` re-enter `DestroyImmediate` for the same object, yet
        // the probe sees one of each. The frame is 0 because no frame has run.
        Assert.Equal(["P.disable@0", "P.destroy@0"], Journal.Lines);
        Assert.False(obj.Exists());
    }

    /// <summary>At frame 2 destroys its target, deferred or at once, and notes whether the target is still there.</summary>
    public sealed class Killer : Behaviour
    {
        public SceneObject? Target;
        public bool AtOnce;

        protected internal override void Update()
        {
            if (Time.FrameCount != 2)
            {
                return;
            }

            Journal.Write(this, "kill");
            if (AtOnce)
            {
                Scene.DestroyImmediate(Target);
            }
            else
            {
                Scene.Destroy(Target);
            }

            // Written after the destroy call returns, so its place in the journal shows whether
            // the callbacks ran inside that call.
            Journal.Write($"Killer.alive={Target.Exists()}");
        }
    }

    /// <summary>Runs a routine that notes every frame it resumes in.</summary>
    public sealed class Ticker : Behaviour
    {
        protected internal override void Start() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                yield return null;
                Journal.Write(this, "routine");
            }
        }
    }

    public sealed class SelfDestroyer : Behaviour
    {
        protected internal override void OnDisable() => Scene.DestroyImmediate(SceneObject);

        protected internal override void OnDestroy() => Scene.DestroyImmediate(SceneObject);
    }
}
