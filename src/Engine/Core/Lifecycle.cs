namespace Engine;

/// <summary>
/// Owns the scene's roots and drives every component callback: creation, enable, start, update, late update,
/// disable and destroy. All calls are guarded: an exception is logged and the frame goes on.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly List<SceneObject> _roots = [];
    private readonly List<Behaviour> _behaviours = [];
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<Behaviour> _startBatch = [];
    private readonly List<SceneObject> _pendingDestroy = [];
    private readonly List<Component> _pendingComponentDestroy = [];
    private readonly List<SceneObject> _activationScratch = [];
    private long _nextCreationIndex;
    private bool _anyDestroyed;

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    public IReadOnlyList<SceneObject> Roots => _roots;

    public int BehaviourCount => _behaviours.Count;

    public long NextCreationIndex() => ++_nextCreationIndex;

    public void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    public void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    public int RootIndex(SceneObject obj) => _roots.IndexOf(obj);

    public void SetRootIndex(SceneObject obj, int index)
    {
        if (_roots.Remove(obj))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
        }
    }

    public void Register(Component component)
    {
        if (component is Behaviour b)
        {
            _behaviours.Add(b);
        }
    }

    /// <summary>Runs the creation callback, then enable, for a component whose object is active.</summary>
    public void Create(Component component)
    {
        if (component.Awoken || component.Destroyed)
        {
            return;
        }

        component.Awoken = true;
        try
        {
            component.Awake();
        }
        catch (Exception e)
        {
            _runtime.Report(e);
        }

        if (component is Behaviour b && b.Enabled && b.IsAlive && b.SceneObject.ActiveInHierarchy)
        {
            Enable(b);
        }
    }

    private void Enable(Behaviour b)
    {
        if (b.EnabledCalled)
        {
            return;
        }

        b.EnabledCalled = true;
        try
        {
            b.OnEnable();
        }
        catch (Exception e)
        {
            _runtime.Report(e);
        }

        if (!b.Started && !b.StartQueued)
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

        b.EnabledCalled = false;
        try
        {
            b.OnDisable();
        }
        catch (Exception e)
        {
            _runtime.Report(e);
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

    /// <summary>
    /// Re-evaluates active-in-hierarchy under an object whose switch or parent changed: first every flag of the
    /// subtree, then the callbacks, so that a callback sees the whole tree in its new state.
    /// </summary>
    public void RefreshActivation(SceneObject obj)
    {
        var changed = new List<SceneObject>();
        CollectActivationChanges(obj, changed);
        if (changed.Count == 0)
        {
            return;
        }

        foreach (var o in changed)
        {
            if (!o.IsAlive || o.Transform.Parent is { } p && !p.SceneObject.IsAlive)
            {
                continue;
            }

            var nowActive = o.ActiveInHierarchy;
            var components = o.Components.ToArray();
            foreach (var c in components)
            {
                if (!o.IsAlive || o.ActiveInHierarchy != nowActive)
                {
                    break;
                }

                if (nowActive)
                {
                    if (!c.Awoken)
                    {
                        Create(c);
                    }
                    else if (c is Behaviour b && b.Enabled)
                    {
                        Enable(b);
                    }
                }
                else if (c is Behaviour b)
                {
                    Disable(b);
                }
            }

            if (!nowActive)
            {
                _runtime.Routines.StopAllOn(o);
            }
        }
    }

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

    /// <summary>Activates a freshly cloned tree: flags first, then callbacks in tree order.</summary>
    public void ActivateClone(SceneObject root) => RefreshActivation(root);

    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        _startBatch.Clear();
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var b in _startBatch)
        {
            if (b.Destroyed || !b.IsAlive)
            {
                b.StartQueued = false;
                continue;
            }

            if (!b.EnabledCalled)
            {
                _pendingStart.Add(b);
                continue;
            }

            b.StartQueued = false;
            b.Started = true;
            if (b.Traits.HasStart)
            {
                try
                {
                    b.Start();
                }
                catch (Exception e)
                {
                    _runtime.Report(e);
                }
            }
        }

        _startBatch.Clear();
    }

    public void RunUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Traits.HasUpdate || !b.Started || !b.EnabledCalled || b.Destroyed)
            {
                continue;
            }

            try
            {
                b.Update();
            }
            catch (Exception e)
            {
                _runtime.Report(e);
            }
        }
    }

    public void RunLateUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Traits.HasLateUpdate || !b.Started || !b.EnabledCalled || b.Destroyed)
            {
                continue;
            }

            try
            {
                b.LateUpdate();
            }
            catch (Exception e)
            {
                _runtime.Report(e);
            }
        }
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.IsAlive && !_pendingDestroy.Contains(obj))
        {
            _pendingDestroy.Add(obj);
        }
    }

    public void Destroy(Component component)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("A transform is destroyed only with its object.");
        }

        if (component.IsAlive && !_pendingComponentDestroy.Contains(component))
        {
            _pendingComponentDestroy.Add(component);
        }
    }

    public void DestroyImmediate(SceneObject obj)
    {
        if (!obj.IsAlive)
        {
            return;
        }

        var tree = new List<SceneObject>();
        CollectTree(obj, tree);
        foreach (var o in tree)
        {
            foreach (var c in o.Components.ToArray())
            {
                if (c is Behaviour b)
                {
                    Disable(b);
                }
            }
        }

        foreach (var o in tree)
        {
            foreach (var c in o.Components.ToArray())
            {
                if (c.Awoken && !c.Destroyed)
                {
                    try
                    {
                        c.OnDestroy();
                    }
                    catch (Exception e)
                    {
                        _runtime.Report(e);
                    }
                }
            }
        }

        foreach (var o in tree)
        {
            _runtime.Routines.StopAllOn(o);
            o.MarkDestroyed();
        }

        if (obj.Transform.Parent is null)
        {
            RemoveRoot(obj);
        }
        else
        {
            obj.Transform.Detach();
        }

        _anyDestroyed = true;
    }

    public void DestroyImmediate(Component component)
    {
        if (!component.IsAlive)
        {
            return;
        }

        if (component is Transform)
        {
            throw new InvalidOperationException("A transform is destroyed only with its object.");
        }

        if (component is Behaviour b)
        {
            Disable(b);
            _runtime.Routines.StopAll(b);
        }

        if (component.Awoken)
        {
            try
            {
                component.OnDestroy();
            }
            catch (Exception e)
            {
                _runtime.Report(e);
            }
        }

        component.Destroyed = true;
        component.SceneObject.RemoveComponent(component);
        _anyDestroyed = true;
    }

    private static void CollectTree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.ChildList)
        {
            CollectTree(child.SceneObject, into);
        }
    }

    public void RunDeferredDestroys()
    {
        while (_pendingComponentDestroy.Count > 0 || _pendingDestroy.Count > 0)
        {
            if (_pendingComponentDestroy.Count > 0)
            {
                var c = _pendingComponentDestroy[0];
                _pendingComponentDestroy.RemoveAt(0);
                DestroyImmediate(c);
                continue;
            }

            var o = _pendingDestroy[0];
            _pendingDestroy.RemoveAt(0);
            DestroyImmediate(o);
        }

        if (_anyDestroyed)
        {
            _anyDestroyed = false;
            _behaviours.RemoveAll(static b => b.Destroyed);
            _pendingStart.RemoveAll(static b => b.Destroyed);
        }
    }

    /// <summary>Destroys every root that is not kept alive (a scene load), or every root when closing.</summary>
    public void DestroyRoots(bool includeKeepAlive)
    {
        foreach (var root in _roots.ToArray())
        {
            if (includeKeepAlive || !root.KeepAlive)
            {
                DestroyImmediate(root);
            }
        }
    }
}
