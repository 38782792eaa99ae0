using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// A node of the scene: a name, an active switch, a layer, a transform and components. Objects made while a
/// template is being built, and trees cloned before they are placed, live outside the scene and get no callbacks.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _inScene;

    /// <summary>Creates an object at the top level of the scene (or outside it while a template is being built).</summary>
    public SceneObject(string name = "Object", Transform? parent = null, Type? transformType = null)
        : this(name, transformType, parent is null && !Runtime.Current.Resources.IsBuildingTemplate)
    {
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
    }

    private SceneObject(string name, Type? transformType, bool inScene)
    {
        Name = name;
        Runtime = Runtime.Current;
        var transform = transformType is null ? new Transform() : (Transform)Activator.CreateInstance(transformType)!;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        _inScene = inScene;
        if (inScene)
        {
            Runtime.Lifecycle.AddRoot(this);
            _activeInHierarchy = true;
            Runtime.Lifecycle.Create(transform);
        }
    }

    /// <summary>Creates an object outside the scene (a template root, or a tree that is placed later).</summary>
    public static SceneObject CreateDetached(string name, Type? transformType = null) => new(name, transformType, false);

    internal Runtime Runtime { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The rendering layer, which cameras and raycasters may filter on.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsAlive { get; private set; } = true;

    /// <summary>True while its disable and destroy callbacks run: it takes no new components, switches or destroys.</summary>
    internal bool IsBeingDestroyed { get; set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Survives scene loads (only one scene is ever loaded; the flag is kept for the game's code).</summary>
    public bool KeepAlive { get; set; }

    internal bool InScene => _inScene;

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        EnsureAlive();
        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy)
        {
            Runtime.Lifecycle.Create(component);
        }

        return component;
    }

    internal void AddClonedComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                list.Add(t);
            }
        }

        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>True when this object's tree is part of the scene.</summary>
    public bool IsInSceneTree => Transform.Root.SceneObject._inScene;

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                list.Add(t);
            }
        }

        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.CollectInChildren(list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetActive(bool value)
    {
        if (!IsAlive || IsBeingDestroyed || _activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        Runtime.Lifecycle.RefreshActivation(this);
    }

    internal bool ParentActiveInHierarchy()
    {
        var parent = Transform.Parent;
        return parent is null ? _inScene : parent.SceneObject._activeInHierarchy;
    }

    internal bool ComputeActiveInHierarchy() => _activeSelf && ParentActiveInHierarchy();

    internal void SetActiveInHierarchy(bool value) => _activeInHierarchy = value;

    internal void SetActiveSelfRaw(bool value) => _activeSelf = value;

    internal void ParentChanged(Transform? oldParent)
    {
        var nowRoot = Transform.Parent is null;
        if (nowRoot && oldParent is not null)
        {
            // Leaving a tree for the top level: it joins the scene unless its old tree was outside it.
            _inScene = oldParent.Root.SceneObject._inScene || oldParent.SceneObject._inScene;
            if (_inScene)
            {
                Runtime.Lifecycle.AddRoot(this);
            }
        }
        else if (!nowRoot && _inScene)
        {
            _inScene = false;
            Runtime.Lifecycle.RemoveRoot(this);
        }

        Runtime.Lifecycle.RefreshActivation(this);
    }

    internal void PlaceInScene()
    {
        _inScene = true;
        Runtime.Lifecycle.AddRoot(this);
    }

    internal int RootIndex() => Runtime.Lifecycle.RootIndex(this);

    internal void SetRootIndex(int index) => Runtime.Lifecycle.SetRootIndex(this, index);

    internal void MarkDestroyed()
    {
        IsAlive = false;
        _activeInHierarchy = false;
        foreach (var c in _components)
        {
            c.Destroyed = true;
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void EnsureAlive()
    {
        if (!IsAlive || IsBeingDestroyed)
        {
            throw new InvalidOperationException($"Scene object '{Name}' has been destroyed.");
        }
    }

    public override string ToString() => Name;
}

/// <summary>Null-safe liveness tests: a destroyed object or component counts as absent.</summary>
public static class AliveExtensions
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? o) => o is not null && o.IsAlive;

    public static bool Exists([NotNullWhen(true)] this Component? c) => c is not null && c.IsAlive;
}
