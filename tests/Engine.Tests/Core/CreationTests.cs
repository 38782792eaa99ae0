/*
 * Pins down when components get their awake, enable, start and update callbacks as objects are
 * activated, enabled or made in the middle of a frame. Probes write each callback to the Journal
 * as name.callback@frame, and the tests compare those lines in order. Journal.Take empties the
 * list as it reads, so each step is checked by itself. Spawner makes an object at a chosen point
 * of a frame, and ActivityWatcher records what Awake can see of a child.
 */
namespace Engine.Tests.Core;

public sealed class CreationTests : RuntimeTest
{
    [Fact]
    public void Components_of_an_inactive_tree_are_created_when_it_first_becomes_active_parent_before_child()
    {
        var root = new SceneObject("Root");
        root.SetActive(false);
        var a = new SceneObject("A", root.Transform);
        var a1 = new SceneObject("A1", a.Transform);
        var b = new SceneObject("B", root.Transform);
        // B is switched off by itself, so activating the root must pass over it until its own
        // switch is turned on.
        b.SetActive(false);
        root.AddComponent<Probe>();
        a.AddComponent<Probe>();
        a.AddComponent<SecondProbe>();
        a1.AddComponent<Probe>();
        b.AddComponent<Probe>();
        Assert.Empty(Journal.Lines);

        root.SetActive(true);
        // Each object finishes before its children begin, and each component is awakened and
        // enabled before the next. The line marked A' comes from the SecondProbe on A.
        Assert.Equal(
            ["Root.awake@0", "Root.enable@0", "A.awake@0", "A.enable@0", "A'.awake@0", "A'.enable@0", "A1.awake@0", "A1.enable@0"],
            Journal.Take());

        b.SetActive(true);
        Assert.Equal(["B.awake@0", "B.enable@0"], Journal.Take());

        // Only the first activation creates; later ones enable.
        root.SetActive(false);
        root.SetActive(true);
        // The whole tree is disabled from the parent down and then enabled in the same order. B
        // takes part now that its own switch is on, and no awake line returns.
        Assert.Equal(
            ["Root.disable@0", "A.disable@0", "A'.disable@0", "A1.disable@0", "B.disable@0",
             "Root.enable@0", "A.enable@0", "A'.enable@0", "A1.enable@0", "B.enable@0"],
            Journal.Take());

        // On an active object a component is created inside AddComponent.
        a1.AddComponent<SecondProbe>();
        Assert.Equal(["A1'.awake@0", "A1'.enable@0"], Journal.Take());
    }

    [Fact]
    public void Creation_callbacks_see_the_whole_tree_already_active()
    {
        var root = new SceneObject("Root");
        root.SetActive(false);
        var child = new SceneObject("Child", root.Transform);
        var watcher = root.AddComponent<ActivityWatcher>();
        // Set while the tree is inactive, since Awake runs as soon as the root is activated.
        watcher.Watched = child;

        root.SetActive(true);

        Assert.True(watcher.WatchedWasActiveOnAwake);
    }

    [Fact]
    public void Starts_run_at_the_start_of_the_next_frame_before_the_first_update_in_creation_order()
    {
        // "Early" is created first but enabled only after "Late" is: creation order decides.
        var early = new SceneObject("Early");
        early.SetActive(false);
        var earlyProbe = early.AddComponent<Probe>();
        // Disabled before activation, so the probe is created with its object but not yet enabled;
        // its enable comes after that of "Late".
        earlyProbe.Enabled = false;
        early.SetActive(true);
        new SceneObject("Late").AddComponent<Probe>();
        earlyProbe.Enabled = true;
        // Drops the awake and enable lines so that the frame's own callbacks stand alone.
        Journal.Lines.Clear();

        Host.Frame();

        Assert.Equal(
            ["Early.start@1", "Late.start@1", "Early.update@1", "Late.update@1", "Early.lateUpdate@1", "Late.lateUpdate@1"],
            Journal.Take());
        // A second frame shows that a start is given only once.
        Host.Frame();
        Assert.DoesNotContain(Journal.Lines, l => l.Contains(".start@", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Spawner.When.Start, 1)]
    [InlineData(Spawner.When.Update, 2)]
    [InlineData(Spawner.When.Routine, 2)]
    [InlineData(Spawner.When.LateUpdate, 2)]
    public void An_object_made_during_a_frame_starts_at_the_start_of_the_next(Spawner.When when, int madeInFrame)
    {
        var spawner = new SceneObject("Spawner").AddComponent<Spawner>();
        spawner.Moment = when;
        spawner.Frame = madeInFrame;

        // Runs one frame past the spawning. For a spawn during update in frame 2, awake and enable
        // are logged at 2, but start, update and lateUpdate only at 3.
        Host.Frames(madeInFrame + 1);

        var next = madeInFrame + 1;
        Assert.Equal(
            [$"Spawned.awake@{madeInFrame}", $"Spawned.enable@{madeInFrame}", $"Spawned.start@{next}", $"Spawned.update@{next}", $"Spawned.lateUpdate@{next}"],
            Journal.About("Spawned"));
    }

    [Fact]
    public void A_behaviour_disabled_before_its_start_starts_when_enabled_again()
    {
        var probe = new SceneObject("P").AddComponent<Probe>();
        probe.Enabled = false;
        Host.Frames(2);
        Assert.DoesNotContain(Journal.Lines, l => l.StartsWith("P.start", StringComparison.Ordinal));

        probe.Enabled = true;
        Host.Frame();

        // The probe is enabled again while the frame count is still 2, so its overdue start comes
        // in frame 3, ahead of that frame's update.
        Assert.Equal(["P.awake@0", "P.enable@0", "P.disable@0", "P.enable@2", "P.start@3", "P.update@3", "P.lateUpdate@3"], Journal.Lines);
    }

    public sealed class ActivityWatcher : Behaviour
    {
        public SceneObject? Watched;

        public bool WatchedWasActiveOnAwake { get; private set; }

        /// <summary>
        /// The pattern is false for a null Watched as well as for an inactive one.
        /// </summary>
        protected internal override void Awake() => WatchedWasActiveOnAwake = Watched is { ActiveInHierarchy: true };
    }

    /// <summary>Makes an object with a probe at a chosen moment of a chosen frame.</summary>
    public sealed class Spawner : Behaviour
    {
        public enum When
        {
            Start,
            Update,
            Routine,
            LateUpdate,
        }

        public When Moment;
        public int Frame;

        protected internal override void Start()
        {
            if (Moment == When.Routine)
            {
                StartRoutine(SpawnInRoutine());
            }

            SpawnAt(When.Start);
        }

        protected internal override void Update() => SpawnAt(When.Update);

        protected internal override void LateUpdate() => SpawnAt(When.LateUpdate);

        /// <summary>
        /// Yields before spawning, so the object is made when the routine is resumed and not inside
        /// Start, which runs it up to the first yield.
        /// </summary>
        private System.Collections.IEnumerator SpawnInRoutine()
        {
            while (true)
            {
                yield return null;
                SpawnAt(When.Routine);
            }
        }

        /// <summary>
        /// Called from every hook in every frame; the moment and the frame must both match, which
        /// limits each test to one spawned object.
        /// </summary>
        private void SpawnAt(When moment)
        {
            if (moment == Moment && Time.FrameCount == Frame)
            {
                new SceneObject("Spawned").AddComponent<Probe>();
            }
        }
    }
}
