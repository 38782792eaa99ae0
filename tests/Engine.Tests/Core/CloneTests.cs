/*
 * Checks what Scene.Instantiate copies, what it rewires and when the copy's callbacks run.
 * BuildPanel makes a detached tree whose Panel refers to its own children in many ways (list,
 * array, nested object, struct, delegate) and to one object outside. The tests clone it and
 * compare the copy's references with the copy's own children, while Panel notes during Awake how
 * much of the tree it could already see. Callback order is read from the shared Journal.
 */
namespace Engine.Tests.Core;

public sealed class CloneTests : RuntimeTest
{
    [Fact]
    public void References_into_the_cloned_tree_point_at_the_clones_and_references_outside_are_kept()
    {
        var outside = new SceneObject("Outside");
        var original = BuildPanel(outside);

        var clone = Scene.Instantiate(original);

        var panel = clone.GetComponent<Panel>()!;
        var caption = clone.Transform.Find("Caption")!.SceneObject.GetComponent<Label>()!;
        // The name filter is needed because the caption is a Label as well.
        var rows = clone.GetComponentsInChildren<Label>(includeInactive: true).Where(l => l.Name.StartsWith("Row", StringComparison.Ordinal)).ToList();
        Assert.NotSame(original, clone);
        Assert.Same(caption, clone.Transform.Find("Button")!.SceneObject.GetComponent<Link>()!.Target);
        Assert.Equal(rows, panel.Rows);
        // The list itself must be new too; a shared one would let changes to the clone reach the
        // original.
        Assert.NotSame(original.GetComponent<Panel>()!.Rows, panel.Rows);
        Assert.Equal(rows, panel.Slots);
        Assert.Same(rows[1], panel.Entry.Target);
        Assert.Equal([rows[0]], panel.Entry.More);
        // Two fields that held one Row must hold one Row in the clone, not two equal copies.
        Assert.Same(panel.Entry, panel.SameEntry);
        Assert.Same(caption, panel.Pair.Left);
        Assert.Equal(3, panel.Pair.Count);
        Assert.Same(outside, panel.Outside);

        // The delegate was bound to the original's caption. Pressing through the clone must change
        // only the clone's caption, so the delegate's target is remapped like any other reference.
        panel.OnPress!();
        Assert.Equal("pressed", caption.Text);
        Assert.Equal("", original.Transform.Find("Caption")!.SceneObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_clone_is_built_fresh_then_given_the_travelling_fields_and_called_back_once_whole()
    {
        var original = BuildPanel(new SceneObject("Outside"));
        var source = original.GetComponent<Panel>()!;
        // Both values differ from what a fresh Panel holds (0 and 1), so a copied field can be
        // told from an initialised one.
        source.SetCounts(serialized: 5, notSerialized: 9);

        var panel = Scene.Instantiate(source);

        Assert.Equal(5, panel.Serialized);
        // This is the field initialiser's value, not the 9 set on the original: the clone is
        // constructed anew and then given only the fields that travel.
        Assert.Equal(1, panel.NotSerialized);
        Assert.True(panel.SawTheWholeTreeOnAwake);
        Assert.True(panel.IsInSceneTreeOnAwake);
        Assert.False(panel.Transform.Find("Hidden")!.SceneObject.ActiveSelf);
        // The original is detached and writes no lines, so the first entry already belongs to the
        // clone.
        Assert.Equal("Panel.awake@0", Journal.Lines[0]);
        Assert.DoesNotContain(Journal.Lines, l => l.StartsWith("Hidden.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, new[] { "Root.awake@0", "Root.enable@0", "Child.awake@0", "Child.enable@0" })]
    [InlineData(false, new string[0])]
    public void A_clone_keeps_the_originals_active_switch(bool active, string[] callbacks)
    {
        // Being detached, the original never runs its probes' callbacks, so the journal holds only
        // what cloning caused. An inactive clone therefore leaves it empty.
        var original = SceneObject.CreateDetached("Root");
        original.AddComponent<Probe>();
        new SceneObject("Child", original.Transform).AddComponent<Probe>();
        original.SetActive(active);

        var clone = Scene.Instantiate(original);

        Assert.Equal(active, clone.ActiveSelf);
        Assert.Equal(active, clone.ActiveInHierarchy);
        Assert.Equal(callbacks, Journal.Lines);
    }

    /// <summary>A detached tree: a panel wiring a button to a sibling caption, rows by list, array, record and struct, and an outside object.</summary>
    private static SceneObject BuildPanel(SceneObject outside)
    {
        // The tree must be detached while it is built. On a live object AddComponent would run
        // Panel.Awake at once, and that reads Caption before it is assigned.
        var root = SceneObject.CreateDetached("Panel");
        var panel = root.AddComponent<Panel>();
        root.AddComponent<Probe>();
        var caption = new SceneObject("Caption", root.Transform).AddComponent<Label>();
        new SceneObject("Button", root.Transform).AddComponent<Link>().Target = caption;
        var rows = new List<Label>();
        for (var i = 0; i < 2; i++)
        {
            rows.Add(new SceneObject($"Row{i}", root.Transform).AddComponent<Label>());
        }

        var hidden = new SceneObject("Hidden", root.Transform);
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);

        panel.Caption = caption;
        panel.Rows = rows;
        panel.Slots = [.. rows];
        panel.Entry = new Row { Target = rows[1], More = [rows[0]] };
        // The same instance on purpose, so that a clone can be checked for keeping shared objects
        // shared.
        panel.SameEntry = panel.Entry;
        panel.Pair = new Pair { Left = caption, Count = 3 };
        panel.Outside = outside;
        panel.OnPress = caption.Press;
        return root;
    }

    /// <summary>
    /// A plain object rather than a component; the clone gets its own Row, with the labels inside
    /// it remapped.
    /// </summary>
    [Serializable]
    public sealed class Row
    {
        public Label? Target;
        public List<Label> More = [];
    }

    public struct Pair
    {
        public Label? Left;
        public int Count;
    }

    public sealed class Panel : Behaviour
    {
        public Label? Caption;
        public List<Label> Rows = [];
        public Label[] Slots = [];
        public Row Entry = new();
        public Row? SameEntry;
        public Pair Pair;
        public SceneObject? Outside;
        public Action? OnPress;

        /// <summary>
        /// The attribute lets this private field travel to a clone; the private field below it has
        /// none and stays behind.
        /// </summary>
        [Serialized]
        private int _serialized;

        private int _notSerialized = 1;

        public int Serialized => _serialized;

        public int NotSerialized => _notSerialized;

        public bool SawTheWholeTreeOnAwake { get; private set; }

        public bool IsInSceneTreeOnAwake { get; private set; }

        public void SetCounts(int serialized, int notSerialized)
        {
            _serialized = serialized;
            _notSerialized = notSerialized;
        }

        /// <summary>
        /// Reads its references here because they must already point into the clone's finished
        /// tree. IsChildOf against its own transform would fail for labels still belonging to the
        /// original.
        /// </summary>
        protected internal override void Awake()
        {
            Journal.Write(this, "awake");
            SawTheWholeTreeOnAwake = Caption!.Transform.IsChildOf(Transform)
                && Rows.TrueForAll(r => r.Transform.IsChildOf(Transform))
                && Transform.Find("Hidden") is not null;
            IsInSceneTreeOnAwake = SceneObject.IsInSceneTree;
        }
    }

    public sealed class Label : Behaviour
    {
        public string Text = "";

        public void Press() => Text = "pressed";
    }

    public sealed class Link : Behaviour
    {
        public Label? Target;
    }
}
