/*
 * Runs component callbacks and keeps the flags that decide which of them may still run. Create
 * runs Awake and hands an enabled behaviour to Enable, which queues it; RunStarts then moves it
 * into the lists that RunUpdates and RunLateUpdates walk. RefreshActivation reaches the same
 * Create, Enable and Disable when objects switch. Destroy only queues, and RunDeferredDestroys
 * carries the queue out through DestroyImmediate, then drops destroyed behaviours from the lists.
 * Awoken, EnabledCalled, Started and IsBeingDestroyed change before the callbacks they guard,
 * because a callback may call back into this class.
 */
namespace Engine;

/// <summary>
/// Owns the scene's roots and drives every component callback: creation, enable, start, update, late update,
/// disable and destroy. Each call is guarded: an exception is logged and the frame goes on.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Create hands out a new index each time, so no two created behaviours tie and the unstable
    /// List.Sort still gives one fixed order.
    /// </summary>
    private static readonly Comparison<Behaviour> ByCreation = static (a, b) => a.CreationIndex.CompareTo(b.CreationIndex);

    private readonly Runtime _runtime;
    private readonly List<SceneObject> _roots = [];
    private readonly List<Behaviour> _updaters = [];
    private readonly List<Behaviour> _lateUpdaters = [];
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<Behaviour> _startBatch = [];
    private readonly List<SceneObject> _pendingDestroy = [];
    private readonly List<Component> _pendingComponentDestroy = [];
    private long _creations;

    // Room made in the lists when a behaviour is created, so one that starts later (a card shown mid-deal) grows
    // none of them: the lists' lengths plus the behaviours created since they were last trimmed.
    private int _updaterRoom;
    private int _lateUpdaterRoom;
    private int _startRoom;
    /// <summary>
    /// Set by both DestroyImmediate methods, so RunDeferredDestroys sweeps the lists only after
    /// something was destroyed.
    /// </summary>
    private bool _anyDestroyed;

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    private enum Callback
    {
        Awake,
        OnEnable,
        Start,
        Update,
        LateUpdate,
        OnDisable,
        OnDestroy,
    }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    public void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    public int RootIndex(SceneObject obj) => _roots.IndexOf(obj);

    /// <summary>
    /// The index counts positions after the object was taken out: with roots A, B, C, moving A to 5
    /// clamps to 2 and gives B, C, A. An object that is not a root is ignored.
    /// </summary>
    public void SetRootIndex(SceneObject obj, int index)
    {
        if (_roots.Remove(obj))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
        }
    }

    /// <summary>Runs the creation callback, then enable, for a component whose object is active.</summary>
    public void Create(Component component)
    {
        if (component.Awoken || !component.IsAlive)
        {
            return;
        }

        // Set before Awake runs, so a nested Create returns at the check above, and an Awake that
        // throws is not tried again.
        component.Awoken = true;
        component.CreationIndex = ++_creations;
        if (component is Behaviour created)
        {
            MakeRoom(created);
        }

        Call(component, Callback.Awake);
        // Awake may have destroyed, disabled or deactivated its own object, so the state is read
        // again here. If Awake already caused the enable, Enable returns at once.
        if (component is Behaviour { Enabled: true, IsAlive: true } b && b.SceneObject.ActiveInHierarchy)
        {
            Enable(b);
        }
    }

    /// <summary>
    /// Counts the new behaviour into each list it may join later. With an _updaterRoom of 10, three
    /// new behaviours with an Update raise it to 13, and the list can then take them without
    /// growing.
    /// </summary>
    private void MakeRoom(Behaviour b)
    {
        _pendingStart.EnsureCapacity(++_startRoom);
        _startBatch.EnsureCapacity(_startRoom);
        if (b.Traits.HasUpdate)
        {
            _updaters.EnsureCapacity(++_updaterRoom);
        }

        if (b.Traits.HasLateUpdate)
        {
            _lateUpdaters.EnsureCapacity(++_lateUpdaterRoom);
        }
    }

    public void EnabledChanged(Behaviour b)
    {
        if (b.Enabled)
        {
            Enable(b);
        }
        else
        {
            Disable(b);
        }
    }

    private void Enable(Behaviour b)
    {
        if (b.EnabledCalled)
        {
            return;
        }

        // Set first, so that an OnEnable which switches its behaviour off gets a matching
        // OnDisable.
        b.EnabledCalled = true;
        Call(b, Callback.OnEnable);
        // OnEnable may have switched the behaviour off, which clears EnabledCalled and keeps it
        // out of the queue. StartQueued prevents a second entry when it is switched off and on
        // again before its start.
        if (b.EnabledCalled && !b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _pendingStart.Add(b);
        }
    }

    private void Disable(Behaviour b)
    {
        if (!b.EnabledCalled)
        {
            return;
        }

        // The behaviour stays in the update lists, where RunEach skips it while this is false, so
        // it keeps its place in the order when enabled again.
        b.EnabledCalled = false;
        Call(b, Callback.OnDisable);
    }

    /// <summary>
    /// Re-evaluates active-in-hierarchy under an object whose switch or parent changed: first every flag of the
    /// subtree, then the callbacks in tree order, so that a callback sees the whole tree in its new state.
    /// </summary>
    public void RefreshActivation(SceneObject obj)
    {
        var changed = ScratchList<SceneObject>.Rent();
        var components = ScratchList<Component>.Rent();
        CollectActivationChanges(obj, changed);
        var anyDeactivated = false;
        foreach (var o in changed)
        {
            var nowActive = o.ActiveInHierarchy;
            anyDeactivated |= !nowActive;
            // Works on a copy, because a callback may add or remove components on this object
            // while the loop runs.
            components.AddRange(o.Components);
            foreach (var c in components)
            {
                // A callback may have destroyed or switched the object again; that call did the rest.
                if (!o.IsAlive || o.ActiveInHierarchy != nowActive)
                {
                    break;
                }

                if (!nowActive)
                {
                    if (c is Behaviour b)
                    {
                        Disable(b);
                    }
                }
                else if (!c.Awoken)
                {
                    Create(c);
                }
                else if (c is Behaviour { Enabled: true } b)
                {
                    Enable(b);
                }
            }

            components.Clear();
        }

        // One sweep after all the callbacks covers every object that was switched off.
        if (anyDeactivated)
        {
            _runtime.Routines.StopWhereOwnerGone();
        }

        ScratchList<Component>.Return(components);
        ScratchList<SceneObject>.Return(changed);
    }

    /// <summary>
    /// Stores the new flag and lists parents before children. An object whose computed state equals
    /// its stored flag ends the walk: a child that is itself switched off stays inactive when its
    /// parent turns on, so nothing below it is visited.
    /// </summary>
    private static void CollectActivationChanges(SceneObject obj, List<SceneObject> changed)
    {
        var now = obj.ComputeActiveInHierarchy();
        if (now == obj.ActiveInHierarchy)
        {
            return;
        }

        obj.SetActiveInHierarchy(now);
        changed.Add(obj);
        foreach (var child in obj.Transform.ChildList)
        {
            CollectActivationChanges(child.SceneObject, changed);
        }
    }

    /// <summary>Start for every behaviour enabled since the last frame, in creation order.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        // Behaviours enabled by these starts wait for the next frame.
        _startBatch.AddRange(_pendingStart);
        // Emptied before any Start runs, so Enable can add to this list while the loop below walks
        // the batch.
        _pendingStart.Clear();
        _startBatch.Sort(ByCreation);
        foreach (var b in _startBatch)
        {
            // Cleared for skipped behaviours too; left set, it would stop Enable from ever
            // queueing them again.
            b.StartQueued = false;

            // One switched off since it was queued is queued again when it is next enabled.
            if (!b.IsAlive || !b.EnabledCalled || b.Started)
            {
                continue;
            }

            // Marked and listed before Start runs, so a behaviour whose Start throws still gets
            // its updates and is not started twice.
            b.Started = true;
            if (b.Traits.HasUpdate)
            {
                _updaters.Add(b);
            }

            if (b.Traits.HasLateUpdate)
            {
                _lateUpdaters.Add(b);
            }

            if (b.Traits.HasStart)
            {
                Call(b, Callback.Start);
            }
        }

        _startBatch.Clear();
        // Only behaviours queued during these starts still need room: with two waiting, the next
        // creation asks for three.
        _startRoom = _pendingStart.Count;
    }

    public void RunUpdates() => RunEach(_updaters, Callback.Update);

    public void RunLateUpdates() => RunEach(_lateUpdaters, Callback.LateUpdate);

    /// <summary>
    /// Destroying a behaviour does not take it out of the list; RunDeferredDestroys does that
    /// later, so the indexes stay valid while callbacks destroy things.
    /// </summary>
    private void RunEach(List<Behaviour> list, Callback callback)
    {
        // Behaviours started meanwhile are appended and wait for the next frame; destroyed ones leave at its end.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.EnabledCalled && !b.Destroyed)
            {
                Call(b, callback);
            }
        }
    }

    /// <summary>
    /// The object stays alive and keeps its callbacks until RunDeferredDestroys; asking again
    /// before then changes nothing.
    /// </summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsAlive && !obj.DestroyQueued)
        {
            obj.DestroyQueued = true;
            _pendingDestroy.Add(obj);
        }
    }

    public void Destroy(Component component)
    {
        // Checked here as well as in DestroyImmediate, so the exception reaches the caller that
        // asked, not the end of the frame.
        ThrowIfTransform(component);
        if (component.IsAlive && !component.DestroyQueued)
        {
            component.DestroyQueued = true;
            _pendingComponentDestroy.Add(component);
        }
    }

    /// <summary>Disable for the whole tree, then destroy for the whole tree; the tree is absent when this returns.</summary>
    public void DestroyImmediate(SceneObject obj)
    {
        if (!obj.IsAlive || obj.IsBeingDestroyed)
        {
            return;
        }

        var tree = ScratchList<SceneObject>.Rent();
        var components = ScratchList<Component>.Rent();
        CollectTree(obj, tree);
        foreach (var o in tree)
        {
            // The whole tree is flagged before any callback, so setting Enabled in one cannot
            // enable a behaviour again, and a nested DestroyImmediate on an object in the tree
            // returns at once.
            o.IsBeingDestroyed = true;
        }

        foreach (var o in tree)
        {
            components.AddRange(o.Components);
            foreach (var c in components)
            {
                if (c is Behaviour b)
                {
                    Disable(b);
                }
            }

            components.Clear();
        }

        foreach (var o in tree)
        {
            components.AddRange(o.Components);
            foreach (var c in components)
            {
                // A component that never ran Awake gets no OnDestroy, and one already destroyed by
                // an earlier callback does not get a second.
                if (c.Awoken && !c.Destroyed)
                {
                    Call(c, Callback.OnDestroy);
                }
            }

            components.Clear();
        }

        foreach (var o in tree)
        {
            // Left until all callbacks have run, so they still find the tree's objects alive.
            o.MarkDestroyed();
        }

        if (obj.Transform.Parent is null)
        {
            RemoveRoot(obj);
        }
        else
        {
            // Only the top object is unlinked from its parent.
            obj.Transform.Detach();
        }

        _runtime.Routines.StopWhereOwnerGone();
        _anyDestroyed = true;
        ScratchList<Component>.Return(components);
        ScratchList<SceneObject>.Return(tree);
    }

    public void DestroyImmediate(Component component)
    {
        ThrowIfTransform(component);
        if (!component.IsAlive || component.IsBeingDestroyed)
        {
            return;
        }

        component.IsBeingDestroyed = true;
        if (component is Behaviour b)
        {
            Disable(b);
        }

        if (component.Awoken)
        {
            Call(component, Callback.OnDestroy);
        }

        // Set after OnDestroy, so the component still counts as alive inside that callback.
        component.Destroyed = true;
        component.SceneObject.RemoveComponent(component);
        if (component is Behaviour owner)
        {
            _runtime.Routines.StopAll(owner);
        }

        _anyDestroyed = true;
    }

    private static void ThrowIfTransform(Component component)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("A transform is destroyed only with its object.");
        }
    }

    private static void CollectTree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.ChildList)
        {
            CollectTree(child.SceneObject, into);
        }
    }

    /// <summary>The end of the frame: queued destroys, also those queued by destroy callbacks meanwhile.</summary>
    public void RunDeferredDestroys()
    {
        // Count is read again on each pass, so entries added by callbacks are handled too. If an
        // object's OnDestroy queues a component, the outer loop goes round again for it. An entry
        // that is already destroyed is skipped by DestroyImmediate.
        while (_pendingComponentDestroy.Count > 0 || _pendingDestroy.Count > 0)
        {
            for (var i = 0; i < _pendingComponentDestroy.Count; i++)
            {
                DestroyImmediate(_pendingComponentDestroy[i]);
            }

            _pendingComponentDestroy.Clear();
            for (var i = 0; i < _pendingDestroy.Count; i++)
            {
                DestroyImmediate(_pendingDestroy[i]);
            }

            _pendingDestroy.Clear();
        }

        if (_anyDestroyed)
        {
            _anyDestroyed = false;
            _updaters.RemoveAll(static b => b.Destroyed);
            _lateUpdaters.RemoveAll(static b => b.Destroyed);
            _pendingStart.RemoveAll(static b => b.Destroyed);
            _updaterRoom = _updaters.Count;
            _lateUpdaterRoom = _lateUpdaters.Count;
        }
    }

    /// <summary>Destroys every root that is not kept alive (a scene load), or every root when closing.</summary>
    public void DestroyRoots(bool includeKeepAlive)
    {
        // Walks a copy, because DestroyImmediate removes each root from the list.
        foreach (var root in _roots.ToArray())
        {
            if (includeKeepAlive || !root.KeepAlive)
            {
                DestroyImmediate(root);
            }
        }
    }

    /// <summary>
    /// Reports an exception and returns normally, so the caller's later steps still run; an Update
    /// that throws is called again next frame. Except for Awake and OnDestroy, the component must
    /// be a Behaviour.
    /// </summary>
    private void Call(Component c, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake:
                    c.Awake();
                    break;
                case Callback.OnDestroy:
                    c.OnDestroy();
                    break;
                case Callback.OnEnable:
                    ((Behaviour)c).OnEnable();
                    break;
                case Callback.Start:
                    ((Behaviour)c).Start();
                    break;
                case Callback.Update:
                    ((Behaviour)c).Update();
                    break;
                case Callback.LateUpdate:
                    ((Behaviour)c).LateUpdate();
                    break;
                case Callback.OnDisable:
                    ((Behaviour)c).OnDisable();
                    break;
            }
        }
        catch (Exception e)
        {
            _runtime.Report(e);
        }
    }
}
